using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Skins;

/// <summary>
/// The player's forearms in first person: a sleeve with its cuff and pattern and a mitten, coming up
/// from the bottom corners of the view, the right mitten where held items sit. One pair per skin under
/// the camera; <see cref="SkinsChek"/> shows the worn one.
/// </summary>
public static class FirstPersonArms
{
    public const string RootName = "Arms";
    public const string RightArm = "ArmR";
    private const float SleeveLength = 0.5f;
    private const float SleeveRadius = 0.055f;

    public static SkinsChek Build(Scene scene, SceneObject camera)
    {
        var root = scene.Create(RootName, camera);
        var models = new SceneObject?[SkinCatalog.Count];
        for (int skin = 0; skin < SkinCatalog.Count; skin++)
        {
            var pair = scene.Create($"Arms {skin}", root);
            // The camera's right is its local -x: the right arm reaches up to the item place, the left one only peeks in.
            Arm(scene, pair, skin, RightArm, new Vector3(-0.27f, -0.38f, 0.42f), new Vector3(70, 6, -8));
            Arm(scene, pair, skin, "ArmL", new Vector3(0.36f, -0.44f, 0.4f), new Vector3(66, -8, 12));
            foreach (var renderer in pair.GetAllInChildren<MeshRenderer>()) renderer.CastsShadow = false;
            pair.Hide();
            models[skin] = pair;
        }
        var chek = root.Add<SkinsChek>();
        chek.skins = models;
        return chek;
    }

    /// <summary>The right forearms follow the held item's swing when a throw plays.</summary>
    public static void SwingWith(SceneObject camera, AnimationController useAnimation, float length)
    {
        var root = camera.FindChild(RootName);
        if (root == null) return;
        foreach (var pair in root.Children)
            if (pair.FindChild(RightArm) is { } arm)
            {
                var swing = arm.Add<HandSwing>();
                swing.animation = useAnimation;
                swing.length = length;
            }
    }

    private static void Arm(Scene scene, SceneObject pair, int skin, string name, Vector3 place, Vector3 euler)
    {
        var runtime = scene.Runtime;
        var look = SkinCatalog.Looks[skin];
        string M(SkinPart part) => SkinMaterials.Path(runtime, skin, part);

        var arm = scene.Create(name, pair);
        arm.LocalPosition = place;
        arm.LocalEuler = euler;
        // The sleeve's length lies on the arm's local y, the hand at +y.
        ModelParts.Part(arm, "Sleeve", PrimitiveKind.Capsule, new Vector3(2 * SleeveRadius, SleeveLength, 2 * SleeveRadius), Vector3.Zero, M(SkinPart.Coat));
        CoatPrint.OnSleeve(arm, look.Pattern, M(SkinPart.Pattern), SleeveLength, SleeveRadius);
        ModelParts.Part(arm, "Cuff", PrimitiveKind.Cylinder, new Vector3(2 * SleeveRadius + 0.014f, 0.045f, 2 * SleeveRadius + 0.014f),
            new Vector3(0, SleeveLength * 0.42f, 0), M(SkinPart.Trim));
        ModelParts.Part(arm, "Mitten", PrimitiveKind.Sphere, new Vector3(0.09f, 0.115f, 0.075f), new Vector3(0, SleeveLength * 0.56f, 0.005f), M(SkinPart.Mittens));
        ModelParts.Part(arm, "Thumb", PrimitiveKind.Sphere, new Vector3(0.04f, 0.06f, 0.04f),
            new Vector3(name == RightArm ? 0.05f : -0.05f, SleeveLength * 0.52f, 0.03f), M(SkinPart.Mittens));
    }
}
