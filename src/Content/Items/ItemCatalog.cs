/*
 * Lists what sets the item kinds apart and makes one material for each kind when it is first asked
 * for. ItemModels calls MaterialOf only for kinds drawn as plain primitives; stone, snowball and
 * pie go to their own model builders and take just their largest size from here.
 * ThrowableTemplates reads the same rows for the tag, mass and collider radius of a thrown copy.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Items;

/// <summary>
/// How each item kind of <see cref="ItemIndices"/> looks, is shown on its slot and flies when thrown.
/// </summary>
internal static class ItemCatalog
{

    /// <summary>
    /// Size is in full extents before scaling: the stock's longest side of 0.45 gives its thrown
    /// copy a hit radius of 0.225. Names must stay unique, because they also form the material
    /// paths.
    /// </summary>
    public static readonly ItemKind[] Kinds =
    {
        new(ItemIndices.Stock, "stock", "log", new Rgba(0.55f, 0.38f, 0.22f), PrimitiveKind.Cylinder, new Vector3(0.18f, 0.45f, 0.18f), "", 1.5f),
        new(ItemIndices.Stone, "stone", "stone", new Rgba(0.5f, 0.5f, 0.53f), PrimitiveKind.Sphere, new Vector3(0.22f, 0.18f, 0.2f), Tags.Missile, 1f),
        new(ItemIndices.Flour, "flour", "flour", new Rgba(0.95f, 0.93f, 0.85f), PrimitiveKind.Box, new Vector3(0.25f, 0.3f, 0.15f), "", 1f),
        new(ItemIndices.Pie, "pie", "pie", new Rgba(0.85f, 0.55f, 0.25f), PrimitiveKind.Sphere, new Vector3(0.26f, 0.12f, 0.18f), Tags.Missile, 0.6f),
        new(ItemIndices.Shawarma, "shawarma", "shawarma", new Rgba(0.9f, 0.8f, 0.6f), PrimitiveKind.Capsule, new Vector3(0.12f, 0.32f, 0.12f), Tags.Shawarma, 0.6f),
        new(ItemIndices.Snowball, "snowball", "snowball", new Rgba(0.95f, 0.97f, 1f), PrimitiveKind.Sphere, new Vector3(0.2f, 0.2f, 0.2f), Tags.Missile, 0.6f),
        new(ItemIndices.Dropping, "dropping", "dropping", new Rgba(0.35f, 0.24f, 0.14f), PrimitiveKind.Sphere, new Vector3(0.16f, 0.12f, 0.16f), "", 0.4f),
        new(ItemIndices.Key, "key", "key", new Rgba(0.95f, 0.8f, 0.25f), PrimitiveKind.Box, new Vector3(0.06f, 0.02f, 0.2f), "", 0.3f),
        new(ItemIndices.Carrot, "carrot", "carrot", new Rgba(0.95f, 0.45f, 0.1f), PrimitiveKind.Cone, new Vector3(0.07f, 0.26f, 0.07f), Tags.Carrot, 0.3f),
        new(ItemIndices.Stick, "stick", "stick", new Rgba(0.36f, 0.24f, 0.14f), PrimitiveKind.Cylinder, new Vector3(0.04f, 0.6f, 0.04f), Tags.Stick, 0.4f),
    };

    /// <summary>The material of an item kind, registered as "Materials/Items/NAME".</summary>
    public static Material MaterialOf(ResourceRegistry resources, ItemKind kind)
    {
        var path = "Materials/Items/" + kind.Name;
        // Looking up first lets models of one kind share a material; the colour counts only on the
        // first call.
        var known = resources.LoadMaterial(path);
        if (known != null) return known;
        var material = new Material(kind.Name, kind.Color);
        resources.Register(path, material);
        return material;
    }
}
