using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Interface;

/// <summary>
/// Keeps a small screen panel over a point in the world (above a snowman's head): each frame its
/// rectangle moves to where the point shows on the camera's picture, and the panel fades out when the
/// point is behind the camera or farther than <see cref="fadeFrom"/>..<see cref="fadeTo"/> metres, and
/// while the scene is seen through another camera (a death scene).
/// </summary>
internal sealed class WorldAnchoredPanel : Behaviour
{
    internal SceneObject? anchor;
    internal Vector3 offset;
    internal float fadeFrom = 18f, fadeTo = 26f;

    private ScreenRect? rect;
    private GroupFade? fade;
    /// <summary>The camera the panel was first seen through (the player's); through any other it is hidden.</summary>
    private CameraView? seenThrough;

    public override void FirstFrame()
    {
        rect = Owner.Get<ScreenRect>();
        fade = Owner.Get<GroupFade>();
        seenThrough = Scene.System<InterfaceSystem>()?.Camera;
        Place();
    }

    public override void Frame() => Place();

    private void Place()
    {
        var ui = Scene.System<InterfaceSystem>();
        if (rect == null || ui == null || anchor.Gone()) return;
        var world = anchor!.Position + offset;
        var point = ui.WorldToScreen(world);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Position = point.Position;
        var camera = ui.Camera;
        float distance = camera != null ? Vector3.Distance(camera.Owner.Position, world) : 0f;
        float alpha = point.InFront && camera == seenThrough ? Math.Clamp((fadeTo - distance) / (fadeTo - fadeFrom), 0f, 1f) : 0f;
        if (fade != null) fade.Alpha = alpha;
    }
}
