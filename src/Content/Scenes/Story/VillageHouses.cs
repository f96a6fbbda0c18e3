/*
 * Sets out the village's houses from a placement table. Build walks its rows in order, and
 * BuildHouse gives each house a root carrying the position and yaw, then hangs the parts on it in
 * local space, with the ground at y = 0 and the front on +z. Width and depth size the walls and
 * roof, while the door and window panes keep fixed sizes. One block makes the house solid,
 * separately from the visible parts.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>
/// Log houses with snowy gable roofs along the two streets. Only some still have a light in the
/// window; the others are dark, their windows boarded up.
/// </summary>
internal static class VillageHouses
{
    /// <summary>Centre, yaw (front towards the street), width along the front and depth of each house.</summary>
    public static readonly (Vector3 Position, float Yaw, float Width, float Depth)[] Placement =
    {
        (new Vector3(-13, 0, -24), -90, 7, 6), (new Vector3(-13, 0, -11), -90, 6, 5.5f),
        (new Vector3(-13, 0, 11), -90, 7.5f, 6), (new Vector3(-13, 0, 24), -90, 6, 6),
        (new Vector3(13, 0, -23), 90, 6.5f, 6), (new Vector3(13, 0, -10), 90, 7, 5.5f),
        (new Vector3(13, 0, 12), 90, 6, 6), (new Vector3(13, 0, 25), 90, 7, 6.5f),
        (new Vector3(-27, 0, -8), 180, 6, 5), (new Vector3(27, 0, 9), 0, 6.5f, 5.5f),
        (new Vector3(-26, 0, 15), 0, 7, 6), (new Vector3(26, 0, -15), 180, 6, 5),
    };

    public static void Build(Scene scene, VillagePalette palette, SceneObject parent)
    {
        for (int i = 0; i < Placement.Length; i++)
        {
            var (position, yaw, width, depth) = Placement[i];
            // The row's index decides both name and light: rows 0, 2 and 4 become the lit House 1,
            // 3 and 5. Inserting or reordering rows therefore changes which houses glow.
            BuildHouse(scene, palette, parent, $"House {i + 1}", position, yaw, width, depth, litWindows: i % 2 == 0);
        }
    }

    private static void BuildHouse(Scene scene, VillagePalette p, SceneObject parent, string name, Vector3 position,
        float yaw, float width, float depth, bool litWindows)
    {
        const float wallHeight = 3f;
        const float pitch = 35f;
        var house = Shapes.Root(scene, name, parent, position, yaw);
        // Stands 0.1 m proud of each wall, its base on the ground (2.75 is half of 5.5). The eaves
        // reach further out, so they stay outside it.
        Shapes.Block(house, new Vector3(width + 0.2f, 5.5f, depth + 0.2f), new Vector3(0, 2.75f, 0));

        Shapes.Add(scene, "Walls", house, PrimitiveKind.Box, new Vector3(width, wallHeight, depth), p.Logs, new Vector3(0, wallHeight / 2, 0));
        Shapes.Add(scene, "Footing", house, PrimitiveKind.Box, new Vector3(width + 0.3f, 0.4f, depth + 0.3f), p.DarkWood, new Vector3(0, 0.2f, 0));

        // Gable roof: two panels along the depth, ridge over the middle of the front.
        float half = width / 2 + 0.5f;
        // The horizontal run, overhang included, becomes the sloping length through the cosine and
        // the height through the tangent. A width of 7 gives half = 4, panel about 4.88 and rise
        // about 2.80.
        float panel = half / MathF.Cos(pitch * MathF.PI / 180f);
        float rise = half * MathF.Tan(pitch * MathF.PI / 180f);
        for (int side = -1; side <= 1; side += 2)
        {
            var centre = new Vector3(side * half / 2, wallHeight + rise / 2, 0);
            var tilt = new Vector3(0, 0, side * pitch);
            Shapes.Add(scene, "Roof", house, PrimitiveKind.Box, new Vector3(panel, 0.16f, depth + 0.8f), p.Roof, centre, tilt);
            // Lifting by 0.13 m moves the snow only about 0.11 m square to the slope, less than
            // the two half thicknesses (0.15 m), so it sinks into the panel and leaves no gap.
            Shapes.Add(scene, "Roof snow", house, PrimitiveKind.Box, new Vector3(panel - 0.1f, 0.14f, depth + 0.7f), p.RoofSnow,
                centre + new Vector3(0, 0.13f, 0), tilt);
        }
        // Raised by half its own height, so its underside meets the wall top.
        Shapes.Add(scene, "Gable", house, PrimitiveKind.Box, new Vector3(width * 0.55f, rise * 0.6f, depth - 0.2f), p.Logs,
            new Vector3(0, wallHeight + rise * 0.3f, 0));
        Shapes.Add(scene, "Chimney", house, PrimitiveKind.Box, new Vector3(0.6f, 1.6f, 0.6f), p.Chimney,
            new Vector3(width * 0.22f, wallHeight + rise * 0.7f, -depth * 0.2f));

        float front = depth / 2 + 0.03f;
        Shapes.Add(scene, "Door", house, PrimitiveKind.Box, new Vector3(1f, 2f, 0.08f), p.DarkWood, new Vector3(0, 1.2f, front));
        var glass = litWindows ? p.Window : p.DarkWindow;
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Add(scene, "Window", house, PrimitiveKind.Box, new Vector3(0.9f, 0.8f, 0.06f), glass,
                new Vector3(side * width * 0.3f, 1.7f, front));
            // The sill's top meets the pane's lower edge: 1.25 + 0.05 = 1.7 - 0.4 = 1.3.
            Shapes.Add(scene, "Sill", house, PrimitiveKind.Box, new Vector3(1.1f, 0.1f, 0.2f), p.RoofSnow,
                new Vector3(side * width * 0.3f, 1.25f, front + 0.05f));
            // Two planks tilted 28° either way form a cross, 5 mm clear of the glass.
            if (!litWindows)
                for (int plank = -1; plank <= 1; plank += 2)
                    Shapes.Add(scene, "Board", house, PrimitiveKind.Box, new Vector3(1.15f, 0.14f, 0.05f), p.DarkWood,
                        new Vector3(side * width * 0.3f, 1.7f, front + 0.06f), new Vector3(0, 0, plank * 28));
        }
        if (litWindows)
        {
            // One light midway between the windows serves both, placed outside so that it falls on
            // the front and the snow.
            var glow = scene.Create("Window glow", house);
            glow.LocalPosition = new Vector3(0, 1.8f, front + 1.2f);
            var light = glow.Add<PointLight>();
            light.Color = new Rgba(1f, 0.72f, 0.35f);
            light.Intensity = 0.55f;
            light.Range = 5.5f;
        }
    }
}
