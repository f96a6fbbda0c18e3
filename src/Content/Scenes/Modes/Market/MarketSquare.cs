/*
 * Builds the scenery of the market square from simple shapes and a few ready models, with Build as
 * the way in. It lays the ground and outer walls, rings them with houses, then adds stalls,
 * kiosks, the fir, lamps, a sleigh and crates, each under one root object. Places come mostly from
 * MarketLayout, with a few fixed in the code here, and materials from the MarketPalette passed in.
 * Variety comes from counters, remainders and one fixed random seed, so the square is the same on
 * each load. Nothing is returned or kept.
 */
using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes.Market;

/// <summary>Builds the market square: the snow and cobbles, the houses around it, the stalls, kiosks, the fir, lamps and the odd sleigh.</summary>
internal static class MarketSquare
{
    public static void Build(Scene scene, MarketPalette p)
    {
        var root = scene.Create("Market");
        Ground(scene, p, root);
        Houses(scene, p, root);
        for (int i = 0; i < MarketLayout.Stalls.Length; i++)
        {
            var (position, yaw, colours) = MarketLayout.Stalls[i];
            // Every third stall from the first is lit, which makes 5 of the 14. The goods go round
            // the palette by its length.
            MarketStall.Build(scene, p, root, $"Stall {i + 1}", position, yaw, p.Stripes[colours], lit: i % 3 == 0, goods: p.Goods[i % p.Goods.Length]);
        }
        for (int i = 0; i < MarketLayout.Kiosks.Length; i++) Kiosk(scene, p, root, $"Kiosk {i + 1}", MarketLayout.Kiosks[i], i);
        NewYearFir(scene, p, root);
        for (int i = 0; i < MarketLayout.Lamps.Length; i++)
        {
            // Lamps on the two sides of x = 0 are turned opposite ways. The lamp's collider is
            // added here, after the model is built.
            var lamp = StreetLampModel.Build(scene, MarketLayout.Lamps[i], MarketLayout.Lamps[i].X > 0 ? 90 : -90, root);
            lamp.Name = $"Lamp {i + 1}";
            Shapes.Post(lamp, 0.22f, 3.4f);
        }
        Sleigh(scene, p, root, new Vector3(4.5f, 0, 27f));
        Crates(scene, p, root);
    }

    private static void Ground(Scene scene, MarketPalette p, SceneObject root)
    {
        float size = 2 * MarketLayout.Half + 8;
        var ground = Shapes.Add(scene, "Ground", root, PrimitiveKind.Box, new Vector3(size, 0.1f, size), p.Snow, new Vector3(0, -0.05f, 0));
        ground.Tag = Tags.Ground;
        // Centred 0.05 + 0.45 = 0.5 m down and 1 m thick, the slab has its top at y = 0, level
        // with the snow.
        Shapes.Block(ground, new Vector3(size + 8, 1f, size + 8), new Vector3(0, -0.45f, 0));
        Shapes.Add(scene, "Cobbles", root, PrimitiveKind.Box, new Vector3(40, 0.02f, 40), p.Cobbles, new Vector3(0, 0.01f, 0));
        // The paths overlap the cobbles between 19 and 20 m from the middle. Lying 1 mm higher
        // keeps the two surfaces from flickering through each other there.
        Shapes.Add(scene, "Path north", root, PrimitiveKind.Box, new Vector3(9, 0.02f, 10), p.Cobbles, new Vector3(0, 0.011f, 24));
        Shapes.Add(scene, "Path south", root, PrimitiveKind.Box, new Vector3(9, 0.02f, 10), p.Cobbles, new Vector3(0, 0.011f, -24));
        var drifts = new (float X, float Z, float W, float D)[]
        {
            (-26, -26, 4, 3), (26, 26, 4, 3.5f), (-26, 26, 3.5f, 3), (26, -26, 3, 3), (-12, 27.5f, 5, 1.6f), (12, -27.5f, 5, 1.6f),
            (27.5f, -6, 1.6f, 4), (-27.5f, 6, 1.6f, 4),
        };
        foreach (var (x, z, w, d) in drifts)
            Shapes.Add(scene, "Drift", root, PrimitiveKind.Sphere, new Vector3(w, 0.9f, d), p.Snow, new Vector3(x, 0, z));
        // At 32.5 m the walls stand at the backs of the houses, whose fronts are the limit a
        // player normally meets.
        float edge = MarketLayout.Half + 3.5f;
        Wall(scene, root, "Edge north", new Vector3(0, 0, edge), new Vector3(2 * edge, 8, 1));
        Wall(scene, root, "Edge south", new Vector3(0, 0, -edge), new Vector3(2 * edge, 8, 1));
        Wall(scene, root, "Edge east", new Vector3(edge, 0, 0), new Vector3(1, 8, 2 * edge));
        Wall(scene, root, "Edge west", new Vector3(-edge, 0, 0), new Vector3(1, 8, 2 * edge));
    }

