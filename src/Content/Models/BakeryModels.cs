using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The bakery's furniture, facing +Z: the dough table, its tray with places for thirteen pies, the
/// oven with its fire, and flour sacks.
/// </summary>
public static class BakeryModels
{
    public const float TableHeight = 0.86f;
    /// <summary>Pies a tray holds.</summary>
    public const int TrayPlaces = 13;

    /// <summary>The table: a thick top on four legs, a rolling pin and a bowl.</summary>
    public static SceneObject DoughTable(Scene scene, Vector3 position, float yaw, SceneObject? parent)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var root = ModelParts.Root(scene, "Dough table", position, yaw, parent);
        ModelParts.Part(root, "Top", PrimitiveKind.Box, new Vector3(1.5f, 0.08f, 0.8f), new Vector3(0, TableHeight - 0.04f, 0), StationMaterials.Planks);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                ModelParts.Part(root, "Leg", PrimitiveKind.Box, new Vector3(0.08f, TableHeight - 0.08f, 0.08f), new Vector3(x * 0.66f, (TableHeight - 0.08f) / 2, z * 0.32f), "WoodDark");
        ModelParts.Part(root, "Shelf", PrimitiveKind.Box, new Vector3(1.36f, 0.04f, 0.64f), new Vector3(0, 0.2f, 0), "WoodDark");
        ModelParts.Part(root, "Rolling pin", PrimitiveKind.Cylinder, new Vector3(0.06f, 0.42f, 0.06f), new Vector3(0.55f, TableHeight + 0.03f, 0.18f), "Wood", new Vector3(0, 20, 90));
        ModelParts.Part(root, "Bowl", PrimitiveKind.Cylinder, new Vector3(0.28f, 0.1f, 0.28f), new Vector3(0.56f, TableHeight + 0.05f, -0.2f), StationMaterials.Tray);
        return root;
    }

    /// <summary>A tray of <see cref="TrayPlaces"/> pie places, its pies (all hidden) in the returned list.</summary>
    public static SceneObject Tray(Scene scene, string name, SceneObject parent, Vector3 localPosition, float pieSize, List<SceneObject> pies)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var tray = scene.Create(name, parent);
        tray.LocalPosition = localPosition;
        ModelParts.Part(tray, "Board", PrimitiveKind.Box, new Vector3(0.78f, 0.025f, 0.5f), Vector3.Zero, StationMaterials.Tray);
        ModelParts.Part(tray, "Rim front", PrimitiveKind.Box, new Vector3(0.78f, 0.04f, 0.02f), new Vector3(0, 0.02f, 0.24f), StationMaterials.Tray);
        ModelParts.Part(tray, "Rim back", PrimitiveKind.Box, new Vector3(0.78f, 0.04f, 0.02f), new Vector3(0, 0.02f, -0.24f), StationMaterials.Tray);
        // Rows of 5, 4 and 4, front to back.
        int[] rows = { 5, 4, 4 };
        int made = 0;
        for (int r = 0; r < rows.Length; r++)
            for (int i = 0; i < rows[r]; i++)
            {
                float x = (i - (rows[r] - 1) / 2f) * 0.15f;
                float z = 0.15f - r * 0.15f;
                var pie = PieModel.Build(scene, Vector3.Zero, pieSize, tray);
                pie.Name = $"Pie {++made}";
                pie.LocalPosition = new Vector3(x, 0.03f, z);
                pie.Hide();
                pies.Add(pie);
            }
        return tray;
    }

    /// <summary>A lump of dough on the table, kneaded while the tray's animation plays.</summary>
    public static SceneObject DoughLump(Scene scene, SceneObject parent, Vector3 localPosition)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        return ModelParts.Part(parent, "Dough", PrimitiveKind.Sphere, new Vector3(0.3f, 0.14f, 0.26f), localPosition, StationMaterials.Dough);
    }

    /// <summary>The heap of flour that lies on the table while flour is loaded.</summary>
    public static SceneObject FlourHeap(Scene scene, SceneObject parent, Vector3 localPosition)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var heap = scene.Create("Flour heap", parent);
        heap.LocalPosition = localPosition;
        ModelParts.Part(heap, "Heap", PrimitiveKind.Cone, new Vector3(0.34f, 0.14f, 0.3f), new Vector3(0, 0.07f, 0), StationMaterials.Flour);
        ModelParts.Part(heap, "Dust", PrimitiveKind.Cylinder, new Vector3(0.5f, 0.01f, 0.4f), new Vector3(0, 0.005f, 0), StationMaterials.Flour);
        return heap;
    }

    /// <summary>The oven: a brick body with a vault, a sooty mouth at the front and a chimney.</summary>
    public static SceneObject Oven(Scene scene, Vector3 position, float yaw, SceneObject? parent)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var root = ModelParts.Root(scene, "Oven", position, yaw, parent);
        ModelParts.Part(root, "Base", PrimitiveKind.Box, new Vector3(1.4f, 0.7f, 1.3f), new Vector3(0, 0.35f, 0), StationMaterials.BrickDark);
        ModelParts.Part(root, "Body", PrimitiveKind.Box, new Vector3(1.3f, 0.75f, 1.2f), new Vector3(0, 1.05f, 0), StationMaterials.Brick);
        ModelParts.Part(root, "Vault", PrimitiveKind.Cylinder, new Vector3(1.2f, 1.3f, 0.6f), new Vector3(0, 1.42f, 0), StationMaterials.Brick, new Vector3(90, 0, 0));
        ModelParts.Part(root, "Mouth", PrimitiveKind.Box, new Vector3(0.6f, 0.42f, 0.06f), new Vector3(0, 1.0f, 0.6f), StationMaterials.Soot);
        ModelParts.Part(root, "Arch", PrimitiveKind.Box, new Vector3(0.74f, 0.08f, 0.1f), new Vector3(0, 1.25f, 0.61f), StationMaterials.BrickDark);
        ModelParts.Part(root, "Ledge", PrimitiveKind.Box, new Vector3(0.8f, 0.06f, 0.22f), new Vector3(0, 0.76f, 0.7f), StationMaterials.BrickDark);
        ModelParts.Part(root, "Chimney", PrimitiveKind.Box, new Vector3(0.36f, 1.1f, 0.36f), new Vector3(0.3f, 2.2f, -0.35f), StationMaterials.Brick);
        return root;
    }

    /// <summary>The fire in the oven's mouth and its light (shown while baking).</summary>
    public static SceneObject OvenFire(Scene scene, SceneObject parent, Vector3 localPosition)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var fire = scene.Create("Oven fire", parent);
        fire.LocalPosition = localPosition;
        // Embers along the floor of the mouth and three tongues of flame rising from them.
        ModelParts.Part(fire, "Embers", PrimitiveKind.Box, new Vector3(0.5f, 0.06f, 0.04f), new Vector3(0, -0.16f, 0), StationMaterials.Fire);
        for (int i = -1; i <= 1; i++)
            ModelParts.Part(fire, "Flame", PrimitiveKind.Cone, new Vector3(0.14f, 0.26f - MathF.Abs(i) * 0.08f, 0.03f), new Vector3(i * 0.15f, -0.02f - MathF.Abs(i) * 0.04f, 0), StationMaterials.Fire);
        var glow = ModelParts.Pivot(fire, "Fire light", new Vector3(0, 0f, 0.25f));
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.5f, 0.18f);
        light.Intensity = 0.9f;
        light.Range = 4f;
        return fire;
    }

    /// <summary>A sack of flour, its top tied off.</summary>
    public static SceneObject FlourSack(Scene scene, SceneObject parent, Vector3 localPosition, float yaw)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var sack = ModelParts.Root(scene, "Flour sack", Vector3.Zero, yaw, parent);
        sack.LocalPosition = localPosition;
        ModelParts.Part(sack, "Sack", PrimitiveKind.Capsule, new Vector3(0.42f, 0.7f, 0.34f), new Vector3(0, 0.35f, 0), StationMaterials.Sackcloth);
        ModelParts.Part(sack, "Tie", PrimitiveKind.Cylinder, new Vector3(0.14f, 0.06f, 0.14f), new Vector3(0, 0.66f, 0), "WoodDark");
        return sack;
    }
}
