/*
 * Assembles a stall from primitive shapes under one root, so the position and yaw given to Build
 * carry the whole stall and every part is placed in its local space. Heights count up from y = 0,
 * X runs along the counter and customers stand on the +Z side. Width and Depth drive the frame,
 * counter and awning, while the goods keep fixed X positions. The light is built last, and only
 * for a lit stall.
 */
using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes.Market;

/// <summary>A wooden market stall facing +Z (before its yaw): a counter of goods, posts, a striped awning under snow and a lantern.</summary>
internal static class MarketStall
{
    public const float Width = 4.5f;
    public const float Depth = 2.5f;

    public static void Build(Scene scene, MarketPalette p, SceneObject parent, string name, Vector3 position, float yaw,
        (Material A, Material B) stripes, bool lit, Material goods)
    {
        var stall = Shapes.Root(scene, name, parent, position, yaw);
        // One block covers the full footprint up to y = 3.2, so the parts below get none of their
        // own.
        Shapes.Block(stall, new Vector3(Width, 3.2f, Depth), new Vector3(0, 1.6f, 0));
        Shapes.Add(scene, "Back", stall, PrimitiveKind.Box, new Vector3(Width, 2.6f, 0.12f), p.DarkWood, new Vector3(0, 1.3f, -Depth / 2));
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Add(scene, "Side", stall, PrimitiveKind.Box, new Vector3(0.12f, 2.6f, Depth), p.Wood, new Vector3(side * Width / 2, 1.3f, 0));
            Shapes.Add(scene, "Post", stall, PrimitiveKind.Box, new Vector3(0.16f, 2.8f, 0.16f), p.DarkWood, new Vector3(side * Width / 2, 1.4f, Depth / 2));
        }
        Shapes.Add(scene, "Counter", stall, PrimitiveKind.Box, new Vector3(Width - 0.2f, 1.05f, 0.7f), p.Wood, new Vector3(0, 0.52f, Depth / 2 - 0.35f));
        // Centres run from -1.6 to 1.6 in steps of 0.8; at y = 1.2 the undersides sit at 1.05,
        // level with the counter top.
        for (int i = 0; i < 5; i++)
            Shapes.Add(scene, "Goods", stall, i % 2 == 0 ? PrimitiveKind.Sphere : PrimitiveKind.Box, new Vector3(0.45f, 0.3f, 0.4f), goods,
                new Vector3(-1.6f + i * 0.8f, 1.2f, Depth / 2 - 0.35f));
        // The awning slopes down towards the customers, in stripes of two colours.
        const int bands = 7;
        // 4.9 / 7 = 0.7, and the half step below puts the centres at -2.1 to 2.1. The odd count
        // gives both outer stripes the A material.
        float stripe = (Width + 0.4f) / bands;
        for (int i = 0; i < bands; i++)
            Shapes.Add(scene, "Awning", stall, PrimitiveKind.Box, new Vector3(stripe, 0.06f, Depth + 0.9f), i % 2 == 0 ? stripes.A : stripes.B,
                new Vector3(-(Width + 0.4f) / 2 + stripe * (i + 0.5f), 2.95f, 0.35f), new Vector3(14, 0, 0));
        // Smaller than the awning but tilted by the same 14 degrees, so it lies parallel and
        // leaves a striped rim showing.
        Shapes.Add(scene, "Awning snow", stall, PrimitiveKind.Box, new Vector3(Width + 0.2f, 0.14f, Depth + 0.6f), p.RoofSnow,
            new Vector3(0, 3.06f, 0.25f), new Vector3(14, 0, 0));
        Shapes.Add(scene, "Lantern", stall, PrimitiveKind.Sphere, new Vector3(0.26f), p.Lantern, new Vector3(0, 2.45f, Depth / 2 + 0.2f));
        // An unlit stall keeps its lantern sphere; whatever is added after this return exists only
        // on lit stalls.
        if (!lit) return;
        var glow = scene.Create("Lantern light", stall);
        glow.LocalPosition = new Vector3(0, 2.2f, Depth / 2 + 0.8f);
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.76f, 0.45f);
        light.Intensity = 0.9f;
        light.Range = 7f;
    }
}