    /// <summary>
    /// The position is at ground level, so the collider is lifted by half its height to stand on
    /// it.
    /// </summary>
    private static void Wall(Scene scene, SceneObject root, string name, Vector3 position, Vector3 size)
    {
        var wall = Shapes.Root(scene, name, root, position);
        Shapes.Block(wall, size, new Vector3(0, size.Y / 2, 0));
    }

    /// <summary>Town houses shoulder to shoulder round the square, their fronts lit.</summary>
    private static void Houses(Scene scene, MarketPalette p, SceneObject root)
    {
        // The houses are 4 m deep and centred on this line at 30.5, so their fronts stand at 28.5
        // and their backs at 32.5.
        float line = MarketLayout.Half + 1.5f;
        // Each side: where the row stands and which way its fronts face (towards the fir).
        var sides = new (Func<float, Vector3> At, float Yaw)[]
        {
            (a => new Vector3(a, 0, line), 180f), (a => new Vector3(a, 0, -line), 0f),
            (a => new Vector3(line, 0, a), 90f), (a => new Vector3(-line, 0, a), -90f),
        };
        int n = 0;
        foreach (var (at, yaw) in sides)
            for (float along = -27f; along <= 27f; along += 9f)
            {
                n++;
                // The remainder steps through 2, 4, 1, 3, 0, so heights run 7.6, 9.2, 6.8, 8.4, 6
                // m and then repeat, and no two neighbours in a row are level.
                float height = 6f + (n * 7 % 5) * 0.8f;
                // Plaster repeats every 4 houses and every third house is dark; with heights
                // repeating every 5, the same combination comes back only after 60.
                House(scene, p, root, $"House {n}", at(along), yaw, 9f, height, p.Plaster[n % p.Plaster.Length], lit: n % 3 != 0);
            }
    }

    private static void House(Scene scene, MarketPalette p, SceneObject root, string name, Vector3 position, float yaw, float width,
        float height, Material plaster, bool lit)
    {
        var house = Shapes.Root(scene, name, root, position, yaw);
        const float depth = 4f;
        // Reaches 2 m above the plaster, past the roof and its snow, whose top is at about height
        // + 0.73.
        Shapes.Block(house, new Vector3(width, height + 2f, depth), new Vector3(0, (height + 2f) / 2, 0));
        // Being 0.1 m narrower than the plot leaves a thin seam between neighbours.
        Shapes.Add(scene, "Front", house, PrimitiveKind.Box, new Vector3(width - 0.1f, height, depth), plaster, new Vector3(0, height / 2, 0));
        Shapes.Add(scene, "Roof", house, PrimitiveKind.Box, new Vector3(width, 0.5f, depth + 0.6f), p.Roof, new Vector3(0, height + 0.25f, 0));
        Shapes.Add(scene, "Roof snow", house, PrimitiveKind.Box, new Vector3(width, 0.25f, depth + 0.7f), p.RoofSnow, new Vector3(0, height + 0.6f, 0));
        // Windows are 0.06 thick, so this puts their back face flush with the wall and the whole
        // pane in front of it.
        float front = depth / 2 + 0.03f;
        for (int floor = 0; floor < 2; floor++)
            for (int i = -1; i <= 1; i++)
            {
                // Lights the windows in a chequered pattern that shifts with the house's x. At x =
                // -27 the two outer windows glow below and the middle one above; the next house,
                // at x = -18, has it the other way round. Comparing with 0 also works for negative
                // sums.
                bool glow = lit && (floor + i + (int)position.X) % 2 == 0;
                Shapes.Add(scene, "Window", house, PrimitiveKind.Box, new Vector3(1.1f, 1.3f, 0.06f), glow ? p.Window : p.DarkWindow,
                    new Vector3(i * 2.8f, 1.8f + floor * 2.6f, front));
                Shapes.Add(scene, "Sill", house, PrimitiveKind.Box, new Vector3(1.3f, 0.1f, 0.25f), p.RoofSnow,
                    new Vector3(i * 2.8f, 1.1f + floor * 2.6f, front + 0.08f));
            }
        // Only lit houses taller than 7 m cast real light, which leaves out heights 6 and 6.8 and
        // comes to 11 point lights for the 28 houses.
        if (lit && height > 7f)
        {
            var glow = scene.Create("Window glow", house);
            glow.LocalPosition = new Vector3(0, 2.5f, front + 1.5f);
            var light = glow.Add<PointLight>();
            light.Color = new Rgba(1f, 0.7f, 0.35f);
            light.Intensity = 0.5f;
            light.Range = 7f;
        }
    }

