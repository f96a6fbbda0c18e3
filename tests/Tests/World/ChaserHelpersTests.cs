/*
 * Checks the parts around the chaser: his idle voice lines, the choice of death scene, the distant
 * figure, Zuvik's remarks and the buttons on the death screen. Tests build a Level, call the
 * component directly or let the World clock run, then read play counts and shown flags. Random
 * draws come from a seeded world, so counts over 200 rounds repeat from run to run.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.World;

public class ChaserHelpersTests
{
    [Fact]
    public void Idle_lines_come_every_timer_seconds_and_are_skipped_while_he_reacts_to_a_hit()
    {
        // Level sets the voice timer to 7 s. The line due near 14 s falls while kick is true and
        // is dropped rather than postponed, so the second one comes near 21 s.
        var l = Level.Build();
        l.World.Frames(1);
        l.World.Seconds(7.01f);
        Assert.Equal(1, l.VoiceAudio.PlayCount);
        Assert.Equal("idle", l.VoiceAudio.LastPlayed!.Name);
        l.Voice.kick = true;
        l.World.Seconds(7f);
        Assert.Equal(1, l.VoiceAudio.PlayCount);
        l.Voice.kick = false;
        l.World.Seconds(7f);
        Assert.Equal(2, l.VoiceAudio.PlayCount);
    }

    [Fact]
    public void Every_death_scene_can_be_drawn_and_the_ghost_has_the_fifth()
    {
        var l = Level.Build();
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // Scenes stay shown until hidden, so without this the next draw could leave two
            // visible and break the count of one.
            foreach (var d in l.Deaths.death) d.Hide();
            l.Deaths.deathStart();
            Assert.Equal(1, l.DeathScenesShown);
            seen.Add(l.Deaths.death.FindIndex(d => d.SelfShown));
        }
        Assert.Equal(5, seen.Count);
        foreach (var d in l.Deaths.death) d.Hide();
        l.Deaths.deathStartVurdo();
        Assert.True(l.Deaths.death[4].SelfShown);
        Assert.Equal(1, l.DeathScenesShown);
    }

    [Fact]
    public void Missing_death_scenes_are_logged_not_thrown()
    {
        var l = Level.Build();
        // Two scenes remain, so index 4, which the ghost's variant uses, no longer exists; the
        // emptied list then leaves deathStart nothing to draw from.
        l.Deaths.death.RemoveRange(2, 3);
        l.Deaths.deathStartVurdo();
        l.Deaths.death.Clear();
        l.Deaths.deathStart();
        Assert.Contains(l.World.Log.Recent, line => line.Contains("death scene"));
    }

    /// <summary>
    /// Exactly 30 m changes nothing: a shown figure stays shown and a hidden one stays hidden.
    /// </summary>
    [Theory]
    [InlineData(29.9f, true, false)]
    [InlineData(30.1f, false, true)]
    [InlineData(30f, true, true)]
    [InlineData(30f, false, false)]
    public void The_far_figure_vanishes_within_30_m(float distance, bool shownBefore, bool shownAfter)
    {
        SceneObject figure = null!;
        var l = Level.Build(more: (s, lv) =>
        {
            figure = s.Create("Far Ded Moroz");
            figure.Position = lv.PlayerSecond.Position + new Vector3(distance, 0, 0);
            s.Create("Far watcher").Add(new ai_idle { monster = figure });
        });
        figure.SetShown(shownBefore);
        l.World.Frames(1);
        Assert.Equal(shownAfter, figure.SelfShown);
    }

    [Fact]
    public void Zuvik_comments_3_s_after_the_first_of_close_hits_at_most_once_a_cycle()
    {
        var l = Level.Build(seed: 3);
        int spoken = 0, cycles = 200;
        // Calls at 0 s and 1 s of a cycle must give silence at 2.9 s and at most one line by 3.05
        // s. The further 3 s let the state clear before the next cycle.
        for (int i = 0; i < cycles; i++)
        {
            int before = l.ZuvikAudio.PlayCount;
            ZuvikVoice.instance.audPlay();
            l.World.Seconds(1f);
            ZuvikVoice.instance.audPlay();
            l.World.Seconds(1.9f);
            Assert.Equal(before, l.ZuvikAudio.PlayCount);
            l.World.Seconds(0.15f);
            int after = l.ZuvikAudio.PlayCount;
            Assert.InRange(after - before, 0, 1);
            spoken += after - before;
            l.World.Seconds(3f);
            Assert.False(ZuvikVoice.instance.start);
        }
        // The remark is left to chance, so 70 to 130 spoken lines in 200 cycles pass.
        Assert.InRange(spoken, cycles * 35 / 100, cycles * 65 / 100);
    }

    [Fact]
    public void The_death_screen_restarts_the_level_or_goes_to_the_menu()
    {
        var l = Level.Build(catalog: new SceneTable());
        var oldGame = l.Game;
        l.Chaser.deathPlayer();
        l.World.Runtime.Clock.TimeScale = 0f;
        l.DeathButtons.restart();
        l.World.Frames(1);
        Assert.True(oldGame.Owner.Gone());
        Assert.NotSame(oldGame, GameController.instance);
        Assert.Equal(1f, l.World.Runtime.Clock.TimeScale);

        // The restart replaced the scene, so l.DeathButtons belongs to the old level and the
        // screen is looked up again.
        l.World.Scene.FindComponent<DeathScreen>()!.menu();
        l.World.Frames(1);
        Assert.Equal(0, l.World.Scene.BuildIndex);
    }
}
