using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The quality labels of the settings screens: the chosen level's label red, the others white (both
/// opaque), and the test that an index names one of the labels.
/// </summary>
public static class QualityLabels
{
    public static readonly Rgba Chosen = new(1f, 0f, 0f, 1f);
    public static readonly Rgba Other = new(1f, 1f, 1f, 1f);

    /// <summary>Every label white, then the one at <paramref name="chosen"/> red.</summary>
    public static void Show(IReadOnlyList<Label?> labels, int chosen)
    {
        for (int i = 0; i < labels.Count; i++)
            if (labels[i] is { } label) label.Color = i == chosen ? Chosen : Other;
    }

    /// <summary>Whether <paramref name="index"/> is a level of the screen (one per label) and of the engine's presets.</summary>
    public static bool IsLevel(int index, int labelCount, IAppServices app) =>
        index >= 0 && index < (labelCount > 0 ? Math.Min(labelCount, app.QualityNames.Count) : app.QualityNames.Count);

    /// <summary>
    /// The stored level, or <paramref name="fallback"/> when none is stored or the stored one is no
    /// level of this screen (written by a screen with more labels, or damaged): one log line then.
    /// </summary>
    public static int ReadStored(Runtime runtime, int labelCount, int fallback)
    {
        int stored = StoredKeys.Quality.Read(runtime.Store, fallback);
        if (IsLevel(stored, labelCount, runtime.App)) return stored;
        runtime.Log.Warn($"The stored graphics quality {stored} is not a level of this screen; using {fallback}.");
        return fallback;
    }
}
