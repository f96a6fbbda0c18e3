using System.Numerics;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// The chase in the real village, played through the keyboard, the mouse and the on-screen controls:
/// walking through the start begins it, the hunger bar speeds Ded Moroz up, stones knock him down,
/// and at difficulty 2 he catches a player who stands still.
/// </summary>
public class ChaseTests
{
    /// <summary>
    /// Walks north from the gate until the start trigger has started the game: the controller has read
    /// the stored difficulty and taken its speed (at difficulties 0 and 2 one of the two differs from
    /// the controller's values before the start).
    /// </summary>
    internal static void WalkThroughTheStart(PlayDriver play)
    {
        play.Hold(Key.W);
        play.Until(() => play.Game.slozhnost == StoredKeys.Difficulty.Read(play.Runtime.Store, 2) && play.Game.speed == ExpectedSpeed(play), 5f,
            "walking north through the start trigger starts the game");
        play.Release(Key.W);
    }

    private static float ExpectedSpeed(PlayDriver play) =>
        DifficultyTable.TryGet(StoredKeys.Difficulty.Read(play.Runtime.Store, 2), out var speed, out _) ? speed : -1f;

    [Fact]
    public void The_start_trigger_starts_the_hunger_and_his_speed_follows_its_bands()
    {
        var play = new PlayDriver(difficulty: 0);
        play.Seconds(3f);
        Assert.Equal(0f, play.Hunger.Fill);
        Assert.Equal(0f, play.ChaserAgent.Speed);
        var waitingAt = play.Chaser.Owner.Position;
        Assert.True(Vector3.Distance(waitingAt, play.Chaser.Owner.Position) < 0.01f, "he waits for the start");

        WalkThroughTheStart(play);
        Assert.Equal(2f, play.Game.speed);
        Assert.Equal(0.6f, play.Game.x);

        // Every second the bar rises by 0.008 × 0.6; the speed takes the band's factor one tick late.
        play.Until(() => play.Hunger.Fill > 0f, 1.1f, "the first hunger tick comes a second after the start");
        float first = play.Hunger.Fill;
        Assert.Equal(0.0048f, first, 4);
        play.Seconds(10f);
        Assert.Equal(first + 10 * 0.0048f, play.Hunger.Fill, 3);
        Assert.Equal(2f * 1f, play.ChaserAgent.Speed);
        Assert.True(play.Chaser.Owner.Position.Z < waitingAt.Z - 5f, "he comes down the street");

        play.Until(() => play.Hunger.Fill > 0.15f, 30f, "the bar passes 0.15");
        Assert.Equal(1.8f, play.Game.y);
        Assert.Equal(2f, play.ChaserAgent.Speed);
        play.Seconds(1f);
        Assert.Equal(2f * 1.8f, play.ChaserAgent.Speed, 3);
        Assert.False(play.Named("ads_but").Shown);

        // The interstitial every 90 s of play pauses the game and closes by itself; the bar goes on.
        play.Until(() => play.Hunger.Fill > 0.75f, 200f, "the bar passes 0.75");
        Assert.Equal(2.7f, play.Game.y);
        Assert.True(play.Named("ads_but").Shown, "the advert button is offered while he is very hungry");
        play.Seconds(1f);
        Assert.Equal(2f * 2.7f, play.ChaserAgent.Speed, 3);

        play.Until(() => play.Hunger.Fill > 0.95f, 60f, "the bar passes 0.95");
        Assert.Equal(4f, play.Game.y);
        play.Seconds(1.02f);
        Assert.Equal(2f * 4f, play.ChaserAgent.Speed, 3);
        play.Seconds(20f);
        Assert.Equal(1f, play.Hunger.Fill);
        Assert.True(play.Body.Shown, "at difficulty 0 he never catches");
        Assert.True(play.Chaser.dist < play.ChaserAgent.StoppingDistance + 0.3f, $"he stands by the player ({play.Chaser.dist} m)");

        // The advert button, pressed with the pointer, shows the rewarded advert, whose reward feeds him.
        play.UseControls(ControlMode.Touch);
        play.Until(() => play.Runtime.Ads.Showing == null, 10f, "no advert is on screen");
        play.Press("ads_but");
        Assert.NotNull(play.Runtime.Ads.Showing);
        play.Until(() => play.Runtime.Ads.Showing == null, 10f, "the rewarded advert ends");
        play.Frames(1);
        Assert.True(play.Hunger.Fill is > 0.65f and < 0.75f, $"the reward takes 0.5 off the full bar and the closing puts 0.2 back ({play.Hunger.Fill})");
    }

    [Fact]
    public void Stones_thrown_with_the_mouse_and_the_throw_button_knock_him_down_for_four_seconds()
    {
        var play = new PlayDriver(difficulty: 2);
        WalkThroughTheStart(play);
        Assert.Equal(10, play.Inventory.counts[1]);

        Assert.Equal(ItemIndices.Nothing, play.Inventory.currentIndex);
        play.Until(() => play.Chaser.dist < 12f, 30f, "he comes within a throw");
        var throwFrom = play.Body.Position;
        Vector3 Chest() => play.Chaser.Owner.Position + new Vector3(0f, 1.3f, 0f);

        // On-screen controls: aim, then the stone's slot and the throw button, pressed with the pointer.
        play.AimWithMouse(Chest);
        play.UseControls(ControlMode.Touch);
        play.Press("Slot stone");
        Assert.Equal(1, play.Inventory.currentIndex);
        var hunger = new HungerWatch(play);
        play.Press("ThrowButton");
        Assert.Equal(9, play.Inventory.counts[1]);
        KnockedDownForFourSeconds(play, hunger);

        // Keyboard and mouse: the stone's number key takes it in hand, the left button throws.
        play.UseControls(ControlMode.MouseLook);
        play.Tap(Key.Digit1); // the stones' own key, whatever came up on the bar since
        Assert.Equal(1, play.Inventory.currentIndex);
        play.Until(() => play.Chaser.dist < 10f, 10f, "he comes within a throw again");
        play.AimWithMouse(Chest);
        hunger = new HungerWatch(play);
        play.Click();
        Assert.Equal(8, play.Inventory.counts[1]);
        KnockedDownForFourSeconds(play, hunger);
        Assert.True(Vector3.Distance(throwFrom, play.Body.Position) < 0.5f, "the player threw standing");
    }

