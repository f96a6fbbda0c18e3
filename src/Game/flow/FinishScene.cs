using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The close of the story as the player watches it: when shown, it sends away what must not go on
/// (Ded Moroz, the controls), and after <see cref="delay"/> seconds brings up the record panel in place
/// of the ending's caption.
/// </summary>
public sealed class FinishScene : Behaviour
{
    internal readonly List<SceneObject?> hide = new();
    /// <summary>Goes when the record panel comes (the ending's caption, which the panel would cover).</summary>
    internal readonly List<SceneObject?> hideWithRecords = new();
    internal SceneObject? records;
    internal float delay = 6f;

    public override void FirstFrame()
    {
        foreach (var o in hide) o?.Hide();
        StartRoutine(showRecords());
    }

    private IEnumerator showRecords()
    {
        yield return Wait.Seconds(delay);
        foreach (var o in hideWithRecords) o?.Hide();
        records?.Show();
    }
}
