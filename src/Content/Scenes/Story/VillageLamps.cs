using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>
/// Iron street lamps along the main street and the cross street and at the ways into the fenced places.
/// Most of the main street's have gone out: the dark between the few that burn, low and warm, is real;
/// a dead lamp stands with black glass.
/// </summary>
internal static class VillageLamps
{
    /// <summary>Which of <see cref="Positions"/> is the crossing's lamp, the one he is first seen by.</summary>
    public const int CrossingLamp = 2;

    public static List<Vector3> Positions()
    {
        var list = new List<Vector3>();
        int side = -1;
        for (float z = -24; z <= 36; z += 12, side = -side) list.Add(new Vector3(side * 4.2f, 0, z));
        list.Add(new Vector3(-20, 0, 3.5f));
        list.Add(new Vector3(20, 0, -3.5f));
        // The ways in: the mushroom field's gap by the south fence, the deer's pen gate.
        list.Add(new Vector3(-17.3f, 0, VillageFences.FieldFenceSouthEnd - 0.8f));
        list.Add(new Vector3(32.3f, 0, -22.7f));
        return list;
    }

    public static void Build(Scene scene, VillagePalette palette, SceneObject parent)
    {
        int i = 0;
        foreach (var position in Positions())
        {
            // Of the main street's lamps only two burn: the crossing's, under which he stands, and the one
            // beyond; the start of the street is dark. The cross street's lamps and those at the ways in burn.
            bool burns = i >= 6 || i == CrossingLamp || i == 4;
            BuildLamp(scene, palette, parent, $"Lamp {++i}", position, burns);
        }
    }

    private static void BuildLamp(Scene scene, VillagePalette p, SceneObject parent, string name, Vector3 position, bool burns)
    {
        const float height = 3.6f;
        var lamp = Shapes.Root(scene, name, parent, position);
        Shapes.Post(lamp, 0.25f, height);
        Shapes.Add(scene, "Base", lamp, PrimitiveKind.Cylinder, new Vector3(0.4f, 0.3f, 0.4f), p.Iron, new Vector3(0, 0.15f, 0));
        Shapes.Add(scene, "Post", lamp, PrimitiveKind.Cylinder, new Vector3(0.14f, height, 0.14f), p.Iron, new Vector3(0, height / 2, 0));
        Shapes.Add(scene, "Lantern", lamp, PrimitiveKind.Box, new Vector3(0.4f, 0.5f, 0.4f), burns ? p.LampGlass : p.DarkWindow, new Vector3(0, height + 0.2f, 0));
        Shapes.Add(scene, "Cap", lamp, PrimitiveKind.Cone, new Vector3(0.6f, 0.35f, 0.6f), p.Iron, new Vector3(0, height + 0.6f, 0));
        if (!burns) return;
        var glow = scene.Create("Light", lamp);
        glow.LocalPosition = new Vector3(0, height + 0.1f, 0);
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.8f, 0.5f);
        light.Intensity = 0.95f;
        light.Range = 10f;
    }
}
