using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The close of the story as the player watches it: when shown, it sends away what must not go on
/// (Ded Moroz, the controls), plays the ending that was chosen for its length (or <see cref="delay"/>
/// seconds where there is no living one) and then brings up the record panel in place of the ending's
/// caption. After its first <see cref="SkipAfter"/> second the ending can be skipped with Esc, Enter or
/// the pad's south button.
/// </summary>
public sealed class FinishScene : Behaviour
{
    public const float SkipAfter = 1f;

    internal readonly List<SceneObject?> hide = new();
    /// <summary>Goes when the record panel comes (the ending's caption, which the panel would cover).</summary>
    internal readonly List<SceneObject?> hideWithRecords = new();
    internal SceneObject? records;
    internal float delay = 6f;
    /// <summary>The endings that move; the one shown sets the length.</summary>
    internal readonly List<LivingEnding> endings = new();

    /// <summary>The record panel has come (at the ending's end or skipped).</summary>
    public bool RecordsShown { get; private set; }

    private float watched;

    public override void FirstFrame()
    {
        foreach (var o in hide) o?.Hide();
    }

    public override void Frame()
    {
        if (RecordsShown) return;
        watched += DeltaTime;
        var living = endings.Find(e => e.Owner.Shown);
        bool over = watched >= (living?.length ?? delay);
        if (!over && watched >= SkipAfter && SkipPressed())
        {
            living?.Stop();
            over = true;
        }
        if (!over) return;
        foreach (var o in hideWithRecords) o?.Hide();
        records?.Show();
        RecordsShown = true;
    }

    private bool SkipPressed()
    {
        var input = Runtime.Input;
        return input.TakePress(Key.Escape) | input.TakePress(Key.Enter) | input.WasPressed(PadControl.South);
    }
}
