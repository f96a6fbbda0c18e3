/*
 * Builds the scenery of the field from simple shapes, with Build as the way in. It lays the ground
 * and drifts, then calls one helper for each kind of thing and closes the area with four walls
 * that have no visible shape. Places come from FieldLayout and materials from the FieldPalette
 * passed in. Variation comes from a fixed random seed or from a thing's own position or index, so
 * the layout stays the same from load to load. Nothing is returned or kept.
 */
using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes.Field;

/// <summary>Builds the field: the snow with its furrows, the forest round it, haystacks, birches, the cart, the scarecrow and the fence.</summary>
internal static class ForestField
{
    public static void Build(Scene scene, FieldPalette p)
    {
        var root = scene.Create("Field");
        float size = 2 * FieldLayout.Half + 10;
        var ground = Shapes.Add(scene, "Ground", root, PrimitiveKind.Box, new Vector3(size, 0.1f, size), p.Snow, new Vector3(0, -0.05f, 0));
        ground.Tag = Tags.Ground;
        // The slab's centre is 0.05 + 0.45 = 0.5 m down and it is 1 m thick, so its top is at y =
        // 0, level with the snow.
        Shapes.Block(ground, new Vector3(size + 8, 1f, size + 8), new Vector3(0, -0.45f, 0));
        var drifts = new (float X, float Z, float W, float D)[]
        {
            (-20, 8, 5, 2.5f), (14, 10, 4, 2f), (-8, -14, 6, 2f), (22, -4, 3, 2f), (-36, -26, 6, 3f), (36, -30, 5, 3f), (0, -30, 7, 2f),
        };
        // The drifts are flattened spheres centred at ground level, so half is buried and 0.4 m
        // shows. They are given no collider of their own.
        foreach (var (x, z, w, d) in drifts)
            Shapes.Add(scene, "Drift", root, PrimitiveKind.Sphere, new Vector3(w, 0.8f, d), p.Furrow, new Vector3(x, 0, z));
        Forest(scene, p, root);
        for (int i = 0; i < FieldLayout.Haystacks.Length; i++)
            Haystack(scene, p, root, $"Haystack {i + 1}", FieldLayout.Haystacks[i].Position, FieldLayout.Haystacks[i].Scale);
        for (int i = 0; i < FieldLayout.Birches.Length; i++) BirchTree.Build(scene, root, $"Birch {i + 1}", FieldLayout.Birches[i], i * 70f, p.Birch, p.BirchMark, 6, 0.8f, 0.85f, new Vector3(0, 0, 3));
        Cart(scene, p, root, FieldLayout.Cart);
        Scarecrow(scene, p, root, FieldLayout.Scarecrow);
        Fence(scene, p, root);
        // The walls are 1 m thick, so their inner faces lie at Half, 45 m from the middle.
        float edge = FieldLayout.Half + 0.5f;
        Wall(scene, root, "Edge north", new Vector3(0, 0, edge), new Vector3(2 * edge, 8, 1));
        Wall(scene, root, "Edge south", new Vector3(0, 0, -edge), new Vector3(2 * edge, 8, 1));
        Wall(scene, root, "Edge east", new Vector3(-edge, 0, 0), new Vector3(1, 8, 2 * edge));
        Wall(scene, root, "Edge west", new Vector3(edge, 0, 0), new Vector3(1, 8, 2 * edge));
    }

    /// <summary>
    /// Takes the position at ground level and raises the collider by half its height, so an 8 m
    /// wall spans y = 0 to 8.
    /// </summary>
    private static void Wall(Scene scene, SceneObject root, string name, Vector3 position, Vector3 size)
    {
        var wall = Shapes.Root(scene, name, root, position);
        Shapes.Block(wall, size, new Vector3(0, size.Y / 2, 0));
    }

