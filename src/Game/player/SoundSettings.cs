using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The player's volumes and the mute, between the store and the mixer: read at start and after every
/// change on the settings screen. The pause's master 0/1 is the mixer's own and stays apart.
/// </summary>
public static class SoundSettings
{
    /// <summary>The volume slider of each category, in the order the sound tab lists them.</summary>
    public static readonly IReadOnlyList<(SoundCategory Category, SettingKey Key)> Categories = new[]
    {
        (SoundCategory.Effects, StoredKeys.EffectsVolume),
        (SoundCategory.Voices, StoredKeys.VoicesVolume),
        (SoundCategory.Ambience, StoredKeys.AmbienceVolume),
    };

    public static void Load(Runtime runtime)
    {
        var audio = runtime.Audio;
        audio.PlayerMasterVolume = StoredKeys.MasterVolume.Read(runtime.Store, runtime.Log);
        foreach (var (category, key) in Categories) audio.SetCategoryVolume(category, key.Read(runtime.Store, runtime.Log));
        audio.Muted = StoredKeys.Muted.IsOn(runtime.Store, runtime.Log);
    }

    /// <summary>Sound off, or on again; stored at once.</summary>
    public static void ToggleMute(Runtime runtime)
    {
        runtime.Audio.Muted = !runtime.Audio.Muted;
        StoredKeys.Muted.Write(runtime.Store, runtime.Log, runtime.Audio.Muted ? 1 : 0);
    }
}
