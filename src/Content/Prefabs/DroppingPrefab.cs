using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Droppings: the model, the squelch and the volume that steps on it. Lying ones are placed in the
/// level; the template's copies fall where they are dropped (by a ghost, by a crow) and land with a plop.
/// </summary>
public static class DroppingPrefab
{
    /// <summary>The area a foot has to come into, metres.</summary>
    public static readonly Vector3 StepArea = new(0.9f, 0.6f, 0.9f);

    /// <summary>A dropping lying on the ground.</summary>
    public static SceneObject Place(Scene scene, Vector3 position, SceneObject? parent = null)
    {
        var root = DroppingModel.Build(scene, position, parent);
        Wire(scene, root);
        return root;
    }

    /// <summary>A dropping that falls from where it is made and plops onto the snow.</summary>
    public static Template Falling(string name = "dropping") => new(name, scene =>
    {
        var root = DroppingModel.Build(scene, Vector3.Zero);
        // On a child: the dropping's own sound source is its squelch.
        var plop = scene.Create("Plop", root).Add<SoundSource>();
        plop.Clip = Clip(scene, VillageSounds.Plop);
        plop.MaxDistance = 20f;
        root.Add<FallToGround>().landing = plop;
        Wire(scene, root);
        return root;
    });

    private static void Wire(Scene scene, SceneObject root)
    {
        var squelch = root.Add<SoundSource>();
        squelch.Clip = Clip(scene, VillageSounds.Squelch);
        squelch.MaxDistance = 20f;
        var dropping = root.Add<kakashkaTrigger>();
        var area = scene.Create("Step area", root);
        var box = area.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = StepArea;
        box.Center = new Vector3(0, StepArea.Y / 2, 0);
        area.Add<StepOnVolume>().stepped += dropping.Nastup;
    }

    private static SoundClip Clip(Scene scene, string name) => Story.StorySounds.Get(scene.Runtime, name);
}
