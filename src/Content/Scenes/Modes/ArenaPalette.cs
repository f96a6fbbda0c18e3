using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>The materials of one arena, registered under "Materials/ARENA/NAME" the first time they are asked for.</summary>
internal sealed class ArenaPalette(ResourceRegistry resources, string arena)
{
    public Material Get(string name, Rgba color, Rgba? emission = null, bool lit = true)
    {
        var path = $"Materials/{arena}/{name}";
        var known = resources.LoadMaterial(path);
        if (known != null) return known;
        var material = new Material(name, color, emission) { Lit = lit };
        resources.Register(path, material);
        return material;
    }
}
