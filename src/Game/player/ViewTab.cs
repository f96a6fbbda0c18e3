using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The view tab of the settings: the field of view (horizontal, at 16:9), the brightness with its
/// calibration picture, head bob and camera shake. Each change is stored and seen at once.
/// </summary>
public sealed class ViewTab : Behaviour
{
    public Slider? fieldOfView, brightness;
    public Button? headBob, cameraShake;

    public override void Shown() => Refresh();

    public void SetFieldOfView(float v) => StoredKeys.FieldOfView.Write(Runtime.Store, MathF.Round(v));
    public void SetBrightness(float v) => StoredKeys.Brightness.Write(Runtime.Store, v);
    public void ToggleHeadBob() => Flip(StoredKeys.HeadBob);
    public void ToggleCameraShake() => Flip(StoredKeys.CameraShake);

    public void ResetTab()
    {
        StoredKeys.FieldOfView.Write(Runtime.Store, StoredKeys.FieldOfView.Default);
        StoredKeys.Brightness.Write(Runtime.Store, StoredKeys.Brightness.Default);
        StoredKeys.HeadBob.Write(Runtime.Store, Runtime.Log, StoredKeys.HeadBob.Default);
        StoredKeys.CameraShake.Write(Runtime.Store, Runtime.Log, StoredKeys.CameraShake.Default);
        Refresh();
    }

    private void Flip(ChoiceKey key)
    {
        key.Write(Runtime.Store, Runtime.Log, key.IsOn(Runtime.Store, Runtime.Log) ? 0 : 1);
        Refresh();
    }

    public void Refresh()
    {
        var store = Runtime.Store;
        fieldOfView?.SetWithoutNotify(StoredKeys.FieldOfView.Read(store, Runtime.Log));
        brightness?.SetWithoutNotify(StoredKeys.Brightness.Read(store, Runtime.Log));
        ChoiceButtons.ShowSwitch(headBob, StoredKeys.HeadBob.IsOn(store, Runtime.Log));
        ChoiceButtons.ShowSwitch(cameraShake, StoredKeys.CameraShake.IsOn(store, Runtime.Log));
    }
}
