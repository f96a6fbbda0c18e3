/*
 * Checks when trigger volumes report that another collider enters or leaves, for rolling bodies,
 * colliders moved by code, a character mover and other volumes. Tests attach a TriggerLog, whose
 * Events list records what its object was told in order, and whose OnEnter callback lets a test
 * act in the middle of a report. Changes made by code are followed by a few frames, because the
 * world has to step before the lists show them. Expected lists are complete, so a repeated or
 * unwanted event fails as surely as a missing one.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Physics;

public class TriggerTests
{
    /// <summary>A 1 m volume at the origin and a ball that rolls through it along x at 3 m/s.</summary>
    private static (TestWorld world, TriggerLog volume, TriggerLog ball, RigidBody body) Crossing(Action<Scene, RigidBody>? tweak = null)
    {
        var world = new TestWorld();
        TriggerLog volume = null!, ball = null!;
        RigidBody body = null!;
        world.Load(s =>
        {
            volume = s.Box("volume", Vector3.Zero, Vector3.One, trigger: true).Owner.Add<TriggerLog>();
            body = s.Ball("ball", new Vector3(-3, 0, 0));
            // At 3 m/s from x = -3 the centre is near 0, inside the volume, after 1 s, and near 6
            // after 3 s, well past the far face at 0.5. The tests choose their waiting times from
            // this.
            body.Velocity = new Vector3(3, 0, 0);
            ball = body.Owner.Add<TriggerLog>();
            // Runs last in the load callback, so a test can change the ball before the first step.
            tweak?.Invoke(s, body);
        });
        return (world, volume, ball, body);
    }

    [Fact]
    public void A_body_crossing_a_volume_enters_and_leaves_once_and_both_sides_are_told()
    {
        var (world, volume, ball, body) = Crossing();
        world.Seconds(1f);
        Assert.Equal(new[] { "enter ball" }, volume.Events);
        Assert.Equal(new[] { "enter volume" }, ball.Events);
        // Brings the total to 3 s, when the ball is out on the far side.
        world.Seconds(2f);
        Assert.True(body.Owner.Position.X > 2f);
        Assert.Equal(new[] { "enter ball", "leave ball" }, volume.Events);
        Assert.Equal(new[] { "enter volume", "leave volume" }, ball.Events);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_other_side_and_later_steps_go_on()
    {
        var (world, volume, ball, _) = Crossing();
        world.Runtime.CatchBehaviourErrors = true;
        volume.OnEnter = _ => throw new InvalidOperationException("boom");
        world.Seconds(3f);
        // The enter is in the list although its callback threw, and the later leave shows that
        // stepping went on.
        Assert.Equal(new[] { "enter ball", "leave ball" }, volume.Events);
        Assert.Equal(new[] { "enter volume", "leave volume" }, ball.Events);
        Assert.Contains(world.Log.Recent, l => l.Contains("TriggerLog.TriggerEnter on 'volume' failed"));
    }

    [Fact]
    public void A_switched_off_collider_is_never_seen()
    {
        // Switched off during the load, so the collider is not in play at any step.
        var (world, volume, _, body) = Crossing((_, b) => b.Owner.Get<SphereCollider>()!.Enabled = false);
        world.Seconds(3f);
        // Proves the ball did pass the volume, so the empty list below means unseen and not
        // unmoved.
        Assert.True(body.Owner.Position.X > 2f);
        Assert.Empty(volume.Events);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("hide")]
    [InlineData("remove")]
    public void Leaving_the_game_inside_a_volume_sends_no_leave(string how)
    {
        var (world, volume, _, body) = Crossing();
        // After 1 s the ball is in the middle of the volume, so each way of leaving the game
        // starts from an open overlap.
        world.Seconds(1f);
        Assert.Equal(1, volume.Enters);
        switch (how)
        {
            case "switch off": body.Owner.Get<SphereCollider>()!.Enabled = false; break;
            case "hide": body.Owner.Hide(); break;
            default: body.Owner.Remove(); break;
        }
        // Long enough for the ball to have rolled out had it stayed in play, so a late leave would
        // show up too.
        world.Seconds(2f);
        Assert.Equal(new[] { "enter ball" }, volume.Events);
    }

    [Fact]
    public void Switching_back_on_inside_the_volume_enters_again()
    {
        var (world, volume, _, body) = Crossing();
        // 0.9 s brings the centre to about -0.3, inside the volume's -0.5..0.5; stopping it there
        // keeps position out of the result.
        world.Seconds(0.9f);
        body.Velocity = Vector3.Zero;
        var collider = body.Owner.Get<SphereCollider>()!;
        collider.Enabled = false;
        // Steps must pass while the collider is off, or the change would be undone before the
        // world had looked at it.
        world.Frames(2);
        collider.Enabled = true;
        world.Frames(2);
        // No leave stands between the two enters, since switching off does not send one.
        Assert.Equal(new[] { "enter ball", "enter ball" }, volume.Events);
    }

    [Fact]
    public void Fixed_colliders_moved_switched_and_reshaped_by_code_enter_and_leave_a_fixed_volume()
    {
        // No bodies at all: a volume and a crate of the level that only code moves.
        var world = new TestWorld();
        TriggerLog volume = null!;
        BoxCollider crate = null!;
        world.Load(s =>
        {
            volume = s.Box("volume", Vector3.Zero, Vector3.One, trigger: true).Owner.Add<TriggerLog>();
            crate = s.Box("crate", new Vector3(3, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        });
        world.Frames(3);
        Assert.Empty(volume.Events);
        // The crate is half a metre wide, so it now spans -0.05 to 0.45, within the volume.
        crate.Owner.Position = new Vector3(0.2f, 0, 0);
        world.Frames(3);
        crate.Enabled = false;
        world.Frames(3);
        crate.Enabled = true;
        world.Frames(3);
        crate.Owner.Position = new Vector3(3, 0, 0);
        world.Frames(3);
        // Centred on x = 3 with a width of 6, the crate reaches from 0 to 6 and so overlaps the
        // volume without being moved.
        crate.Size = new Vector3(6, 0.5f, 0.5f); // grows back into the volume where it stands
        world.Frames(3);
        // In order: moved in, switched back on, moved out, grown. Switching off has no entry of
        // its own.
        Assert.Equal(new[] { "enter crate", "enter crate", "leave crate", "enter crate" }, volume.Events);
    }

    [Fact]
    public void Two_overlapping_volumes_make_one_pair()
    {
        var world = new TestWorld();
        TriggerLog a = null!, b = null!;
        world.Load(s =>
        {
            a = s.Box("a", Vector3.Zero, Vector3.One, trigger: true).Owner.Add<TriggerLog>();
            // This volume spans 0 to 1 and the other -0.5 to 0.5, so they share half a metre from
            // the start.
            b = s.Box("b", new Vector3(0.5f, 0, 0), Vector3.One, trigger: true).Owner.Add<TriggerLog>();
        });
        world.Frames(3);
        // One entry a side after three frames: the pair is neither found twice nor reported again
        // while it lasts.
        Assert.Equal(new[] { "enter b" }, a.Events);
        Assert.Equal(new[] { "enter a" }, b.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_volume_moved_by_code_meets_a_volume_that_stays_put_and_the_earlier_one_is_told_first(bool movedIsEarlier)
    {
        var world = new TestWorld();
        TriggerLog still = null!, moved = null!;
        BoxCollider movedBox = null!;
        var told = new List<string>();
        world.Load(s =>
        {
            // A local function lets the same volume be made before or after the moved one, since
            // the order of creation is what the test varies.
            void AddStill() => still = s.Box("still", Vector3.Zero, Vector3.One, trigger: true).Owner.Add<TriggerLog>();
            if (!movedIsEarlier) AddStill();
            movedBox = s.Box("moved", new Vector3(4, 0, 0), Vector3.One, trigger: true);
            moved = movedBox.Owner.Add<TriggerLog>();
            if (movedIsEarlier) AddStill();
        });
        // Both callbacks write to one list, because the two separate Events lists could not show
        // who was told first.
        still.OnEnter = c => told.Add("still<" + c.Owner.Name);
        moved.OnEnter = c => told.Add("moved<" + c.Owner.Name);
        world.Frames(3);
        // The moved volume still spans 3.5 to 4.5, clear of the other one.
        Assert.Empty(told);
        movedBox.Owner.Position = new Vector3(0.5f, 0, 0);
        world.Frames(3);
        // The order follows creation, not which of the two was moved.
        Assert.Equal(movedIsEarlier ? new[] { "moved<still", "still<moved" } : new[] { "still<moved", "moved<still" }, told);
        movedBox.Owner.Position = new Vector3(4, 0, 0);
        world.Frames(3);
        Assert.Equal(new[] { "enter moved", "leave moved" }, still.Events);
        Assert.Equal(new[] { "enter still", "leave still" }, moved.Events);
    }

    [Fact]
    public void A_body_that_starts_inside_and_falls_asleep_stays_in_until_the_volume_is_moved_off_it()
    {
        var world = new TestWorld();
        TriggerLog volume = null!;
        RigidBody body = null!;
        world.Load(s =>
        {
            volume = s.Box("volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).Owner.Add<TriggerLog>();
            // The ball starts at rest inside the volume's -1..1, so the enter comes from the
            // overlap itself and not from crossing a face.
            body = s.Ball("ball", new Vector3(0.2f, 0, 0));
        });
        world.Frames(1);
        Assert.Equal(new[] { "enter ball" }, volume.Events);
        world.Seconds(4f); // long enough for the library to put the still ball to sleep
        // Falling asleep must count neither as leaving nor, later, as entering again.
        Assert.Equal(new[] { "enter ball" }, volume.Events);
        volume.Owner.Position = new Vector3(5, 0, 0);
        // These frames are needed for the leave to be seen; moving straight back would hide the
        // gap. At x = 5 the volume spans 4 to 6, clear of the ball at 0.2.
        world.Frames(3);
        volume.Owner.Position = Vector3.Zero;
        world.Frames(3);
        Assert.Equal(new[] { "enter ball", "leave ball", "enter ball" }, volume.Events);
        // Exact equality: the volume passing over the ball has not pushed it at all.
        Assert.Equal(new Vector3(0.2f, 0, 0), body.Owner.Position);
    }

    [Fact]
    public void The_mover_capsule_counts_for_volumes_but_moves_through_them()
    {
        var world = new TestWorld();
        TriggerLog volume = null!;
        Walker walker = null!;
        world.Load(s =>
        {
            s.Floor();
            volume = s.Box("volume", new Vector3(0, 1, 0), new Vector3(1, 2, 1), trigger: true).Owner.Add<TriggerLog>();
            var player = s.Create("player");
            player.Position = new Vector3(-3, 0, 0);
            player.Add<CharacterMover>();
            walker = player.Add<Walker>();
            walker.Velocity = new Vector3(3, 0, 0);
        });
        // Unhindered, the walker would get from -3 to about 4.5 in this time, so passing 2.5
        // leaves room for settling but none for being stopped at the volume.
        world.Seconds(2.5f);
        Assert.True(walker.Owner.Position.X > 2.5f, $"at {walker.Owner.Position}");
        Assert.Equal(new[] { "enter player", "leave player" }, volume.Events);
        // The walker's own record of touched colliders must hold no trigger, although the volume
        // did report the player.
        Assert.DoesNotContain(walker.Touched, c => c.Collider.IsTrigger);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_stone_does_not_skip_a_thin_volume(bool boxStone)
    {
        var world = new TestWorld();
        TriggerLog volume = null!;
        RigidBody stone = null!;
        world.Load(s =>
        {
            // At 20 m/s, a step of 1/60 s for example would carry the stone about 0.33 m, over six
            // times the volume's thickness. Comparing positions step by step could miss it.
            volume = s.Box("volume", Vector3.Zero, new Vector3(0.05f, 2, 2), trigger: true).Owner.Add<TriggerLog>();
            // Run with a box and with a sphere, so that both shapes are held to the same rule.
            stone = boxStone ? BodyTests.BoxStone(s, new Vector3(-2, 0, 0)) : s.Ball("stone", new Vector3(-2, 0, 0), radius: 0.05f);
            stone.Velocity = new Vector3(20, 0, 0);
        });
        world.Seconds(0.5f);
        // Half a second takes the stone from -2 to about 8, so it has left the volume behind.
        Assert.True(stone.Owner.Position.X > 5f);
        Assert.Equal(new[] { "enter stone", "leave stone" }, volume.Events);
    }

    [Fact]
    public void Listeners_may_hide_remove_and_switch_off_things_while_being_told()
    {
        var world = new TestWorld();
        TriggerLog volume = null!;
        RigidBody first = null!, second = null!, third = null!;
        world.Load(s =>
        {
            volume = s.Box("volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).Owner.Add<TriggerLog>();
            first = s.Ball("first", new Vector3(-0.5f, 0, 0));
            second = s.Ball("second", new Vector3(0, 0, 0));
            third = s.Ball("third", new Vector3(0.5f, 0, 0));
        });
        // All three balls start inside, so their enters are due together. The first report takes
        // the other two out of play while theirs are pending, and removes the very object being
        // reported.
        volume.OnEnter = other =>
        {
            second.Owner.Hide();
            third.Owner.Get<SphereCollider>()!.Enabled = false;
            other.Owner.Remove();
        };
        world.Frames(5);
        // The first one is told; the two it put out of play are skipped, and nothing leaves.
        Assert.Equal(new[] { "enter first" }, volume.Events);
        Assert.True(first.Owner.IsGone);
    }

    [Fact]
    public void Parts_of_one_character_do_not_trigger_each_other_but_a_volume_sees_each_part()
    {
        var world = new TestWorld();
        TriggerLog volume = null!, own = null!;
        Walker walker = null!;
        world.Load(s =>
        {
            s.Floor();
            volume = s.Box("volume", new Vector3(0, 1, 0), new Vector3(1, 2, 1), trigger: true).Owner.Add<TriggerLog>();
            var player = s.Create("player");
            player.Position = new Vector3(-3, 0, 0);
            player.Add<CharacterMover>();
            walker = player.Add<Walker>();
            walker.Velocity = new Vector3(3, 0, 0);
            // A child of the player, so the walk carries it into the volume along with the mover.
            var part = s.Create("part", player);
            var capsule = part.Add<CapsuleCollider>();
            capsule.IsTrigger = true;
            capsule.Center = new Vector3(0, 1.2f, 0);
            capsule.Height = 1.6f;
            own = part.Add<TriggerLog>();
            var solidPart = s.Create("solid part", player);
            // Solid and a little ahead of the player in the walking direction, where it would
            // block the mover if the two could collide.
            solidPart.Add<SphereCollider>().Center = new Vector3(0.3f, 1, 0);
        });
        // After 1 s the player is near x = 0, inside the volume, so enters are expected and no
        // leaves.
        world.Seconds(1f);
        Assert.True(walker.Owner.Position.X > -0.5f, $"at {walker.Owner.Position}"); // its own solid part does not hold it
        // The part overlaps its own character all along, yet it lists the volume alone.
        Assert.Equal(new[] { "enter volume" }, own.Events);
        // Sorted first, because the order in which the three parts arrive is not what is being
        // tested.
        Assert.Equal(new[] { "enter part", "enter player", "enter solid part" }, volume.Events.OrderBy(e => e));
    }
}
