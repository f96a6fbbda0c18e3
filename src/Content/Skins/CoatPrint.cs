using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Skins;

/// <summary>A coat's pattern: bands round the coat or the sleeve, or dots scattered over it.</summary>
internal static class CoatPrint
{
    /// <summary>On the figure's coat, a cylinder of <see cref="SkinFigureModel.CoatRadiusX"/> by <see cref="SkinFigureModel.CoatRadiusZ"/>.</summary>
    public static void OnBody(SceneObject body, CoatPattern pattern, string material)
    {
        float rx = SkinFigureModel.CoatRadiusX, rz = SkinFigureModel.CoatRadiusZ;
        switch (pattern)
        {
            case CoatPattern.Stripes:
                for (int i = 0; i < 4; i++)
                    ModelParts.Part(body, $"Stripe {i}", PrimitiveKind.Cylinder, new Vector3(2 * rx + 0.02f, 0.05f, 2 * rz + 0.02f),
                        new Vector3(0, 0.3f + i * 0.14f, 0), material);
                ModelParts.Part(body, "Stripe skirt", PrimitiveKind.Cylinder, new Vector3(0.6f, 0.05f, 0.46f), new Vector3(0, 0.12f, 0), material);
                break;
            case CoatPattern.Dots:
                for (int row = 0; row < 4; row++)
                    for (int k = 0; k < 7; k++)
                    {
                        // Around the front and sides; the back is hidden from the first-person view anyway.
                        float a = MathF.PI * (-0.15f + k * 0.22f + (row % 2) * 0.11f);
                        var at = new Vector3(MathF.Cos(a) * (rx + 0.005f), 0.28f + row * 0.15f, MathF.Sin(a) * (rz + 0.005f));
                        // Flat side outwards: the dot's forward is the coat's outward normal there.
                        float yaw = Angles.YawOf(new Vector3(MathF.Cos(a) / rx, 0, MathF.Sin(a) / rz));
                        ModelParts.Part(body, $"Dot {row}.{k}", PrimitiveKind.Sphere, new Vector3(0.055f, 0.055f, 0.03f), at, material,
                            new Vector3(0, yaw, 0));
                    }
                break;
        }
    }

    /// <summary>Along a sleeve whose length lies on its local y, centred on its origin.</summary>
    public static void OnSleeve(SceneObject sleeve, CoatPattern pattern, string material, float length, float radius)
    {
        switch (pattern)
        {
            case CoatPattern.Stripes:
                for (int i = 0; i < 3; i++)
                    ModelParts.Part(sleeve, $"Stripe {i}", PrimitiveKind.Cylinder, new Vector3(2 * radius + 0.012f, 0.035f, 2 * radius + 0.012f),
                        new Vector3(0, -length * 0.3f + i * length * 0.22f, 0), material);
                break;
            case CoatPattern.Dots:
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.PI * (0.1f + i * 0.37f);
                    var at = new Vector3(MathF.Cos(a) * radius, -length * 0.3f + i * length * 0.11f, MathF.Sin(a) * radius);
                    ModelParts.Part(sleeve, $"Dot {i}", PrimitiveKind.Sphere, new Vector3(0.035f, 0.035f, 0.035f), at, material);
                }
                break;
        }
    }
}
