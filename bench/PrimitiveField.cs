/*
 * Fills a scene with a repeatable drawing load: a camera with its own light, ground, a field of
 * primitives, ten lamps and a canvas of widgets. Kinds, materials and widget types follow from the
 * running number, while places, sizes and turns come from a generator with a fixed seed, so equal
 * counts give the same scene each time.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;

namespace HungryFrost.Bench;

/// <summary>The render bench's own scene: every primitive kind and widget kind in numbers.</summary>
public static class PrimitiveField
{
    /// <summary>A field of 2,000 primitives (all kinds, a dozen materials, a few see-through) under lamps, and 100 widgets.</summary>
    public static void Build(Scene scene, int primitives, int widgetCount)
    {
        var camera = scene.Create("Main Camera");
        camera.Position = new Vector3(0, 2.2f, -12);
        camera.LocalEuler = new Vector3(8, 0, 0);
        camera.Add<CameraView>();
        camera.Add<SpotLight>();
        GroundModel.Build(scene);

        var kinds = new[] { PrimitiveKind.Box, PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Cone, PrimitiveKind.Capsule };
        var materials = new[] { "Snow", "Wood", "Bark", "Pine", "RedCoat", "WhiteFur", "Stone", "Metal", "Gold", "PieCrust", "WoodDark", "SnowShade" };
        var random = new Random(5);
        var root = scene.Create("Field");
        // Counting starts at 1, so a request for 2,000 adds the parts P1 to P1999 here.
        int placed = 1;
        while (placed < primitives)
        {
            float x = (float)(random.NextDouble() * 50 - 25), z = (float)(random.NextDouble() * 50 - 5);
            // Five kinds and twelve materials share no factor, so all 60 pairs turn up. Every
            // hundredth number also divides by five, which makes each see-through part a box.
            var kind = kinds[placed % kinds.Length];
            float s = 0.3f + (float)random.NextDouble() * 0.6f;
            var size = kind == PrimitiveKind.Capsule ? new Vector3(s * 0.6f, s * 1.4f, s * 0.6f) : new Vector3(s);
            // One in a hundred is see-through (drawn one by one, far to near).
            string material = placed % 100 == 0 ? "Ice" : materials[placed % materials.Length];
            // Half the part's height is added to the ground's height at its centre, so the part
            // rests on the ground rather than sinking in.
            ModelParts.Part(root, $"P{placed}", kind, size, new Vector3(x, GroundModel.Height(x, z) + size.Y / 2, z), material,
                new Vector3(0, (float)random.NextDouble() * 360, 0));
            placed++;
        }
        for (int i = 0; i < 10; i++)
        {
            var lamp = scene.Create($"Lamp {i}");
            lamp.Position = new Vector3(-20 + i * 4.5f, 3, 4 + (i % 3) * 8);
            lamp.Add<PointLight>().Range = 10;
        }

        var canvas = scene.Create("Canvas");
        var full = canvas.Add<ScreenRect>();
        full.AnchorMin = Vector2.Zero;
        full.AnchorMax = Vector2.One;
        full.Size = Vector2.Zero;
        string[] icons = { "stone", "snowball", "pie", "heart", "coin", "gear" };
        for (int i = 0; i < widgetCount; i++)
        {
            var o = scene.Create($"W{i}", canvas);
            var r = o.Add<ScreenRect>();
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            // Ten to a row with 8 between neighbours across and 10 down. Widget 99 ends at 1262 by
            // 700, so a hundred fit in 1280 by 720.
            r.Position = new Vector2(10 + (i % 10) * 126, 10 + (i / 10) * 70);
            r.Size = new Vector2(118, 60);
            switch (i % 5)
            {
                case 0: o.Add<Label>().Text = $"Мороз {i} / Frost"; break;
                case 1: o.Add<BarImage>().Fill = (i % 10) / 10f; break;
                case 2: o.Add<Button>().Caption = "Кнопка"; break;
                // Numbers 3, 8, 13, 18, 23 and 28 pick icons 3, 2, 1, 0, 5 and 4, so thirty
                // widgets are enough to show all six.
                case 3: o.Add<ImageWidget>().Icon = icons[i % icons.Length]; break;
                default: o.Add<Slider>().SetWithoutNotify(0.5f); break;
            }
        }
    }
}
