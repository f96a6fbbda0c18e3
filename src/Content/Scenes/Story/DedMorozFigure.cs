/*
 * Assembles the figure from primitive shapes under one new object and returns that object, so
 * moving or turning it carries the whole body. Build first fetches six materials, then adds the
 * parts from the coat up to the hat, and the staff last. The materials are kept in the runtime's
 * resource registry, so a second figure reuses those of the first. Nothing is animated here and no
 * colliders are asked for.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>
/// Ded Moroz's figure: tall, in a long red coat with white trim, a white beard and a staff with an ice
/// crystal. The model's origin is at his feet; he looks along +z.
/// </summary>
internal static class DedMorozFigure
{
    /// <summary>
    /// A nominal figure that Build does not read: parts are placed by their own numbers, so
    /// changing this does not rescale the model. The staff's crystal rises above it.
    /// </summary>
    public const float Height = 2.5f;

    public static SceneObject Build(Scene scene, SceneObject parent, string name = "Model")
    {
        var r = scene.Runtime.Resources;
        var coat = Material(r, "Coat", new Rgba(0.62f, 0.05f, 0.06f));
        var fur = Material(r, "Fur", new Rgba(0.95f, 0.95f, 0.97f));
        var skin = Material(r, "Skin", new Rgba(0.78f, 0.62f, 0.55f));
        var eyes = Material(r, "Eyes", new Rgba(0.9f, 0.95f, 1f), new Rgba(0.6f, 0.85f, 1f));
        var wood = Material(r, "Staff", new Rgba(0.5f, 0.38f, 0.22f));
        var ice = Material(r, "Ice", new Rgba(0.6f, 0.85f, 1f, 0.85f), new Rgba(0.3f, 0.6f, 0.9f));

        var model = scene.Create(name, parent);
        // Parts that stand on the ground sit at half their height: the skirt is 1.5 high at 0.75,
        // the hem 0.14 at 0.07, the staff 2.6 at 1.3.
        Shapes.Add(scene, "Coat skirt", model, PrimitiveKind.Cone, new Vector3(1.2f, 1.5f, 1.2f), coat, new Vector3(0, 0.75f, 0));
        Shapes.Add(scene, "Hem", model, PrimitiveKind.Cylinder, new Vector3(1.22f, 0.14f, 1.22f), fur, new Vector3(0, 0.07f, 0));
        Shapes.Add(scene, "Chest", model, PrimitiveKind.Capsule, new Vector3(0.8f, 1.1f, 0.6f), coat, new Vector3(0, 1.55f, 0));
        Shapes.Add(scene, "Belt", model, PrimitiveKind.Cylinder, new Vector3(0.78f, 0.1f, 0.6f), fur, new Vector3(0, 1.25f, 0));
        // Runs twice, with side -1 and then 1, so one set of numbers mirrors both arms: the
        // sleeves land at x -0.5 and 0.5, tilted by -12 and 12 degrees.
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Add(scene, "Sleeve", model, PrimitiveKind.Capsule, new Vector3(0.24f, 0.8f, 0.24f), coat,
                new Vector3(side * 0.5f, 1.5f, 0.05f), new Vector3(0, 0, side * 12f));
            Shapes.Add(scene, "Mitten", model, PrimitiveKind.Sphere, new Vector3(0.2f, 0.2f, 0.2f), fur,
                new Vector3(side * 0.58f, 1.1f, 0.08f));
        }
        Shapes.Add(scene, "Head", model, PrimitiveKind.Sphere, new Vector3(0.42f, 0.46f, 0.42f), skin, new Vector3(0, 2.15f, 0));
        // Half a turn about x points the cone's tip down, so the beard narrows towards the chest.
        Shapes.Add(scene, "Beard", model, PrimitiveKind.Cone, new Vector3(0.5f, 0.7f, 0.3f), fur, new Vector3(0, 1.8f, 0.16f),
            new Vector3(180, 0, 0));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Add(scene, "Eye", model, PrimitiveKind.Sphere, new Vector3(0.06f, 0.05f, 0.04f), eyes,
                new Vector3(side * 0.09f, 2.2f, 0.19f));
        Shapes.Add(scene, "Hat", model, PrimitiveKind.Cylinder, new Vector3(0.46f, 0.26f, 0.46f), coat, new Vector3(0, 2.42f, 0));
        Shapes.Add(scene, "Hat trim", model, PrimitiveKind.Cylinder, new Vector3(0.5f, 0.1f, 0.5f), fur, new Vector3(0, 2.32f, 0));
        Shapes.Add(scene, "Staff", model, PrimitiveKind.Cylinder, new Vector3(0.07f, 2.6f, 0.07f), wood, new Vector3(-0.62f, 1.3f, 0.15f));
        Shapes.Add(scene, "Crystal", model, PrimitiveKind.Sphere, new Vector3(0.22f, 0.3f, 0.22f), ice, new Vector3(-0.62f, 2.7f, 0.15f));
        return model;
    }

    /// <summary>
    /// Returns the material registered under this name, or makes and registers it on first use. The
    /// name alone is the key: a later call with the same name and another colour gets the first
    /// material back, so each colour needs its own name.
    /// </summary>
    private static Material Material(ResourceRegistry resources, string name, Rgba color, Rgba? emission = null)
    {
        var path = "Materials/DedMoroz/" + name;
        var known = resources.LoadMaterial(path);
        if (known != null) return known;
        var material = new Material(name, color, emission);
        resources.Register(path, material);
        return material;
    }
}
