/*
 * Builds three separate graveyard props, each by its own method, out of primitives under a root
 * made by ModelParts. Each method registers the creature materials first, so they can be called in
 * any order or alone. The props hold no state and get no behaviours; the caller receives the root.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Graveyard things: a leaning wooden cross, a rounded headstone, and a dead tree with bare branches.</summary>
public static class GraveModel
{
    public static SceneObject Cross(Scene scene, Vector3 position, float yaw, float lean, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Cross", position, yaw, parent);
        // Only the post and bar hang from this pivot, so the cross leans about its foot while the
        // mound, on the root, stays level. A lean of 10 degrees also gives 5 degrees sideways.
        var tilt = ModelParts.Pivot(root, "Tilt", Vector3.Zero);
        tilt.LocalEuler = new Vector3(lean, 0, lean * 0.5f);
        ModelParts.Part(tilt, "Post", PrimitiveKind.Box, new Vector3(0.1f, 1.3f, 0.08f), new Vector3(0, 0.65f, 0), "OldPlankDark");
        ModelParts.Part(tilt, "Bar", PrimitiveKind.Box, new Vector3(0.6f, 0.09f, 0.07f), new Vector3(0, 0.95f, 0), "OldPlankDark");
        ModelParts.Part(root, "Mound", PrimitiveKind.Sphere, new Vector3(0.8f, 0.3f, 1.6f), new Vector3(0, 0, 0.8f), "Snow");
        return root;
    }

    public static SceneObject Headstone(Scene scene, Vector3 position, float yaw, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Headstone", position, yaw, parent);
        ModelParts.Part(root, "Slab", PrimitiveKind.Box, new Vector3(0.6f, 0.7f, 0.16f), new Vector3(0, 0.35f, 0), "Grave");
        // A disc laid on its side, as wide as the slab and centred on its top edge at 0.7: its
        // upper half rounds the stone off at a height of 1.0.
        ModelParts.Part(root, "Top", PrimitiveKind.Cylinder, new Vector3(0.6f, 0.16f, 0.6f), new Vector3(0, 0.7f, 0), "Grave", new Vector3(90, 0, 0));
        ModelParts.Part(root, "Snow cap", PrimitiveKind.Box, new Vector3(0.5f, 0.05f, 0.18f), new Vector3(0, 0.99f, 0), "Snow");
        return root;
    }

    public static SceneObject DeadTree(Scene scene, Vector3 position, float yaw, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Dead tree", position, yaw, parent);
        ModelParts.Part(root, "Trunk", PrimitiveKind.Cylinder, new Vector3(0.35f, 4f, 0.35f), new Vector3(0, 2f, 0), "OldPlankDark", new Vector3(0, 0, 4));
        (Vector3 At, Vector3 Euler, float Length)[] branches =
        {
            (new Vector3(0.3f, 2.6f, 0), new Vector3(0, 0, -55), 1.6f), (new Vector3(-0.3f, 3.1f, 0.1f), new Vector3(10, 0, 60), 1.3f),
            (new Vector3(0.1f, 3.6f, -0.3f), new Vector3(-50, 0, -10), 1.1f), (new Vector3(0.05f, 1.9f, 0.3f), new Vector3(55, 0, 15), 1f),
        };
        // At is the middle of a branch, not its root: the first, 1.6 long, reaches 0.8 each way
        // from its point, which runs its inner end into the trunk.
        foreach (var (at, euler, length) in branches)
            ModelParts.Part(root, "Branch", PrimitiveKind.Cylinder, new Vector3(0.1f, length, 0.1f), at, "OldPlankDark", euler);
        return root;
    }
}
