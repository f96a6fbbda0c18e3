using HungryFrost.Engine;

namespace HungryFrost.Desktop.Rendering;

/// <summary>Finds the scene's camera object (a <see cref="CameraView"/>, else the "MainCamera" tag) and keeps it until it goes.</summary>
public sealed class CameraFinder
{
    private Scene? scene;
    private CameraView? view;
    private SceneObject? tagged;
    private int retryIn;

    public ViewCamera Find(Scene current)
    {
        if (current != scene)
        {
            scene = current;
            view = null;
            tagged = null;
            retryIn = 0;
        }
        // A camera that just went (the player's at a catch) is replaced at once, not at the next retry.
        if (view != null && !view.IsLive) { view = null; retryIn = 0; }
        if (tagged != null && !tagged.Shown) { tagged = null; retryIn = 0; }
        if (view == null && tagged == null && --retryIn <= 0)
        {
            // Searching allocates: when the scene has no camera, look again only now and then.
            retryIn = 30;
            foreach (var v in current.FindComponents<CameraView>(includeHidden: false))
                if (v.Enabled) { view = v; break; }
            if (view == null) tagged = current.FindWithTag(CameraView.MainCameraTag);
        }
        if (view != null) return ViewCamera.From(view.Owner, view);
        return ViewCamera.From(tagged, null);
    }
}
