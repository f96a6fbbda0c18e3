/*
 * Lays out the park scene from the coordinates in ParkLayout, with everything parented under one
 * "Park" root. Build makes the shared materials first, as its helpers all take them, then the
 * ground, and then works through paths, pond, railings and furnishings. Shapes.Add makes what is
 * seen, while Shapes.Block and Shapes.Post are separate calls that give an object its solid
 * volume, so moving or resizing a part usually means changing both. Turns and sizes that vary come
 * from loop indices, not from random numbers, so each build gives the same park.
 */
using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes.Park;

/// <summary>Builds the park: snow and paths, the frozen pond, railings, benches, lamps, trees, bushes and the gazebo.</summary>
internal static class WinterPark
{
    public static void Build(Scene scene, ArenaPalette palette)
    {
        var p = new ParkLook(palette);
        var root = scene.Create("Park");
        // 66 + 10 = 76, so the snow reaches 5 m beyond the railings on each side.
        float size = 2 * ParkLayout.Half + 10;
        var ground = Shapes.Add(scene, "Ground", root, PrimitiveKind.Box, new Vector3(size, 0.1f, size), p.Snow, new Vector3(0, -0.05f, 0));
        ground.Tag = Tags.Ground;
        // The centre is relative to the ground object at y = -0.05, so the block spans y = -1 to 0
        // and its top matches the snow surface that everything else stands on.
        Shapes.Block(ground, new Vector3(size + 8, 1f, size + 8), new Vector3(0, -0.45f, 0));
        Paths(scene, p, root);
        Pond(scene, p, root);
        Railings(scene, p, root);
        foreach (var (position, yaw) in ParkLayout.Benches) Bench(scene, p, root, position, yaw);
        for (int i = 0; i < ParkLayout.Lamps.Length; i++)
        {
            // The index turns each lamp by another 51 degrees; the remainder only matters from a
            // ninth lamp on, where 408 becomes 48.
            var lamp = StreetLampModel.Build(scene, ParkLayout.Lamps[i], i * 51f % 360f, root);
            lamp.Name = $"Lamp {i + 1}";
            Shapes.Post(lamp, 0.22f, 3.4f);
        }
        for (int i = 0; i < ParkLayout.Birches.Length; i++) BirchTree.Build(scene, root, "Birch", ParkLayout.Birches[i], i * 70f, p.Birch, p.Iron, 5, 0.9f, 0.95f, Vector3.Zero);
        for (int i = 0; i < ParkLayout.Firs.Length; i++)
        {
            // The size cycles through 5.5, 6.5 and 7.5 as the index grows.
            var fir = FirTreeModel.Build(scene, ParkLayout.Firs[i], 5.5f + i % 3, i * 40f, root);
            Shapes.Post(fir, 0.6f, 3f);
        }
        foreach (var at in ParkLayout.Bushes)
        {
            var bush = Shapes.Root(scene, "Bush", root, at);
            Shapes.Post(bush, 0.9f, 1.2f);
            Shapes.Add(scene, "Leaves", bush, PrimitiveKind.Sphere, new Vector3(2f, 1.3f, 1.8f), p.Hedge, new Vector3(0, 0.55f, 0));
            Shapes.Add(scene, "Snow", bush, PrimitiveKind.Sphere, new Vector3(1.6f, 0.6f, 1.4f), p.Snow, new Vector3(0, 1.05f, 0));
        }
        Gazebo(scene, p, root, ParkLayout.Gazebo);
    }

