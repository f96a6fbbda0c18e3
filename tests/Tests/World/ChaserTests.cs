/*
 * Exercises the chaser's AI component through its contacts: stones, food, the player's body and
 * snowmen, both as the main chaser and as a survival mob. His trigger volume is switched off in
 * these levels, so a contact happens when a test calls Touch or Hit, which pass a collider
 * straight to TriggerEnter. The World clock then runs the waits that follow, and tests sample just
 * before and just after a wait should end. Results are read from the shared Level: the hunger bar,
 * animation state, sounds, navigation agent and shown objects.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.World;

public class ChaserTests
{
    /// <summary>
    /// Runs one frame so that components are started, then starts the game by hand, because the
    /// start trigger is disabled in a level that is not live. The more callback runs at the end of
    /// level construction, before that first frame, so settings made in it are in place when
    /// components start.
    /// </summary>
    private static Level Started(int difficulty = 2, bool survival = false, Action<Scene, Level>? more = null)
    {
        var l = Level.Build(difficulty, survival, more: more);
        l.World.Frames(1);
        if (!survival) l.Game.startGame();
        return l;
    }

    [Fact]
    public void Each_contact_does_its_own_thing()
    {
        SceneObject goodEnd = null!;
        var l = Started(more: (s, lv) => { goodEnd = s.Create("good"); goodEnd.Hide(); lv.Game.kt_FinishGood = goodEnd; });

        l.Touch(l.PlayerSecond); // the second collider is not the body
        Assert.False(l.Caught);

        // Food comes before the player's body here because the last contact ends in a catch; it
        // must show the good ending without knocking him down.
        l.Touch(l.Thrown("shawarma"));
        Assert.True(goodEnd.SelfShown);
        Assert.False(l.Chaser.isLay);

        l.Touch(l.PlayerBody);
        Assert.True(l.Caught);
        Assert.True(l.Screamer.SelfShown);
    }

    [Fact]
    public void A_stone_knocks_him_down_feeds_him_and_is_spent()
    {
        var l = Started();
        l.Bar.Fill = 0.5f;
        var stone = l.Thrown();
        l.Touch(stone);
        Assert.Equal("kick", l.Body.State);
        Assert.Equal(1, l.VoiceAudio.PlayCount);
        Assert.StartsWith("ouch", l.VoiceAudio.Clip!.Name);
        Assert.True(l.Voice.kick);
        Assert.True(l.Nav.IsStopped);
        // One stone takes 0.035 off the bar: 0.5 - 0.035 = 0.465.
        Assert.Equal(0.465f, l.Bar.Fill, 5);
        Assert.Equal(1, l.FedSound.PlayCount);
        Assert.False(stone.Get<BoxCollider>()!.Enabled);
        Assert.True(l.Chaser.isLay);
        Assert.True(ZuvikVoice.instance.start);
    }

    [Fact]
    public void After_a_volley_he_gets_up_4_s_after_the_first_stone()
    {
        var l = Started();
        l.Game.x = 0f; // keep the bar still
        l.Bar.Fill = 0.5f;
        l.Hit();
        l.World.Seconds(1f);
        l.Hit();
        l.World.Seconds(1f);
        l.Hit();
        // Stones that land while he lies still feed him: three of them bring 0.5 down to 0.395.
        Assert.Equal(0.5f - 3 * 0.035f, l.Bar.Fill, 4);
        Assert.Equal(1, l.VoiceAudio.PlayCount); // one pain line per 4 s
        // The clock stands at 2 s after the first stone, so the next two checks fall at 3.9 s and
        // 4.05 s, on either side of the 4 s wait. Later stones do not extend it.
        l.World.Seconds(1.9f);
        Assert.True(l.Chaser.isLay);
        l.World.Seconds(0.15f);
        Assert.False(l.Chaser.isLay);
        Assert.False(l.Nav.IsStopped);
        Assert.False(l.Voice.kick);
        // A stone 4 s after the first brings the next pain line.
        l.Hit();
        Assert.Equal(2, l.VoiceAudio.PlayCount);
        Assert.True(l.Chaser.isLay);
        // The second stone's own wait, 4 s after it, repeats the getting up.
        l.World.Seconds(1f);
        // This is 5.05 s after the first stone. The latest stone fell just 1 s ago, so it is the
        // wait begun at 1 s that ended here and raised him early.
        Assert.False(l.Chaser.isLay);
        Assert.False(l.Nav.IsStopped);
    }

    [Fact]
    public void Lying_he_can_be_touched_safely_and_catches_again_once_up()
    {
        var l = Started();
        l.Hit();
        l.World.Seconds(2f);
        l.Touch(l.PlayerBody);
        Assert.False(l.Caught);
        // That makes 4.1 s since the stone, past the 4 s he lies, so the same contact now counts
        // as a catch.
        l.World.Seconds(2.1f);
        l.Touch(l.PlayerBody);
        Assert.True(l.Caught);
    }

    [Fact]
    public void At_difficulty_0_his_touch_does_not_kill_but_stones_and_a_direct_catch_still_work()
    {
        var l = Started(difficulty: 0);
        l.Touch(l.PlayerBody);
        Assert.False(l.Caught);
        l.Hit();
        Assert.True(l.Chaser.isLay);
        // The difficulty check belongs to the touch; calling deathPlayer directly goes past it.
        l.Chaser.deathPlayer();
        Assert.True(l.Caught);
    }

    [Fact]
    public void The_death_sequence_scares_then_shows_a_death_scene_then_the_screen()
    {
        var l = Started();
        l.Touch(l.PlayerBody);
        Assert.True(l.Caught);
        Assert.True(l.Screamer.SelfShown);
        // The scare lasts about 1 s and the death screen follows about 2 s after it. The checks
        // fall at 0.96, 1.02, 2.92 and 3.07 s, leaving a few 0.02 s frames of slack around each
        // change.
        l.World.Seconds(0.96f);
        Assert.True(l.Screamer.SelfShown);
        Assert.Equal(0, l.DeathScenesShown);
        l.World.Seconds(0.06f);
        Assert.False(l.Screamer.SelfShown);
        Assert.Equal(1, l.DeathScenesShown);
        Assert.False(l.DeathUI.SelfShown);
        l.World.Seconds(1.9f);
        Assert.False(l.DeathUI.SelfShown);
        l.World.Seconds(0.15f);
        Assert.True(l.DeathUI.SelfShown);
        // Nothing stops: time runs, the chaser still hunts.
        Assert.Equal(1f, l.World.Runtime.Clock.TimeScale);
        Assert.False(l.Nav.IsStopped);
    }

    [Fact]
    public void A_catch_in_survival_play_stores_the_record_at_once()
    {
        spawnSurvival spawner = null!;
        var l = Level.Build(2, survival: true, more: (s, _) => spawner = s.Create("Spawner").Add(new spawnSurvival { kill = 3, txt_schet = new Label(), txt_record = new Label() }));
        l.World.Frames(1);
        // No time passes between this touch and the checks, so the record must be written during
        // the contact itself and not at the end of the death sequence.
        l.Touch(l.PlayerBody);
        Assert.Equal(3, l.World.Store.ReadInt("recsurv", 0));
        Assert.Equal("3", spawner.txt_record!.Text);
    }

    [Fact]
    public void He_fights_a_living_snowman_and_turns_back_after_3_s()
    {
        AI_Snowman snowman = null!, unfinished = null!;
        var l = Started(more: (s, _) =>
        {
            // The two snowmen differ in tag and active flag. The tagged, active one becomes his
            // destination, while touching the other must not start a fight.
            snowman = MakeSnowman(s, new Vector3(5, 0, 5), active: true);
            unfinished = MakeSnowman(s, new Vector3(-5, 0, 5), active: false);
        });
        l.Bar.Fill = 0.9f;
        l.Game.snowmanEnable = true;
        l.World.Frames(1);
        Assert.Equal(snowman.Owner.Position, l.Nav.Destination);

        l.Touch(unfinished.Owner);
        Assert.NotEqual("attack", l.Body.State);

        l.Touch(snowman.Owner);
        Assert.Equal("attack", l.Body.State);
        Assert.Equal(1, l.Chaser.triAud!.PlayCount);
        Assert.Equal(0.3f, l.Bar.Fill, 5);
        Assert.False(l.Nav.IsStopped);
        // The fight is sampled at 2.9 s and 3.05 s. Ending it clears snowmanEnable, and the
        // following frame sends him back to the player; the beaten snowman is marked dead first
        // and its object is gone 3 s later.
        l.World.Seconds(2.9f);
        Assert.True(l.Game.snowmanEnable);
        l.World.Seconds(0.15f);
        Assert.False(l.Game.snowmanEnable);
        Assert.Equal("run", l.Body.State);
        Assert.True(snowman.death);
        l.World.Frames(1);
        Assert.Equal(l.PlayerBody.Position, l.Nav.Destination);
        l.World.Seconds(3f);
        Assert.True(snowman.Owner.Gone());
    }

    /// <summary>
    /// The tag and the active flag are set together, so an inactive snowman is also untagged. The
    /// collider is required because Touch fetches one from the object it is given.
    /// </summary>
    private static AI_Snowman MakeSnowman(Scene s, Vector3 at, bool active)
    {
        var o = s.Create("Snowman");
        o.Tag = active ? "snowman" : "Untagged";
        o.Position = at;
        o.Add(new BoxCollider { Size = new Vector3(1, 2, 1), IsTrigger = true });
        return o.Add(new AI_Snowman { active = active, anim = o.Add<AnimationController>() });
    }

    [Fact]
    public void Without_a_snowman_in_the_scene_he_keeps_his_last_destination()
    {
        var l = Started();
        l.World.Frames(1);
        var last = l.Nav.Destination;
        l.Game.snowmanEnable = true;
        // Moving the player makes the check meaningful: if he fell back to following the player,
        // his destination would change.
        l.PlayerRoot.Position = new Vector3(3, 0, 3);
        l.World.Frames(2);
        Assert.Equal(last, l.Nav.Destination);
    }

    [Fact]
    public void A_dying_mob_is_counted_once_replays_the_hit_and_never_catches()
    {
        spawnSurvival spawner = null!;
        var l = Level.Build(2, survival: true, more: (s, lv) =>
        {
            // With isded false he acts as a mob, which a stone kills instead of knocking down for
            // a while.
            lv.Chaser.isded = false;
            spawner = s.Create("Spawner").Add(new spawnSurvival { count = 4, txt_kill = new Label() });
        });
        l.World.Frames(1);
        l.Game.x = 0f; // keep the bar still
        l.Bar.Fill = 0.5f;
        l.Hit();
        l.World.Seconds(1f);
        // Changing the state to walk proves that the kick seen next comes from the second stone
        // and is not left over from the first.
        l.Body.Play("walk");
        l.Hit();
        Assert.Equal("kick", l.Body.State);
        Assert.Equal(1, spawner.kill);
        Assert.Equal(3, spawner.count);
        Assert.Equal("1", spawner.txt_kill!.Text);
        Assert.Equal(0.5f, l.Bar.Fill, 5); // a mob is not the main chaser: no feeding
        l.Touch(l.PlayerBody);
        Assert.False(l.Caught);
        // The checks fall 4.9 s and 5.05 s after the first stone, and he is removed between them.
        // The kill was counted at the first hit, so removal must not add another.
        l.World.Seconds(3.9f);
        Assert.False(l.Chaser.Owner.Gone());
        l.World.Seconds(0.15f);
        Assert.True(l.Chaser.Owner.Gone());
        Assert.Equal(1, spawner.kill);
    }

    [Fact]
    public void Outside_survival_play_a_mob_kill_is_not_counted()
    {
        spawnSurvival spawner = null!;
        // Started leaves survival off, so the mob's death must leave the spawner's tally at 0.
        var l = Started(more: (s, lv) => { lv.Chaser.isded = false; spawner = s.Create("Spawner").Add<spawnSurvival>(); });
        l.Hit();
        Assert.Equal(0, spawner.kill);
    }

    /// <summary>
    /// The animation switches on below 10 m and off above 25 m. At both limits and between them it
    /// keeps its earlier value, so it does not flicker when he hovers near one distance.
    /// </summary>
    [Theory]
    // distance, "pirog" before, "pirog" after; the switch-on distance is 10
    [InlineData(9.9f, false, true)]
    [InlineData(10f, false, false)]
    [InlineData(10f, true, true)]
    [InlineData(25f, true, true)]
    [InlineData(25.1f, true, false)]
    public void The_pie_animation_follows_the_distance_with_a_band_between(float distance, bool before, bool after)
    {
        var l = Started(more: (s, lv) => { lv.Chaser.pirogAnimator = s.Create("Pie").Add<AnimationController>(); lv.Chaser.distPirozhok = 10f; });
        // The flag is set after Started because the frame run there may already have evaluated the
        // distance.
        l.Chaser.pirogAnimator!.SetBool("pirog", before);
        l.Chaser.Owner.Position = l.PlayerBody.Position + new Vector3(0, 0, distance);
        l.World.Frames(1);
        Assert.Equal(distance, l.Chaser.dist, 3);
        Assert.Equal(after, l.Chaser.pirogAnimator.GetBool("pirog"));
    }
}
