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
}
