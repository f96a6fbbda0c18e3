/*
 * Pins the numbers and strings behind Tags, SceneIndices and ItemIndices to literals, so changing
 * a constant fails a row here. Each row passes the constant as the actual value and the literal as
 * the expected one. Attribute arguments must be compile-time constants, which means the members
 * listed here have to stay const.
 */
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Flow;

/// <summary>Scenes, stored progress and thrown objects rely on these exact values.</summary>
public class VocabularyTests
{
    [Theory]
    [InlineData(Tags.Player, "Player")]
    [InlineData(Tags.PlayerBody, "Player1")]
    [InlineData(Tags.PlayerRoot, "cont")]
    [InlineData(Tags.Missile, "kamen")]
    [InlineData(Tags.Chaser, "mob")]
    [InlineData(Tags.Snowman, "snowman")]
    [InlineData(Tags.Waypoint, "waypoint")]
    [InlineData(Tags.Pickup, "intobj")]
    [InlineData(Tags.Interactive, "Interactive")]
    [InlineData(Tags.FriendInteractive, "friendIneractive")]
    [InlineData(Tags.Ground, "ground")]
    [InlineData(Tags.Shawarma, "shawarma")]
    [InlineData(Tags.Carrot, "carrot")]
    [InlineData(Tags.Stick, "palka")]
    [InlineData(Tags.Cucumber, "ogurez")]
    public void Tags_keep_their_spelling(string tag, string expected) => Assert.Equal(expected, tag);

    /// <summary>
    /// Renumbering one scene breaks its own row only; inserting a scene in the middle breaks the
    /// row of each scene that moves up.
    /// </summary>
    [Theory]
    [InlineData(SceneIndices.Menu, 0)]
    [InlineData(SceneIndices.Story, 1)]
    [InlineData(SceneIndices.MobSurvival, 2)]
    [InlineData(SceneIndices.PieSurvival, 3)]
    [InlineData(SceneIndices.CompanionSurvival, 4)]
    [InlineData(SceneIndices.Carousel, 5)]
    public void Scene_indices_keep_their_build_order(int index, int expected) => Assert.Equal(expected, index);

    /// <summary>
    /// Key is 7 and Count is 8, so an array of Count cells ends at Key. Nothing, at 99, lies
    /// outside such an array and must not be used as an index into it.
    /// </summary>
    [Theory]
    [InlineData(ItemIndices.Stock, 0)]
    [InlineData(ItemIndices.Stone, 1)]
    [InlineData(ItemIndices.Flour, 2)]
    [InlineData(ItemIndices.Pie, 3)]
    [InlineData(ItemIndices.Shawarma, 4)]
    [InlineData(ItemIndices.Snowball, 5)]
    [InlineData(ItemIndices.Dropping, 6)]
    [InlineData(ItemIndices.Key, 7)]
    [InlineData(ItemIndices.Count, 8)]
    [InlineData(ItemIndices.Nothing, 99)]
    public void Item_indices_keep_their_values(int index, int expected) => Assert.Equal(expected, index);

    /// <summary>
    /// Carrot has the same number as Count, so an array sized by Count has no cell for these three.
    /// </summary>
    [Theory]
    [InlineData(ItemIndices.Carrot, 8)]
    [InlineData(ItemIndices.Stick, 9)]
    [InlineData(ItemIndices.Cucumber, 10)]
    public void The_snowman_and_ghost_items_follow_the_first_eight(int index, int expected) => Assert.Equal(expected, index);
}
