using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The mute key (M unless rebound) turns all sound off and on, in the menu and in play alike.</summary>
public sealed class MuteKey : Behaviour
{
    /// <summary>Says Sound off / Sound on for a moment after a press; optional.</summary>
    public Label? notice;
    public float noticeSeconds = 1.5f;
    private float noticeLeft;

    public override void Frame()
    {
        // A screen waiting for a key to bind reads the key itself.
        if (Scene.System<InterfaceSystem>()?.ActiveFocusScope?.CapturesKeys == true) return;
        if (Runtime.Input.ActionPressed(PlayAction.Mute))
        {
            SoundSettings.ToggleMute(Runtime);
            if (notice != null)
            {
                notice.Text = Localization.Find(Runtime.Audio.Muted ? "settings.muted_notice" : "settings.unmuted_notice");
                notice.Owner.Show();
                noticeLeft = noticeSeconds;
            }
        }
        if (noticeLeft <= 0f) return;
        noticeLeft -= Runtime.Clock.RealDeltaTime;
        if (noticeLeft <= 0f) notice?.Owner.Hide();
    }
}
