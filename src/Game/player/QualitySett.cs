using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The quality labels of a screen without sliders (the main menu's): on its first frame the stored
/// quality, level 2 when none is stored, is shown, stored and applied.
/// </summary>
public sealed class QualitySett : Behaviour
{
    /// <summary>The quality read when none is stored.</summary>
    public const int DefaultQuality = 2;

    /// <summary>One label per quality level.</summary>
    public List<Label?> textsQuality = new();
    /// <summary>The level read on the first frame.</summary>
    public int qualityIndex;

    public override void FirstFrame()
    {
        qualityIndex = QualityLabels.ReadStored(Runtime, textsQuality.Count, DefaultQuality);
        QualityChange(qualityIndex);
    }

    /// <summary>Chooses quality level <paramref name="i"/>: its label red, stored, the engine switched to it.</summary>
    public void QualityChange(int i)
    {
        if (!QualityLabels.IsLevel(i, textsQuality.Count, Runtime.App))
        {
            Runtime.Log.Warn($"Quality level {i} is not on this screen; nothing changes.");
            return;
        }
        QualityLabels.Show(textsQuality, i);
        StoredKeys.Quality.Write(Runtime.Store, i);
        Runtime.App.QualityLevel = i;
    }
}
