using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Items;

/// <summary>
/// The item kinds of the story, by inventory index. The code gives 0 (chopping stock), 2 (flour),
/// 3 (pies), 4 (shawarma) and 7 (key) their meaning; 1 (stones), 5 (snowballs) and 6 (droppings) are
/// this content's own.
/// </summary>
internal static class ItemCatalog
{
    public const int Stock = 0;
    public const int Stone = 1;
    public const int Flour = 2;
    public const int Pie = 3;
    public const int Shawarma = 4;
    public const int Snowball = 5;
    public const int Dropping = 6;
    public const int Key = 7;

    public static readonly ItemKind[] Kinds =
    {
        new(Stock, "stock", "log", new Rgba(0.55f, 0.38f, 0.22f), PrimitiveKind.Cylinder, new Vector3(0.18f, 0.45f, 0.18f), "", 1.5f),
        new(Stone, "stone", "stone", new Rgba(0.5f, 0.5f, 0.53f), PrimitiveKind.Sphere, new Vector3(0.22f, 0.18f, 0.2f), "kamen", 1f),
        new(Flour, "flour", "flour", new Rgba(0.95f, 0.93f, 0.85f), PrimitiveKind.Box, new Vector3(0.25f, 0.3f, 0.15f), "", 1f),
        new(Pie, "pie", "pie", new Rgba(0.85f, 0.55f, 0.25f), PrimitiveKind.Sphere, new Vector3(0.26f, 0.12f, 0.18f), "kamen", 0.6f),
        new(Shawarma, "shawarma", "shawarma", new Rgba(0.9f, 0.8f, 0.6f), PrimitiveKind.Capsule, new Vector3(0.12f, 0.32f, 0.12f), "shawarma", 0.6f),
        new(Snowball, "snowball", "snowball", new Rgba(0.95f, 0.97f, 1f), PrimitiveKind.Sphere, new Vector3(0.2f, 0.2f, 0.2f), "kamen", 0.6f),
        new(Dropping, "dropping", "dropping", new Rgba(0.35f, 0.24f, 0.14f), PrimitiveKind.Sphere, new Vector3(0.16f, 0.12f, 0.16f), "", 0.4f),
        new(Key, "key", "key", new Rgba(0.95f, 0.8f, 0.25f), PrimitiveKind.Box, new Vector3(0.06f, 0.02f, 0.2f), "", 0.3f),
    };

    /// <summary>The material of an item kind, registered as "Materials/Items/NAME".</summary>
    public static Material MaterialOf(ResourceRegistry resources, ItemKind kind)
    {
        var path = "Materials/Items/" + kind.Name;
        var known = resources.LoadMaterial(path);
        if (known != null) return known;
        var material = new Material(kind.Name, kind.Color);
        resources.Register(path, material);
        return material;
    }
}
