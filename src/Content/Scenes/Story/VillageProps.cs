/*
 * Dresses the village from three placement tables and one sledge placed directly in Build, all
 * gathered under a single "Village props" object. Each helper makes a root at the given spot and
 * yaw and adds its parts in local space, so a prop can be moved by its row alone without touching
 * its shape. Shed is the one helper that also adds a block.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>
/// What makes the village a place and not a corridor of houses: snowdrifts banked against walls and
/// fences, stacked firewood under the eaves, two dark sheds in the gaps between the houses, and a
/// sledge left out in the snow. Only the sheds are solid; they stand back from the streets and paths.
/// </summary>
internal static class VillageProps
{
    /// <summary>
    /// Size is a scale for the whole drift, not its width: 1.3 gives a bank 2.86 m long and 1.43 m
    /// deep.
    /// </summary>
    public static readonly (Vector3 At, float Yaw, float Size)[] Drifts =
    {
        (new Vector3(-9.9f, 0, -26.8f), 20f, 1.3f), (new Vector3(-16.9f, 0, -5.8f), 80f, 1.6f), (new Vector3(16.8f, 0, -4.8f), -70f, 1.5f),
        (new Vector3(-10.1f, 0, 14.2f), 10f, 1.2f), (new Vector3(10.3f, 0, 20.8f), -15f, 1.4f), (new Vector3(-30f, 0, -2.5f), 40f, 1.8f),
        (new Vector3(24.5f, 0, -19.5f), 5f, 1.5f), (new Vector3(-6.2f, 0, 33.5f), 0f, 2f), (new Vector3(7.5f, 0, -33.5f), 30f, 1.4f),
    };

    public static readonly (Vector3 At, float Yaw)[] WoodPiles = { (new Vector3(-16.7f, 0, 21.4f), 0f), (new Vector3(16.7f, 0, -27.4f), 0f) };
    /// <summary>
    /// Turned by a quarter, a shed takes 2.8 m along z. The first covers z 16.5 to 19.3, between
    /// house walls ending at 14.75 and starting at 21; check this gap when moving either.
    /// </summary>
    public static readonly (Vector3 At, float Yaw)[] Sheds = { (new Vector3(-13.6f, 0, 17.9f), 90f), (new Vector3(13.8f, 0, 18.3f), -90f) };

    public static void Build(Scene scene, VillagePalette p, SceneObject parent)
    {
        var root = scene.Create("Village props", parent);
        foreach (var (at, yaw, size) in Drifts) Drift(scene, p, root, at, yaw, size);
        foreach (var (at, yaw) in WoodPiles) WoodPile(scene, p, root, at, yaw);
        foreach (var (at, yaw) in Sheds) Shed(scene, p, root, at, yaw);
        Sledge(scene, p, root, new Vector3(-8.6f, 0, -12.8f), 35f);
    }

    private static void Drift(Scene scene, VillagePalette p, SceneObject root, Vector3 at, float yaw, float size)
    {
        var drift = Shapes.Root(scene, "Snowdrift", root, at, yaw);
        // The centre is almost at ground level, so roughly the upper half shows as a low mound.
        Shapes.Add(scene, "Bank", drift, PrimitiveKind.Sphere, new Vector3(size * 2.2f, size * 0.55f, size * 1.1f), p.Snow, new Vector3(0, 0.05f, 0));
        // Set off centre, which makes the drift lopsided; its top, at 0.425 of the size, rises
        // above the bank.
        Shapes.Add(scene, "Crest", drift, PrimitiveKind.Sphere, new Vector3(size * 1.2f, size * 0.45f, size * 0.7f), p.Snow, new Vector3(size * 0.3f, size * 0.2f, -size * 0.1f));
    }

    private static void WoodPile(Scene scene, VillagePalette p, SceneObject root, Vector3 at, float yaw)
    {
        var pile = Shapes.Root(scene, "Firewood", root, at, yaw);
        // Rows of 5, 4 and 3 logs, each centred on z = 0: the first runs from -0.54 to 0.54, the
        // next from -0.405 to 0.405. That half step lays every upper log in a groove, and the 90°
        // roll turns the cylinders to lie along x.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 5 - row; i++)
                Shapes.Add(scene, "Log", pile, PrimitiveKind.Cylinder, new Vector3(0.26f, 1.1f, 0.26f), p.Logs,
                    new Vector3(0, 0.14f + row * 0.23f, (i - (4 - row) / 2f) * 0.27f), new Vector3(0, 0, 90));
        // The top row's centre is at 0.6 and its upper side at 0.73, just where this slab begins.
        // A change to the row count or spacing must move it too.
        Shapes.Add(scene, "Snow on top", pile, PrimitiveKind.Box, new Vector3(1.15f, 0.1f, 0.8f), p.RoofSnow, new Vector3(0, 0.78f, 0));
    }

    private static void Shed(Scene scene, VillagePalette p, SceneObject root, Vector3 at, float yaw)
    {
        // A low lean-to of old planks, its door a black gap.
        var shed = Shapes.Root(scene, "Shed", root, at, yaw);
        // Taller than the 2.1 m walls, so that it reaches up into the roof.
        Shapes.Block(shed, new Vector3(2.8f, 2.4f, 2.2f), new Vector3(0, 1.2f, 0));
        Shapes.Add(scene, "Walls", shed, PrimitiveKind.Box, new Vector3(2.8f, 2.1f, 2.2f), p.DarkWood, new Vector3(0, 1.05f, 0));
        Shapes.Add(scene, "Roof", shed, PrimitiveKind.Box, new Vector3(3.1f, 0.12f, 2.6f), p.Roof, new Vector3(0, 2.3f, 0), new Vector3(14, 0, 0));
        // Shares the roof's tilt and must change with it, or the two slabs would cross.
        Shapes.Add(scene, "Roof snow", shed, PrimitiveKind.Box, new Vector3(3f, 0.12f, 2.5f), p.RoofSnow, new Vector3(0, 2.42f, 0), new Vector3(14, 0, 0));
        // A dark panel standing 3 cm out from the wall, not an opening: the block behind it fills
        // the shed.
        Shapes.Add(scene, "Doorway", shed, PrimitiveKind.Box, new Vector3(0.8f, 1.6f, 0.04f), p.DarkWindow, new Vector3(0.5f, 0.8f, 1.11f));
        Shapes.Add(scene, "Loose plank", shed, PrimitiveKind.Box, new Vector3(0.18f, 1.7f, 0.04f), p.Logs, new Vector3(-0.4f, 0.9f, 1.13f), new Vector3(0, 0, 9));
    }

    private static void Sledge(Scene scene, VillagePalette p, SceneObject root, Vector3 at, float yaw)
    {
        var sledge = Shapes.Root(scene, "Sledge", root, at, yaw);
        Shapes.Add(scene, "Seat", sledge, PrimitiveKind.Box, new Vector3(0.5f, 0.06f, 1.1f), p.Logs, new Vector3(0, 0.28f, 0));
        // Runners span z -0.6 to 0.7 against the seat's ±0.55, so they stick out further at the +z
        // end.
        for (int side = -1; side <= 1; side += 2)
            Shapes.Add(scene, "Runner", sledge, PrimitiveKind.Box, new Vector3(0.05f, 0.08f, 1.3f), p.Iron, new Vector3(side * 0.22f, 0.05f, 0.05f));
        // Centred just above the seat's top at 0.31, so its lower part is buried and it looks
        // settled.
        Shapes.Add(scene, "Snow", sledge, PrimitiveKind.Sphere, new Vector3(0.45f, 0.12f, 0.8f), p.Snow, new Vector3(0, 0.33f, -0.1f));
    }
}
