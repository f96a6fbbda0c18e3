using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Ded Moroz, 2.3 m tall, facing +Z: a long red coat with white fur, a white beard, a tall hat, glowing
/// eyes and a staff. The joints "Body", "Head", "ArmL", "ArmR", "LegL" and "LegR" are what
/// <see cref="ProceduralPose"/> turns.
/// </summary>
public static class DedMorozModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null, bool withPose = true)
    {
        var root = ModelParts.Root(scene, "Ded Moroz", position, yaw, parent);
        var body = ModelParts.Pivot(root, "Body", new Vector3(0, 0.9f, 0));
        ModelParts.Part(body, "Coat", PrimitiveKind.Cone, new Vector3(1.05f, 1.9f, 0.95f), new Vector3(0, 0.15f, 0), "RedCoat");
        ModelParts.Part(body, "Coat hem", PrimitiveKind.Cylinder, new Vector3(1.0f, 0.14f, 0.92f), new Vector3(0, -0.74f, 0), "WhiteFur");
        ModelParts.Part(body, "Chest", PrimitiveKind.Capsule, new Vector3(0.66f, 0.95f, 0.5f), new Vector3(0, 0.6f, 0), "RedCoat");
        ModelParts.Part(body, "Coat trim", PrimitiveKind.Box, new Vector3(0.12f, 1.5f, 0.05f), new Vector3(0, 0.1f, 0.38f), "WhiteFur", new Vector3(-13, 0, 0));
        ModelParts.Part(body, "Belt", PrimitiveKind.Cylinder, new Vector3(0.7f, 0.08f, 0.56f), new Vector3(0, 0.32f, 0), "Gold");

        var head = ModelParts.Pivot(body, "Head", new Vector3(0, 1.15f, 0));
        ModelParts.Part(head, "Face", PrimitiveKind.Sphere, new Vector3(0.34f, 0.38f, 0.34f), new Vector3(0, 0.05f, 0), "Skin");
        ModelParts.Part(head, "Beard", PrimitiveKind.Cone, new Vector3(0.4f, 0.8f, 0.24f), new Vector3(0, -0.46f, 0.2f), "WhiteFur", new Vector3(180 - 14, 0, 0));
        ModelParts.Part(head, "Moustache", PrimitiveKind.Capsule, new Vector3(0.1f, 0.34f, 0.1f), new Vector3(0, -0.03f, 0.16f), "WhiteFur", new Vector3(0, 0, 90));
        ModelParts.Part(head, "Nose", PrimitiveKind.Sphere, new Vector3(0.08f, 0.08f, 0.08f), new Vector3(0, 0.04f, 0.17f), "Skin");
        ModelParts.Part(head, "Eye L", PrimitiveKind.Sphere, new Vector3(0.065f, 0.04f, 0.04f), new Vector3(0.07f, 0.1f, 0.16f), "EyeGlow");
        ModelParts.Part(head, "Eye R", PrimitiveKind.Sphere, new Vector3(0.065f, 0.04f, 0.04f), new Vector3(-0.07f, 0.1f, 0.16f), "EyeGlow");
        ModelParts.Part(head, "Brow L", PrimitiveKind.Box, new Vector3(0.11f, 0.035f, 0.05f), new Vector3(0.065f, 0.15f, 0.155f), "WhiteFur", new Vector3(0, 0, -18));
        ModelParts.Part(head, "Brow R", PrimitiveKind.Box, new Vector3(0.11f, 0.035f, 0.05f), new Vector3(-0.065f, 0.15f, 0.155f), "WhiteFur", new Vector3(0, 0, 18));
        ModelParts.Part(head, "Hat band", PrimitiveKind.Cylinder, new Vector3(0.4f, 0.12f, 0.4f), new Vector3(0, 0.22f, 0), "WhiteFur");
        ModelParts.Part(head, "Hat", PrimitiveKind.Cone, new Vector3(0.38f, 0.5f, 0.38f), new Vector3(0, 0.5f, -0.02f), "RedCoat", new Vector3(-12, 0, 0));
        ModelParts.Part(head, "Pompom", PrimitiveKind.Sphere, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(0, 0.74f, -0.08f), "WhiteFur");

        for (int side = -1; side <= 1; side += 2)
        {
            // Left is +X.
            var arm = ModelParts.Pivot(body, side > 0 ? "ArmL" : "ArmR", new Vector3(side * 0.4f, 0.92f, 0));
            ModelParts.Part(arm, "Sleeve", PrimitiveKind.Capsule, new Vector3(0.2f, 0.8f, 0.2f), new Vector3(side * 0.04f, -0.36f, 0), "RedCoat", new Vector3(0, 0, side * 6));
            ModelParts.Part(arm, "Cuff", PrimitiveKind.Cylinder, new Vector3(0.22f, 0.08f, 0.22f), new Vector3(side * 0.07f, -0.7f, 0), "WhiteFur");
            ModelParts.Part(arm, "Mitten", PrimitiveKind.Sphere, new Vector3(0.16f, 0.18f, 0.16f), new Vector3(side * 0.08f, -0.8f, 0), "RedCoat");
            if (side < 0)
            {
                ModelParts.Part(arm, "Staff", PrimitiveKind.Cylinder, new Vector3(0.06f, 2.3f, 0.06f), new Vector3(-0.09f, -0.5f, 0.08f), "Staff");
                ModelParts.Part(arm, "Staff top", PrimitiveKind.Sphere, new Vector3(0.18f, 0.24f, 0.18f), new Vector3(-0.09f, 0.7f, 0.08f), "Ice");
            }

            var leg = ModelParts.Pivot(root, side > 0 ? "LegL" : "LegR", new Vector3(side * 0.2f, 0.75f, 0));
            ModelParts.Part(leg, "Leg", PrimitiveKind.Cylinder, new Vector3(0.2f, 0.6f, 0.2f), new Vector3(0, -0.4f, 0), "RedCoat");
            ModelParts.Part(leg, "Boot", PrimitiveKind.Box, new Vector3(0.22f, 0.18f, 0.36f), new Vector3(0, -0.66f, 0.06f), "WoodDark");
        }
        if (withPose)
        {
            root.Add<AnimationController>();
            root.Add<ProceduralPose>();
        }
        return root;
    }

    /// <summary>
    /// The coat-colour hook: gives this figure's coat (every part in <paramref name="coatMaterial"/>)
    /// materials of its own and a <see cref="CoatWarmth"/> that turns them from <paramref name="cold"/>
    /// (frost-pale unless given) to <paramref name="warm"/> (the coat's own colour unless given).
    /// </summary>
    public static CoatWarmth OwnCoat(SceneObject figure, string coatMaterial = "RedCoat", Rgba? cold = null, Rgba? warm = null)
    {
        var warmth = figure.Add<CoatWarmth>();
        var shared = ContentLibrary.Material(figure.Scene.Runtime, coatMaterial);
        warmth.warm = warm ?? shared.Color;
        if (cold is { } c) warmth.cold = c;
        foreach (var part in figure.SelfAndDescendants())
            if (part.Get<MeshRenderer>() is { } r && r.Material == shared)
            {
                var own = new Material("RedCoat (own)", shared.Color, shared.Emission);
                warmth.coat.Add(own);
                r.Material = own;
            }
        return warmth;
    }
}
