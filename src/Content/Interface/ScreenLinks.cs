using HungryFrost.Engine;

namespace HungryFrost.Content.Interface;

/// <summary>How one screen opens another: the opener shows it; its Back button and the back keys hide it again.</summary>
internal static class ScreenLinks
{
    public static void Link(Button opener, SceneObject screen, Button back)
    {
        opener.Clicked += screen.Show;
        ClosedBy(screen, back);
    }

    public static void ClosedBy(SceneObject screen, Button back)
    {
        back.Clicked += screen.Hide;
        if (screen.Get<FocusScope>() is { } scope) scope.Back += screen.Hide;
    }

    /// <summary><paramref name="beneath"/> is hidden while any of <paramref name="screens"/> shows (they open over it).</summary>
    public static void HiddenUnder(SceneObject beneath, params SceneObject?[] screens)
    {
        var covered = beneath.Get<CoveredScreen>() ?? beneath.Add<CoveredScreen>();
        foreach (var screen in screens)
        {
            if (screen == null) continue;
            covered.screens.Add(screen);
            screen.Add<CoveringScreen>().beneath = covered;
        }
        covered.Refresh();
    }
}
