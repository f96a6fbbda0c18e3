using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Flow;

public class StoredKeysTests
{
    [Theory]
    [InlineData("skinBuy", 0, "skinBuy0")]
    [InlineData("slzh", 3, "slzh3")]
    [InlineData("end", 1, "end1")]
    [InlineData("skinBuy", 12, "skinBuy12")]
    public void Family_keys_append_the_plain_decimal_index(string prefix, int i, string expected) =>
        Assert.Equal(expected, StoredKeys.Indexed(prefix, i).Name);

    [Fact]
    public void Family_helpers_use_the_stored_prefixes()
    {
        Assert.Equal("skinBuy4", StoredKeys.SkinBought(4).Name);
        Assert.Equal("slzh2", StoredKeys.FinishedAtDifficulty(2).Name);
        Assert.Equal("end0", StoredKeys.BadEnding.Name);
        Assert.Equal("end1", StoredKeys.GoodEnding.Name);
    }
}
