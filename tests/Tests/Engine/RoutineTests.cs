/*
 * Checks how routines wait, run side by side and end, how a published singleton follows its
 * object, and how the clock behaves across loads and adverts. Each test class has its own private
 * Ticker, whose endless loop adds one to Ticks after each wait, so the count tells how much game
 * time the loop has lived through. Tests let time pass with Seconds on a TestWorld and compare the
 * count with the number of whole waits that fit.
 */
using System.Collections;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Engine;

public class RoutineTests
{
    private sealed class Ticker : Behaviour
    {
        public static Ticker? instance;
        public int Ticks;
        /// <summary>
        /// The callback empties the static field when this object goes. It must not run its course
        /// once a newer Ticker has been published, as the singleton test below checks.
        /// </summary>
        public override void Created() => instance = PublishSingleton(this, () => instance = null);
        public IEnumerator Tick(float every)
        {
            // The loop has no end of its own; it stops only when its object is hidden, removed or
            // lost in a scene load.
            while (true)
            {
                // The wait comes before the count, so the first tick falls after one full interval
                // and not at the start.
                yield return Wait.Seconds(every);
                Ticks++;
            }
        }
    }

    private static (TestWorld, Ticker) World()
    {
        var w = new TestWorld();
        Ticker t = null!;
        w.Load(s => t = s.Create("t").Add<Ticker>());
        return (w, t);
    }

    [Fact]
    public void Waits_in_game_time_and_stops_while_the_time_scale_is_zero()
    {
        var (w, t) = World();
        t.StartRoutine(t.Tick(1f));
        // The extra 0.01 s carries the run just past the third wait, so rounding in the frame
        // steps cannot lose a tick.
        w.Seconds(3.01f);
        Assert.Equal(3, t.Ticks);
        w.Runtime.Clock.TimeScale = 0f;
        w.Seconds(60f);
        Assert.Equal(3, t.Ticks);
        w.Runtime.Clock.TimeScale = 1f;
        w.Seconds(1f);
        Assert.Equal(4, t.Ticks);
    }

    [Fact]
    public void A_kept_wait_is_shared_by_every_loop_of_its_length_and_two_loops_on_it_tick_apart()
    {
        var (w, t) = World();
        var waits = w.Runtime.Waits;
        Assert.Same(waits.Seconds(0.5f), waits.Seconds(0.5f));
        Assert.NotSame(waits.Seconds(0.5f), waits.Seconds(1f));
        Assert.Equal(1f, waits.Seconds(1f).Duration);
        t.StartRoutine(Loop(t, waits, 0.5f));
        w.Seconds(0.25f);
        t.StartRoutine(Loop(t, waits, 0.5f));
        w.Seconds(0.9f);
        // By 1.15 s the first loop ticked at 0.5 and 1.0, the second only at 0.75: one shared wait holds
        // no state of its own.
        Assert.Equal(3, t.Ticks);
    }

    /// <summary>
    /// Does the same as Ticker.Tick, but asks the shared store for its wait in each round, so loops
    /// of equal length yield the same object.
    /// </summary>
    private static IEnumerator Loop(Ticker t, KeptWaits waits, float every)
    {
        while (true)
        {
            yield return waits.Seconds(every);
            t.Ticks++;
        }
    }

    [Fact]
    public void Two_copies_run_side_by_side()
    {
        var (w, t) = World();
        t.StartRoutine(t.Tick(1f));
        t.StartRoutine(t.Tick(1f));
        w.Seconds(2.01f);
        Assert.Equal(4, t.Ticks);
    }

    [Fact]
    public void Removing_or_hiding_the_object_ends_its_routines()
    {
        var (w, t) = World();
        var r = t.StartRoutine(t.Tick(0.5f));
        t.Owner.Hide();
        // Hiding ends the routine at once: no frame has run since.
        Assert.True(r.Finished);
        t.Owner.Show();
        // A fresh routine is started so that removal has a live one to end.
        t.StartRoutine(t.Tick(0.5f));
        t.Owner.Remove();
        w.Seconds(2f);
        Assert.Equal(0, t.Ticks);
        Assert.Equal(0, w.Scene.Routines.Count);
    }

