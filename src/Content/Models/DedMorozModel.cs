using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Ded Moroz, some 2.6 m tall with the hat, facing +Z: gaunt and hunched, with arms that hang to his
/// knees and end in frost-blackened fingers; a blue-grey frostbitten face with hollow sockets and a
/// faint cold glint in them, a ragged grey beard hung with icicles, a long coat of dark frozen red gone
/// grey and tattered at the hem, frost on the shoulders and an ice-crusted staff. His breath steams.
/// Fed and warm (the good ending) the coat's red, the white fur and the living skin come back.
/// The joints "Body", "Head", "ArmL", "ArmR", "LegL" and "LegR" are what <see cref="ProceduralPose"/>
/// turns; the right hand is "Hand".
/// </summary>
public static class DedMorozModel
{
    /// <summary>Degrees his body leans forward at rest: the hunch the pose starts from.</summary>
    public const float Hunch = 16f;

    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null, bool withPose = true,
        bool warm = false)
    {
        FrostMaterials.Ensure(scene.Runtime);
        string coat = warm ? FrostMaterials.WarmCoat : FrostMaterials.Coat;
        string hem = warm ? FrostMaterials.WarmFur : FrostMaterials.CoatHem;
        string frost = warm ? FrostMaterials.WarmFur : FrostMaterials.Frost;
        string skin = warm ? FrostMaterials.WarmSkin : FrostMaterials.Skin;
        string skinDark = warm ? FrostMaterials.WarmSkin : FrostMaterials.SkinDark;
        string beard = warm ? FrostMaterials.WarmFur : FrostMaterials.Beard;
        string fingers = warm ? FrostMaterials.WarmCoat : FrostMaterials.Fingers;

        var root = ModelParts.Root(scene, "Ded Moroz", position, yaw, parent);
        var body = ModelParts.Pivot(root, "Body", new Vector3(0, 0.95f, 0));
        // The coat falls nearly to the snow; the chest narrows to bony shoulders with a hump behind.
        ModelParts.Part(body, "Coat", PrimitiveKind.Cone, new Vector3(1.0f, 2.05f, 0.9f), new Vector3(0, 0.2f, 0), coat);
        ModelParts.Part(body, "Chest", PrimitiveKind.Capsule, new Vector3(0.58f, 1.15f, 0.44f), new Vector3(0, 0.72f, 0), coat);
        ModelParts.Part(body, "Hump", PrimitiveKind.Sphere, new Vector3(0.56f, 0.5f, 0.4f), new Vector3(0, 1.05f, -0.14f), coat);
        ModelParts.Part(body, "Coat trim", PrimitiveKind.Box, new Vector3(0.1f, 1.6f, 0.05f), new Vector3(0, 0.15f, 0.36f), hem, new Vector3(-12, 0, 0));
        ModelParts.Part(body, "Belt", PrimitiveKind.Cylinder, new Vector3(0.62f, 0.06f, 0.5f), new Vector3(0, 0.36f, 0), skinDark);
        // The red has gone grey from the hem up.
        ModelParts.Part(body, "Coat greyed", PrimitiveKind.Cylinder, new Vector3(0.93f, 0.42f, 0.84f), new Vector3(0, -0.58f, 0), hem);
        // A ragged hem: tatters of grey at uneven lengths and angles.
        var tatters = ModelParts.Pivot(body, "Hem", new Vector3(0, -0.76f, 0));
        for (int i = 0; i < 9; i++)
        {
            float a = i / 9f * MathF.Tau + 0.3f;
            float len = 0.18f + 0.12f * MathF.Abs(MathF.Sin(i * 2.7f));
            ModelParts.Part(tatters, $"Tatter {i}", PrimitiveKind.Box, new Vector3(0.3f, len, 0.05f),
                new Vector3(MathF.Sin(a) * 0.48f, -len * 0.3f, MathF.Cos(a) * 0.43f), hem, new Vector3(8 * MathF.Sin(i * 1.3f), a * 180f / MathF.PI, 6));
        }
        for (int side = -1; side <= 1; side += 2)
            ModelParts.Part(body, side > 0 ? "Frost L" : "Frost R", PrimitiveKind.Sphere, new Vector3(0.26f, 0.07f, 0.3f),
                new Vector3(side * 0.24f, 1.26f, -0.04f), frost, new Vector3(0, 0, side * -14));

        // The head thrust forward out of the hunch.
        var head = ModelParts.Pivot(body, "Head", new Vector3(0, 1.38f, 0.16f));
        ModelParts.Part(head, "Neck", PrimitiveKind.Cylinder, new Vector3(0.14f, 0.26f, 0.14f), new Vector3(0, -0.16f, -0.05f), skinDark, new Vector3(25, 0, 0));
        ModelParts.Part(head, "Skull", PrimitiveKind.Sphere, new Vector3(0.29f, 0.4f, 0.31f), new Vector3(0, 0.04f, 0), skin);
        ModelParts.Part(head, "Cheek L", PrimitiveKind.Sphere, new Vector3(0.06f, 0.12f, 0.08f), new Vector3(0.11f, -0.01f, 0.1f), skinDark);
        ModelParts.Part(head, "Cheek R", PrimitiveKind.Sphere, new Vector3(0.06f, 0.12f, 0.08f), new Vector3(-0.11f, -0.01f, 0.1f), skinDark);
        // A heavy frowning brow: two ridges slanting down to the nose.
        ModelParts.Part(head, "Brow L", PrimitiveKind.Box, new Vector3(0.13f, 0.045f, 0.07f), new Vector3(0.065f, 0.135f, 0.125f), skinDark, new Vector3(-10, 0, 16));
        ModelParts.Part(head, "Brow R", PrimitiveKind.Box, new Vector3(0.13f, 0.045f, 0.07f), new Vector3(-0.065f, 0.135f, 0.125f), skinDark, new Vector3(-10, 0, -16));
        ModelParts.Part(head, "Nose", PrimitiveKind.Cone, new Vector3(0.06f, 0.16f, 0.06f), new Vector3(0, 0.03f, 0.17f), skinDark, new Vector3(70, 0, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side > 0 ? "L" : "R";
            ModelParts.Part(head, "Socket " + s, PrimitiveKind.Sphere, new Vector3(0.095f, 0.075f, 0.06f), new Vector3(side * 0.062f, 0.085f, 0.125f), FrostMaterials.Sockets);
            if (!warm)
                ModelParts.Part(head, "Eye " + s, PrimitiveKind.Sphere, new Vector3(0.028f, 0.022f, 0.02f), new Vector3(side * 0.06f, 0.083f, 0.152f), FrostMaterials.EyeGlint);
        }
        // A gaping dark mouth with two icy fangs, under a moustache that droops to both sides.
        ModelParts.Part(head, "Mouth", PrimitiveKind.Sphere, new Vector3(0.12f, 0.08f, 0.05f), new Vector3(0, -0.085f, 0.13f), FrostMaterials.Sockets);
        if (!warm)
            for (int side = -1; side <= 1; side += 2)
                ModelParts.Part(head, side > 0 ? "Fang L" : "Fang R", PrimitiveKind.Cone, new Vector3(0.018f, 0.05f, 0.018f),
                    new Vector3(side * 0.035f, -0.065f, 0.15f), FrostMaterials.Icicle, new Vector3(180, 0, 0));
        for (int side = -1; side <= 1; side += 2)
            ModelParts.Part(head, side > 0 ? "Moustache L" : "Moustache R", PrimitiveKind.Capsule, new Vector3(0.045f, 0.17f, 0.045f),
                new Vector3(side * 0.06f, -0.05f, 0.155f), beard, new Vector3(0, 0, side * 62));
        // A ragged beard of three uneven locks down over the chest, icicles hanging from them.
        ModelParts.Part(head, "Beard", PrimitiveKind.Cone, new Vector3(0.34f, 0.9f, 0.2f), new Vector3(0, -0.5f, 0.14f), beard, new Vector3(180 - 12, 0, 0));
        ModelParts.Part(head, "Beard lock L", PrimitiveKind.Cone, new Vector3(0.16f, 0.7f, 0.12f), new Vector3(0.11f, -0.42f, 0.13f), beard, new Vector3(180 - 8, 0, -9));
        ModelParts.Part(head, "Beard lock R", PrimitiveKind.Cone, new Vector3(0.16f, 0.62f, 0.12f), new Vector3(-0.12f, -0.38f, 0.13f), beard, new Vector3(180 - 10, 0, 11));
        for (int i = 0; i < 4; i++)
            ModelParts.Part(head, $"Beard strand {i}", PrimitiveKind.Cone, new Vector3(0.06f, 0.5f + 0.15f * (i % 2), 0.05f),
                new Vector3(-0.15f + 0.1f * i, -0.55f - 0.06f * (i % 2), 0.17f), beard, new Vector3(180 - 6, 0, -12 + 8 * i));
        if (!warm)
        {
            float[] icicleX = { -0.12f, -0.04f, 0.05f, 0.12f };
            for (int i = 0; i < icicleX.Length; i++)
                ModelParts.Part(head, $"Icicle {i}", PrimitiveKind.Cone, new Vector3(0.035f, 0.16f + 0.05f * (i % 2), 0.035f),
                    new Vector3(icicleX[i], -0.78f - 0.12f * MathF.Abs(icicleX[i]) * 4f, 0.06f + 0.05f * (i % 2)), FrostMaterials.Icicle, new Vector3(180, 0, 0));
            ModelParts.Part(head, "Icicle lip", PrimitiveKind.Cone, new Vector3(0.025f, 0.1f, 0.025f), new Vector3(0.06f, -0.1f, 0.16f), FrostMaterials.Icicle, new Vector3(180, 0, 0));
        }
        // A tall hat, worn and bent back, its fur band frosted.
        ModelParts.Part(head, "Hat band", PrimitiveKind.Cylinder, new Vector3(0.36f, 0.11f, 0.37f), new Vector3(0, 0.22f, -0.01f), hem);
        ModelParts.Part(head, "Hat", PrimitiveKind.Cone, new Vector3(0.34f, 0.62f, 0.34f), new Vector3(0, 0.52f, -0.08f), coat, new Vector3(-22, 0, 4));
        ModelParts.Part(head, "Pompom", PrimitiveKind.Sphere, new Vector3(0.09f, 0.09f, 0.09f), new Vector3(0.02f, 0.78f, -0.2f), hem);

        var breath = ModelParts.Pivot(head, "Breath", new Vector3(0, -0.08f, 0.2f));
        if (!warm) breath.Add<BreathSteam>();

        for (int side = -1; side <= 1; side += 2)
        {
            // Left is +X. The arms hang to the knees.
            var arm = ModelParts.Pivot(body, side > 0 ? "ArmL" : "ArmR", new Vector3(side * 0.36f, 1.12f, 0.02f));
            ModelParts.Part(arm, "Sleeve", PrimitiveKind.Capsule, new Vector3(0.17f, 1.02f, 0.17f), new Vector3(side * 0.04f, -0.48f, 0), coat, new Vector3(0, 0, side * 5));
            ModelParts.Part(arm, "Cuff", PrimitiveKind.Cylinder, new Vector3(0.2f, 0.08f, 0.2f), new Vector3(side * 0.08f, -0.95f, 0), hem);
            var hand = ModelParts.Part(arm, "Hand", PrimitiveKind.Sphere, new Vector3(0.12f, 0.14f, 0.1f), new Vector3(side * 0.09f, -1.04f, 0.01f), skinDark);
            for (int f = 0; f < 4; f++)
            {
                float spread = (f - 1.5f) * 0.035f;
                ModelParts.Part(hand, $"Finger {f}", PrimitiveKind.Box, new Vector3(0.022f, 0.24f - 0.02f * Math.Abs(f - 1.5f), 0.024f),
                    new Vector3(side * 0.01f, -0.14f, spread + 0.01f), fingers, new Vector3(-14 + f * 9, 0, side * (4 + f * 3)));
            }
            if (side < 0)
            {
                ModelParts.Part(arm, "Staff", PrimitiveKind.Cylinder, new Vector3(0.055f, 2.5f, 0.055f), new Vector3(-0.1f, -0.65f, 0.1f), FrostMaterials.StaffIce);
                for (int c = 0; c < 3; c++)
                    ModelParts.Part(arm, $"Ice crust {c}", PrimitiveKind.Box, new Vector3(0.09f, 0.16f, 0.08f), new Vector3(-0.1f, 0.05f - c * 0.55f, 0.1f),
                        FrostMaterials.Icicle, new Vector3(12 * c, 30 + 40 * c, 8));
                ModelParts.Part(arm, "Staff top", PrimitiveKind.Cone, new Vector3(0.12f, 0.36f, 0.12f), new Vector3(-0.1f, 0.72f, 0.1f), FrostMaterials.Icicle);
                ModelParts.Part(arm, "Staff shard", PrimitiveKind.Cone, new Vector3(0.07f, 0.24f, 0.07f), new Vector3(-0.04f, 0.62f, 0.12f), FrostMaterials.Icicle, new Vector3(0, 0, -30));
            }

            var leg = ModelParts.Pivot(root, side > 0 ? "LegL" : "LegR", new Vector3(side * 0.17f, 0.8f, 0));
            ModelParts.Part(leg, "Leg", PrimitiveKind.Cylinder, new Vector3(0.15f, 0.68f, 0.15f), new Vector3(0, -0.42f, 0), skinDark);
            ModelParts.Part(leg, "Boot", PrimitiveKind.Box, new Vector3(0.19f, 0.16f, 0.34f), new Vector3(0, -0.72f, 0.06f), FrostMaterials.Fingers);
        }
        if (withPose)
        {
            root.Add<AnimationController>();
            var pose = root.Add<ProceduralPose>();
            pose.Hunch = Hunch;
            pose.Lurch = true;
        }
        else
        {
            // A still figure stands hunched (or, fed and warm, upright).
            var bodyJoint = root.FindChild("Body")!;
            bodyJoint.LocalEuler = new Vector3(warm ? 4f : Hunch, 0, 0);
            root.FindChild("Head")!.LocalEuler = new Vector3(warm ? 0f : -Hunch * 0.8f, 0, 0);
        }
        return root;
    }

    /// <summary>The parts of his head that the scare's close-up face stands in for: all but the hat, the neck and the breath.</summary>
    private static readonly string[] KeptForTheCloseUp = { "Neck", "Hat band", "Hat", "Pompom", "Breath" };

    /// <summary>
    /// Gives the figure its close-up face for the scare (<paramref name="scare"/>), shown only while the
    /// scare is, in place of the plain face. Call after <see cref="ColdEyes"/>, whose eyes it also hides.
    /// </summary>
    public static CloseUpFace CloseUp(SceneObject figure, SceneObject scare)
    {
        var head = figure.FindChild("Head") ?? figure;
        var plain = new List<SceneObject>();
        foreach (var part in head.Children)
            if (Array.IndexOf(KeptForTheCloseUp, part.Name) < 0) plain.Add(part);
        var face = FrostFaceModel.Build(head);
        var closeUp = figure.Add<CloseUpFace>();
        closeUp.scare = scare;
        closeUp.face = face;
        closeUp.plain.AddRange(plain);
        return closeUp;
    }

    /// <summary>
    /// Eyes that read from far off: on each side a cold point and its haze that outshine the fog
    /// (<see cref="GlowThroughFog"/>), dimming to a glint as he comes near. They are objects of their own
    /// beside the figure, following the places they leave in his head; gives the two holders.
    /// </summary>
    public static SceneObject[] ColdEyes(SceneObject figure)
    {
        var scene = figure.Scene;
        FrostMaterials.Ensure(scene.Runtime);
        var head = figure.FindChild("Head") ?? figure;
        var holders = new SceneObject[2];
        for (int side = -1, i = 0; side <= 1; side += 2, i++)
        {
            string s = side > 0 ? "L" : "R";
            var place = ModelParts.Pivot(head, "Cold eye place " + s, new Vector3(side * 0.072f, 0.084f, 0.16f));
            var holder = scene.Create("Cold eye " + s);
            ModelParts.Part(holder, "Cold eye", PrimitiveKind.Sphere, new Vector3(0.07f, 0.045f, 0.03f), Vector3.Zero, FrostMaterials.FarEyes);
            ModelParts.Part(holder, "Cold eye haze", PrimitiveKind.Sphere, new Vector3(0.17f, 0.12f, 0.05f), new Vector3(side * 0.008f, 0f, 0.02f), FrostMaterials.EyeHalo);
            holder.Add<GlowThroughFog>().anchor = place;
            holders[i] = holder;
        }
        return holders;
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