    private static void Paths(Scene scene, ParkLook p, SceneObject root)
    {
        Shapes.Add(scene, "Path gate", root, PrimitiveKind.Box, new Vector3(4, 0.02f, 18), p.Path, new Vector3(0, 0.01f, -24));
        // A ring of path round the pond, made of short straight pieces.
        const int pieces = 24;
        // Steps of 15 degrees on an ellipse with half axes 14 and 10.5. Centres are at most about
        // 3.7 m apart, so pieces 4.2 m long overlap; with fewer pieces or a wider pond, gaps could
        // open.
        for (int i = 0; i < pieces; i++)
        {
            float a = i * MathF.PI * 2 / pieces;
            // The height of 0.011 lifts the ring 1 mm above the gate path's level, so their top
            // faces would not coincide where they cross.
            var at = ParkLayout.PondCentre + new Vector3(MathF.Cos(a) * (ParkLayout.PondRadiusX + 4f), 0.011f, MathF.Sin(a) * (ParkLayout.PondRadiusZ + 4f));
            var piece = Shapes.Add(scene, "Path ring", root, PrimitiveKind.Box, new Vector3(3f, 0.02f, 4.2f), p.Path, at);
            // The angle runs from +X towards +Z, opposite to yaw, hence the minus. At a = 0 the
            // long side lies along Z, and a quarter turn later along X, following the ring.
            piece.LocalEuler = new Vector3(0, -a * 180f / MathF.PI, 0);
        }
    }

