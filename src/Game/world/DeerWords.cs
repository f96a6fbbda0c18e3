using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// What the deer says at its place follows what has been done: its wishes at first, thanks and the other
/// wish once one task is done, the way into its pen once both are, the way to the church once the keys are gathered.
/// </summary>
public sealed class DeerWords : Behaviour
{
    internal TextMeshProLocalization? text;

    /// <summary>The text key the deer says now.</summary>
    public static string KeyNow()
    {
        bool parrots = SchetParrot.instance is { complete: true };
        bool mushrooms = SchechikGribov.instance is { complete: true };
        if (SchetchiKey.instance is { complete: true } && parrots && mushrooms) return "hint.deer_keys_found";
        if (parrots && mushrooms) return "hint.deer_pen_open";
        if (parrots) return "hint.deer_parrots_done";
        if (mushrooms) return "hint.deer_mushrooms_done";
        return "hint.deer";
    }

    public override void Frame()
    {
        if (text == null) return;
        var key = KeyNow();
        if (key == text.key) return;
        text.key = key;
        text.Apply(Localization.Find(key));
    }
}
