using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Registers materials beside the game's own, each only if it is not registered yet.</summary>
internal static class MaterialTable
{
    /// <summary>Registers a table of materials under "Materials/NAME".</summary>
    public static void Ensure(Runtime runtime, IEnumerable<(string Name, Rgba Color, Rgba? Emission, bool Lit)> table)
    {
        var r = runtime.Resources;
        // The game's own first, so that their names are not taken for a missing one.
        if (r.LoadMaterial(ContentLibrary.OutlineMask) == null) ContentLibrary.Register(runtime);
        foreach (var (name, color, emission, lit) in table)
        {
            var path = "Materials/" + name;
            if (r.LoadMaterial(path) == null) r.Register(path, new Material(name, color, emission) { Lit = lit });
        }
    }

    /// <summary>Registers one lit material under "Materials/FOLDER/NAME" unless it is there already, and gives its path.</summary>
    public static string Once(Runtime runtime, string folder, string name, Rgba color, Rgba? emission = null)
    {
        var path = $"Materials/{folder}/{name}";
        if (runtime.Resources.LoadMaterial(path) == null) runtime.Resources.Register(path, new Material(name, color, emission));
        return path;
    }
}
