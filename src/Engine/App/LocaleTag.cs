namespace HungryFrost.Engine;

/// <summary>Reads a language out of a locale name such as "ru_RU.UTF-8", "ru-RU" or "en_GB:en".</summary>
public static class LocaleTag
{
    public static SystemLanguage ToLanguage(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return SystemLanguage.Other;
        var first = tag.Split(':')[0].Trim().ToLowerInvariant();
        if (first.StartsWith("ru")) return SystemLanguage.Russian;
        if (first.StartsWith("en")) return SystemLanguage.English;
        return SystemLanguage.Other;
    }
}
