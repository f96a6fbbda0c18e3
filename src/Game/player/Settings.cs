using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The settings screen of a level: the graphics quality labels, the look-speed slider of the mouse
/// and the touch look area, and the speed slider of the on-screen look stick. Every choice is applied
/// at once and stored. On its first frame it caps the frame rate at 60, places both sliders at the
/// stored speeds and applies the stored quality (level 1 when none is stored).
/// </summary>
public sealed class Settings : Behaviour
{
    /// <summary>The quality read when none is stored.</summary>
    public const int DefaultQuality = 1;
    public const int FrameRateCap = 60;

    /// <summary>Look speed of the mouse and the touch look area ("sens0"); bound to <see cref="sensCamera"/>.</summary>
    public Slider? setCam;
    /// <summary>Speed of the on-screen look stick ("sens1"); bound to <see cref="sensStick"/>.</summary>
    public Slider? setStick;
    /// <summary>The scene's player controller, found on the first frame; none in the menu.</summary>
    public FirstPersonController? controller;
    /// <summary>One label per quality level; the chosen one red, the others white.</summary>
    public List<Label?> txtLights = new();
    private int qualityIndex;

    public int QualityIndex => qualityIndex;

    public override void FirstFrame()
    {
        Runtime.Clock.TargetFrameRate = FrameRateCap;
        controller = FirstPersonController.instance is { } c && !c.Gone() ? c : null;
        // The sliders show the speeds in use: with nothing stored, the controller's own defaults.
        // Placing them tells their listeners when the value changes, as a drag would.
        if (setCam != null) setCam.Value = StoredKeys.LookAreaSensitivity.Read(Runtime.Store, FirstPersonController.DefaultLookSpeed);
        if (setStick != null) setStick.Value = StoredKeys.LookStickSensitivity.Read(Runtime.Store, FirstPersonController.DefaultStickSpeed);
        qualityIndex = QualityLabels.ReadStored(Runtime, txtLights.Count, DefaultQuality);
        QualitySet(qualityIndex);
    }

    /// <summary>Chooses quality level <paramref name="ind"/>: its label red, the engine switched to it, stored.</summary>
    public void QualitySet(int ind)
    {
        if (!QualityLabels.IsLevel(ind, txtLights.Count, Runtime.App))
        {
            Runtime.Log.Warn($"Quality level {ind} is not on this screen; nothing changes.");
            return;
        }
        falseColor();
        Runtime.App.QualityLevel = ind;
        QualityLabels.Show(txtLights, ind);
        StoredKeys.Quality.Write(Runtime.Store, ind);
        qualityIndex = ind;
    }

    /// <summary>The look-speed slider moved: stored, and the controller reads both speeds again.</summary>
    public void sensCamera(float Look)
    {
        StoredKeys.LookAreaSensitivity.Write(Runtime.Store, Look);
        controller?.lookSensSet();
    }

    /// <summary>The look-stick slider moved: stored, and the controller reads both speeds again.</summary>
    public void sensStick(float speed)
    {
        StoredKeys.LookStickSensitivity.Write(Runtime.Store, speed);
        controller?.lookSensSet();
    }

    /// <summary>All quality labels white.</summary>
    public void falseColor() => QualityLabels.Show(txtLights, -1);
}
