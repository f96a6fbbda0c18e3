/*
 * Plays the menu scene through PlayDriver, switches the language with its buttons and reads the
 * version label after each switch.
 */
using HungryFrost.Engine;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.App;

/// <summary>The version in the menu's corner, in the language chosen.</summary>
public sealed class VersionShownTests
{
    [Fact]
    public void The_menu_shows_the_version_in_its_corner_in_either_language()
    {
        var play = new PlayDriver(scene: 0);
        play.Frames(2);
        // Looked up once, so the same label has to change its text with the language.
        var label = play.Named("Version").Get<Label>()!;
        play.Press("English");
        play.Frames(2);
        Assert.Equal($"version {GameVersion.Number}", label.Text);
        play.Press("Russian");
        play.Frames(2);
        Assert.Equal($"версия {GameVersion.Number}", label.Text);
    }
}
