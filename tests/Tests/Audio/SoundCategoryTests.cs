/*
 * Registers the full sound library in a bank and checks the category carried by a sample of clips
 * from each kind, by name.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests;

/// <summary>Every sound follows the volume of its kind, given where it is made.</summary>
public class SoundCategoryTests
{
    /// <summary>
    /// The category decides which of the player's volume settings a clip obeys. A looped or musical
    /// clip here counts as Ambience, and a scare sting as Effects. A name missing from the library
    /// fails the test as well.
    /// </summary>
    [Theory]
    [InlineData("moroz_voice_1", SoundCategory.Voices)]
    [InlineData("moroz_pain_2", SoundCategory.Voices)]
    [InlineData("zuvik_comment_1", SoundCategory.Voices)]
    [InlineData("yegor_greeting", SoundCategory.Voices)]
    [InlineData("seller_sale", SoundCategory.Voices)]
    [InlineData("ghost_moan_1", SoundCategory.Voices)]
    [InlineData("wind_loop", SoundCategory.Ambience)]
    [InlineData("stove_fire_loop", SoundCategory.Ambience)]
    [InlineData("dance_tune_1", SoundCategory.Ambience)]
    [InlineData("crow_caw", SoundCategory.Ambience)]
    [InlineData("step_snow_1", SoundCategory.Effects)]
    [InlineData("throw_whoosh", SoundCategory.Effects)]
    [InlineData("sting_scare", SoundCategory.Effects)]
    [InlineData("door_creak", SoundCategory.Effects)]
    public void Each_clip_carries_the_category_of_what_it_is(string clip, SoundCategory category)
    {
        var bank = new SoundBank();
        SoundLibrary.RegisterAll(bank);
        Assert.Equal(category, bank.Find(clip)!.Category);
    }
}
