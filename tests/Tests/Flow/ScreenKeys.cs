using HungryFrost.Engine;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Flow;

/// <summary>The game's screens driven with the keys a player has: what takes the keys, and moving the focus onto a widget.</summary>
public static class ScreenKeys
{
    public static InterfaceSystem Ui(this PlayDriver play) => play.Scene.System<InterfaceSystem>()!;

    public static FocusScope? Screen(this PlayDriver play) => play.Ui().ActiveFocusScope;

    public static Widget? Focused(this PlayDriver play) => play.Ui().FocusedWidget;

    /// <summary>Presses Tab until the focus is on <paramref name="target"/>, failing after a round of the screen.</summary>
    public static void TabTo(this PlayDriver play, Widget target)
    {
        for (int i = 0; i < 40 && play.Focused() != target; i++) play.Tap(Key.Tab);
        Assert.True(play.Focused() == target, $"Tab never reached '{target.Owner.Name}' (the focus is on '{play.Focused()?.Owner.Name}')");
    }

    /// <summary>The focus moved onto <paramref name="target"/> with Tab, then Enter.</summary>
    public static void Choose(this PlayDriver play, Widget target)
    {
        play.TabTo(target);
        play.Tap(Key.Enter);
    }

    public static T Widget<T>(this PlayDriver play, string objectName) where T : class =>
        play.Named(objectName).Get<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}");
}
