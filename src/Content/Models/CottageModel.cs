/*
 * Assembles a cottage from boxes around a root at ground level, with every size derived from the
 * outer width and depth and from the doorway. Build works from floor and walls up to the roof,
 * then adds window, lamp and furniture. Parts that must stop a body go through Solid, which calls
 * Shape and adds a matching collider; trim and roof go through Shape alone. Shape takes material
 * objects so that the caller can choose the look, while lamp and furniture parts use ModelParts
 * with material names.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The doorway of a cottage, in its front wall: where the door leaves hang.</summary>
public readonly record struct Doorway(float CentreX, float Width, float Height);

/// <summary>
/// A small log cottage one can walk into, facing +Z: a plank floor, four solid walls with a doorway in
/// the front one, a ceiling, a snowy gable roof, a glowing window, a lamp inside, a table and a bench.
/// The door leaves are hung by the builder of the doorway.
/// </summary>
public static class CottageModel
{
    public const float WallHeight = 2.7f;
    /// <summary>
    /// Wall thickness. The walls stand inside the footprint, so the width and depth passed to Build
    /// are outer measures and the room is 0.4 m smaller each way.
    /// </summary>
    public const float Wall = 0.2f;

    /// <summary>
    /// The doorway's CentreX is measured from the middle of the front wall along local X. The door
    /// must lie within the width and be lower than WallHeight, and width and depth must exceed
    /// twice Wall, or some boxes get sizes of zero or less.
    /// </summary>
    public static SceneObject Build(Scene scene, string name, Vector3 position, float yaw, float width, float depth, Doorway door,
        Material logs, Material darkWood, Material roof, Material roofSnow, Material window, SceneObject? parent)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var root = ModelParts.Root(scene, name, position, yaw, parent);
        float hw = width / 2, hd = depth / 2;

        // Inset by the wall thickness on each side so that the planks end at the walls' inner
        // faces. The material is looked up by name, so this has to follow the Register call.
        Solid(scene, root, "Floor", new Vector3(width - 2 * Wall, 0.06f, depth - 2 * Wall), new Vector3(0, 0.03f, 0),
            ContentLibrary.Material(scene.Runtime, StationMaterials.Floor));
        Solid(scene, root, "Back wall", new Vector3(width, WallHeight, Wall), new Vector3(0, WallHeight / 2, -hd + Wall / 2), logs);
        // The cottage faces +Z, so its left is +X. The side walls run the full depth and overlap
        // the front and back walls at the corners.
        Solid(scene, root, "Left wall", new Vector3(Wall, WallHeight, depth), new Vector3(hw - Wall / 2, WallHeight / 2, 0), logs);
        Solid(scene, root, "Right wall", new Vector3(Wall, WallHeight, depth), new Vector3(-hw + Wall / 2, WallHeight / 2, 0), logs);
        // The front wall in three pieces round the doorway.
        float doorLeft = door.CentreX - door.Width / 2, doorRight = door.CentreX + door.Width / 2;
        float frontZ = hd - Wall / 2;
        // Widths left over on the -X and +X sides of the door. With width 5 and a 1 m door at
        // CentreX 1, the opening runs from 0.5 to 1.5, leaving 3 m centred at x = -1 and 1 m
        // centred at x = 2.
        float lowWidth = doorLeft + hw, highWidth = hw - doorRight;
        // A door at or almost at the corner leaves no usable wall on that side, so a sliver or
        // negative width is skipped.
        if (lowWidth > 0.01f)
            Solid(scene, root, "Front wall", new Vector3(lowWidth, WallHeight, Wall), new Vector3(-hw + lowWidth / 2, WallHeight / 2, frontZ), logs);
        if (highWidth > 0.01f)
            Solid(scene, root, "Front wall", new Vector3(highWidth, WallHeight, Wall), new Vector3(hw - highWidth / 2, WallHeight / 2, frontZ), logs);
        // Fills the wall above the opening: a 2.1 m door leaves 0.6 m, centred at 2.4 m.
        float lintel = WallHeight - door.Height;
        Solid(scene, root, "Lintel", new Vector3(door.Width, lintel, Wall), new Vector3(door.CentreX, door.Height + lintel / 2, frontZ), logs);
        // Drawn only, with no collider. It starts at the door's height and so leaves the opening
        // clear, and it stands 0.02 m proud of both wall faces.
        Shape(scene, root, "Door frame", PrimitiveKind.Box, new Vector3(door.Width + 0.16f, 0.1f, Wall + 0.04f), new Vector3(door.CentreX, door.Height + 0.05f, frontZ), darkWood);
        Solid(scene, root, "Ceiling", new Vector3(width, 0.1f, depth), new Vector3(0, WallHeight + 0.05f, 0), darkWood);

        // The gable roof over it all.
        const float pitch = 35f;
        float half = hw + 0.4f;
        // Each panel is the hypotenuse of a right triangle whose base is half the width plus a 0.4
        // m overhang. For a 5 m cottage the base is 2.9, the panel about 3.54 and the rise about
        // 2.03 m.
        float panel = half / MathF.Cos(pitch * MathF.PI / 180f);
        float rise = half * MathF.Tan(pitch * MathF.PI / 180f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The panel's middle lies halfway along the base and halfway up the rise, measured
            // from the ceiling's top at WallHeight + 0.1.
            var centre = new Vector3(side * half / 2, WallHeight + 0.1f + rise / 2, 0);
            var tilt = new Vector3(0, 0, side * pitch);
            Shape(scene, root, "Roof", PrimitiveKind.Box, new Vector3(panel, 0.14f, depth + 0.6f), centre, roof, tilt);
            Shape(scene, root, "Roof snow", PrimitiveKind.Box, new Vector3(panel - 0.1f, 0.12f, depth + 0.5f), centre + new Vector3(0, 0.12f, 0), roofSnow, tilt);
        }
        Shape(scene, root, "Gable", PrimitiveKind.Box, new Vector3(width * 0.5f, rise * 0.55f, depth - 0.1f), new Vector3(0, WallHeight + 0.1f + rise * 0.28f, 0), logs);

        // A lit window beside the door, and the lamp that lights the room.
        float windowX = door.CentreX > 0 ? -hw * 0.5f : hw * 0.5f;
        // No hole is cut: the pane is a box through the wall, 0.04 m thicker than it, so it shows
        // inside and out.
        Shape(scene, root, "Window", PrimitiveKind.Box, new Vector3(0.8f, 0.7f, Wall + 0.04f), new Vector3(windowX, 1.55f, frontZ), window);
        Shape(scene, root, "Sill", PrimitiveKind.Box, new Vector3(1f, 0.08f, 0.2f), new Vector3(windowX, 1.16f, hd + 0.06f), roofSnow);
        var lamp = ModelParts.Pivot(root, "Room lamp", new Vector3(0, WallHeight - 0.35f, -0.3f));
        ModelParts.Part(lamp, "Shade", PrimitiveKind.Cone, new Vector3(0.3f, 0.18f, 0.3f), new Vector3(0, 0.1f, 0), "Metal");
        ModelParts.Part(lamp, "Bulb", PrimitiveKind.Sphere, new Vector3(0.12f, 0.12f, 0.12f), Vector3.Zero, "LampGlow");
        var light = lamp.Add<PointLight>();
        light.Color = new Rgba(1f, 0.76f, 0.45f);
        light.Intensity = 1.1f;
        // The range grows with the longer side, so a larger cottage doesn't leave its far walls
        // dark.
        light.Range = Math.Max(width, depth) + 1f;

        // A table and a bench against the back wall.
        var table = Shapes(scene, root, "Table", new Vector3(0.3f, 0, -hd + 0.75f));
        ModelParts.Part(table, "Top", PrimitiveKind.Box, new Vector3(1.2f, 0.06f, 0.7f), new Vector3(0, 0.76f, 0), "Wood");
        for (int x = -1; x <= 1; x += 2)
            ModelParts.Part(table, "Leg", PrimitiveKind.Box, new Vector3(0.08f, 0.73f, 0.6f), new Vector3(x * 0.5f, 0.365f, 0), "WoodDark");
        // A single box from the floor to 0.8 m blocks the whole table, including the gap between
        // its legs.
        var tableBlock = table.Add<BoxCollider>();
        tableBlock.Size = new Vector3(1.2f, 0.8f, 0.7f);
        tableBlock.Center = new Vector3(0, 0.4f, 0);
        // Stands on the room side of the table, with 0.1 m between the table top's edge and the
        // seat.
        var bench = Shapes(scene, root, "Bench", new Vector3(0.3f, 0, -hd + 1.35f));
        ModelParts.Part(bench, "Seat", PrimitiveKind.Box, new Vector3(1.1f, 0.06f, 0.3f), new Vector3(0, 0.45f, 0), "Wood");
        for (int x = -1; x <= 1; x += 2)
            ModelParts.Part(bench, "Leg", PrimitiveKind.Box, new Vector3(0.06f, 0.42f, 0.26f), new Vector3(x * 0.45f, 0.21f, 0), "WoodDark");
        return root;
    }

    /// <summary>
    /// Makes an empty node whose children are placed relative to it, so a piece of furniture can be
    /// moved as one.
    /// </summary>
    private static SceneObject Shapes(Scene scene, SceneObject parent, string name, Vector3 localPosition)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = localPosition;
        return o;
    }

    /// <summary>
    /// The size goes into the mesh and not into the object's scale. The angles are in degrees, and
    /// null leaves the rotation as created.
    /// </summary>
    private static SceneObject Shape(Scene scene, SceneObject parent, string name, PrimitiveKind kind, Vector3 size, Vector3 localPosition,
        Material material, Vector3? localEuler = null)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = localPosition;
        if (localEuler is { } e) o.LocalEuler = e;
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = new MeshShape(name, kind, size);
        renderer.Material = material;
        return o;
    }

    /// <summary>A drawn box that also blocks the way.</summary>
    private static void Solid(Scene scene, SceneObject parent, string name, Vector3 size, Vector3 localPosition, Material material)
    {
        var o = Shape(scene, parent, name, PrimitiveKind.Box, size, localPosition, material);
        // The collider sits on the drawn object itself, so it follows the position given to Shape
        // without an offset of its own.
        o.Add<BoxCollider>().Size = size;
    }
}
