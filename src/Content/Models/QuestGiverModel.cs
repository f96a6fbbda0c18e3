/*
 * Assembles the old man from primitive shapes under one root and returns that root, so the caller
 * moves or removes him as a whole. Build registers the station materials first, because the parts
 * name them by path. Coat, arms, mittens and boots hang directly on the root, while the face and
 * hat hang on a "Head" pivot and the lantern with its light on a "Lantern" pivot. Turning a pivot
 * therefore carries its parts along. Part positions are centres measured from their parent, and +X
 * is his left since he faces +Z.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Grandpa Yegor, 1.75 m, facing +Z: a sheepskin coat, felt boots, a fur hat with ear flaps, a grey
/// beard, dark eyes and a red nose, and a lit lantern held out in his right hand. "Head" and "Lantern"
/// are pivots that his idle motion turns.
/// </summary>
public static class QuestGiverModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        // Must run before the first part that uses a StationMaterials path; repeat calls return
        // early once the set is there.
        StationMaterials.Register(scene.Runtime.Resources);
        var root = ModelParts.Root(scene, "Grandpa Yegor", position, yaw, parent);
        ModelParts.Part(root, "Coat", PrimitiveKind.Cone, new Vector3(0.78f, 1.3f, 0.66f), new Vector3(0, 0.78f, 0), StationMaterials.Sheepskin);
        ModelParts.Part(root, "Coat hem", PrimitiveKind.Cylinder, new Vector3(0.74f, 0.1f, 0.64f), new Vector3(0, 0.2f, 0), "WhiteFur");
        ModelParts.Part(root, "Chest", PrimitiveKind.Capsule, new Vector3(0.5f, 0.7f, 0.4f), new Vector3(0, 1.15f, 0), StationMaterials.Sheepskin);
        ModelParts.Part(root, "Belt", PrimitiveKind.Cylinder, new Vector3(0.52f, 0.07f, 0.42f), new Vector3(0, 0.95f, 0), "WoodDark");
        ModelParts.Part(root, "Collar", PrimitiveKind.Cylinder, new Vector3(0.42f, 0.1f, 0.38f), new Vector3(0, 1.42f, 0), "WhiteFur");
        // Runs twice, with side -1 and 1, so one line gives both boots. Each is 0.3 high and
        // centred at 0.15, which puts the soles at y = 0.
        for (int side = -1; side <= 1; side += 2)
            ModelParts.Part(root, side > 0 ? "Boot L" : "Boot R", PrimitiveKind.Cylinder, new Vector3(0.16f, 0.3f, 0.2f), new Vector3(side * 0.13f, 0.15f, 0.04f), StationMaterials.Felt);

        // Of the joint names ProceduralPose looks up, this figure has only "Head"; the arms are
        // named "Arm L" and "Arm R", with a space.
        var head = ModelParts.Pivot(root, "Head", new Vector3(0, 1.56f, 0.02f));
        ModelParts.Part(head, "Face", PrimitiveKind.Sphere, new Vector3(0.27f, 0.3f, 0.27f), Vector3.Zero, "Skin");
        // The face is 0.27 deep, so z = 0.135 lies on its surface and half of the nose sticks out.
        ModelParts.Part(head, "Nose", PrimitiveKind.Sphere, new Vector3(0.07f, 0.07f, 0.08f), new Vector3(0, -0.01f, 0.135f), "RedCoat");
        ModelParts.Part(head, "Eye L", PrimitiveKind.Sphere, new Vector3(0.04f, 0.035f, 0.03f), new Vector3(0.055f, 0.045f, 0.118f), StationMaterials.Eye);
        ModelParts.Part(head, "Eye R", PrimitiveKind.Sphere, new Vector3(0.04f, 0.035f, 0.03f), new Vector3(-0.055f, 0.045f, 0.118f), StationMaterials.Eye);
        ModelParts.Part(head, "Brow L", PrimitiveKind.Box, new Vector3(0.07f, 0.022f, 0.03f), new Vector3(0.055f, 0.085f, 0.12f), StationMaterials.Beard, new Vector3(0, 0, 10));
        ModelParts.Part(head, "Brow R", PrimitiveKind.Box, new Vector3(0.07f, 0.022f, 0.03f), new Vector3(-0.055f, 0.085f, 0.12f), StationMaterials.Beard, new Vector3(0, 0, -10));
        // The capsule is long in Y; the 90 degree roll lays it across the face.
        ModelParts.Part(head, "Moustache", PrimitiveKind.Capsule, new Vector3(0.06f, 0.2f, 0.06f), new Vector3(0, -0.06f, 0.125f), StationMaterials.Beard, new Vector3(0, 0, 90));
        // A pitch of 180 would point the cone straight down; stopping 12 degrees short tips its
        // point forward, away from the chest.
        ModelParts.Part(head, "Beard", PrimitiveKind.Cone, new Vector3(0.26f, 0.36f, 0.16f), new Vector3(0, -0.24f, 0.09f), StationMaterials.Beard, new Vector3(180 - 12, 0, 0));
        ModelParts.Part(head, "Hat band", PrimitiveKind.Cylinder, new Vector3(0.3f, 0.07f, 0.3f), new Vector3(0, 0.13f, -0.015f), StationMaterials.Felt);
        ModelParts.Part(head, "Hat", PrimitiveKind.Sphere, new Vector3(0.3f, 0.18f, 0.3f), new Vector3(0, 0.17f, -0.02f), StationMaterials.Sheepskin);
        for (int side = -1; side <= 1; side += 2)
            ModelParts.Part(head, side > 0 ? "Ear flap L" : "Ear flap R", PrimitiveKind.Box, new Vector3(0.04f, 0.13f, 0.1f), new Vector3(side * 0.14f, 0.04f, -0.03f), StationMaterials.Felt, new Vector3(0, 0, side * -8));

        // The left arm hangs; the right one holds the lantern out in front.
        ModelParts.Part(root, "Arm L", PrimitiveKind.Capsule, new Vector3(0.15f, 0.62f, 0.15f), new Vector3(0.3f, 1.1f, 0.02f), StationMaterials.Sheepskin, new Vector3(0, 0, 8));
        // Placed by hand at the arm's lower end: half of 0.62 along an 8 degree slant from (0.3,
        // 1.1) comes to about (0.34, 0.79). Move it along with the arm.
        ModelParts.Part(root, "Mitten L", PrimitiveKind.Sphere, new Vector3(0.12f, 0.13f, 0.12f), new Vector3(0.35f, 0.8f, 0.03f), StationMaterials.Felt);
        ModelParts.Part(root, "Arm R", PrimitiveKind.Capsule, new Vector3(0.15f, 0.55f, 0.15f), new Vector3(-0.33f, 1.2f, 0.16f), StationMaterials.Sheepskin, new Vector3(-60, 0, -12));
        ModelParts.Part(root, "Mitten R", PrimitiveKind.Sphere, new Vector3(0.12f, 0.13f, 0.12f), new Vector3(-0.4f, 1.1f, 0.36f), StationMaterials.Felt);

        // The pivot sits near the right mitten and the parts hang below it, so a turn swings the
        // lantern from the hand. It is a child of the root, not of the arm, and does not follow if
        // the arm moves.
        var lantern = ModelParts.Pivot(root, "Lantern", new Vector3(-0.42f, 1.08f, 0.36f));
        ModelParts.Part(lantern, "Handle", PrimitiveKind.Box, new Vector3(0.02f, 0.1f, 0.02f), new Vector3(0, 0f, 0), "Metal");
        ModelParts.Part(lantern, "Cap", PrimitiveKind.Cone, new Vector3(0.16f, 0.08f, 0.16f), new Vector3(0, -0.07f, 0), "Metal");
        // Spans y -0.11 to -0.27, filling the gap between cap and base.
        ModelParts.Part(lantern, "Glass", PrimitiveKind.Box, new Vector3(0.12f, 0.16f, 0.12f), new Vector3(0, -0.19f, 0), StationMaterials.Lantern);
        ModelParts.Part(lantern, "Base", PrimitiveKind.Box, new Vector3(0.15f, 0.03f, 0.15f), new Vector3(0, -0.28f, 0), "Metal");
        // The light sits a little ahead of the lantern, so it falls on the snow and the visitor more than on him.
        var glow = ModelParts.Pivot(lantern, "Lantern light", new Vector3(0, -0.15f, 0.35f));
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.78f, 0.42f);
        light.Intensity = 0.85f;
        light.Range = 6f;
        return root;
    }
}
