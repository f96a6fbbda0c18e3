using HungryFrost.Engine;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Finds the scene's camera: the one its interface projects through (the live <see cref="CameraView"/>
/// of highest priority, so a panel's own view takes over while it is shown), else the "MainCamera" tag.
/// </summary>
public sealed class CameraFinder
{
    private Scene? scene;
    private SceneObject? tagged;
    private int retryIn;

    public ViewCamera Find(Scene current)
    {
        if (current != scene)
        {
            scene = current;
            tagged = null;
            retryIn = 0;
        }
        var view = current.System<InterfaceSystem>()?.Camera;
        if (view != null) return ViewCamera.From(view.Owner, view);
        if (tagged != null && !tagged.Shown) { tagged = null; retryIn = 0; }
        if (tagged == null && --retryIn <= 0)
        {
            // Searching allocates: when the scene has no camera, look again only now and then.
            retryIn = 30;
            tagged = current.FindWithTag(CameraView.MainCameraTag);
        }
        return ViewCamera.From(tagged, null);
    }
}
