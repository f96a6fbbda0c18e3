using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Items;

/// <summary>The models of the items held in the right hand, in front of the camera; all start hidden.</summary>
internal static class HandModels
{
    /// <summary>Lower right of the view (the camera's right is its local -x).</summary>
    public static readonly Vector3 HandPlace = new(-0.28f, -0.26f, 0.55f);

    public static SceneObject Build(Scene scene, ResourceRegistry resources, ItemKind kind, SceneObject camera)
    {
        var hand = scene.Create("Hand " + kind.Name, camera);
        hand.LocalPosition = HandPlace;
        hand.LocalEuler = new Vector3(-10, -15, 0);
        var renderer = hand.Add<MeshRenderer>();
        renderer.Mesh = new MeshShape("hand " + kind.Name, kind.Shape, kind.Size * 0.8f);
        renderer.Material = ItemCatalog.MaterialOf(resources, kind);
        renderer.CastsShadow = false;
        hand.Hide();
        return hand;
    }
}