    /// <summary>
    /// The index sets both the turn, 45 degrees a kiosk, and the colours, so the fourth kiosk has
    /// those of the first. The samovar and lantern are on the +z side and turn with it.
    /// </summary>
    private static void Kiosk(Scene scene, MarketPalette p, SceneObject root, string name, Vector3 position, int i)
    {
        var kiosk = Shapes.Root(scene, name, root, position, i * 45f);
        Shapes.Post(kiosk, 1.1f, 3f);
        Shapes.Add(scene, "Walls", kiosk, PrimitiveKind.Cylinder, new Vector3(2f, 2.2f, 2f), p.Stripes[i % 3].A, new Vector3(0, 1.1f, 0));
        Shapes.Add(scene, "Counter", kiosk, PrimitiveKind.Cylinder, new Vector3(2.3f, 0.12f, 2.3f), p.Wood, new Vector3(0, 1.1f, 0));
        Shapes.Add(scene, "Roof", kiosk, PrimitiveKind.Cone, new Vector3(2.8f, 1.2f, 2.8f), p.Stripes[i % 3].B, new Vector3(0, 2.8f, 0));
        Shapes.Add(scene, "Roof snow", kiosk, PrimitiveKind.Cone, new Vector3(1.8f, 0.6f, 1.8f), p.RoofSnow, new Vector3(0, 3.2f, 0));
        // Its underside is at 1.45 - 0.3 = 1.15, just within the counter's top at 1.16, so it
        // appears to stand there.
        Shapes.Add(scene, "Samovar", kiosk, PrimitiveKind.Capsule, new Vector3(0.4f, 0.6f, 0.4f), p.Copper, new Vector3(0, 1.45f, 1.05f));
        Shapes.Add(scene, "Lantern", kiosk, PrimitiveKind.Sphere, new Vector3(0.3f), p.Lantern, new Vector3(0, 2.3f, 1.35f));
    }

