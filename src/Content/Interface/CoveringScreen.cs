using HungryFrost.Engine;

namespace HungryFrost.Content.Interface;

/// <summary>On a screen that opens over another: showing or hiding it shows or hides the one beneath (<see cref="CoveredScreen"/>).</summary>
internal sealed class CoveringScreen : Behaviour
{
    internal CoveredScreen? beneath;

    public override void Shown() => beneath?.Refresh();
    public override void Hidden() => beneath?.Refresh();
}
