using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A hint shown for a few seconds of game time: each use starts a routine of its own that hides it again.</summary>
internal static class HintFlash
{
    public static void Show(Behaviour owner, SceneObject? hint, float seconds)
    {
        if (hint == null) return;
        hint.Show();
        owner.StartRoutine(HideAfter(hint, seconds));
    }

    private static IEnumerator HideAfter(SceneObject hint, float seconds)
    {
        yield return Wait.Seconds(seconds);
        hint.Hide();
    }
}