    /// <summary>Firs thick along the north and thinner down the flanks; the same every load.</summary>
    private static void Forest(Scene scene, FieldPalette p, SceneObject root)
    {
        // The fixed seed makes the forest repeat, but only while the draws keep their order: two
        // for each try and a third for each fir that is kept. Changing a condition or adding a
        // draw rearranges the trees that follow.
        var random = new System.Random(4417);
        var placed = new List<Vector3>();
        int n = 0;
        // Stops at 150 firs, or after 4000 tries if too few places fit, so the loop ends even when
        // the forest is full.
        for (int tries = 0; tries < 4000 && n < 150; tries++)
        {
            float x = (float)(random.NextDouble() * 88 - 44);
            float z = (float)(random.NextDouble() * 88 - 44);
            // The northern belt starts at z = 22 in the middle but at z = 14 where x is more than
            // 30 from the centre, so the forest curves round the corners: (35, 15) is accepted and
            // (10, 15) is not.
            bool north = z > FieldLayout.ForestEdge + (MathF.Abs(x) > 30 ? -8 : 0);
            bool flank = MathF.Abs(x) > 38 && z > -30;
            if (!north && !flank) continue;
            var at = new Vector3(x, 0, z);
            // Compares squared distances, so trunks stand at least the root of 7, about 2.6 m,
            // apart. Each candidate is checked against all the firs placed so far.
            if (placed.Any(o => Vector3.DistanceSquared(o, at) < 7f)) continue;
            placed.Add(at);
            float height = 5f + (float)random.NextDouble() * 5f;
            // The yaw is worked out from x and so uses up no random draw.
            var fir = Shapes.Root(scene, $"Fir {++n}", root, at, x * 41f % 360f);
            // The parts below are sized for a tree of about 7 m, with its tip at 6.6. A height of
            // 10 scales them by 1.43, to a tip near 9.4 m.
            fir.LocalScale = new Vector3(height / 7f);
            Shapes.Post(fir, 0.5f, 3f);
            Shapes.Add(scene, "Trunk", fir, PrimitiveKind.Cylinder, new Vector3(0.4f, 1.6f, 0.4f), p.Bark, new Vector3(0, 0.8f, 0));
            Shapes.Add(scene, "Boughs low", fir, PrimitiveKind.Cone, new Vector3(3.4f, 2.8f, 3.4f), p.Needles, new Vector3(0, 2.6f, 0));
            Shapes.Add(scene, "Boughs mid", fir, PrimitiveKind.Cone, new Vector3(2.6f, 2.4f, 2.6f), p.Needles, new Vector3(0, 4.1f, 0));
            Shapes.Add(scene, "Boughs top", fir, PrimitiveKind.Cone, new Vector3(1.6f, 2f, 1.6f), p.NeedlesSnow, new Vector3(0, 5.6f, 0));
        }
    }

    private static void Haystack(Scene scene, FieldPalette p, SceneObject root, string name, Vector3 position, float scale)
    {
        var stack = Shapes.Root(scene, name, root, position, position.X * 13f);
        // Scaling the root resizes the straw, snow and pole together, so the sizes below are those
        // of a stack of scale 1.
        stack.LocalScale = new Vector3(scale);
        Shapes.Post(stack, 1.5f, 3f);
        Shapes.Add(scene, "Straw", stack, PrimitiveKind.Cylinder, new Vector3(3f, 1.8f, 3f), p.Straw, new Vector3(0, 0.9f, 0));
        Shapes.Add(scene, "Top", stack, PrimitiveKind.Cone, new Vector3(3.2f, 1.6f, 3.2f), p.Straw, new Vector3(0, 2.5f, 0));
        Shapes.Add(scene, "Snow", stack, PrimitiveKind.Cone, new Vector3(2.1f, 0.9f, 2.1f), p.Snow, new Vector3(0, 2.9f, 0));
        Shapes.Add(scene, "Pole", stack, PrimitiveKind.Cylinder, new Vector3(0.08f, 1.2f, 0.08f), p.Wood, new Vector3(0, 3.6f, 0));
    }

