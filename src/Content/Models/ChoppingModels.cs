/*
 * Builds the chopping station's scenery from primitive shapes. Two of the methods place a finished
 * object in a scene and return its root, while the third returns a template whose lambda builds a
 * piece of firewood in the scene it is given. Each path registers the station materials before
 * adding parts, because the parts refer to those materials by name. Sizes are in metres, with the
 * origin of the block and of the pile at ground level.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The chopping block with its axe, a pile of stock logs, and a piece of firewood.</summary>
public static class ChoppingModels
{
    public const float StumpHeight = 0.5f;

    /// <summary>A stump facing +Z with an axe stuck in its top; "Axe" is the pivot its swing turns.</summary>
    public static SceneObject Block(Scene scene, Vector3 position, float yaw, SceneObject? parent)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var root = ModelParts.Root(scene, "Chopping block", position, yaw, parent);
        ModelParts.Part(root, "Stump", PrimitiveKind.Cylinder, new Vector3(0.6f, StumpHeight, 0.6f), new Vector3(0, StumpHeight / 2, 0), StationMaterials.Stump);
        // The disc spans 0.499 to 0.509 m, so it shows just above the stump instead of sharing a
        // plane with its top.
        ModelParts.Part(root, "Cut", PrimitiveKind.Cylinder, new Vector3(0.5f, 0.01f, 0.5f), new Vector3(0, StumpHeight + 0.004f, 0), StationMaterials.Firewood);
        ModelParts.Part(root, "Snow cap", PrimitiveKind.Cylinder, new Vector3(0.3f, 0.02f, 0.22f), new Vector3(-0.1f, StumpHeight + 0.012f, -0.12f), "Snow");
        // The pivot lies on the stump's top, where the blade bites, so turning it swings handle
        // and head together about that point.
        var axe = ModelParts.Pivot(root, "Axe", new Vector3(0.05f, StumpHeight, 0.05f));
        ModelParts.Part(axe, "Handle", PrimitiveKind.Cylinder, new Vector3(0.05f, 0.7f, 0.05f), new Vector3(0.22f, 0.28f, 0.06f), "Wood", new Vector3(0, 0, -52));
        ModelParts.Part(axe, "Head", PrimitiveKind.Box, new Vector3(0.16f, 0.12f, 0.03f), new Vector3(0.0f, 0.04f, 0.06f), StationMaterials.Steel, new Vector3(0, 0, -52));
        return root;
    }

    /// <summary>Stock logs stacked by the block (a solid pile).</summary>
    public static SceneObject LogPile(Scene scene, Vector3 position, float yaw, SceneObject? parent)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var root = ModelParts.Root(scene, "Log pile", position, yaw, parent);
        int[] rows = { 4, 3, 2 };
        for (int r = 0; r < rows.Length; r++)
            for (int i = 0; i < rows[r]; i++)
            {
                // Centres each row on x = 0: four logs lie at -0.45, -0.15, 0.15 and 0.45, three
                // at -0.3, 0 and 0.3. The 2f keeps the half that integer division would drop in
                // rows of even length.
                float x = (i - (rows[r] - 1) / 2f) * 0.3f;
                // The 90 degree pitch lays the upright cylinder along Z. Rows rise by 0.25 m, less
                // than the 0.28 m log thickness, so they sink into each other.
                ModelParts.Part(root, "Log", PrimitiveKind.Cylinder, new Vector3(0.28f, 1.1f, 0.28f), new Vector3(x, 0.14f + r * 0.25f, 0), StationMaterials.Stump, new Vector3(90, 0, 0));
                ModelParts.Part(root, "Log end", PrimitiveKind.Cylinder, new Vector3(0.24f, 0.01f, 0.24f), new Vector3(x, 0.14f + r * 0.25f, 0.551f), StationMaterials.Firewood, new Vector3(90, 0, 0));
            }
        ModelParts.Part(root, "Snow", PrimitiveKind.Box, new Vector3(0.6f, 0.06f, 1.0f), new Vector3(0, 0.8f, 0), "Snow");
        var block = root.Add<BoxCollider>();
        // One box stands in for all nine logs. It reaches 0.8 m, just over the top row at 0.14 + 2
        // * 0.25 + 0.14 = 0.78 m.
        block.Size = new Vector3(1.25f, 0.8f, 1.15f);
        block.Center = new Vector3(0, 0.4f, 0);
        return root;
    }

    /// <summary>The template of a split piece of firewood: a small body that falls and lies.</summary>
    public static Template Firewood(SoundClip? thud)
    {
        return new Template("firewood", scene =>
        {
            StationMaterials.Register(scene.Runtime.Resources);
            var piece = scene.Create("Firewood");
            var body = piece.Add<RigidBody>();
            body.Mass = 0.8f;
            body.Drag = 0.1f;
            var box = piece.Add<BoxCollider>();
            // Matches the "Split" part; the bark reaches 0.015 m below this box, so it dips
            // slightly into whatever the piece lies on.
            box.Size = new Vector3(0.12f, 0.1f, 0.4f);
            ModelParts.Part(piece, "Split", PrimitiveKind.Box, new Vector3(0.12f, 0.1f, 0.4f), Vector3.Zero, StationMaterials.Firewood);
            ModelParts.Part(piece, "Bark", PrimitiveKind.Box, new Vector3(0.13f, 0.03f, 0.41f), new Vector3(0, -0.05f, 0), StationMaterials.Stump);
            // Without a clip the piece gets no sound source at all and stays silent.
            if (thud != null)
            {
                var sound = piece.Add<SoundSource>();
                sound.Clip = thud;
                sound.PlayOnShow = true;
                sound.Volume = 0.5f;
                sound.MaxDistance = 20f;
            }
            return piece;
        });
    }
}
