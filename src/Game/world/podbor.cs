using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Hides every object of <see cref="obj"/> when the player walks in.</summary>
// Written with @: a type name of lower-case letters only is otherwise kept back for the language.
public sealed class @podbor : Behaviour
{
    public List<SceneObject?> obj = new();

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player)) return;
        foreach (var o in obj) o?.Hide();
    }
}
