using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A stored setting of the settings screen that is a number in a range (a volume, the field of view).
/// Reading it gives the default when it is absent, and also, with one log line, when what is stored is
/// not a number, not finite or outside the range; the bad value is then replaced by the default, so it
/// is reported once. Writing keeps to the range.
/// </summary>
public readonly record struct SettingKey(string Name, float Default, float Min, float Max)
{
    public float Read(KeyValueStore store, Log log)
    {
        switch (store.TypeOf(Name))
        {
            case null: return Default;
            case StoredType.Float: return Checked(store, log, store.ReadFloat(Name, Default));
            case StoredType.Int: return Checked(store, log, store.ReadInt(Name, (int)Default));
            default: return Bad(store, log, "is not a number");
        }
    }

    public void Write(KeyValueStore store, float value) => store.WriteFloat(Name, Clamp(value));

    /// <summary>Into the range; not a number gives the default.</summary>
    public float Clamp(float value) => float.IsNaN(value) ? Default : Math.Clamp(value, Min, Max);

    private float Checked(KeyValueStore store, Log log, float value)
    {
        if (!float.IsFinite(value)) return Bad(store, log, "is not finite");
        if (value < Min || value > Max) return Bad(store, log, $"({value.ToString(CultureInfo.InvariantCulture)}) lies outside {Min.ToString(CultureInfo.InvariantCulture)} to {Max.ToString(CultureInfo.InvariantCulture)}");
        return value;
    }

    private float Bad(KeyValueStore store, Log log, string why)
    {
        log.Warn($"The stored setting \"{Name}\" {why}; it reads as its default {Default.ToString(CultureInfo.InvariantCulture)}.");
        store.WriteFloat(Name, Default);
        return Default;
    }

    public override string ToString() => Name;
}
