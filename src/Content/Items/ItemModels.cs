using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Items;

/// <summary>The look of an item kind: the game's stone, snowball and pie models, a plain primitive for the rest.</summary>
internal static class ItemModels
{
    /// <summary>Builds the model under <paramref name="parent"/>, at its origin, <paramref name="scale"/> times the item's size.</summary>
    public static SceneObject Build(Scene scene, ItemKind kind, SceneObject parent, float scale = 1f)
    {
        float size = MathF.Max(kind.Size.X, MathF.Max(kind.Size.Y, kind.Size.Z)) * scale;
        var at = parent.Position;
        SceneObject model = kind.Index switch
        {
            ItemIndices.Stone => StoneModel.Build(scene, at, size, parent),
            ItemIndices.Snowball => SnowballModel.Build(scene, at, size, parent),
            ItemIndices.Pie => PieModel.Build(scene, at, size, parent),
            _ => Primitive(scene, kind, parent, scale),
        };
        model.Name = "Model";
        return model;
    }

    private static SceneObject Primitive(Scene scene, ItemKind kind, SceneObject parent, float scale)
    {
        var model = scene.Create("Model", parent);
        var renderer = model.Add<MeshRenderer>();
        renderer.Mesh = new MeshShape(kind.Name, kind.Shape, kind.Size * scale);
        renderer.Material = ItemCatalog.MaterialOf(scene.Runtime.Resources, kind);
        return model;
    }
}
