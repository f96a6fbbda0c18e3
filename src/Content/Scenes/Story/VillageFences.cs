using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>Wooden fences: the village's perimeter and a few yard fences; each run is one solid box.</summary>
internal static class VillageFences
{
    public const float Perimeter = 38f;
    /// <summary>Where the mushroom field's east fence (x = -18) ends in the south; the gap to the south fence is the field's way in.</summary>
    public const float FieldFenceSouthEnd = -28f;

    /// <summary>Yard fences between two points on the ground.</summary>
    public static readonly (Vector2 From, Vector2 To)[] YardRuns =
    {
        // The mushroom field's east fence ends short of the south fence: its way in, lit by a lamp, faces the gate.
        (new Vector2(-18, FieldFenceSouthEnd), new Vector2(-18, -16)), (new Vector2(18, -29), new Vector2(18, -17)),
        (new Vector2(-18, 16), new Vector2(-18, 30)), (new Vector2(18, 17), new Vector2(18, 30)),
        (new Vector2(-33, -14), new Vector2(-21, -14)), (new Vector2(21, 3), new Vector2(33, 3)),
    };

    public static void Build(Scene scene, VillagePalette palette, SceneObject parent)
    {
        float e = Perimeter;
        // The south side leaves a gap where the road comes in; the gap is closed further out by the edge wall.
        BuildRun(scene, palette, parent, "Fence north", new Vector2(-e, e), new Vector2(e, e));
        BuildRun(scene, palette, parent, "Fence east", new Vector2(e, e), new Vector2(e, -e));
        BuildRun(scene, palette, parent, "Fence south-east", new Vector2(e, -e), new Vector2(4, -e));
        BuildRun(scene, palette, parent, "Fence south-west", new Vector2(-4, -e), new Vector2(-e, -e));
        BuildRun(scene, palette, parent, "Fence west", new Vector2(-e, -e), new Vector2(-e, e));
        for (int i = 0; i < YardRuns.Length; i++)
            BuildRun(scene, palette, parent, $"Yard fence {i + 1}", YardRuns[i].From, YardRuns[i].To);
    }

    internal static void BuildRun(Scene scene, VillagePalette p, SceneObject parent, string name, Vector2 from, Vector2 to)
    {
        var a = new Vector3(from.X, 0, from.Y);
        var b = new Vector3(to.X, 0, to.Y);
        float length = Vector3.Distance(a, b);
        var run = Shapes.Root(scene, name, parent, (a + b) / 2);
        run.LookAt(b);
        // The run's forward points along the fence; its length lies on local z.
        Shapes.Block(run, new Vector3(0.3f, 1.5f, length), new Vector3(0, 0.75f, 0));
        Shapes.Add(scene, "Rail low", run, PrimitiveKind.Box, new Vector3(0.08f, 0.12f, length), p.DarkWood, new Vector3(0, 0.45f, 0));
        Shapes.Add(scene, "Rail high", run, PrimitiveKind.Box, new Vector3(0.08f, 0.12f, length), p.DarkWood, new Vector3(0, 1.05f, 0));
        Shapes.Add(scene, "Snow on rail", run, PrimitiveKind.Box, new Vector3(0.12f, 0.05f, length), p.RoofSnow, new Vector3(0, 1.13f, 0));
        int posts = Math.Max(2, (int)MathF.Round(length / 2.5f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float z = -length / 2 + length * i / (posts - 1);
            Shapes.Add(scene, "Post", run, PrimitiveKind.Box, new Vector3(0.16f, 1.4f, 0.16f), p.Logs, new Vector3(0, 0.7f, z));
        }
    }
}
