/*
 * Checks the ray that picks the usable object in front of the camera. RayFixture builds the scene,
 * and each frame the ray updates Hit and Selected, the object's outline, the button and the name
 * label, which have to agree. A selection is made nearer than 2 m and is dropped when something
 * else is hit, when the hit is farther than 2 m or when the object is hidden. Hitting nothing
 * keeps it. The button uses the selected object and clears the selection at once.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

/// <summary>The ray from the camera: what it selects, what lets the selection go, and the interaction button.</summary>
public class InteractionRayTests
{
    /// <summary>
    /// The limit is strict: 1.99 selects, 2.0 does not. Exactly 2.0 has its own test, because it
    /// behaves differently once something is selected.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.99f, true)]
    [InlineData(2.0f, false)]
    [InlineData(2.01f, false)]
    public void An_object_is_selected_only_nearer_than_two_metres(float distance, bool selected)
    {
        CountingInteractive box = null!;
        var f = new RayFixture((_, scene) => box = RayFixture.Usable(scene, "box", distance));
        f.World.Frames(1);
        Assert.Equal(selected, f.Ray.Selected == box);
        Assert.Equal(selected, box.Outlined);
        Assert.Equal(selected, f.ButtonShown);
        // Makes sure the row really sits on the limit; a small rounding error in the distance
        // would otherwise test one of the neighbouring cases.
        if (distance == 2.0f) Assert.Equal(2.0f, f.Ray.Hit.Distance, 5);
    }

    [Fact]
    public void Exactly_at_the_reach_keeps_what_was_selected()
    {
        CountingInteractive box = null!;
        var f = new RayFixture((_, scene) => box = RayFixture.Usable(scene, "box", 1f));
        f.World.Frames(1);
        Assert.Same(box, f.Ray.Selected);
        // The face was 1 m away and moves 1 m back. At exactly 2 m the ray neither selects nor
        // lets go, so an earlier selection stays.
        box.Owner.Position += new Vector3(0f, 0f, 1f); // its face now exactly 2 m away
        f.World.Frames(2);
        Assert.Equal(2.0f, f.Ray.Hit.Distance, 5);
        Assert.Same(box, f.Ray.Selected);
        Assert.True(f.ButtonShown);
    }

    [Fact]
    public void Moving_past_the_reach_or_behind_a_wall_unselects_but_looking_at_the_sky_does_not()
    {
        CountingInteractive box = null!;
        BoxCollider wall = null!;
        var f = new RayFixture((_, scene) =>
        {
            box = RayFixture.Usable(scene, "box", 1.8f);
            wall = RayFixture.Wall(scene, 1.5f);
            // Hidden at first so that the box behind it can be selected; the wall comes in later.
            wall.Owner.Hide();
        });
        f.World.Frames(1);
        Assert.Same(box, f.Ray.Selected);

        // The sky: nothing is hit, so the door stays outlined and the button shown.
        f.LookAt(new Vector3(0f, 10f, 0.1f));
        f.World.Frames(3);
        Assert.False(f.Ray.HasHit);
        Assert.Same(box, f.Ray.Selected);
        Assert.True(box.Outlined);
        Assert.True(f.ButtonShown);

        // A wall at 1.5 m in front of it is the nearest hit.
        f.LookAt(new Vector3(0f, 0f, 5f));
        // The wall at 1.5 m hides the box at 1.8 m. It is hit but not usable, which unlike the sky
        // clears the selection, outline, button and name.
        wall.Owner.Show();
        f.World.Frames(1);
        Assert.Null(f.Ray.Selected);
        Assert.False(box.Outlined);
        Assert.False(f.ButtonShown);
        Assert.False(f.Name.Owner.Shown);

        wall.Owner.Hide();
        f.World.Frames(1);
        Assert.Same(box, f.Ray.Selected);
        // 1.8 + 1 = 2.8 m, past the reach, so the box is let go although it is still the thing
        // being hit.
        box.Owner.Position += new Vector3(0f, 0f, 1f);
        f.World.Frames(1);
        Assert.Null(f.Ray.Selected);
        Assert.False(box.Outlined);
    }

    /// <summary>
    /// The two tags must not differ for the ray: both select, show the name and can be used.
    /// </summary>
    [Theory]
    [InlineData(Tags.Interactive)]
    [InlineData(Tags.FriendInteractive)]
    public void Both_usable_tags_are_selected_alike_and_the_name_shows_beside_the_crosshair(string tag)
    {
        CountingInteractive box = null!;
        var f = new RayFixture((_, scene) => box = RayFixture.Usable(scene, "box", 1f, tag));
        f.World.Frames(1);
        Assert.Same(box, f.Ray.Selected);
        Assert.True(f.Name.Owner.Shown);
        Assert.Equal("Box", f.Name.Text);
    }

    [Fact]
    public void A_click_uses_and_unselects_and_the_next_frame_selects_again()
    {
        CountingInteractive box = null!;
        var f = new RayFixture((_, scene) => box = RayFixture.Usable(scene, "box", 1f));
        f.World.Frames(1);
        f.Button.Click();
        Assert.Equal(1, box.Uses);
        // Cleared within the click, before a frame has run, so one selection gives one use.
        Assert.Null(f.Ray.Selected);
        Assert.False(box.Outlined);
        Assert.False(f.ButtonShown);
        // The camera has not moved, so the next frame finds the same box again.
        f.World.Frames(1);
        Assert.Same(box, f.Ray.Selected);
        Assert.True(box.Outlined);
        Assert.True(f.ButtonShown);
    }

    [Fact]
    public void A_second_click_before_the_next_frame_finds_nothing_selected_and_does_nothing()
    {
        CountingInteractive box = null!;
        var f = new RayFixture((_, scene) => box = RayFixture.Usable(scene, "box", 1f));
        f.World.Frames(1);
        // Calls the handler itself, because a hidden button might swallow the click and hide a
        // missing check in the handler.
        f.Ray.OnInteractionButtonClick();
        f.Ray.OnInteractionButtonClick();
        f.Button.Click(); // the hidden button as well
        Assert.Equal(1, box.Uses);
        Assert.Null(f.Ray.Selected);
        f.World.Frames(1);
        Assert.Same(box, f.Ray.Selected);
    }

    [Fact]
    public void Turning_from_one_object_to_another_hides_the_first_outline()
    {
        CountingInteractive left = null!, right = null!;
        var f = new RayFixture((_, scene) =>
        {
            // Both stand 1 m ahead but 0.6 m to either side, so a ray aimed at one does not meet
            // the other.
            left = RayFixture.Usable(scene, "left", 1f, x: -0.6f);
            right = RayFixture.Usable(scene, "right", 1f, x: 0.6f);
        });
        f.LookAt(left.Owner.Position);
        f.World.Frames(1);
        Assert.Same(left, f.Ray.Selected);
        f.LookAt(right.Owner.Position);
        f.World.Frames(1);
        Assert.Same(right, f.Ray.Selected);
        Assert.True(right.Outlined);
        // Going straight from one object to the next never passes through an empty selection, so
        // the old outline has to be removed at the change.
        Assert.False(left.Outlined);
    }

    [Fact]
    public void The_ray_passes_over_trigger_volumes_the_players_own_colliders_and_switched_off_colliders()
    {
        CountingInteractive box = null!;
        BoxCollider volume = null!;
        CountingInteractive front = null!;
        var f = new RayFixture((fixture, scene) =>
        {
            box = RayFixture.Usable(scene, "box", 1.5f);
            // A trigger volume at 0.8 m, in front of the box at 1.5 m; if the ray took it, it
            // would count as a wall.
            volume = RayFixture.Wall(scene, 0.8f, trigger: true);
            // The player's own body round the camera, on an ordinary layer.
            var capsule = fixture.Player.Add<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, -0.5f, 0f);
            // A child of the player, so skipping only the colliders on the player object itself
            // would not be enough.
            var body = scene.Create("body part", fixture.Player);
            body.Position = new Vector3(0f, 0f, 0.5f);
            body.Add<BoxCollider>().Size = new Vector3(0.3f);
            front = RayFixture.Usable(scene, "front", 0.5f);
            // Nearest of the usable objects, but its collider is off, so the ray has to go on to
            // the box.
            front.Owner.Get<Collider>()!.Enabled = false;
        });
        // Even with rays hitting triggers for the whole game, this ray does not.
        f.Scene.System<PhysicsWorld>()!.RaysHitTriggers = true;
        try
        {
            f.World.Frames(1);
            Assert.Same(box, f.Ray.Selected);
            // The hit distance is the box's own, which shows that none of the nearer colliders was
            // taken.
            Assert.Equal(1.5f, f.Ray.Hit.Distance, 3);
            // The counter-check: with its collider on, the object at 0.5 m wins, so it was passed
            // over only because the collider was off.
            front.Owner.Get<Collider>()!.Enabled = true;
            f.World.Frames(1);
            Assert.Same(front, f.Ray.Selected);
            Assert.False(box.Outlined);
        }
        finally
        {
            // Put back even when an assertion fails, so the changed setting does not outlast the
            // test.
            f.Scene.System<PhysicsWorld>()!.RaysHitTriggers = false;
        }
        Assert.NotNull(volume);
    }

    [Fact]
    public void A_selected_object_that_is_hidden_is_let_go_so_the_button_cannot_use_it()
    {
        CountingInteractive box = null!;
        var f = new RayFixture((_, scene) => box = RayFixture.Usable(scene, "box", 1f));
        f.World.Frames(1);
        f.LookAt(new Vector3(0f, 10f, 0.1f)); // the sky: the selection would stay
        f.World.Frames(1);
        Assert.Same(box, f.Ray.Selected);
        // Looking at the sky keeps a selection, so only a check of the object itself can release
        // it here.
        box.Owner.Hide();
        f.World.Frames(1);
        Assert.Null(f.Ray.Selected);
        Assert.False(f.ButtonShown);
        // Called past the hidden button, to show that the handler has nothing left to use.
        f.Ray.OnInteractionButtonClick();
        Assert.Equal(0, box.Uses);
    }

    [Fact]
    public void A_tagged_object_with_nothing_to_use_is_treated_as_a_wall_with_one_log_line()
    {
        CountingInteractive box = null!;
        var f = new RayFixture((_, scene) =>
        {
            box = RayFixture.Usable(scene, "box", 1.5f);
            var bare = RayFixture.Wall(scene, 1f);
            // It has the usable tag but no component to use, so it blocks the box at 1.5 m like a
            // wall.
            bare.Owner.Tag = Tags.Interactive;
        });
        f.World.Frames(5);
        Assert.Null(f.Ray.Selected);
        // Five frames hit the same object, yet only one line may be written; otherwise the log
        // would fill up at frame rate.
        Assert.Single(f.World.Log.Recent, l => l.Contains("nothing to use"));
        Assert.Equal(0, box.Uses);
    }
}
