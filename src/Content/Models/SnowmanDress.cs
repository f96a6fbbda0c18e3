using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>Puts the carrot nose on the snowman once it has a carrot, and an arm for each of the first two sticks.</summary>
public sealed class SnowmanDress : Behaviour
{
    internal TrigSnowman? dressing;
    internal SceneObject? nose, armLeft, armRight;

    public override void FirstFrame() => Frame();

    public override void Frame()
    {
        int carrots = dressing?.carrot ?? 0, sticks = dressing?.palka ?? 0;
        nose?.SetShown(carrots > 0);
        armLeft?.SetShown(sticks > 0);
        armRight?.SetShown(sticks > 1);
    }
}
