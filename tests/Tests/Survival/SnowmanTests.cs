/*
 * Follows a snowman from its first stick to its removal in the small `Level`, with its parts wired
 * by hand in `Build`. Things reach it through `Throw`, which calls `TrigSnowman` directly; once a
 * carrot and two sticks are in, the trigger wakes the `AI_Snowman`, which then walks towards the
 * chaser. `deathTimer` starts the other half: feeding at once, the fall after 3 s and the removal
 * after 6 s. Both halves meet in `Game.snowmanEnable`, which is set on coming alive and cleared by
 * the end.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.World;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>A snowman as the template builds one (volume off, counters, walker), in the small level.</summary>
public class SnowmanTests
{
    /// <summary>
    /// Holds what `Build` made so that a test can reach it. The fields are filled during `Build`
    /// and are not null once it has returned.
    /// </summary>
    private sealed class Snowman
    {
        public Level Level = null!;
        public SceneObject Root = null!;
        public TrigSnowman Trig = null!;
        public AI_Snowman Walker = null!;
        public BoxCollider Volume = null!;

        /// <summary>
        /// Calls the handler itself, without physics, so a test can dress the snowman while its
        /// volume is still switched off during the first 3 s.
        /// </summary>
        public void Throw(string tag) => Trig.TriggerEnter(Level.Thrown(tag).Get<Collider>()!);
    }

    private static Snowman Build(Vector3? at = null)
    {
        var m = new Snowman();
        // `m.Level` is assigned only when `Level.Build` returns, after the callback has run. The
        // callback must therefore work through its own scene argument and not through `m.Level`.
        m.Level = Level.Build(more: (s, lv) =>
        {
            m.Root = s.Create("Snowman");
            m.Root.Position = at ?? new Vector3(6, 0, 0);
            m.Volume = m.Root.Add(new BoxCollider { Size = new Vector3(1, 2, 1), IsTrigger = true, Enabled = false });
            m.Root.Add<SnowmanStart>();
            var nav = m.Root.Add<NavAgent>();
            var body = m.Root.Add<AnimationController>();
            m.Walker = m.Root.Add(new AI_Snowman { nav = nav, anim = body });
            var panel = s.Create("Counters", m.Root);
            GameObjectPair(s, panel, "Carrots", out var carrots, out var carrotTick);
            GameObjectPair(s, panel, "Sticks", out var sticks, out var stickTick);
            // The stick pair goes to `counts` and `galka`, the carrot pair to `countscarr` and
            // `galkacarr`. The tick test relies on this pairing.
            m.Trig = m.Root.Add(new TrigSnowman
            {
                txt_carrot = new Label(),
                txt_palka = new Label(),
                counts = sticks,
                galka = stickTick,
                countscarr = carrots,
                galkacarr = carrotTick,
                canv = panel,
                aiscript = m.Walker,
                aud = m.Root.Add(new SoundSource { Clip = Level.Clip("alive") }),
            });
        });
        m.Level.World.Frames(1);
        m.Level.Game.startGame();
        m.Level.Nav.IsStopped = true; // Ded Moroz holds still, so the snowman's goal is where he stands
        return m;
    }

    /// <summary>
    /// Makes the two marks for one kind of thing. The counter starts shown and the tick hidden;
    /// when enough of that kind has arrived, the trigger swaps them.
    /// </summary>
    private static void GameObjectPair(Scene s, SceneObject panel, string name, out SceneObject counter, out SceneObject tick)
    {
        counter = s.Create(name + " count", panel);
        tick = s.Create(name + " tick", panel);
        tick.Hide();
    }

    [Fact]
    public void A_new_snowman_takes_things_only_after_3_s_and_stands_meanwhile()
    {
        var m = Build();
        Assert.False(m.Volume.Enabled);
        // The target is picked from the start, yet the agent gets no destination until the snowman
        // is alive.
        Assert.Same(m.Level.Chaser.Owner, m.Walker.target);
        m.Level.World.Seconds(2.9f);
        Assert.False(m.Volume.Enabled);
        Assert.Equal("stop", m.Walker.anim!.State);
        Assert.False(m.Walker.nav!.HasDestination);
        m.Level.World.Seconds(0.15f);
        Assert.True(m.Volume.Enabled);
    }

    [Theory]
    [InlineData("carrot", "palka", "palka")]
    [InlineData("palka", "carrot", "palka")]
    [InlineData("palka", "palka", "carrot")]
    public void One_carrot_and_two_sticks_in_any_order_bring_it_to_life_at_the_last_of_them(string a, string b, string c)
    {
        // The third thing completes the set in each row, so nothing may happen after two,
        // whichever kind is still missing.
        var m = Build();
        m.Throw(a);
        m.Throw(b);
        Assert.False(m.Walker.active);
        Assert.False(m.Level.Game.snowmanEnable);
        Assert.NotEqual("snowman", m.Root.Tag);
        m.Throw(c);
        Assert.True(m.Walker.active);
        Assert.True(m.Level.Game.snowmanEnable);
        Assert.Equal("snowman", m.Root.Tag);
        Assert.Equal(1, m.Trig.aud!.PlayCount);
        Assert.Equal("1", m.Trig.txt_carrot!.Text);
        Assert.Equal("2", m.Trig.txt_palka!.Text);
        // The flags and texts change within the call, but the counter panel's removal and the
        // first steering need a frame.
        m.Level.World.Frames(1);
        Assert.True(m.Trig.canv.Gone());
        Assert.Empty(m.Level.Scene.FindAllWithTag("carrot"));
        Assert.Empty(m.Level.Scene.FindAllWithTag("palka"));
        // Alive: it walks to Ded Moroz.
        Assert.Equal("play", m.Walker.anim!.State);
        Assert.Equal(m.Level.Chaser.Owner.Position, m.Walker.nav!.Destination);
    }

    [Fact]
    public void The_carrot_tick_comes_with_the_first_carrot_and_the_stick_tick_exactly_with_the_second_stick()
    {
        var m = Build();
        var t = m.Trig;
        m.Throw("palka");
        Assert.True(t.counts!.SelfShown);
        Assert.False(t.galka!.SelfShown);
        Assert.Equal("1", t.txt_palka!.Text);
        m.Throw("carrot");
        Assert.False(t.countscarr!.SelfShown);
        Assert.True(t.galkacarr!.SelfShown);
        // A spare carrot is counted but does not stand in for a stick: with 2 carrots and 1 stick
        // the snowman stays lifeless.
        m.Throw("carrot");
        Assert.Equal("2", t.txt_carrot!.Text);
        Assert.False(m.Walker.active);
        m.Throw("palka");
        Assert.False(t.counts.SelfShown);
        Assert.True(t.galka.SelfShown);
        Assert.True(m.Walker.active);
        // Anything arriving later runs the coming-alive steps again.
        m.Level.Game.snowmanEnable = false;
        m.Throw("kamen");
        Assert.True(m.Level.Game.snowmanEnable);
        Assert.Equal(2, t.aud!.PlayCount);
    }

    [Fact]
    public void A_living_snowman_whose_chaser_went_walks_to_the_next_one_or_stands()
    {
        var m = Build();
        // Skips the dressing, as only the walking matters here.
        m.Walker.active = true;
        var other = m.Level.Scene.Create("Second mob");
        // The object has this tag and a position but no chaser of its own, and that is enough for
        // it to be picked as the next target.
        other.Tag = "mob";
        other.Position = new Vector3(-10, 0, 5);
        m.Level.World.Frames(1);
        Assert.Equal(m.Level.Chaser.Owner.Position, m.Walker.nav!.Destination);

        m.Level.Chaser.Owner.Remove();
        // Two frames leave room for the removal to take effect and for the walker to choose again.
        m.Level.World.Frames(2);
        Assert.Same(other, m.Walker.target);
        Assert.Equal(other.Position, m.Walker.nav.Destination);
        Assert.Equal("play", m.Walker.anim!.State);

        other.Remove();
        m.Level.World.Frames(2);
        Assert.Null(m.Walker.target);
        Assert.False(m.Walker.nav.HasDestination);
        Assert.Equal("stop", m.Walker.anim.State);
    }

    [Fact]
    public void Eaten_it_feeds_him_0_6_at_once_falls_after_3_s_and_is_gone_after_6_s()
    {
        var m = Build();
        // Stops the bar from drifting, so that the meal is the only change: 0.8 - 0.6 = 0.2.
        m.Level.Game.x = 0f;
        m.Level.Bar.Fill = 0.8f;
        m.Walker.active = true;
        m.Level.Game.snowmanEnable = true;
        m.Walker.deathTimer();
        Assert.Equal(0.2f, m.Level.Bar.Fill, 5);
        Assert.Equal(1, m.Level.FedSound.PlayCount);
        m.Level.World.Seconds(2.95f);
        Assert.False(m.Walker.death);
        m.Level.World.Seconds(0.1f);
        Assert.True(m.Walker.death);
        Assert.Equal("death", m.Walker.anim!.State);
        Assert.False(m.Walker.nav!.IsStopped); // no longer steered, the agent is left as it was
        // Only the snowman's own timer runs here, without an attack by Ded Moroz, so the flag
        // outlasts the fall and is cleared by the time the body is gone.
        Assert.True(m.Level.Game.snowmanEnable);
        // About 5.95 s since the meal; the next step passes 6 s.
        m.Level.World.Seconds(2.9f);
        Assert.False(m.Root.Gone());
        m.Level.World.Seconds(0.1f);
        Assert.True(m.Root.Gone());
        Assert.False(m.Level.Game.snowmanEnable);
    }
}
