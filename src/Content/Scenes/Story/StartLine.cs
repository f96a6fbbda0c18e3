using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// The first steps from the gate: a pile of stones by the road and, across the start line at the
/// roadside before the stone heap, a scarecrow with a frozen bucket for a head, to throw at from the
/// gate before anything hunts; the start line, where the hunt begins, is told by a broken fence on both sides of the road,
/// a warning board and the last lantern that burns on the gate's side. Only the posts are solid: the
/// road and the yards stay open.
/// </summary>
internal static class StartLine
{
    /// <summary>The broken fence stands just on the gate's side of the start line.</summary>
    public const float FenceZ = -30.9f;
    /// <summary>Seven metres up the road from the gate, on its left before the stone heap: a throw from before the line reaches it.</summary>
    public static readonly Vector3 Scarecrow = new(2.4f, 0, -27.8f);
    public static readonly Vector3 StonePile = new(-1f, 0, -31.9f);
    public static readonly Vector3 Sign = new(4.7f, 0, -29.7f);
    public static readonly Vector3 Lantern = new(-4.7f, 0, -29.9f);

    public static ThrowTarget Build(Scene scene, VillagePalette p, SceneObject parent)
    {
        var runtime = scene.Runtime;
        CreatureMaterials.Ensure(runtime);
        FrostMaterials.Ensure(runtime);
        var root = scene.Create("Start line", parent);
        for (int side = -1; side <= 1; side += 2) BrokenFence(scene, p, root, side);
        WarningBoard(scene, p, root);
        LastLantern(scene, p, root);
        StonesAtTheFoot(scene, p, root);
        return BuildScarecrow(scene, p, root);
    }

    private static void BrokenFence(Scene scene, VillagePalette p, SceneObject root, int side)
    {
        // Posts from the roadside out into the yard, some leaning, rails hanging broken or fallen.
        float[] lean = { 4f, -12f, 7f, 22f };
        for (int i = 0; i < lean.Length; i++)
        {
            float x = side * (4.3f + i * 1.7f);
            var post = Shapes.Root(scene, "Fence post", root, new Vector3(x, 0, FenceZ));
            Shapes.Post(post, 0.09f, 1.2f);
            Shapes.Add(scene, "Post", post, PrimitiveKind.Box, new Vector3(0.14f, 1.25f, 0.14f), p.DarkWood, new Vector3(0, 0.6f, 0), new Vector3(lean[i] * 0.3f, 0, lean[i]));
            if (i == lean.Length - 1) continue;
            float mid = side * (4.3f + (i + 0.5f) * 1.7f);
            if (i == 1)
                // A rail fallen into the snow.
                Shapes.Add(scene, "Fallen rail", root, PrimitiveKind.Box, new Vector3(1.7f, 0.1f, 0.16f), p.DarkWood, new Vector3(mid, 0.06f, FenceZ + 0.35f), new Vector3(0, 14 * side, 0));
            else
                // A rail broken at one end, hanging to the snow.
                Shapes.Add(scene, "Broken rail", root, PrimitiveKind.Box, new Vector3(1.75f, 0.1f, 0.1f), p.Logs, new Vector3(mid, 0.55f, FenceZ), new Vector3(0, 0, side * (i == 0 ? 18 : -24)));
        }
    }

    private static void WarningBoard(Scene scene, VillagePalette p, SceneObject root)
    {
        var sign = Shapes.Root(scene, "Warning sign", root, Sign, 180f);
        Shapes.Post(sign, 0.08f, 1.9f);
        Shapes.Add(scene, "Post", sign, PrimitiveKind.Box, new Vector3(0.12f, 1.9f, 0.12f), p.DarkWood, new Vector3(0, 0.95f, 0));
        Shapes.Add(scene, "Board", sign, PrimitiveKind.Box, new Vector3(1.0f, 0.6f, 0.06f), p.Logs, new Vector3(0, 1.55f, 0.08f), new Vector3(0, 0, -6));
        // Daubed in red: a cross, as on a door where sickness was.
        var paint = ContentLibrary.Material(scene.Runtime, MaterialTable.Once(scene.Runtime, "Village", "WarningPaint", new Rgba(0.45f, 0.03f, 0.02f)));
        for (int arm = -1; arm <= 1; arm += 2)
            Shapes.Add(scene, "Paint", sign, PrimitiveKind.Box, new Vector3(0.62f, 0.07f, 0.02f), paint, new Vector3(0, 1.55f, 0.12f), new Vector3(0, 0, -6 + arm * 35));
        Shapes.Add(scene, "Frost", sign, PrimitiveKind.Box, new Vector3(1.04f, 0.06f, 0.12f), p.RoofSnow, new Vector3(0, 1.88f, 0.08f), new Vector3(0, 0, -6));
    }

