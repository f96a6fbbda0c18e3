using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>The value of an input action: a 2D vector for move and look, pressed for buttons.</summary>
public readonly record struct ActionValue(Vector2 Vector, bool Pressed);

/// <summary>Receives the input-actions component's actions by name: "move", "look", "jump", "sprint".</summary>
public interface IActionHandler
{
    void HandleAction(string action, ActionValue value);
}
