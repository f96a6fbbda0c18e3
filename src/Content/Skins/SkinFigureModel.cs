/*
 * Assembles one dressed character from primitive shapes for the shop's preview stand. Build reads
 * the skin's look from SkinCatalog, gets its material paths from SkinMaterials, and leaves the
 * coat's print to CoatPrint and the headwear to HatModel. Legs hang on the root, while arms and
 * head hang on the body, so turning the body carries them along and leaves the legs standing. +X
 * is the figure's left.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Skins;

/// <summary>
/// The player's character seen from outside, 1.55 m tall and facing +Z, dressed in one skin: boots and
/// trousers, a coat with trim and its pattern, mittens, a scarf if the skin has one, and its hat. The
/// joints "Body", "Head", "ArmL" and "ArmR" are what <see cref="ProceduralPose"/> turns.
/// </summary>
internal static class SkinFigureModel
{
    /// <summary>
    /// CoatPrint places its bands and dots from these two radii, so the print follows a change
    /// here. The skirt, hem and front trim have sizes of their own and do not.
    /// </summary>
    public const float CoatRadiusX = 0.25f;
    public const float CoatRadiusZ = 0.19f;

    /// <summary>
    /// The skin must lie within the catalog; a bad index throws before any object is created.
    /// ShopStage hides the returned root until it is needed.
    /// </summary>
    public static SceneObject Build(Scene scene, int skin, SceneObject parent)
    {
        var runtime = scene.Runtime;
        var look = SkinCatalog.Looks[skin];
        string M(SkinPart part) => SkinMaterials.Path(runtime, skin, part);

        var root = ModelParts.Root(scene, $"Figure {skin}", parent.Position, 0f, parent);
        // Puts the figure at the parent's own origin, so it turns on the spot with the stand.
        root.LocalPosition = Vector3.Zero;

        // Runs for -1 and +1 only, mirroring one leg's numbers to both sides.
        for (int side = -1; side <= 1; side += 2)
        {
            // Left is +X.
            var leg = ModelParts.Pivot(root, side > 0 ? "LegL" : "LegR", new Vector3(side * 0.11f, 0.56f, 0));
            ModelParts.Part(leg, "Leg", PrimitiveKind.Cylinder, new Vector3(0.15f, 0.5f, 0.15f), new Vector3(0, -0.25f, 0), M(SkinPart.Trousers));
            // The sole meets the ground: 0.56 - 0.49 - 0.07 = 0.
            ModelParts.Part(leg, "Boot", PrimitiveKind.Box, new Vector3(0.17f, 0.14f, 0.27f), new Vector3(0, -0.49f, 0.04f), "WoodDark");
        }

        var body = ModelParts.Pivot(root, "Body", new Vector3(0, 0.5f, 0));
        ModelParts.Part(body, "Coat skirt", PrimitiveKind.Cylinder, new Vector3(0.58f, 0.26f, 0.44f), new Vector3(0, 0.1f, 0), M(SkinPart.Coat));
        ModelParts.Part(body, "Coat", PrimitiveKind.Cylinder, new Vector3(2 * CoatRadiusX, 0.62f, 2 * CoatRadiusZ), new Vector3(0, 0.5f, 0), M(SkinPart.Coat));
        ModelParts.Part(body, "Shoulders", PrimitiveKind.Sphere, new Vector3(0.56f, 0.24f, 0.4f), new Vector3(0, 0.78f, 0), M(SkinPart.Coat));
        ModelParts.Part(body, "Hem", PrimitiveKind.Cylinder, new Vector3(0.6f, 0.06f, 0.46f), new Vector3(0, -0.02f, 0), M(SkinPart.Trim));
        // Its front face is at z 0.23, just ahead of the skirt's 0.22, so the strip stays visible
        // all the way down.
        ModelParts.Part(body, "Front trim", PrimitiveKind.Box, new Vector3(0.07f, 0.84f, 0.03f), new Vector3(0, 0.4f, 0.215f), M(SkinPart.Trim));
        ModelParts.Part(body, "Collar", PrimitiveKind.Cylinder, new Vector3(0.3f, 0.08f, 0.26f), new Vector3(0, 0.88f, 0), M(SkinPart.Trim));
        CoatPrint.OnBody(body, look.Pattern, M(SkinPart.Pattern));

        // Without this check a skin with no scarf would still get one in its trim colour, because
        // SkinMaterials falls back to that.
        if (look.Scarf != null)
        {
            ModelParts.Part(body, "Scarf", PrimitiveKind.Cylinder, new Vector3(0.34f, 0.1f, 0.3f), new Vector3(0, 0.9f, 0), M(SkinPart.Scarf));
            ModelParts.Part(body, "Scarf end", PrimitiveKind.Box, new Vector3(0.09f, 0.36f, 0.03f), new Vector3(0.09f, 0.72f, 0.21f), M(SkinPart.Scarf), new Vector3(-8, 0, -6));
            // Centred at the lower end of the hanging strip, 0.72 - 0.18 = 0.54, with the same
            // tilt so the two line up.
            ModelParts.Part(body, "Scarf fringe", PrimitiveKind.Box, new Vector3(0.1f, 0.04f, 0.035f), new Vector3(0.11f, 0.54f, 0.235f), M(SkinPart.Trim), new Vector3(-8, 0, -6));
        }

        for (int side = -1; side <= 1; side += 2)
        {
            var arm = ModelParts.Pivot(body, side > 0 ? "ArmL" : "ArmR", new Vector3(side * 0.28f, 0.78f, 0));
            // The mirrored 8° tilt swings the lower end outwards to about 0.03 + 0.28 × sin 8° =
            // 0.07, where the cuff and mitten sit.
            ModelParts.Part(arm, "Sleeve", PrimitiveKind.Capsule, new Vector3(0.14f, 0.56f, 0.14f), new Vector3(side * 0.03f, -0.24f, 0), M(SkinPart.Coat), new Vector3(0, 0, side * 8));
            ModelParts.Part(arm, "Cuff", PrimitiveKind.Cylinder, new Vector3(0.15f, 0.06f, 0.15f), new Vector3(side * 0.065f, -0.49f, 0), M(SkinPart.Trim));
            ModelParts.Part(arm, "Mitten", PrimitiveKind.Sphere, new Vector3(0.12f, 0.14f, 0.12f), new Vector3(side * 0.07f, -0.57f, 0), M(SkinPart.Mittens));
        }

        var head = ModelParts.Pivot(body, "Head", new Vector3(0, 0.92f, 0));
        ModelParts.Part(head, "Face", PrimitiveKind.Sphere, new Vector3(0.3f, 0.32f, 0.3f), new Vector3(0, 0.14f, 0), "Skin");
        // The centre lies about on the face's surface, so roughly half of the eye stands out.
        ModelParts.Part(head, "Eye L", PrimitiveKind.Sphere, new Vector3(0.04f, 0.045f, 0.03f), new Vector3(0.055f, 0.17f, 0.135f), "Coal");
        ModelParts.Part(head, "Eye R", PrimitiveKind.Sphere, new Vector3(0.04f, 0.045f, 0.03f), new Vector3(-0.055f, 0.17f, 0.135f), "Coal");
        ModelParts.Part(head, "Nose", PrimitiveKind.Sphere, new Vector3(0.05f, 0.05f, 0.05f), new Vector3(0, 0.12f, 0.15f), "Skin");
        ModelParts.Part(head, "Cheek L", PrimitiveKind.Sphere, new Vector3(0.05f, 0.035f, 0.02f), new Vector3(0.085f, 0.1f, 0.125f), "Carrot");
        ModelParts.Part(head, "Cheek R", PrimitiveKind.Sphere, new Vector3(0.05f, 0.035f, 0.02f), new Vector3(-0.085f, 0.1f, 0.125f), "Carrot");
        HatModel.Build(head, look.Hat, M(SkinPart.Hat), M(SkinPart.HatTrim));

        // Added once the joints exist under the root.
        root.Add<AnimationController>();
        root.Add<ProceduralPose>();
        return root;
    }
}
