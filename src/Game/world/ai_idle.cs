using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A far figure of Ded Moroz: seen from afar, gone once the player is within 30 m.</summary>
public sealed class ai_idle : Behaviour
{
    private const float VanishDistance = 30f;

    /// <summary>Last measured distance.</summary>
    public float dist;
    /// <summary>The object tagged "Player", found on the first frame.</summary>
    public SceneObject? player1;
    /// <summary>The figure; it must not carry this component itself, or hiding it would end the checks.</summary>
    public SceneObject? monster;

    public override void FirstFrame() => player1 = Scene.FindWithTag(Tags.Player);

    public override void Frame()
    {
        if (monster == null || player1 == null) return;
        dist = Vector3.Distance(player1.Position, monster.Position);
        if (dist < VanishDistance) monster.Hide();
        if (dist > VanishDistance) monster.Show();
    }
}
