/*
 * Builds a one-screen world holding a Dropdown and its Slozhnost component, and checks what lands
 * in the integer key "sl" and what the list shows. DropDown prepares that world and runs the first
 * frame, so the tests start where the component has already reconciled the list with the store.
 * The last test instead plays from the menu scene with PlayDriver and follows a chosen level
 * through the store into the running game.
 */
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Flow;

/// <summary>The difficulty drop-down: what it shows and stores on its first frame, what a choice stores, and playing at it.</summary>
public class DifficultyTests
{
    /// <summary>
    /// The stored level goes in before the scene loads, so the component finds it on its first
    /// frame; null leaves the key absent, as opposed to stored as 0.
    /// </summary>
    private static (TestWorld World, Dropdown List, Slozhnost Difficulty) DropDown(int? stored, int preselected)
    {
        var world = new TestWorld();
        if (stored is int s) world.Store.WriteInt("sl", s);
        Dropdown list = null!;
        Slozhnost difficulty = null!;
        world.Load(scene =>
        {
            var obj = UiFixture.Box(scene, "Difficulty", 0, 0, 300, 50);
            list = obj.Add<Dropdown>();
            list.Entries.AddRange(new[] { "0", "1", "2", "3", "4" });
            list.SetWithoutNotify(preselected);
            difficulty = obj.Add<Slozhnost>();
            difficulty.dropDown = list;
            // Joined as in the menu: a change of the selection reaches InputMenu, which does the
            // storing. The preselection above was set without notifying, so it writes nothing
            // itself.
            list.Changed += difficulty.InputMenu;
        });
        world.Frames(1);
        return (world, list, difficulty);
    }

    [Theory]
    [InlineData(null, 2, 2, null)] // fresh install, the menu's preselection: nothing is written
    [InlineData(null, 0, 2, 2)]    // fresh install, another preselection: the default is stored at once
    [InlineData(3, 2, 3, 3)]
    [InlineData(7, 2, 4, 4)]       // clamped to the last level and rewritten
    [InlineData(-1, 2, 0, 0)]
    [InlineData(7, 4, 4, 4)]       // the clamped level is the preselection: rewritten all the same
    [InlineData(-1, 0, 0, 0)]
    public void The_first_frame_shows_the_stored_level_clamped_and_stores_what_it_shows(int? stored, int preselected, int shown, int? storedAfter)
    {
        var (world, list, _) = DropDown(stored, preselected);
        Assert.Equal(shown, list.Selected);
        // A null expectation means the key must be absent: a default of 2 written needlessly would
        // fail here.
        Assert.Equal(storedAfter.HasValue, world.Store.Contains("sl"));
        if (storedAfter is int after) Assert.Equal(after, world.Store.ReadInt("sl"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MinValue)]
    public void A_value_outside_the_levels_writes_nothing(int value)
    {
        var (world, _, difficulty) = DropDown(null, 2);
        difficulty.InputMenu(value);
        Assert.False(world.Store.Contains("sl"));
        // A valid choice afterwards shows that the handler does store; 4 is the last of the five
        // levels, 5 the first one refused.
        difficulty.InputMenu(4);
        Assert.Equal(4, world.Store.ReadInt("sl"));
    }

    [Fact]
    public void Level_4_chosen_in_the_menu_with_the_keyboard_makes_Ded_Moroz_run_at_10()
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        var list = play.Widget<Dropdown>("Difficulty");
        Assert.Equal(2, list.Selected);
        play.Choose(list);
        Assert.True(list.IsOpen);
        // From the preselected 2, two steps down reach 4, and Enter takes it.
        play.Tap(Key.Down);
        play.Tap(Key.Down);
        play.Tap(Key.Enter);
        Assert.Equal(4, play.Runtime.Store.ReadInt("sl"));

        play.Choose(play.Widget<Button>("Play"));
        Assert.Equal(SceneIndices.Story, play.Scene.BuildIndex);
        play.Hold(Key.W);
        play.Until(() => play.Game.slozhnost == 4, 5f, "walking through the start starts the game");
        play.Release(Key.W);
        Assert.Equal(10f, play.Game.speed);
        // Just over a second lets one hunger tick hand the speed to the chaser's agent. The bar is
        // still almost empty, so its factor is 1 and the agent gets 1 × 10.
        play.Seconds(1.1f);
        Assert.Equal(10f, play.ChaserAgent.Speed);
    }
}
