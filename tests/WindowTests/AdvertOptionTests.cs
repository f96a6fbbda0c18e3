/*
 * Checks how LaunchOptions.Parse reads --ads: only fail sets AdsFail, and a missing or unknown
 * value gives an exact message and leaves it false.
 */
using HungryFrost.Desktop;
using Xunit;

namespace HungryFrost.WindowTests;

public sealed class AdvertOptionTests
{
    /// <summary>
    /// A null error means that parsing succeeded, also with no arguments.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--ads", "fail" }, true, null)]
    [InlineData(new[] { "--ads", "work" }, false, null)]
    [InlineData(new string[0], false, null)]
    [InlineData(new[] { "--ads", "sometimes" }, false, "--ads needs 'fail' or 'work', not 'sometimes'")]
    [InlineData(new[] { "--ads" }, false, "--ads needs 'fail' or 'work'")]
    public void The_advert_option_sets_the_stand_in_to_fail_or_says_what_it_needs(string[] args, bool fail, string? error)
    {
        var options = LaunchOptions.Parse(args, out var message);
        Assert.Equal(error, message);
        Assert.Equal(fail, options.AdsFail);
    }
}
