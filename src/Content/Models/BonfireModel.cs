/*
 * Builds a bonfire as a root with stones, logs and embers directly beneath it, and the flames
 * gathered under a pivot of their own. The pivot lets the shadow loop reach the flame renderers
 * alone, so it must run after they are made. A point light hangs one unit above the ground, and
 * FlameFlicker goes on the root last, when the whole tree exists.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A bonfire: a ring of stones, crossed logs and tongues of flame over them, with a warm flickering light.</summary>
public static class BonfireModel
{
    public static SceneObject Build(Scene scene, Vector3 position, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Bonfire", position, 0f, parent);
        for (int i = 0; i < 9; i++)
        {
            // Nine stones, 40 degrees apart, on a circle of radius 0.75.
            float a = i * MathF.PI * 2f / 9f;
            ModelParts.Part(root, "Stone", PrimitiveKind.Sphere, new Vector3(0.3f, 0.2f, 0.26f), new Vector3(MathF.Cos(a) * 0.75f, 0.08f, MathF.Sin(a) * 0.75f), "StoneDark");
        }
        for (int i = 0; i < 4; i++)
            ModelParts.Part(root, "Log", PrimitiveKind.Cylinder, new Vector3(0.14f, 1.1f, 0.14f), new Vector3(0, 0.22f, 0), "Bark",
                new Vector3(70, i * 45f, 0));
        ModelParts.Part(root, "Embers", PrimitiveKind.Sphere, new Vector3(0.6f, 0.12f, 0.6f), new Vector3(0, 0.1f, 0), "Ember");
        var flames = ModelParts.Pivot(root, "Flames", new Vector3(0, 0.3f, 0));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2f / 5f;
            // Flame 0 is the tall one in the middle; the other four stand at 72, 144, 216 and 288
            // degrees. Raising each by h / 2 keeps their bases level.
            var offset = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(a) * 0.18f, 0, MathF.Sin(a) * 0.18f);
            float h = i == 0 ? 0.9f : 0.55f;
            ModelParts.Part(flames, $"Flame {i}", PrimitiveKind.Cone, new Vector3(0.3f, h, 0.3f), offset + new Vector3(0, h / 2, 0), i == 0 ? "FlameCore" : "Flame");
        }
        var glow = scene.Create("Fire light", root);
        glow.LocalPosition = new Vector3(0, 1f, 0);
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.6f, 0.25f);
        light.Intensity = 2.4f;
        light.Range = 10f;
        foreach (var r in flames.GetAllInChildren<MeshRenderer>()) r.CastsShadow = false;
        root.Add<FlameFlicker>();
        return root;
    }
}
