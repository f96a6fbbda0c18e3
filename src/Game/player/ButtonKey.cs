using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A key that presses an on-screen button while it is offered: the keyboard's way to the touch buttons.</summary>
public sealed class ButtonKey : Behaviour
{
    internal Button? button;
    internal Key key;

    public override void Frame()
    {
        if (button != null && Runtime.Input.WasPressed(key)) button.Click();
    }
}
