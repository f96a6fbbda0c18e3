using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Registers a table of materials under "Materials/NAME" beside the game's own, each only if it is not registered yet.</summary>
internal static class MaterialTable
{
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
}
