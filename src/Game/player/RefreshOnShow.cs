using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Brings a page's widgets up to date whenever the page is shown (a settings tab whose switches live on a component elsewhere).</summary>
public sealed class RefreshOnShow : Behaviour
{
    public Action? refresh;

    public override void Shown() => refresh?.Invoke();
}
