using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The frame cap (30, 60, 120, 144 or unlimited) and vertical sync on the graphics tab. With nothing
/// chosen the marks show the cap and sync the screen runs at; a choice is stored and holds at once.
/// </summary>
public sealed class FrameRateTab : Behaviour
{
    /// <summary>One button per cap of <see cref="FrameRateChoice.Caps"/>, in order.</summary>
    public List<Button> caps = new();
    public Button? vsync;

    public override void Shown() => Refresh();

    public void ChooseCap(int index)
    {
        if (index < 0 || index >= FrameRateChoice.Caps.Length) return;
        FrameRateChoice.ChooseCap(Runtime, FrameRateChoice.Caps[index]);
        Refresh();
    }

    public void ToggleVSync()
    {
        FrameRateChoice.SetVSync(Runtime, Runtime.Clock.EffectiveVSync == 0);
        Refresh();
    }

    /// <summary>No cap or sync chosen: each screen's own again.</summary>
    public void ResetTab()
    {
        StoredKeys.FrameCap.Write(Runtime.Store, Runtime.Log, StoredKeys.FrameCap.Default);
        StoredKeys.VSync.Write(Runtime.Store, Runtime.Log, StoredKeys.VSync.Default);
        FrameRateChoice.Load(Runtime);
        Refresh();
    }

    public void Refresh()
    {
        int rate = Runtime.Clock.EffectiveFrameRate;
        ChoiceButtons.Show(caps, Array.IndexOf(FrameRateChoice.Caps, rate <= 0 ? 0 : rate));
        ChoiceButtons.ShowSwitch(vsync, Runtime.Clock.EffectiveVSync > 0);
    }
}