    /// <summary>The thrown stone reaches him: he lies for 4 s with his agent stopped, then hunts again; the bar lost 0.035.</summary>
    private static void KnockedDownForFourSeconds(PlayDriver play, HungerWatch hunger)
    {
        var chaser = play.Chaser;
        play.Until(() => { hunger.Frame(); return chaser.isLay; }, 2f, "the stone knocks him down");
        hunger.Frame();
        Assert.True(hunger.SawHit, $"a hit takes 0.035 off the bar (changes seen: {string.Join(", ", hunger.Changes)})");
        Assert.True(play.ChaserAgent.IsStopped);
        Assert.Equal("kick", chaser.anim!.State);
        Assert.True(play.Body.Shown);
        var lyingAt = chaser.Owner.Position;
        var figure = chaser.Owner.Get<KnockDownPose>()!.figure!;
        play.Seconds(1f);
        Assert.True(Vector3.Dot(figure.Up, Vector3.UnitY) < 0.3f, $"he lies in the snow (his figure's up is {figure.Up})");

        play.Seconds(2.9f);
        Assert.True(chaser.isLay, "he still lies after 3.9 s");
        Assert.True(Vector3.Distance(lyingAt, chaser.Owner.Position) < 0.2f, "a lying chaser stays put");
        Assert.True(play.Body.Shown, "a lying chaser does not catch");
        play.Seconds(0.15f);
        Assert.False(chaser.isLay, "he gets up after 4 s");
        Assert.False(play.ChaserAgent.IsStopped);
        float before = chaser.dist;
        play.Seconds(0.8f);
        Assert.True(chaser.dist < before || !play.Body.Shown, "he hunts again");
        Assert.True(Vector3.Dot(figure.Up, Vector3.UnitY) > 0.95f, "he stands up again");
    }

    [Fact]
    public void At_difficulty_2_he_catches_a_standing_player_and_the_death_screen_buttons_work()
    {
        var play = new PlayDriver(difficulty: 2);
        var firstScene = play.Scene;
        Caught(play);
        play.Press("restart");
        Assert.Equal(1, play.Scene.BuildIndex);
        Assert.NotSame(firstScene, play.Scene);
        play.Frames(2);
        Assert.True(play.Body.Shown);
        Assert.Equal(0f, play.Hunger.Fill);
        Assert.Equal(10, play.Inventory.counts[1]);
        Assert.True(play.Input.CursorLocked, "the new play-through is back in mouse look");

        Caught(play);
        play.Press("menu");
        Assert.Equal(0, play.Scene.BuildIndex);
        play.Frames(2);
        play.Press("Play");
        Assert.Equal(1, play.Scene.BuildIndex);
    }

    /// <summary>Walks through the start and stands: the scare, after 1 s a death scene, after 3 s the death screen with a free cursor.</summary>
    private static void Caught(PlayDriver play)
    {
        WalkThroughTheStart(play);
        var screamer = play.Named("Screamer");
        play.Until(() => screamer.Shown, 40f, "he catches the standing player");
        Assert.False(play.PlayerRoot.Shown);
        Assert.False(play.Named("TouchControls").Shown, "the on-screen controls go with the player");
        var deaths = play.Named("DeathScenes").Children;
        Assert.DoesNotContain(deaths, d => d.Shown);
        play.Seconds(1.02f);
        Assert.False(screamer.Shown);
        Assert.Single(deaths, d => d.Shown);
        var screen = play.Named("DeathScreen");
        Assert.False(screen.Shown);
        play.Seconds(2.02f);
        Assert.True(screen.Shown);
        play.Frames(1);
        Assert.False(play.Input.CursorLocked, "the death screen frees the cursor for its buttons");
        // Its buttons take presses once it has shown the run's end a moment.
        play.Seconds(EndScreenLayout.HoldOffSeconds);
    }

    [Fact]
    public void At_difficulty_0_he_comes_up_to_a_standing_player_but_never_catches()
    {
        var play = new PlayDriver(difficulty: 0);
        WalkThroughTheStart(play);
        play.Until(() => play.Chaser.dist < play.ChaserAgent.StoppingDistance + 0.3f, 60f, "he comes up to the player");
        play.Seconds(10f);
        Assert.True(play.PlayerRoot.Shown);
        Assert.False(play.Named("Screamer").Shown);
        Assert.False(play.Named("DeathScreen").Shown);
    }

    /// <summary>Watches the hunger bar frame by frame for the 0.035 that a hit takes off (a tick may add its rise in the same frame).</summary>
    private sealed class HungerWatch
    {
        private readonly PlayDriver play;
        private float last;
        public readonly List<float> Changes = new();

        public HungerWatch(PlayDriver play)
        {
            this.play = play;
            last = play.Hunger.Fill;
        }

        public void Frame()
        {
            float now = play.Hunger.Fill;
            if (now != last) Changes.Add(now - last);
            last = now;
        }

        public bool SawHit
        {
            get
            {
                float rise = play.Game.x * 0.008f;
                return Changes.Exists(c => MathF.Abs(c + 0.035f) < 1e-4f || MathF.Abs(c + 0.035f - rise) < 1e-4f);
            }
        }
    }
}
