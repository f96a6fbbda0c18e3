/*
 * Feeds command lines to LaunchOptions.Parse and checks both of its results, the options returned
 * and the error handed out. The large table looks at the error only, where null means the line was
 * accepted. The other tests cover the values and defaults, an empty value, and the version and
 * menu commands. Parse reports bad input through that error text, so none of these tests expects
 * an exception.
 */
using HungryFrost.Desktop;
using Xunit;

namespace HungryFrost.Tests.App;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// A leading dash alone does not make a value an option: -5 is a valid seed and -1 is refused
    /// as a number, while -h and --headless are refused as options. The limit itself passes, so
    /// 86400 is accepted and 86400.5 is not. With --version the rule that --seconds needs
    /// --headless is not applied.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("--scene 1 --data-dir d --seed -5", null)]
    [InlineData("--headless --seconds 86400", null)]
    [InlineData("--headless --seconds 2.5 --frames 30", null)]
    [InlineData("--frames 60 --screenshot shot.png", null)]
    // A missing value, or another option standing where the value belongs.
    [InlineData("--scene", "--scene needs a scene number or name")]
    [InlineData("--scene --frames 3", "--scene needs a scene number or name, not the option '--frames'")]
    [InlineData("--data-dir --headless", "--data-dir needs a folder, not the option '--headless'")]
    [InlineData("--screenshot -h", "--screenshot needs a file, not the option '-h'")]
    [InlineData("--seed --headless", "--seed needs an integer, not the option '--headless'")]
    // Numbers out of range.
    [InlineData("--headless --seconds 1e30", "--seconds 1e30 is too long: at most 86400 (one day)")]
    [InlineData("--headless --seconds 86400.5", "--seconds 86400.5 is too long: at most 86400 (one day)")]
    [InlineData("--headless --seconds NaN", "--seconds needs a number of seconds, not 'NaN'")]
    [InlineData("--headless --seconds -1", "--seconds needs a number of seconds, not '-1'")]
    [InlineData("--frames 0", "--frames needs a positive integer, not '0'")]
    [InlineData("--frames -3", "--frames needs a positive integer, not '-3'")]
    [InlineData("--seed 1.5", "--seed needs an integer, not '1.5'")]
    // Options that would be ignored together.
    [InlineData("--seconds 5", "--seconds works with --headless only (a window run ends with --frames)")]
    [InlineData("--headless --frames 5 --screenshot s.png", "--screenshot needs a window; it does not work with --headless")]
    [InlineData("--screenshot s.png", "--screenshot needs --frames (the last frame is the one saved)")]
    [InlineData("--sceen 1", "unknown option '--sceen'")]
    // The menu entry's commands stand alone; elsewhere they are no option.
    [InlineData("install", null)]
    [InlineData("uninstall", null)]
    [InlineData("install --data-dir d", "install takes no options, not '--data-dir'")]
    [InlineData("--headless install", "unknown option 'install'")]
    [InlineData("--version", null)]
    [InlineData("--version --seconds 5", null)]
    public void BadArgumentsAreRefusedWithAClearMessage(string line, string? expected)
    {
        // Empty pieces are dropped, so the empty line means no arguments. An empty value cannot be
        // written in this table and has a test of its own below.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        LaunchOptions.Parse(args, out var error);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void ValuesLandInTheirOptions()
    {
        var o = LaunchOptions.Parse(["--scene", "showcase", "--headless", "--seconds", "3", "--frames", "7", "--seed", "-2", "--data-dir", "d"], out var error);
        Assert.Null(error);
        // The scene stays text, whether a name or a number; a negative seed keeps its sign.
        Assert.Equal(("showcase", true, 3f, 7, -2, "d"), (o.Scene, o.Headless, o.Seconds, o.Frames, o.Seed, o.DataDir));
        var defaults = LaunchOptions.Parse([], out _);
        // Frames stays null when not given, which differs from any number a user could pass.
        Assert.Equal(("0", false, 10f, (int?)null), (defaults.Scene, defaults.Headless, defaults.Seconds, defaults.Frames));
    }

    [Fact]
    public void EmptyValueIsRefused()
    {
        // The empty string is an argument of its own here, yet it gets the same message as a
        // missing value.
        LaunchOptions.Parse(["--data-dir", ""], out var error);
        Assert.Equal("--data-dir needs a folder", error);
    }

    [Fact]
    public void VersionAndCommandsLandInTheirOptions()
    {
        Assert.True(LaunchOptions.Parse(["--version"], out _).Version);
        Assert.Equal("install", LaunchOptions.Parse(["install"], out _).Command);
        Assert.Equal("uninstall", LaunchOptions.Parse(["uninstall"], out _).Command);
        // Command is null unless one was given, which tells a normal launch from install and
        // uninstall.
        Assert.Null(LaunchOptions.Parse(["--headless"], out _).Command);
        Assert.Contains("--version", LaunchOptions.Usage);
        Assert.Contains("install|uninstall", LaunchOptions.Usage);
    }
}
