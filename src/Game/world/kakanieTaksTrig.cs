using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A dropping spot of Grandpa Yegor's second task: stay until the bar fills, leave a dropping and count it.</summary>
public sealed class kakanieTaksTrig : HoldSpot
{
    public SceneObject? pointKaka;
    public Template? kaka;
    public SceneObject? icon;

    protected override float RestFill => 0f;

    protected override bool Step(BarImage bar)
    {
        bar.Fill += speed;
        return bar.Fill >= 1f - StepSlack;
    }

    protected override void Reward()
    {
        QuestManager.instance?.addGov();
        if (kaka != null && pointKaka != null) Scene.Spawn(kaka, pointKaka.Position, pointKaka.Rotation);
        icon?.Hide();
    }
}