    /// <summary>The New Year fir in the middle of the square, hung with coloured lights, a star on top, a low fence round it.</summary>
    private static void NewYearFir(Scene scene, MarketPalette p, SceneObject root)
    {
        var fir = FirTreeModel.Build(scene, Vector3.Zero, 9f, 0f, root);
        fir.Name = "New Year fir";
        // Keeps walkers out to 3.2 m from the trunk, just inside the fence posts at 3.4 m.
        Shapes.Post(fir, 3.2f, 2f);
        // With a fixed seed the bulbs hang in the same places each time, as long as each takes its
        // two draws in this order, height and then angle.
        var random = new System.Random(31);
        for (int i = 0; i < 46; i++)
        {
            float h = 1.8f + (float)random.NextDouble() * 6f;
            // Follows the tree's narrowing outline, 0.1 m outside a cone 9 m high and 2.6 m in
            // radius: at h = 1.8 the bulb hangs 2.18 m out, at h = 7.8 only 0.45 m.
            float r = (9f - h) / 9f * 2.6f + 0.1f;
            float a = (float)(random.NextDouble() * Math.PI * 2);
            Shapes.Add(scene, "Bulb", fir, PrimitiveKind.Sphere, new Vector3(0.16f), p.Bulbs[i % p.Bulbs.Length],
                new Vector3(MathF.Cos(a) * r, h, MathF.Sin(a) * r));
        }
        Shapes.Add(scene, "Star", fir, PrimitiveKind.Sphere, new Vector3(0.55f, 0.55f, 0.2f), p.Star, new Vector3(0, 9.2f, 0));
        var top = scene.Create("Star light", fir);
        // Placed at 6 m, below the star at 9.2, with a range of 16 that reaches the ground around
        // the fir.
        top.LocalPosition = new Vector3(0, 6f, 0);
        var light = top.Add<PointLight>();
        light.Color = new Rgba(1f, 0.75f, 0.5f);
        light.Intensity = 1.6f;
        light.Range = 16f;
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            Shapes.Add(scene, "Fence post", fir, PrimitiveKind.Cylinder, new Vector3(0.12f, 0.9f, 0.12f), p.DarkWood,
                new Vector3(MathF.Cos(a) * 3.4f, 0.45f, MathF.Sin(a) * 3.4f));
        }
        // Its radius of 3.45 is slightly more than the 3.4 of the ring of posts, so its edge shows
        // outside their centres.
        Shapes.Add(scene, "Fence rail", fir, PrimitiveKind.Cylinder, new Vector3(6.9f, 0.08f, 6.9f), p.DarkWood, new Vector3(0, 0.8f, 0));
    }

    private static void Sleigh(Scene scene, MarketPalette p, SceneObject root, Vector3 position)
    {
        var sleigh = Shapes.Root(scene, "Sleigh", root, position, 20f);
        // Covers the body and runners up to 1.2 m; the back and the sack rise higher.
        Shapes.Block(sleigh, new Vector3(1.6f, 1.2f, 3f), new Vector3(0, 0.6f, 0));
        Shapes.Add(scene, "Body", sleigh, PrimitiveKind.Box, new Vector3(1.5f, 0.7f, 2.4f), p.Sleigh, new Vector3(0, 0.75f, 0));
        Shapes.Add(scene, "Back", sleigh, PrimitiveKind.Box, new Vector3(1.5f, 0.8f, 0.2f), p.Sleigh, new Vector3(0, 1.3f, -1.1f));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Add(scene, "Runner", sleigh, PrimitiveKind.Box, new Vector3(0.08f, 0.08f, 3f), p.Star, new Vector3(side * 0.7f, 0.15f, 0.1f));
        Shapes.Add(scene, "Sack", sleigh, PrimitiveKind.Sphere, new Vector3(0.9f, 0.8f, 0.9f), p.Goods[2], new Vector3(0, 1.3f, -0.3f));
    }

    /// <summary>Crates and barrels beside the stall rows, clear of the lanes.</summary>
    private static void Crates(Scene scene, MarketPalette p, SceneObject root)
    {
        var spots = new (float X, float Z, bool Barrel)[]
        {
            (-12.5f, 22.5f, true), (12.5f, 22.5f, false), (-12.5f, -22.5f, false), (12.5f, -22.5f, true),
            (22.5f, 6f, true), (-22.5f, -6f, false), (22.5f, -6f, false), (-22.5f, 6f, true),
        };
        int i = 0;
        foreach (var (x, z, barrel) in spots)
        {
            // Only one branch of the name runs, so the counter goes up once for each spot, and
            // barrels and crates share one numbering. Arguments are evaluated from left to right,
            // so the yaw uses the raised number: the first prop is turned 33 degrees, not 0.
            var prop = Shapes.Root(scene, barrel ? $"Barrels {++i}" : $"Crates {++i}", root, new Vector3(x, 0, z), i * 33f);
            if (barrel)
            {
                // One round collider encloses both barrels.
                Shapes.Post(prop, 0.9f, 1.1f);
                Shapes.Add(scene, "Barrel", prop, PrimitiveKind.Cylinder, new Vector3(0.8f, 1.1f, 0.8f), p.Wood, new Vector3(-0.3f, 0.55f, 0));
                Shapes.Add(scene, "Barrel", prop, PrimitiveKind.Cylinder, new Vector3(0.8f, 1.1f, 0.8f), p.DarkWood, new Vector3(0.5f, 0.55f, 0.3f));
                Shapes.Add(scene, "Snow", prop, PrimitiveKind.Cylinder, new Vector3(0.7f, 0.08f, 0.7f), p.RoofSnow, new Vector3(-0.3f, 1.12f, 0));
            }
            else
            {
                // Holds the whole pile: the lower crates end at 0.8, the upper at 1.5 and its snow
                // at 1.58, under the block's 1.6.
                Shapes.Block(prop, new Vector3(1.8f, 1.6f, 1.2f), new Vector3(0, 0.8f, 0));
                Shapes.Add(scene, "Crate", prop, PrimitiveKind.Box, new Vector3(0.9f, 0.8f, 0.9f), p.Wood, new Vector3(-0.45f, 0.4f, 0));
                Shapes.Add(scene, "Crate", prop, PrimitiveKind.Box, new Vector3(0.9f, 0.8f, 0.9f), p.DarkWood, new Vector3(0.45f, 0.4f, 0.1f));
                Shapes.Add(scene, "Crate", prop, PrimitiveKind.Box, new Vector3(0.8f, 0.7f, 0.8f), p.Wood, new Vector3(0f, 1.15f, 0f), new Vector3(0, 15, 0));
                // Turned by the same 15 degrees as the upper crate, so that the snow lines up with
                // its edges.
                Shapes.Add(scene, "Snow", prop, PrimitiveKind.Box, new Vector3(0.8f, 0.08f, 0.8f), p.RoofSnow, new Vector3(0f, 1.54f, 0f), new Vector3(0, 15, 0));
            }
        }
    }
}
