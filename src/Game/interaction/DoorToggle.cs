using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>What the two kinds of door share: the bool "opened" of their animation and their own sound.</summary>
internal static class DoorToggle
{
    public const string Opened = "opened";

    /// <summary>First frame: a door that starts open sets "opened".</summary>
    public static void Start(Interactive door, bool openedStart, ref bool openBool)
    {
        if (!openedStart) return;
        door.Animator?.SetBool(Opened, true);
        openBool = door.Animator?.GetBool(Opened) ?? true;
    }

    /// <summary>"opened" turns over, the door's own sound plays, and the mirror follows.</summary>
    public static void Toggle(Interactive door, ref bool openBool)
    {
        var animator = door.Animator;
        if (animator == null)
        {
            door.Runtime.Log.Warn($"Door '{door.Owner.Name}' has no animation to open it with.");
            openBool = !openBool;
        }
        else
        {
            animator.SetBool(Opened, !animator.GetBool(Opened));
            openBool = animator.GetBool(Opened);
        }
        door.Owner.Get<SoundSource>()?.Play();
    }
}
