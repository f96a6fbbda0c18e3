namespace HungryFrost.Engine;

/// <summary>Draws a mesh with a material at its object's pose; a list of materials draws the mesh once per entry.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape? Mesh { get; set; }
    public List<Material> Materials { get; } = new();

    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            Materials.Clear();
            if (value != null) Materials.Add(value);
        }
    }

    public bool CastsShadow { get; set; } = true;
}
