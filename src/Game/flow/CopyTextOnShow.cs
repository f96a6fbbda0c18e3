using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>When it comes to life, its label takes the text another label shows (the run's time on the record panel).</summary>
public sealed class CopyTextOnShow : Behaviour
{
    internal Label? from;
    internal Label? to;

    public override void FirstFrame()
    {
        if (from != null && to != null) to.Text = from.Text;
    }
}
