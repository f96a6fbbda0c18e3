/*
 * Builds the fair's scenery from simple shapes and hands back the platform and its rider seats.
 * Build is the way in: it lays the ground, then calls Carousel, sets up the booths, calls
 * FerrisWheel and Bulbs, and closes the area with walls that have a collider but no shape. Places
 * come from FairLayout, and materials come from the two palettes passed in. No state is kept
 * between calls. Parenting decides what moves together: parts under the platform or the wheel's
 * hub follow it, while their neighbours stay put.
 */
using System.Numerics;
using HungryFrost.Content.Modes.Market;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes.Fair;

/// <summary>What the fairground builder made for the mode: the platform that turns and the place for each rider.</summary>
internal sealed record FairParts(SceneObject Platform, IReadOnlyList<SceneObject> RiderSeats);

/// <summary>Builds the fairground: snow, the carousel with its canopy, lights and horses, booths, the Ferris wheel and strings of bulbs.</summary>
internal static class Fairground
{
    /// <summary>
    /// Sets both the spacing of the seats, 360 / 8 = 45 degrees, and the length of
    /// FairParts.RiderSeats.
    /// </summary>
    public const int Riders = 8;

    public static FairParts Build(Scene scene, MarketPalette market, ArenaPalette palette)
    {
        var root = scene.Create("Fair");
        // 2 * 25 + 10 = 60 m, so the snow runs on 5 m past the play area on each side.
        float size = 2 * FairLayout.Half + 10;
        var snow = palette.Get("Snow", new Rgba(0.86f, 0.88f, 0.96f));
        var trodden = palette.Get("Trodden", new Rgba(0.66f, 0.66f, 0.76f));
        var ground = Shapes.Add(scene, "Ground", root, PrimitiveKind.Box, new Vector3(size, 0.1f, size), snow, new Vector3(0, -0.05f, 0));
        ground.Tag = Tags.Ground;
        // The solid slab is 1 m thick and its centre lies 0.05 + 0.45 = 0.5 m down, which puts its
        // top at y = 0, level with the visible snow. Change one offset without the other and
        // things will seem to float or sink.
        Shapes.Block(ground, new Vector3(size + 8, 1f, size + 8), new Vector3(0, -0.45f, 0));
        // Centred 0.01 up and 0.02 thick, the patch rests on the snow instead of sharing its
        // surface. It runs from z = -10 to 16, under both the player's start and the carousel.
        Shapes.Add(scene, "Trodden", root, PrimitiveKind.Cylinder, new Vector3(20f, 0.02f, 26f), trodden, new Vector3(0, 0.01f, 3f));
        var parts = Carousel(scene, market, palette, root);
        for (int i = 0; i < FairLayout.Booths.Length; i++)
        {
            var (position, yaw) = FairLayout.Booths[i];
            // The remainders let the booths outnumber the colours, but 3 and 4 must not exceed the
            // lengths of market.Stripes and market.Goods. Booths 1, 3 and 5 are lit.
            MarketStall.Build(scene, market, root, $"Booth {i + 1}", position, yaw, market.Stripes[i % 3], lit: i % 2 == 0, goods: market.Goods[i % 4]);
        }
        FerrisWheel(scene, market, palette, root);
        Bulbs(scene, market, root);
        // The walls are 1 m thick, so centring them at 25.5 puts their inner faces exactly at
        // Half, 25 m from the middle.
        float edge = FairLayout.Half + 0.5f;
        foreach (var (name, at, wall) in new[]
        {
            ("Edge north", new Vector3(0, 0, edge), new Vector3(2 * edge, 8, 1)), ("Edge south", new Vector3(0, 0, -edge), new Vector3(2 * edge, 8, 1)),
            ("Edge east", new Vector3(-edge, 0, 0), new Vector3(1, 8, 2 * edge)), ("Edge west", new Vector3(edge, 0, 0), new Vector3(1, 8, 2 * edge)),
        })
        {
            var w = Shapes.Root(scene, name, root, at);
            Shapes.Block(w, wall, new Vector3(0, wall.Y / 2, 0));
        }
        return parts;
    }

