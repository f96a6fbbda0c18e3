using HungryFrost.Engine;

namespace HungryFrost.Content.Skins;

/// <summary>The colour parts of a skin.</summary>
internal enum SkinPart { Coat, Trim, Mittens, Trousers, Hat, HatTrim, Scarf, Pattern }

/// <summary>The materials of the skins, registered on first use as "Materials/Skins/INDEX/PART".</summary>
internal static class SkinMaterials
{
    /// <summary>The material path of one part of skin <paramref name="skin"/>, for <see cref="ModelParts.Part"/>.</summary>
    public static string Path(Runtime runtime, int skin, SkinPart part)
    {
        var path = $"Materials/Skins/{skin}/{part}";
        if (runtime.Resources.LoadMaterial(path) != null) return path;
        var look = SkinCatalog.Looks[skin];
        var colour = part switch
        {
            SkinPart.Coat => look.Coat,
            SkinPart.Trim => look.Trim,
            SkinPart.Mittens => look.Mittens,
            SkinPart.Trousers => look.Trousers,
            SkinPart.Hat => look.HatColour,
            SkinPart.HatTrim => look.HatTrim,
            SkinPart.Scarf => look.Scarf ?? look.Trim,
            _ => look.PatternColour,
        };
        runtime.Resources.Register(path, new Material($"Skin {skin} {part}", colour));
        return path;
    }
}
