using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The tick beside a quality level's name: shown while the name is in the chosen level's red, so the choice reads without colour too.</summary>
public sealed class TickWhileRed : Behaviour
{
    public Label? label;

    public override void Frame()
    {
        var image = Owner.Get<ImageWidget>();
        if (image != null && label != null) image.Color = image.Color with { A = label.Color == QualityLabels.Chosen ? 1f : 0f };
    }
}