    private static void LastLantern(Scene scene, VillagePalette p, SceneObject root)
    {
        var lantern = Shapes.Root(scene, "Last lantern", root, Lantern);
        Shapes.Post(lantern, 0.08f, 2.5f);
        Shapes.Add(scene, "Post", lantern, PrimitiveKind.Box, new Vector3(0.12f, 2.5f, 0.12f), p.DarkWood, new Vector3(0, 1.25f, 0));
        Shapes.Add(scene, "Arm", lantern, PrimitiveKind.Box, new Vector3(0.7f, 0.08f, 0.08f), p.DarkWood, new Vector3(0.3f, 2.4f, 0));
        Shapes.Add(scene, "Lamp", lantern, PrimitiveKind.Box, new Vector3(0.22f, 0.3f, 0.22f), p.LampGlass, new Vector3(0.58f, 2.15f, 0));
        var glow = scene.Create("Light", lantern);
        glow.LocalPosition = new Vector3(0.58f, 2.05f, 0);
        glow.Add(new PointLight { Color = new Rgba(1f, 0.55f, 0.28f), Intensity = 0.9f, Range = 7f });
    }

    private static void StonesAtTheFoot(Scene scene, VillagePalette p, SceneObject root)
    {
        var pile = Shapes.Root(scene, "Stone pile", root, StonePile);
        (float X, float Z, float R)[] stones = { (0, 0, 0.22f), (0.25f, 0.1f, 0.16f), (-0.2f, 0.15f, 0.18f), (0.05f, -0.22f, 0.15f), (0.02f, 0.04f, 0.14f) };
        for (int i = 0; i < stones.Length; i++)
        {
            var (x, z, r) = stones[i];
            float y = i == stones.Length - 1 ? 0.3f : r * 0.7f;
            Shapes.Add(scene, "Stone", pile, PrimitiveKind.Sphere, new Vector3(r * 2f, r * 1.5f, r * 1.8f), p.Stone, new Vector3(x, y, z), new Vector3(0, i * 47, 0));
        }
    }

    private static ThrowTarget BuildScarecrow(Scene scene, VillagePalette p, SceneObject root)
    {
        var runtime = scene.Runtime;
        float facing = Angles.YawOf(StoryLayout.PlayerStart - Scarecrow);
        var crow = Shapes.Root(scene, "Scarecrow", root, Scarecrow, facing);
        Shapes.Post(crow, 0.08f, 1.9f);
        var straw = ContentLibrary.Material(runtime, "Bast");
        var shirt = ContentLibrary.Material(runtime, MaterialTable.Once(runtime, "Village", "FadedShirt", new Rgba(0.3f, 0.14f, 0.11f)));
        var tin = ContentLibrary.Material(runtime, "Metal");
        var rime = ContentLibrary.Material(runtime, FrostMaterials.Frost);
        Shapes.Add(scene, "Pole", crow, PrimitiveKind.Box, new Vector3(0.1f, 2.0f, 0.1f), p.DarkWood, new Vector3(0, 1f, 0));
        Shapes.Add(scene, "Cross piece", crow, PrimitiveKind.Box, new Vector3(1.5f, 0.08f, 0.08f), p.DarkWood, new Vector3(0, 1.45f, 0), new Vector3(0, 0, 4));
        Shapes.Add(scene, "Shirt", crow, PrimitiveKind.Cone, new Vector3(0.75f, 0.9f, 0.4f), shirt, new Vector3(0, 1.15f, 0));
        Shapes.Add(scene, "Sleeves", crow, PrimitiveKind.Box, new Vector3(1.3f, 0.18f, 0.2f), shirt, new Vector3(0, 1.42f, 0), new Vector3(0, 0, 4));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Add(scene, "Straw hand", crow, PrimitiveKind.Cone, new Vector3(0.14f, 0.3f, 0.14f), straw, new Vector3(side * 0.72f, 1.38f, 0), new Vector3(0, 0, side * 95));
        Shapes.Add(scene, "Sack head", crow, PrimitiveKind.Sphere, new Vector3(0.36f, 0.4f, 0.34f), straw, new Vector3(0, 1.82f, 0));

        // The frozen bucket pulled down over the head: the thing to hit.
        var bucket = Shapes.Root(scene, "Bucket", crow, Vector3.Zero);
        bucket.LocalPosition = new Vector3(0, 1.9f, 0);
        bucket.LocalEuler = new Vector3(0, 0, -8);
        Shapes.Add(scene, "Tin", bucket, PrimitiveKind.Cylinder, new Vector3(0.36f, 0.32f, 0.36f), tin, new Vector3(0, 0.08f, 0));
        Shapes.Add(scene, "Rime", bucket, PrimitiveKind.Cylinder, new Vector3(0.39f, 0.05f, 0.39f), rime, new Vector3(0, 0.25f, 0));
        Shapes.Add(scene, "Icicle", bucket, PrimitiveKind.Cone, new Vector3(0.04f, 0.14f, 0.04f), ContentLibrary.Material(runtime, FrostMaterials.Icicle),
            new Vector3(0.1f, -0.12f, 0.16f), new Vector3(180, 0, 0));

        var volume = crow.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.5f, 1.3f, 0.7f);
        volume.Center = new Vector3(0, 1.45f, 0);
        var clang = crow.Add<SoundSource>();
        clang.MaxDistance = 30f;
        var target = crow.Add<ThrowTarget>();
        target.bucket = bucket;
        target.clang = clang;
        target.clangClip = StorySounds.Get(runtime, SoundLibrary.BucketClang);
        return target;
    }
}
