using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>
/// One column for every screen that closes a run: the death scene's caption, and over it the death
/// screen or end panel with its title above that caption, then its own lines and buttons below. Every
/// row is placed from the middle of the screen in reference pixels, so the rows keep their distances
/// at any window size (a taller window only adds room above and below the column).
/// </summary>
internal static class EndScreenLayout
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public const float TitleY = -235f;
    public const float TitleSize = 54f;
    /// <summary>The death scene's caption sits under the title, as its subtitle.</summary>
    public const float CaptionY = -155f;
    public const float CaptionSize = 34f;

    /// <summary>Seconds of real time an end screen shows its result before a press can take one of its buttons.</summary>
    public const float HoldOffSeconds = 0.6f;

    /// <summary>
    /// Makes <paramref name="root"/> a screen of the keys, opening on <paramref name="first"/>, that takes
    /// no press for its first <see cref="HoldOffSeconds"/>: a throw, a jump or a click of play that runs
    /// into the moment the run ends neither plays again nor leaves it unseen.
    /// </summary>
    public static FocusScope KeysAfterAMoment(SceneObject root, Button first)
    {
        var scope = root.Add<FocusScope>();
        scope.DefaultFocus = first;
        scope.HoldOff = HoldOffSeconds;
        return scope;
    }

    /// <summary>The title of a death screen or end panel (one line, 1200 wide).</summary>
    public static void Title(Scene scene, SceneObject root, string key)
    {
        var title = scene.Create("Title", root);
        PanelLayout.At(title, Middle, new Vector2(0f, TitleY), new Vector2(1200f, 80f));
        PanelWidgets.Text(title, key, TitleSize);
    }

    /// <summary>The caption of a death scene, where the screen after it leaves room for it.</summary>
    public static Label Caption(Scene scene, SceneObject deathScene, string key)
    {
        var text = scene.Create("Caption", deathScene);
        PanelLayout.At(text, Middle, new Vector2(0f, CaptionY), new Vector2(1000f, 60f));
        return PanelWidgets.Text(text, key, CaptionSize);
    }

    /// <summary>A box of the column, its centre <paramref name="y"/> reference pixels from the middle of the screen.</summary>
    public static ScreenRect Row(SceneObject obj, float y, Vector2 size) => PanelLayout.At(obj, Middle, new Vector2(0f, y), size);
}