    /// <summary>
    /// Base, fence and light hang from the carousel and stand still; whatever must turn hangs from
    /// the platform and is placed relative to its centre. The seats are gathered on the way and
    /// returned with the platform.
    /// </summary>
    private static FairParts Carousel(Scene scene, MarketPalette market, ArenaPalette palette, SceneObject root)
    {
        var brass = palette.Get("Brass", new Rgba(0.9f, 0.7f, 0.3f), new Rgba(0.2f, 0.14f, 0.04f));
        var plank = palette.Get("Plank", new Rgba(0.55f, 0.2f, 0.18f));
        var horseWhite = palette.Get("HorseWhite", new Rgba(0.95f, 0.93f, 0.9f));
        var saddle = palette.Get("Saddle", new Rgba(0.2f, 0.35f, 0.75f));

        var carousel = Shapes.Root(scene, "Carousel", root, FairLayout.Carousel);
        Shapes.Add(scene, "Base", carousel, PrimitiveKind.Cylinder, new Vector3(2 * FairLayout.PlatformRadius + 0.4f, 0.35f, 2 * FairLayout.PlatformRadius + 0.4f), market.DarkWood, new Vector3(0, 0.17f, 0));
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.PI / 10f;
            var at = new Vector3(MathF.Cos(a) * FairLayout.FenceRadius, 0, MathF.Sin(a) * FairLayout.FenceRadius);
            Shapes.Add(scene, "Fence post", carousel, PrimitiveKind.Cylinder, new Vector3(0.1f, 1f, 0.1f), brass, at + new Vector3(0, 0.5f, 0));
        }
        Shapes.Add(scene, "Fence rail", carousel, PrimitiveKind.Cylinder, new Vector3(2 * FairLayout.FenceRadius, 0.06f, 2 * FairLayout.FenceRadius), brass, new Vector3(0, 0.95f, 0));
        // The fence is solid all round: the player throws from outside.
        for (int i = 0; i < 16; i++)
        {
            // The sixteen pieces stand 22.5 degrees apart. To meet its neighbours each needs 2 *
            // 6.2 * tan(11.25°), about 2.47 m, so the 2.6 m blocks overlap slightly and leave no
            // gap. A larger FenceRadius needs wider or more pieces.
            float a = (i + 0.5f) * MathF.PI / 8f;
            // This position includes FairLayout.Carousel, while the posts above are given as
            // offsets from the carousel alone.
            var piece = Shapes.Root(scene, "Fence", carousel, FairLayout.Carousel + new Vector3(MathF.Cos(a) * FairLayout.FenceRadius, 0, MathF.Sin(a) * FairLayout.FenceRadius));
            // Points the block's thin side at the middle, so that its 2.6 m width runs along the
            // fence.
            piece.LookAt(FairLayout.Carousel with { Y = 0 });
            // A little taller than it looks, so that no jump clears it, and low enough to throw over.
            Shapes.Block(piece, new Vector3(2.6f, 1.45f, 0.2f), new Vector3(0, 0.725f, 0));
        }

