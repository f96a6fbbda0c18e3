/*
 * Keeps three separate path tables, so one path can name a material, a mesh and an asset at once;
 * loads return the registered instance itself.
 */
namespace HungryFrost.Engine;

/// <summary>Meshes, materials and other content (text tables) by path ("Materials/OutlineMask"), registered by the game's content.</summary>
public sealed class ResourceRegistry
{
    /// <summary>
    /// Ordinal keys are case-sensitive: "materials/OutlineMask" would miss "Materials/OutlineMask".
    /// </summary>
    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MeshShape> meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    /// <summary>
    /// Registering a path again silently replaces its earlier entry.
    /// </summary>
    public void Register(string path, Material material) => materials[path] = material;
    public void Register(string path, MeshShape mesh) => meshes[path] = mesh;

    public Material? LoadMaterial(string path) => materials.TryGetValue(path, out var m) ? m : null;
    public MeshShape? LoadMesh(string path) => meshes.TryGetValue(path, out var m) ? m : null;

    public void RegisterAsset(string path, object asset) => assets[path] = asset;
    /// <summary>
    /// An asset that is not a T gives null, just as an unknown path does.
    /// </summary>
    public T? LoadAsset<T>(string path) where T : class => assets.TryGetValue(path, out var a) ? a as T : null;
}
