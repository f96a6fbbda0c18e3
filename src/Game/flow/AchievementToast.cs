using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The toast of an achievement earned in play: "Achievement: Beaten on Hard" slides in at the top right
/// for <see cref="Seconds"/> seconds, one at a time. It never shows over a death scene, a death screen,
/// an end panel, the pause panel or an advert: while one of those is up the toast waits (or, already on
/// screen, goes away and keeps the rest of its time) until it has gone. It lives with the object that
/// outlasts scene loads, so a mark earned on an end screen is told in the scene that comes next; each
/// achievement is told once, kept under its own stored key.
/// </summary>
public sealed class AchievementToast : Behaviour
{
    public const float Seconds = 3f;
    /// <summary>Seconds the toast takes to slide in.</summary>
    public const float SlideSeconds = 0.3f;

    /// <summary>The toast's panel, hidden while nothing is told.</summary>
    public SceneObject? panel;
    public Label? text;
    /// <summary>How far the panel slides in, in reference pixels from the right.</summary>
    public float slide = 420f;

    private Achievement? telling;
    private float shownFor;
    private System.Numerics.Vector2 restingAt;
    private ScreenRect? rect;

    /// <summary>The achievement being told, or null.</summary>
    public Achievement? Telling => telling;

    /// <summary>Something that no toast may cover is up.</summary>
    public bool Blocked => Runtime.Ads.Held || Runtime.Ads.Showing != null;

    public override void FirstFrame()
    {
        rect = panel?.Get<ScreenRect>();
        if (rect != null) restingAt = rect.Position;
        panel?.Hide();
    }

    public override void Frame()
    {
        if (Blocked)
        {
            panel?.Hide();
            return;
        }
        if (telling == null)
        {
            telling = NextUntold();
            if (telling == null) return;
            shownFor = 0f;
            telling.Told.Write(Runtime.Store, 1);
            if (text != null) text.Text = Localization.Format("achievement.toast", Localization.Find(telling.TitleKey));
        }
        panel?.Show();
        shownFor += Clock.RealDeltaTime;
        if (rect != null)
        {
            float t = Math.Clamp(shownFor / SlideSeconds, 0f, 1f);
            rect.Position = restingAt + new System.Numerics.Vector2(slide * (1f - t) * (1f - t), 0f);
        }
        if (shownFor < Seconds) return;
        telling = null;
        panel?.Hide();
    }

    private Achievement? NextUntold()
    {
        var store = Runtime.Store;
        var all = Achievements.All;
        for (int i = 0; i < all.Length; i++)
            if (all[i].Told.Read(store) == 0 && all[i].Earned(store)) return all[i];
        return null;
    }
}