    [Fact]
    public void Scene_load_ends_routines_but_survivors_keep_theirs()
    {
        var (w, t) = World();
        t.StartRoutine(t.Tick(1f));
        var survivor = w.Scene.Create("survivor").Add<Ticker>();
        survivor.Owner.SurvivesLoad = true;
        survivor.StartRoutine(survivor.Tick(1f));

        w.Load(_ => { }, "next");
        Assert.True(t.Owner.IsGone);
        Assert.False(survivor.Owner.IsGone);
        // The survivor has moved into the newly loaded scene, which is where its routine goes on.
        Assert.Same(w.Scene, survivor.Scene);

        w.Seconds(2.01f);
        Assert.Equal(0, t.Ticks);
        Assert.Equal(2, survivor.Ticks);
    }

    [Fact]
    public void A_published_singleton_is_cleared_with_its_scene_and_kept_by_a_survivor()
    {
        var (w, t) = World();
        Assert.Same(t, Ticker.instance);
        w.Load(_ => { }, "next");
        Assert.Null(Ticker.instance);
        Assert.Null(w.Runtime.Singletons.Current<Ticker>());

        var survivor = w.Scene.Create("survivor").Add<Ticker>();
        survivor.Owner.SurvivesLoad = true;
        w.Load(_ => { }, "third");
        Assert.Same(survivor, Ticker.instance);

        // A newer one of the same kind wins; the older one going no longer clears the field.
        var newer = w.Scene.Create("newer").Add<Ticker>();
        Assert.Same(newer, Ticker.instance);
        // The roles are swapped so that the older Ticker goes and the newer stays. If the older
        // one's callback still ran, the field would be null after this load.
        survivor.Owner.SurvivesLoad = false;
        newer.Owner.SurvivesLoad = true;
        w.Load(_ => { }, "fourth");
        Assert.Same(newer, Ticker.instance);
    }

    [Fact]
    public void Time_scale_outlasts_a_scene_load()
    {
        var (w, _) = World();
        // The time scale belongs to the runtime's clock and not to the scene, so whoever sets it
        // to zero also has to set it back.
        w.Runtime.Clock.TimeScale = 0f;
        w.Load(_ => { }, "next");
        Assert.Equal(0f, w.Runtime.Clock.TimeScale);
    }
}

public class AdvertHoldTests
{
    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        public IEnumerator Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                Ticks++;
            }
        }
    }

    [Fact]
    public void Game_time_holds_while_an_advert_covers_the_screen()
    {
        var w = new TestWorld();
        Ticker t = null!;
        w.Load(s => t = s.Create("t").Add<Ticker>());
        t.StartRoutine(t.Tick());
        w.Runtime.Ads.ShowSeconds = 3f;
        w.Runtime.Ads.CapInterstitials = false;
        var ad = w.Runtime.Ads.CreateInterstitial();
        ad.Show();
        double before = w.Runtime.Clock.Time;
        // 2.5 s is short of the advert's 3 s, yet longer than two of the routine's waits, so a
        // running clock would show up as ticks.
        w.Seconds(2.5f);
        Assert.NotNull(w.Runtime.Ads.Showing);
        Assert.Equal(0, t.Ticks);
        Assert.Equal(before, w.Runtime.Clock.Time, 5);
        w.Seconds(2.01f); // the advert closes by itself after 3 real seconds
        Assert.Null(w.Runtime.Ads.Showing);
        // 4.51 s have passed in all and the advert covered 3 of them. The 1.51 s of game time left
        // hold one whole wait, not two.
        Assert.Equal(1, t.Ticks);
    }
}
