/*
 * Checks what the application layer accepts from its callers: which addresses it opens, how it
 * limits the quality level and which language it reads from a locale name. Addresses are tested
 * twice, against the headless services, which record what was opened, and against the system
 * opener, whose process start is replaced by a delegate so that no program runs. Both report
 * success as a bool, and the opener writes its refusals and failures to the log.
 */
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
        // A refused address must return false and also leave no entry in OpenedUrls.
        var app = new HeadlessAppServices();
        Assert.Equal(allowed, app.OpenUrl(url));
        Assert.Equal(allowed ? 1 : 0, app.OpenedUrls.Count);
    }

    [Theory]
    [InlineData("https://example.com/placeholder/vk-community", "https://example.com/placeholder/vk-community")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("games/frost", null)]
    [InlineData("//example.com/frost", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("C:\\Windows\\System32\\cmd.exe", null)]
    [InlineData("xdg-open", null)]
    [InlineData("-e https://example.com", null)]
    public void The_system_opener_gets_only_web_addresses_as_one_argument_with_no_shell(string url, string? handedOver)
    {
        var log = new Log { Echo = false };
        var started = new List<System.Diagnostics.ProcessStartInfo>();
        // The delegate receives the prepared start info and answers true, as if the process had
        // started, which lets the test inspect the command itself.
        var opener = new SystemUrlOpener(log, info => { started.Add(info); return true; });
        Assert.Equal(handedOver != null, opener.Open(url));
        if (handedOver == null)
        {
            Assert.Empty(started);
            Assert.Contains(log.Recent, l => l.Contains("Refused to open"));
            return;
        }
        var command = Assert.Single(started);
        Assert.False(command.UseShellExecute);
        // The address is passed on in normalised form, for example with a space as %20 or with the
        // final slash added to a bare host. It is looked up as the last argument, so a command may
        // have others before it.
        Assert.Equal(handedOver, command.ArgumentList[^1]);
        Assert.DoesNotContain(command.FileName, new[] { "sh", "bash", "cmd.exe", "/bin/sh" });
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void An_opener_that_throws_or_does_not_start_is_one_log_line_and_no_crash()
    {
        var log = new Log { Echo = false };
        // Win32Exception is what Process.Start throws when a program cannot be started. The opener
        // has to turn it into false and one log line that keeps the message.
        var throwing = new SystemUrlOpener(log, _ => throw new System.ComponentModel.Win32Exception("No such file or directory"));
        Assert.False(throwing.Open("https://example.com/placeholder/store/hungry-frost"));
        Assert.Single(log.Recent, l => l.Contains("Could not open") && l.Contains("No such file"));
        var silent = new SystemUrlOpener(log, _ => false);
        Assert.False(silent.Open("https://example.com/"));
        // One line from each opener: a start that only answers false is logged as well.
        Assert.Equal(2, log.Recent.Count);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 2)]
    public void Quality_level_is_clamped_to_the_presets(int asked, int kept)
    {
        // Three presets give the levels 0 to 2, so -3 becomes 0 and 99 becomes 2 rather than an
        // error.
        var app = new HeadlessAppServices { QualityLevel = asked };
        Assert.Equal(kept, app.QualityLevel);
        Assert.Equal(3, app.QualityNames.Count);
    }
}

public class LocaleTagTests
{
    /// <summary>
    /// The language part decides, whichever separator, region or encoding follows it. Other
    /// languages, null and empty text give Other, so callers need no check of their own.
    /// </summary>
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