    private static void Cart(Scene scene, FieldPalette p, SceneObject root, Vector3 position)
    {
        var cart = Shapes.Root(scene, "Cart", root, position, 35f);
        // A little wider and longer than the bed, so it takes in the wheels. The front of the
        // shaft reaches beyond it, to about z = 3.2 against the block's 1.6.
        Shapes.Block(cart, new Vector3(1.8f, 1.3f, 3.2f), new Vector3(0, 0.65f, 0));
        Shapes.Add(scene, "Bed", cart, PrimitiveKind.Box, new Vector3(1.6f, 0.5f, 2.6f), p.Wood, new Vector3(0, 0.8f, 0));
        // A cylinder stands upright by default, so each wheel is tipped 90 degrees to put its axle
        // across the cart. Its centre height equals its radius, 0.45, so it touches the ground.
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                Shapes.Add(scene, "Wheel", cart, PrimitiveKind.Cylinder, new Vector3(0.9f, 0.1f, 0.9f), p.Wood, new Vector3(sx * 0.85f, 0.45f, sz * 0.9f), new Vector3(0, 0, 90));
        Shapes.Add(scene, "Shaft", cart, PrimitiveKind.Box, new Vector3(0.1f, 0.1f, 2f), p.Wood, new Vector3(0.4f, 0.45f, 2.2f), new Vector3(-12, 0, 0));
        Shapes.Add(scene, "Snow", cart, PrimitiveKind.Box, new Vector3(1.5f, 0.15f, 2.5f), p.Snow, new Vector3(0, 1.08f, 0));
        Shapes.Add(scene, "Lantern", cart, PrimitiveKind.Sphere, new Vector3(0.25f), p.Lantern, new Vector3(0.85f, 1.4f, 1.2f));
        var glow = scene.Create("Lantern light", cart);
        // Set about 0.22 m from the lantern's centre, outside the sphere, whose radius is 0.125.
        glow.LocalPosition = new Vector3(0.85f, 1.5f, 1.4f);
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.7f, 0.4f);
        light.Intensity = 1.1f;
        light.Range = 9f;
    }

    private static void Scarecrow(Scene scene, FieldPalette p, SceneObject root, Vector3 position)
    {
        var s = Shapes.Root(scene, "Scarecrow", root, position, 190f);
        // The collider follows the pole only; the arms reach 0.9 m to each side beyond it.
        Shapes.Post(s, 0.2f, 2.4f);
        Shapes.Add(scene, "Pole", s, PrimitiveKind.Cylinder, new Vector3(0.1f, 2.4f, 0.1f), p.Wood, new Vector3(0, 1.2f, 0));
        Shapes.Add(scene, "Arms", s, PrimitiveKind.Box, new Vector3(1.8f, 0.08f, 0.08f), p.Wood, new Vector3(0, 1.8f, 0));
        Shapes.Add(scene, "Coat", s, PrimitiveKind.Cone, new Vector3(0.8f, 1f, 0.5f), p.Cloth, new Vector3(0, 1.45f, 0));
        Shapes.Add(scene, "Head", s, PrimitiveKind.Sphere, new Vector3(0.4f), p.Straw, new Vector3(0, 2.25f, 0));
        Shapes.Add(scene, "Hat", s, PrimitiveKind.Cone, new Vector3(0.6f, 0.4f, 0.6f), p.Bark, new Vector3(0, 2.55f, 0));
    }

    /// <summary>An old fence along the south, broken in places.</summary>
    private static void Fence(Scene scene, FieldPalette p, SceneObject root)
    {
        // The step of 2.5 is exact in a float, so the loop does reach x = 40.
        for (float x = -40f; x <= 40f; x += 2.5f)
        {
            // Makes the gaps: x * 2 is a multiple of 7 at x = -35, -17.5, 0, 17.5 and 35, so no
            // post stands there.
            if (((int)(x * 2) % 7) == 0) continue;
            // Yaw and lean are worked out from x to look uneven yet repeat. At x = 10 the yaw is
            // 170 % 12 - 6 = -4 and the lean 310 % 14 - 7 = -5 degrees.
            var post = Shapes.Root(scene, "Fence post", root, new Vector3(x, 0, -38f), (x * 17f) % 12f - 6f);
            Shapes.Add(scene, "Post", post, PrimitiveKind.Box, new Vector3(0.14f, 1.3f, 0.14f), p.Wood, new Vector3(0, 0.65f, 0), new Vector3(0, 0, (x * 31f) % 14f - 7f));
            if (((int)(x * 2) % 5) != 0)
                Shapes.Add(scene, "Rail", post, PrimitiveKind.Box, new Vector3(2.5f, 0.1f, 0.06f), p.Wood, new Vector3(1.25f, 0.9f, 0));
        }
    }
}
