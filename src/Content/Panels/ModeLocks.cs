using System.Globalization;
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>
/// The locks of the two modes that rewarded adverts open. <see cref="Attach"/> lays a lock over a mode
/// button (a padlock and the adverts watched of those needed) and makes the button the lock's:
/// it asks for an advert while locked and loads the mode once open. The host binds nothing else to
/// that button. The first call also makes the scene's <see cref="RewardOpenLvl"/> with its own
/// rewarded advert and the "advert on its way" notice.
/// </summary>
internal static class ModeLocks
{
    public const int FirstMode = 0;
    public const int SecondMode = 1;
    private static readonly Rgba Veil = new(0.02f, 0.03f, 0.08f, 0.5f);
    private const float BadgeHeight = 22f;

    public static RewardOpenLvl Attach(Scene scene, Button modeButton, int whichLock)
    {
        var locks = scene.FindComponent<RewardOpenLvl>() ?? CreatePanel(scene);
        bool first = whichLock == FirstMode;
        if (!first && whichLock != SecondMode)
        {
            scene.Runtime.Log.Warn($"There is no mode lock {whichLock}; the button is left as it was.");
            return locks;
        }

        // A veil that leaves the mode's name readable, and along the foot a badge with the padlock and the
        // adverts watched of those needed; the name keeps to the room above the badge while the lock shows. The veil takes
        // presses for the button under it (they reach the button as its child's).
        var overlay = scene.Create("Lock", modeButton.Owner);
        PanelLayout.Fill(overlay);
        var veil = overlay.Add<ImageWidget>();
        veil.Color = Veil;
        veil.Rounding = modeButton.Rounding;
        var room = new Insets(0f, 2f, 0f, BadgeHeight + 6f);
        modeButton.CaptionInsets = room;
        var keepsRoom = overlay.Add<CaptionInsetsWhileShown>();
        keepsRoom.button = modeButton;
        keepsRoom.insets = room;

        var badge = scene.Create("Watched", overlay);
        PanelLayout.At(badge, new Vector2(0.5f, 1f), new Vector2(0f, -5f), new Vector2(112f, BadgeHeight), pivot: new Vector2(0.5f, 1f));
        HudLook.Picture(badge, new Rgba(0.85f, 0.6f, 0.1f, 0.95f), rounding: BadgeHeight / 2f);
        var padlock = scene.Create("Padlock", badge);
        PanelLayout.At(padlock, new Vector2(0f, 0.5f), new Vector2(17f, 0f), new Vector2(18f, 18f));
        HudLook.Picture(padlock, new Rgba(1f, 0.95f, 0.8f), "lock");
        var icon = scene.Create("Icon", badge);
        PanelLayout.At(icon, new Vector2(0f, 0.5f), new Vector2(41f, 0f), new Vector2(18f, 18f));
        HudLook.Picture(icon, Rgba.White, "advert");
        var count = Number(scene, badge, "Count", "0", new Vector2(-27f, 0f), 1f, TextAlign.Right);
        Number(scene, badge, "Needed", "/" + (first ? RewardOpenLvl.FirstNeeds : RewardOpenLvl.SecondNeeds).ToString(CultureInfo.InvariantCulture),
            new Vector2(-27f, 0f), 0f, TextAlign.Left);

        if (first)
        {
            locks.rewob1 = overlay;
            locks.txt1 = count;
            modeButton.Clicked += locks.load1;
        }
        else
        {
            locks.rewob2 = overlay;
            locks.txt2 = count;
            modeButton.Clicked += locks.load2;
        }
        return locks;
    }

    private static RewardOpenLvl CreatePanel(Scene scene)
    {
        var panel = scene.Create("ModeLocks");
        PanelLayout.Fill(panel);
        var locks = panel.Add<RewardOpenLvl>();

        var notice = scene.Create("AdvertNotice", panel);
        PanelLayout.At(notice, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(560f, 64f), pivot: new Vector2(0.5f, 0f));
        HudLook.Picture(notice, PanelWidgets.PanelBack, rounding: 20f);
        var noticeText = scene.Create("Text", notice);
        PanelLayout.Fill(noticeText, 6f);
        PanelWidgets.Text(noticeText, "locks.notice", 24f);
        notice.Hide();
        locks.pred = notice;

        // The locks' advert is their own: only its reward counts, and only towards a lock.
        var advert = scene.Runtime.Ads.CreateRewarded();
        var listener = panel.Add<RewardDeal>();
        listener.Listen(advert);
        advert.Rewarded += (_, _) => locks.rew();
        locks.rewobj = advert;
        return locks;
    }

    /// <summary>A number on the badge: its right edge (<paramref name="pivotX"/> 1) or left edge (0) at <paramref name="offset"/> from the badge's right.</summary>
    private static Label Number(Scene scene, SceneObject badge, string name, string text, Vector2 offset, float pivotX, TextAlign align)
    {
        var obj = scene.Create(name, badge);
        PanelLayout.At(obj, new Vector2(1f, 0.5f), offset, new Vector2(26f, 26f), pivot: new Vector2(pivotX, 0.5f));
        return PanelWidgets.Readout(obj, text, 18f, align, Rgba.White);
    }
}
