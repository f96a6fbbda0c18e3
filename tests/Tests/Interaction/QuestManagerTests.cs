/*
 * Walks the quest giver through its steps with repeated uses, checking the step index, the clip
 * played, the task shown and the coins paid. The first use only greets. Each later use tests the
 * current step's condition: when it is met, a coin is paid and the step moves on; otherwise that
 * step's reminder plays and its task appears. Steps come strictly in order, so a test of a later
 * step has to play through the earlier ones first.
 */
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

/// <summary>Grandpa Yegor's chain: the greeting, ten pies, three droppings, the key, a coin for each.</summary>
public class QuestManagerTests
{
    /// <summary>
    /// Comparing an index with null is false, so passing null requires every task and panel to be
    /// hidden; a number requires just that pair to be shown.
    /// </summary>
    private static void AssertShownTask(StationFixture f, int? index)
    {
        for (int i = 0; i < f.Tasks.Count; i++)
        {
            Assert.Equal(i == index, f.Tasks[i].Shown);
            Assert.Equal(i == index, f.TaskPanels[i].Shown);
        }
    }

    [Fact]
    public void The_first_use_only_greets()
    {
        var f = new StationFixture();
        // Ten pies would already satisfy the first task, so an untouched stock shows that the
        // greeting checks nothing.
        f.Give(ItemIndices.Pie, 10);
        f.Quest.Interact();
        Assert.Equal(1, f.Quest.QuestIndex);
        Assert.Same(f.QuestClips[0], f.QuestVoice.LastPlayed);
        AssertShownTask(f, null);
        Assert.Equal(10, f.Inventory.counts[ItemIndices.Pie]);
        Assert.Equal(0, f.Game.moneyCount);
    }

    /// <summary>
    /// The rows stand for one short of ten, exactly ten, and four over: 14 - 10 = 4 stay in stock.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 9, 0)]
    [InlineData(10, 2, 0, 1)]
    [InlineData(14, 2, 4, 1)]
    public void Ten_pies_pay_the_first_coin_and_fewer_play_the_reminder(int pies, int step, int left, int coins)
    {
        var f = new StationFixture();
        f.Quest.Interact();
        f.Give(ItemIndices.Pie, pies);
        f.Quest.Interact();
        Assert.Equal(step, f.Quest.QuestIndex);
        Assert.Equal(left, f.Inventory.counts[ItemIndices.Pie]);
        Assert.Equal(coins, f.Game.moneyCount);
        Assert.Equal(coins == 1, f.Coins[0].Shown);
        if (coins == 0)
        {
            Assert.Same(f.QuestClips[1], f.QuestVoice.LastPlayed);
            AssertShownTask(f, 1);
        }
        else
        {
            Assert.Same(f.Complete, f.QuestVoice.LastPlayed);
            AssertShownTask(f, null);
        }
    }

    [Fact]
    public void Droppings_at_two_remind_at_three_pay_and_then_the_key_pays_the_last_coin()
    {
        var f = new StationFixture();
        f.Quest.Interact();
        f.Give(ItemIndices.Pie, 10);
        f.Quest.Interact();

        f.Quest.addGov();
        f.Quest.addGov();
        Assert.Equal("2", f.Droppings.Text);
        // Two of the three droppings: the step stays at 2 and its reminder plays.
        f.Quest.Interact();
        Assert.Equal(2, f.Quest.QuestIndex);
        Assert.Same(f.QuestClips[2], f.QuestVoice.LastPlayed);
        AssertShownTask(f, 2);
        f.Quest.addGov();
        f.Quest.Interact();
        Assert.Equal(3, f.Quest.QuestIndex);
        Assert.Equal(2, f.Game.moneyCount);
        AssertShownTask(f, null);

        f.Quest.Interact();
        Assert.Same(f.QuestClips[3], f.QuestVoice.LastPlayed);
        AssertShownTask(f, 3);
        f.Quest.key = true;
        f.Quest.Interact();
        Assert.Equal(QuestManager.AllDone, f.Quest.QuestIndex);
        Assert.Equal(3, f.Game.moneyCount);
        Assert.All(f.Coins, c => Assert.True(c.Shown));

        // All done: nothing more happens.
        int plays = f.QuestVoice.PlayCount;
        f.Quest.Interact();
        Assert.Equal(plays, f.QuestVoice.PlayCount);
        Assert.Equal(3, f.Game.moneyCount);
    }
}
