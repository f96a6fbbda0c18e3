using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The caption size (small, medium, large), the caption background (none to opaque) and the scale of
/// the hints and the HUD's texts, on the accessibility tab. Each change is stored and seen at once.
/// </summary>
public sealed class CaptionTab : Behaviour
{
    /// <summary>One button per size: small, medium, large.</summary>
    public List<Button> sizes = new();
    public Slider? background, interfaceScale;

    public override void Shown() => Refresh();

    public void ChooseSize(int size)
    {
        StoredKeys.CaptionSize.Write(Runtime.Store, Runtime.Log, size);
        Refresh();
    }

    public void SetBackground(float v) => StoredKeys.CaptionBackground.Write(Runtime.Store, v);
    public void SetInterfaceScale(float v) => StoredKeys.InterfaceScale.Write(Runtime.Store, MathF.Round(v * 20f) / 20f);

    /// <summary>Captions as at the first start: voices captioned, sounds not, medium size, the usual background and scale.</summary>
    public void ResetTab()
    {
        var store = Runtime.Store;
        StoredKeys.VoiceCaptions.Write(store, StoredKeys.VoiceCaptions.Default);
        StoredKeys.SoundCaptions.Write(store, StoredKeys.SoundCaptions.Default);
        StoredKeys.CaptionSize.Write(store, Runtime.Log, StoredKeys.CaptionSize.Default);
        StoredKeys.CaptionBackground.Write(store, StoredKeys.CaptionBackground.Default);
        StoredKeys.InterfaceScale.Write(store, StoredKeys.InterfaceScale.Default);
        Refresh();
    }

    public void Refresh()
    {
        var store = Runtime.Store;
        ChoiceButtons.Show(sizes, StoredKeys.CaptionSize.Read(store, Runtime.Log));
        background?.SetWithoutNotify(StoredKeys.CaptionBackground.Read(store, Runtime.Log));
        interfaceScale?.SetWithoutNotify(StoredKeys.InterfaceScale.Read(store, Runtime.Log));
    }
}
