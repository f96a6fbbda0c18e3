using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Items;

/// <summary>The models of the items held in the right hand, in front of the camera; all start hidden.</summary>
internal static class HandModels
{
    /// <summary>Lower right of the view (the camera's right is its local -x).</summary>
    public static readonly Vector3 HandPlace = new(-0.26f, -0.24f, 0.62f);

    public static SceneObject Build(Scene scene, ItemKind kind, SceneObject camera)
    {
        var hand = scene.Create("Hand " + kind.Name, camera);
        hand.LocalPosition = HandPlace;
        hand.LocalEuler = new Vector3(-10, -15, 0);
        ItemModels.Build(scene, kind, hand, 0.55f);
        foreach (var renderer in hand.GetAllInChildren<MeshRenderer>()) renderer.CastsShadow = false;
        hand.Hide();
        return hand;
    }
}
