using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.App;

public class AppServicesTests
{
    [Theory]
    [InlineData("https://example.org/games/frost", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=1", false)]
    [InlineData("/usr/bin/xcalc", false)]
    [InlineData("https://", false)]
    [InlineData("https://ok.example/\n--flag", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool allowed)
    {
        var app = new HeadlessAppServices();
        Assert.Equal(allowed, app.OpenUrl(url));
        Assert.Equal(allowed ? 1 : 0, app.OpenedUrls.Count);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 2)]
    public void Quality_level_is_clamped_to_the_presets(int asked, int kept)
    {
        var app = new HeadlessAppServices { QualityLevel = asked };
        Assert.Equal(kept, app.QualityLevel);
        Assert.Equal(3, app.QualityNames.Count);
    }
}

public class LocaleTagTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("en_GB:en", SystemLanguage.English)]
    [InlineData("de_DE.UTF-8", SystemLanguage.Other)]
    [InlineData(null, SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    public void Locale_names_give_the_language(string? tag, SystemLanguage expected) =>
        Assert.Equal(expected, LocaleTag.ToLanguage(tag));
}
