using HungryFrost.Engine;

namespace HungryFrost.Content.Interface;

/// <summary>
/// On a screen that others open over (the menu's face, the pause panel's window): it is hidden while
/// any of <see cref="screens"/> shows and shown again once none does, so nothing of it can be read or
/// pressed behind them. The screens report each change (<see cref="CoveringScreen"/>).
/// </summary>
internal sealed class CoveredScreen : Component
{
    internal readonly List<SceneObject> screens = new();

    public bool Covered => screens.Exists(s => s.Shown);

    public void Refresh()
    {
        if (Owner.Gone()) return;
        Owner.SetShown(!Covered);
    }
}