        var platform = scene.Create("Platform", carousel);
        // The deck's top is at 0.45 + 0.1 = 0.55, the height at which the seats are placed below;
        // move them together.
        Shapes.Add(scene, "Deck", platform, PrimitiveKind.Cylinder, new Vector3(2 * FairLayout.PlatformRadius, 0.2f, 2 * FairLayout.PlatformRadius), plank, new Vector3(0, 0.45f, 0));
        Shapes.Add(scene, "Pole", platform, PrimitiveKind.Cylinder, new Vector3(0.6f, 5f, 0.6f), brass, new Vector3(0, 2.9f, 0));
        Shapes.Add(scene, "Drum", platform, PrimitiveKind.Cylinder, new Vector3(1.6f, 1.6f, 1.6f), market.Stripes[0].A, new Vector3(0, 1.35f, 0));
        // The canopy: a red cone with a white crown and a scalloped valance of both colours round its rim.
        Shapes.Add(scene, "Canopy", platform, PrimitiveKind.Cone, new Vector3(2 * FairLayout.PlatformRadius + 0.8f, 1.8f, 2 * FairLayout.PlatformRadius + 0.8f),
            market.Stripes[0].A, new Vector3(0, 5.6f, 0));
        Shapes.Add(scene, "Canopy crown", platform, PrimitiveKind.Cone, new Vector3(5.4f, 1.15f, 5.4f), market.Stripes[0].B, new Vector3(0, 6.2f, 0));
        // An even count keeps the two colours alternating where the ring closes. At radius 4.95
        // each piece has about 31.1 / 28 = 1.11 m of rim, which its 1.05 m nearly fills.
        const int scallops = 28;
        for (int i = 0; i < scallops; i++)
        {
            float a = i * MathF.PI * 2 / scallops;
            float r = FairLayout.PlatformRadius + 0.35f;
            var scallop = Shapes.Add(scene, "Valance", platform, PrimitiveKind.Box, new Vector3(1.05f, 0.45f, 0.06f),
                i % 2 == 0 ? market.Stripes[0].A : market.Stripes[0].B, new Vector3(MathF.Cos(a) * r, 4.55f, MathF.Sin(a) * r));
            // The yaw grows with the angle so that the piece follows the rim: at angle 0 the rim
            // runs along z, and 90 degrees turns the long side that way.
            scallop.LocalEuler = new Vector3(0, a * 180f / MathF.PI + 90f, 0);
        }
        Shapes.Add(scene, "Canopy snow", platform, PrimitiveKind.Cone, new Vector3(2.2f, 0.5f, 2.2f), market.RoofSnow, new Vector3(0, 6.6f, 0));
        Shapes.Add(scene, "Flag", platform, PrimitiveKind.Box, new Vector3(0.05f, 0.5f, 0.7f), market.Stripes[2].B, new Vector3(0, 7.2f, 0.35f));
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI / 12f;
            Shapes.Add(scene, "Bulb", platform, PrimitiveKind.Sphere, new Vector3(0.16f), market.Bulbs[i % 2 == 0 ? 1 : 0],
                new Vector3(MathF.Cos(a) * (FairLayout.PlatformRadius + 0.3f), 4.7f, MathF.Sin(a) * (FairLayout.PlatformRadius + 0.3f)));
        }
        var seats = new List<SceneObject>();
        for (int i = 0; i < Riders; i++)
        {
            float a = i * MathF.PI * 2 / Riders;
            var seat = scene.Create($"Rider {i + 1}", platform);
            seat.LocalPosition = new Vector3(MathF.Cos(a) * FairLayout.RiderRadius, 0.55f, MathF.Sin(a) * FairLayout.RiderRadius);
            // At a quarter turn the seat lies on the +z side with yaw 0, so its own +z points
            // outwards, away from the pole.
            seat.LocalEuler = new Vector3(0, a * 180f / MathF.PI - 90f, 0);
            // Runs from the deck at 0.55 up to 4.75, just into the canopy, whose lower rim is at
            // 5.6 - 0.9 = 4.7.
            Shapes.Add(scene, "Rod", seat, PrimitiveKind.Cylinder, new Vector3(0.07f, 4.2f, 0.07f), brass, new Vector3(0, 2.1f, 0));
            Horse(scene, seat, i % 2 == 0 ? horseWhite : market.Goods[3], saddle);
            seats.Add(seat);
        }
        // At 16 degrees a second a full turn takes 22.5 s, and the seats are carried along as
        // children.
        platform.Add<Spin>().degreesPerSecond = FairLayout.SpinDegrees;
        {
            var glow = scene.Create("Carousel light", carousel);
            // Hung from the carousel and not the platform, the light stays on the player's side,
            // at z = 8 - 4.1 = 3.9 in the fair, instead of swinging round.
            glow.LocalPosition = new Vector3(0, 4f, -FairLayout.PlatformRadius + 0.5f);
            var light = glow.Add<PointLight>();
            light.Color = new Rgba(1f, 0.78f, 0.45f);
            light.Intensity = 1.9f;
            light.Range = 13f;
        }
        return new FairParts(platform, seats);
    }

    /// <summary>A carousel horse, side-on to the middle, as blocks: body, neck, head, legs and saddle.</summary>
    private static void Horse(Scene scene, SceneObject seat, Material coat, Material saddle)
    {
        var horse = scene.Create("Horse", seat);
        horse.LocalPosition = new Vector3(0, 1.1f, 0);
        // A quarter turn from the seat's outward direction makes the horse run along the circle.
        horse.LocalEuler = new Vector3(0, 90, 0);
        Shapes.Add(scene, "Body", horse, PrimitiveKind.Capsule, new Vector3(0.45f, 1.2f, 0.45f), coat, Vector3.Zero, new Vector3(90, 0, 0));
        Shapes.Add(scene, "Neck", horse, PrimitiveKind.Box, new Vector3(0.25f, 0.6f, 0.3f), coat, new Vector3(0, 0.35f, 0.5f), new Vector3(-30, 0, 0));
        Shapes.Add(scene, "Head", horse, PrimitiveKind.Box, new Vector3(0.22f, 0.25f, 0.5f), coat, new Vector3(0, 0.65f, 0.75f));
        Shapes.Add(scene, "Saddle", horse, PrimitiveKind.Box, new Vector3(0.5f, 0.1f, 0.45f), saddle, new Vector3(0, 0.25f, -0.05f));
        // The signs place four legs and tilt the front and back pairs opposite ways, 25 degrees
        // each.
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                Shapes.Add(scene, "Leg", horse, PrimitiveKind.Box, new Vector3(0.1f, 0.6f, 0.1f), coat, new Vector3(sx * 0.14f, -0.4f, sz * 0.4f), new Vector3(sz * 25f, 0, 0));
    }

    private static void FerrisWheel(Scene scene, MarketPalette market, ArenaPalette palette, SceneObject root)
    {
        var steel = palette.Get("Steel", new Rgba(0.3f, 0.32f, 0.38f));
        var wheel = Shapes.Root(scene, "Ferris wheel", root, FairLayout.FerrisWheel, 20f);
        // Only this block at the foot is given a collider; it is 2 m high, while the legs reach
        // about 8.7 m.
        Shapes.Block(wheel, new Vector3(3f, 2f, 3f), new Vector3(0, 1f, 0));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Add(scene, "Leg", wheel, PrimitiveKind.Box, new Vector3(0.3f, 9f, 0.3f), steel, new Vector3(side * 2.2f, 4.3f, 0), new Vector3(0, 0, side * 14));
        var hub = ModelParts.Pivot(wheel, "Hub", new Vector3(0, 8.5f, 0));
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            Shapes.Add(scene, "Spoke", hub, PrimitiveKind.Box, new Vector3(0.12f, 7f, 0.12f), steel, Vector3.Zero, new Vector3(0, 0, a));
            float r = a * MathF.PI / 180f;
            // A spoke is 7 m long and centred on the hub, so it ends 3.5 m out, where the cabin
            // belongs. Step 0 is at the top and step 3, at 90 degrees, gives (3.5, 0, 0).
            var cabin = new Vector3(MathF.Sin(r) * 3.5f, MathF.Cos(r) * 3.5f, 0);
            Shapes.Add(scene, "Cabin", hub, PrimitiveKind.Box, new Vector3(0.8f, 0.7f, 0.8f), market.Stripes[i % 3].A, cabin - new Vector3(0, 0.5f, 0));
            Shapes.Add(scene, "Light", hub, PrimitiveKind.Sphere, new Vector3(0.2f), market.Bulbs[i % market.Bulbs.Length], cabin);
        }
        // The component sits on the hub, which holds spokes, cabins and lights, but not the legs
        // or the block.
        hub.Add<WheelTurn>();
    }

    /// <summary>Strings of coloured bulbs hung between the poles round the fair.</summary>
    private static void Bulbs(Scene scene, MarketPalette market, SceneObject root)
    {
        var poles = FairLayout.Poles;
        for (int i = 0; i < poles.Length; i++)
        {
            var pole = Shapes.Add(scene, "Pole", root, PrimitiveKind.Cylinder, new Vector3(0.14f, 4.5f, 0.14f), market.Iron, poles[i] + new Vector3(0, 2.25f, 0));
            // The pole's origin is already at mid-height, 2.25 m, so the collider is centred on it
            // to reach from the ground to 4.5 m.
            Shapes.Post(pole, 0.12f, 4.5f).Center = Vector3.Zero;
        }
        // Each pair holds two indexes into FairLayout.Poles; reordering or shortening that array
        // changes or breaks the strings.
        var pairs = new (int A, int B)[] { (0, 1), (0, 2), (1, 3), (2, 4), (3, 5), (4, 5), (0, 3), (1, 2) };
        int n = 0;
        foreach (var (a, b) in pairs)
        {
            var from = poles[a] + new Vector3(0, 4.4f, 0);
            var to = poles[b] + new Vector3(0, 4.4f, 0);
            const int count = 12;
            // Starting at 1 and stopping before 12 leaves out both ends, where strings share a
            // pole, and gives 11 bulbs a string.
            for (int i = 1; i < count; i++)
            {
                float t = i / (float)count;
                // The half sine makes the string sag: nothing at the poles and 0.9 m in the
                // middle, where bulb 6 hangs at 3.5 m.
                var at = Vector3.Lerp(from, to, t) - new Vector3(0, MathF.Sin(t * MathF.PI) * 0.9f, 0);
                Shapes.Add(scene, "Bulb", root, PrimitiveKind.Sphere, new Vector3(0.14f), market.Bulbs[n++ % market.Bulbs.Length], at);
            }
        }
    }
}