    private static void Pond(Scene scene, ParkLook p, SceneObject root)
    {
        var c = ParkLayout.PondCentre;
        Shapes.Add(scene, "Ice", root, PrimitiveKind.Cylinder, new Vector3(2 * ParkLayout.PondRadiusX, 0.04f, 2 * ParkLayout.PondRadiusZ), p.Ice, c + new Vector3(0, 0.02f, 0));
        // Its top is at 0.0475 against 0.04 for the ice; level with it or lower, the shine would
        // be hidden or flicker.
        Shapes.Add(scene, "Ice shine", root, PrimitiveKind.Cylinder, new Vector3(ParkLayout.PondRadiusX, 0.045f, ParkLayout.PondRadiusZ * 0.6f), p.IceShine, c + new Vector3(-2f, 0.025f, 1f));
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.PI / 10f;
            // Mounds sit 0.4 m outside the ice and are centred at ground height, so only the upper
            // 0.25 m shows. Their 2.2 m side points outwards and laps over the ice edge.
            var at = c + new Vector3(MathF.Cos(a) * (ParkLayout.PondRadiusX + 0.4f), 0, MathF.Sin(a) * (ParkLayout.PondRadiusZ + 0.4f));
            Shapes.Add(scene, "Bank", root, PrimitiveKind.Sphere, new Vector3(2.2f, 0.5f, 1.4f), p.Snow, at, new Vector3(0, -a * 180f / MathF.PI, 0));
        }
        for (int i = 0; i < 7; i++)
        {
            // Angles from 2.2 to 2.92 radians keep the reeds in one clump on the -X, +Z shore,
            // just inside the ice edge. The tilts below fan out from the fourth reed, which stands
            // upright.
            float a = 2.2f + i * 0.12f;
            var at = c + new Vector3(MathF.Cos(a) * (ParkLayout.PondRadiusX - 0.6f), 0.6f, MathF.Sin(a) * (ParkLayout.PondRadiusZ - 0.4f));
            Shapes.Add(scene, "Reed", root, PrimitiveKind.Cylinder, new Vector3(0.04f, 1.2f, 0.04f), p.Reed, at, new Vector3(i * 4 - 12, 0, i * 3 - 9));
        }
    }

    /// <summary>Iron railings all round, the gate open in the south but the world closed behind it.</summary>
    private static void Railings(Scene scene, ParkLook p, SceneObject root)
    {
        // The vectors hold X and Z. The two southern runs stop at x = -3 and 3, leaving a gate 6 m
        // wide.
        float e = ParkLayout.Half;
        Rail(scene, p, root, "Railing north", new Vector2(-e, e), new Vector2(e, e));
        Rail(scene, p, root, "Railing east", new Vector2(-e, e), new Vector2(-e, -e));
        Rail(scene, p, root, "Railing west", new Vector2(e, e), new Vector2(e, -e));
        Rail(scene, p, root, "Railing south-east", new Vector2(-e, -e), new Vector2(-3, -e));
        Rail(scene, p, root, "Railing south-west", new Vector2(3, -e), new Vector2(e, -e));
        // Only blocks hang on this object, so nothing is drawn. The wall covers x = -4 to 4 around
        // z = -35, and the end pieces reach from z = -35.5 to -33, the line of the railings.
        // Moving the railings or the wall alone would break that join.
        var outer = Shapes.Root(scene, "Gate wall", root, new Vector3(0, 0, -e - 2f));
        Shapes.Block(outer, new Vector3(8, 6, 1), new Vector3(0, 3, 0));
        // Its ends meet the railings, or the strip between wall and railings would lead round the wall
        // and out to the edge of the world.
        for (int side = -1; side <= 1; side += 2)
            Shapes.Block(outer, new Vector3(1, 6, 2.5f), new Vector3(side * 4.5f, 3, 0.75f));
        // At 3.4 with a width of 0.8 the inner faces fall at x = -3 and 3, so the pillars cover
        // the railing ends without narrowing the gate.
        for (int side = -1; side <= 1; side += 2)
        {
            var pillar = Shapes.Add(scene, "Gate pillar", root, PrimitiveKind.Box, new Vector3(0.8f, 3f, 0.8f), p.Brick, new Vector3(side * 3.4f, 1.5f, -e));
            Shapes.Block(pillar, new Vector3(0.8f, 3f, 0.8f), Vector3.Zero);
            Shapes.Add(scene, "Pillar cap", root, PrimitiveKind.Box, new Vector3(1f, 0.2f, 1f), p.Snow, new Vector3(side * 3.4f, 3.1f, -e));
        }
    }

    /// <summary>
    /// Places the root at the midpoint and turns its Z axis towards the end point, so every part
    /// can be laid out along local Z from -length / 2 to length / 2. The two ends must differ, or
    /// there is no direction to turn to. The block is 2.5 m high, taller than the 1.8 m bars.
    /// </summary>
    private static void Rail(Scene scene, ParkLook p, SceneObject root, string name, Vector2 from, Vector2 to)
    {
        var a = new Vector3(from.X, 0, from.Y);
        var b = new Vector3(to.X, 0, to.Y);
        float length = Vector3.Distance(a, b);
        var run = Shapes.Root(scene, name, root, (a + b) / 2);
        run.LookAt(b);
        Shapes.Block(run, new Vector3(0.3f, 2.5f, length), new Vector3(0, 1.25f, 0));
        Shapes.Add(scene, "Top rail", run, PrimitiveKind.Box, new Vector3(0.06f, 0.06f, length), p.Iron, new Vector3(0, 1.6f, 0));
        Shapes.Add(scene, "Low rail", run, PrimitiveKind.Box, new Vector3(0.06f, 0.06f, length), p.Iron, new Vector3(0, 0.3f, 0));
        // Counts whole gaps, then stretches them to fit, so a bar stands at both ends. A 3 m run
        // gives 2 gaps and bars at -1.5, 0 and 1.5. Under 1.2 m the count is 0, and Math.Max keeps
        // the division from being 0 / 0.
        int bars = (int)(length / 1.2f);
        for (int i = 0; i <= bars; i++)
            Shapes.Add(scene, "Bar", run, PrimitiveKind.Cylinder, new Vector3(0.05f, 1.8f, 0.05f), p.Iron, new Vector3(0, 0.9f, -length / 2 + i * length / Math.Max(1, bars)));
    }

    private static void Bench(Scene scene, ParkLook p, SceneObject root, Vector3 position, float yaw)
    {
        // The back is on the -Z side, so a sitter faces +Z at yaw 0; the bench at x = -14 has yaw
        // 90 and looks along +X towards the pond.
        var bench = Shapes.Root(scene, "Bench", root, position, yaw);
        Shapes.Block(bench, new Vector3(2f, 0.9f, 0.7f), new Vector3(0, 0.45f, 0));
        Shapes.Add(scene, "Seat", bench, PrimitiveKind.Box, new Vector3(2f, 0.08f, 0.5f), p.Wood, new Vector3(0, 0.45f, 0));
        Shapes.Add(scene, "Back", bench, PrimitiveKind.Box, new Vector3(2f, 0.4f, 0.06f), p.Wood, new Vector3(0, 0.75f, -0.24f), new Vector3(-10, 0, 0));
        Shapes.Add(scene, "Snow", bench, PrimitiveKind.Box, new Vector3(1.9f, 0.08f, 0.44f), p.Snow, new Vector3(0, 0.52f, 0));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Add(scene, "Leg", bench, PrimitiveKind.Box, new Vector3(0.08f, 0.45f, 0.45f), p.Iron, new Vector3(side * 0.85f, 0.22f, 0));
    }

    /// <summary>A wooden gazebo with a warm lantern under its snowy roof.</summary>
    private static void Gazebo(Scene scene, ParkLook p, SceneObject root, Vector3 position)
    {
        var g = Shapes.Root(scene, "Gazebo", root, position, 45f);
        Shapes.Add(scene, "Floor", g, PrimitiveKind.Cylinder, new Vector3(5f, 0.3f, 5f), p.Wood, new Vector3(0, 0.15f, 0));
        for (int i = 0; i < 6; i++)
        {
            // Six posts, 60 degrees apart on a circle of 2.2 m, inside the floor's radius of 2.5
            // m. Only they are made solid here, so one can walk in between them.
            float a = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Cos(a) * 2.2f, 0, MathF.Sin(a) * 2.2f);
            var post = Shapes.Add(scene, "Post", g, PrimitiveKind.Cylinder, new Vector3(0.18f, 2.6f, 0.18f), p.Wood, at + new Vector3(0, 1.3f, 0));
            // The post's origin is at half its height, so the centre must be zero for the solid
            // part to span y = 0 to 2.6 like the visible one.
            Shapes.Post(post, 0.15f, 2.6f).Center = Vector3.Zero;
        }
        Shapes.Add(scene, "Roof", g, PrimitiveKind.Cone, new Vector3(6f, 1.8f, 6f), p.Roof, new Vector3(0, 3.4f, 0));
        Shapes.Add(scene, "Roof snow", g, PrimitiveKind.Cone, new Vector3(4.2f, 1.1f, 4.2f), p.Snow, new Vector3(0, 3.85f, 0));
        Shapes.Add(scene, "Lantern", g, PrimitiveKind.Sphere, new Vector3(0.3f), p.Lantern, new Vector3(0, 2.4f, 0));
        var glow = scene.Create("Lantern light", g);
        glow.LocalPosition = new Vector3(0, 2.2f, 0);
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.75f, 0.45f);
        light.Intensity = 1.2f;
        light.Range = 9f;
    }

    /// <summary>
    /// Each property is initialised once per instance, so all parts using one share the same
    /// Material, and changing it changes them all.
    /// </summary>
    private sealed class ParkLook(ArenaPalette p)
    {
        public Material Snow { get; } = p.Get("Snow", new Rgba(0.88f, 0.92f, 0.98f));
        public Material Path { get; } = p.Get("Path", new Rgba(0.7f, 0.74f, 0.82f));
        public Material Ice { get; } = p.Get("Ice", new Rgba(0.55f, 0.75f, 0.9f), new Rgba(0.1f, 0.17f, 0.26f));
        public Material IceShine { get; } = p.Get("IceShine", new Rgba(0.75f, 0.9f, 1f), new Rgba(0.12f, 0.18f, 0.25f));
        public Material Reed { get; } = p.Get("Reed", new Rgba(0.55f, 0.45f, 0.25f));
        public Material Iron { get; } = p.Get("Iron", new Rgba(0.12f, 0.13f, 0.15f));
        public Material Brick { get; } = p.Get("Brick", new Rgba(0.55f, 0.25f, 0.2f));
        public Material Wood { get; } = p.Get("Wood", new Rgba(0.45f, 0.3f, 0.18f));
        public Material Roof { get; } = p.Get("Roof", new Rgba(0.2f, 0.35f, 0.3f));
        public Material Birch { get; } = p.Get("Birch", new Rgba(0.93f, 0.92f, 0.88f));
        public Material Hedge { get; } = p.Get("Hedge", new Rgba(0.1f, 0.25f, 0.15f));
        public Material Lantern { get; } = p.Get("Lantern", new Rgba(1f, 0.85f, 0.55f), new Rgba(1f, 0.75f, 0.4f), lit: false);
    }
}
