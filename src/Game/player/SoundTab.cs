using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The sound tab of the settings: the master volume and one slider each for effects, voices and
/// ambience (0 to 100 %), and the mute. Each change is stored and heard at once, on sounds already
/// playing too; the pause's silence comes on top.
/// </summary>
public sealed class SoundTab : Behaviour
{
    public Slider? master, effects, voices, ambience;
    public Button? mute;

    public override void Shown() => Refresh();

    /// <summary>The mute key works while the tab is open: its switch follows.</summary>
    public override void Frame() => ChoiceButtons.ShowSwitch(mute, Runtime.Audio.Muted);

    public void SetMaster(float v) => Store(StoredKeys.MasterVolume, v);
    public void SetEffects(float v) => Store(StoredKeys.EffectsVolume, v);
    public void SetVoices(float v) => Store(StoredKeys.VoicesVolume, v);
    public void SetAmbience(float v) => Store(StoredKeys.AmbienceVolume, v);

    public void ToggleMute()
    {
        SoundSettings.ToggleMute(Runtime);
        Refresh();
    }

    /// <summary>Every volume back to full and the sound on.</summary>
    public void ResetTab()
    {
        foreach (var key in Keys) key.Write(Runtime.Store, key.Default);
        StoredKeys.Muted.Write(Runtime.Store, Runtime.Log, StoredKeys.Muted.Default);
        SoundSettings.Load(Runtime);
        Refresh();
    }

    private static readonly SettingKey[] Keys =
        { StoredKeys.MasterVolume, StoredKeys.EffectsVolume, StoredKeys.VoicesVolume, StoredKeys.AmbienceVolume };

    private void Store(SettingKey key, float value)
    {
        key.Write(Runtime.Store, value);
        SoundSettings.Load(Runtime);
    }

    public void Refresh()
    {
        var store = Runtime.Store;
        master?.SetWithoutNotify(StoredKeys.MasterVolume.Read(store, Runtime.Log));
        effects?.SetWithoutNotify(StoredKeys.EffectsVolume.Read(store, Runtime.Log));
        voices?.SetWithoutNotify(StoredKeys.VoicesVolume.Read(store, Runtime.Log));
        ambience?.SetWithoutNotify(StoredKeys.AmbienceVolume.Read(store, Runtime.Log));
        ChoiceButtons.ShowSwitch(mute, Runtime.Audio.Muted);
    }
}
