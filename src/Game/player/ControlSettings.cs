using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Keeps the binding table and the invert-Y options in the store and brings them back at start. A stored
/// binding that names a key or button the game does not know (or one that cannot do its action) is
/// dropped: that action gets its default controls again, written back, and the log says so in one line.
/// </summary>
public static class ControlSettings
{
    private static readonly Dictionary<string, Key> KeyNames = Enum.GetValues<Key>().ToDictionary(k => k.ToString(), StringComparer.Ordinal);
    private static readonly Dictionary<string, PadControl> PadNames = Enum.GetValues<PadControl>().ToDictionary(p => p.ToString(), StringComparer.Ordinal);

    /// <summary>Reads the bindings and the invert-Y choices into the runtime's table.</summary>
    public static void Load(Runtime runtime)
    {
        var store = runtime.Store;
        var bindings = runtime.Input.Bindings;
        var dropped = new List<string>();
        foreach (var action in InputBindings.Actions)
        {
            var keyEntry = StoredKeys.KeyBinding(action);
            if (keyEntry.IsPresent(store))
            {
                var text = keyEntry.Read(store);
                if (TryParse(text, KeyNames, k => InputBindings.Suits(action, k), out var keys)) bindings.SetKeys(action, keys);
                else
                {
                    dropped.Add($"{keyEntry.Name} \"{Shorten(text)}\"");
                    bindings.SetKeys(action, InputBindings.DefaultKeys(action));
                    keyEntry.Write(store, Names(bindings.KeysOf(action)));
                }
            }
            var padEntry = StoredKeys.PadBinding(action);
            if (padEntry.IsPresent(store))
            {
                var text = padEntry.Read(store);
                if (TryParse(text, PadNames, p => InputBindings.Suits(action, p), out var pads)) bindings.SetPads(action, pads);
                else
                {
                    dropped.Add($"{padEntry.Name} \"{Shorten(text)}\"");
                    bindings.SetPads(action, InputBindings.DefaultPads(action));
                    padEntry.Write(store, Names(bindings.PadsOf(action)));
                }
            }
        }
        if (dropped.Count > 0)
            runtime.Log.Warn($"Stored controls that name unknown keys or buttons were dropped ({string.Join(", ", dropped)}); " +
                             "those actions have their default controls again.");
        bindings.InvertMouseY = StoredKeys.InvertMouseY.Read(store) != 0;
        bindings.InvertStickY = StoredKeys.InvertStickY.Read(store) != 0;
    }

    /// <summary>Writes every action's controls (after a rebinding or a reset).</summary>
    public static void SaveBindings(Runtime runtime)
    {
        var bindings = runtime.Input.Bindings;
        foreach (var action in InputBindings.Actions)
        {
            StoredKeys.KeyBinding(action).Write(runtime.Store, Names(bindings.KeysOf(action)));
            StoredKeys.PadBinding(action).Write(runtime.Store, Names(bindings.PadsOf(action)));
        }
    }

    /// <summary>Writes the invert-Y choices.</summary>
    public static void SaveMouseOptions(Runtime runtime)
    {
        var bindings = runtime.Input.Bindings;
        StoredKeys.InvertMouseY.Write(runtime.Store, bindings.InvertMouseY ? 1 : 0);
        StoredKeys.InvertStickY.Write(runtime.Store, bindings.InvertStickY ? 1 : 0);
    }

    public static string Names<T>(IEnumerable<T> controls) where T : struct, Enum => string.Join(",", controls);

    /// <summary>Comma-separated names, every one known and suited to the action; an empty text is no control.</summary>
    private static bool TryParse<T>(string text, Dictionary<string, T> names, Func<T, bool> suits, out List<T> controls)
    {
        controls = new List<T>();
        if (text.Trim().Length == 0) return true;
        foreach (var part in text.Split(','))
        {
            if (!names.TryGetValue(part.Trim(), out var control) || !suits(control)) return false;
            controls.Add(control);
        }
        return true;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
