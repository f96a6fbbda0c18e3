using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Opens a part of the level: the player walking in shows every object of <see cref="obj"/>.</summary>
// Written with @: a type name of lower-case letters only is otherwise kept back for the language.
public sealed class @otcr : Behaviour
{
    public List<SceneObject?> obj = new();

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player)) return;
        foreach (var o in obj) o?.Show();
    }
}
