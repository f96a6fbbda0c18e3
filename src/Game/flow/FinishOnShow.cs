using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A finish reached another way (a shawarma at Ded Moroz): closes the play-through as the finish line does.</summary>
public sealed class FinishOnShow : Behaviour
{
    public override void FirstFrame() => timerGame.instance?.finishGame();
}
