using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A stored setting that is one of a few whole numbers (a switch, a caption size, a frame cap). Reading
/// it gives the default when it is absent, and also, with one log line, when what is stored is not one
/// of the choices; the bad value is then replaced by the default, so it is reported once.
/// </summary>
public readonly record struct ChoiceKey(string Name, int Default, params int[] Choices)
{
    public int Read(KeyValueStore store, Log log)
    {
        switch (store.TypeOf(Name))
        {
            case null: return Default;
            case StoredType.Int:
                int value = store.ReadInt(Name, Default);
                return Array.IndexOf(Choices, value) >= 0 ? value : Bad(store, log, $"({value.ToString(CultureInfo.InvariantCulture)}) is none of its choices");
            default: return Bad(store, log, "is not a whole number");
        }
    }

    /// <summary>Stores a choice; anything else is refused with a log line.</summary>
    public void Write(KeyValueStore store, Log log, int value)
    {
        if (Array.IndexOf(Choices, value) < 0)
        {
            log.Warn($"{value.ToString(CultureInfo.InvariantCulture)} is no choice of \"{Name}\"; it keeps its value.");
            return;
        }
        store.WriteInt(Name, value);
    }

    /// <summary>A switch's value (1 on, 0 off).</summary>
    public bool IsOn(KeyValueStore store, Log log) => Read(store, log) != 0;

    private int Bad(KeyValueStore store, Log log, string why)
    {
        log.Warn($"The stored setting \"{Name}\" {why}; it reads as its default {Default.ToString(CultureInfo.InvariantCulture)}.");
        store.WriteInt(Name, Default);
        return Default;
    }

    public override string ToString() => Name;
}
