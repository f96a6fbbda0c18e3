/*
 * Checks that a template's removed copies can wait dormant in the scene and be handed out again by
 * Spawn with nothing left of their former life. Build makes a small object whose Wanderer changes
 * its state in every frame, and StateOf writes that state as one string, so a reused copy can be
 * compared with a fresh one in a single assert. World prepares a template that already keeps its
 * copies and a twin, built the same way, that doesn't. The last tests compare thrown stones frame
 * by frame. A frame runs between a Remove and the look at the dormant copies.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using HungryFrost.Content.Items;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Engine;

public class TemplateReuseTests
{
    private const string CopyTag = "copy";

    /// <summary>Changes everything it can reach while it lives: its fields, lists, table, child, names and flags.</summary>
    private sealed class Wanderer : Behaviour
    {
        public int Steps;
        public readonly List<int> Seen = new();
        public readonly Dictionary<string, int> Counts = new();
        public int[] Marks = new int[2];
        public SceneObject? Arm;
        /// <summary>
        /// StateOf prints these counts, so a reused copy has to show the same ones as a fresh copy
        /// and not the sum of its two lives.
        /// </summary>
        public int CreatedCalls, FirstFrames, Ticks;

        public override void Created()
        {
            CreatedCalls++;
            // The routine has no end of its own, so Ticks shows whether it was ended with the copy
            // and started anew on reuse.
            StartRoutine(Tick());
        }

        public override void FirstFrame() => FirstFrames++;

        public override void Frame()
        {
            Steps++;
            Seen.Add(Steps);
            Counts["frames"] = Steps;
            // Writes into the array in place: Steps 4 goes to slot 0, 5 to slot 1, 6 to slot 0
            // again. A reuse has to restore the elements, not just the reference.
            Marks[Steps % 2] = Steps;
            Arm!.LocalPosition += Vector3.UnitX;
            if (Steps == 2) Arm.Hide();
            Owner.Name = "wandered";
            Owner.Tag = "elsewhere";
            // Build sets Steps to 3, so the third call gets here: 4, 5, 6.
            if (Steps >= 6) Owner.Get<SphereCollider>()!.Enabled = false;
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    private static SceneObject Build(Scene s)
    {
        var root = s.Create("Copy");
        root.Tag = CopyTag;
        var body = root.Add<RigidBody>();
        // Without gravity the copy stays where it was put until a test gives it a velocity, so the
        // ray in the dormant test can count on hitting it.
        body.UseGravity = false;
        root.Add<SphereCollider>().Radius = 0.3f;
        var arm = s.Create("Arm", root);
        arm.LocalPosition = new Vector3(0, 1, 0);
        var w = root.Add<Wanderer>();
        // Set after Add, so these values belong to the build and not to the class: a reuse has to
        // come back to 3, a list holding 1 and built=1, not to the field initialisers.
        w.Steps = 3;
        w.Seen.Add(1);
        w.Counts["built"] = 1;
        w.Arm = arm;
        return root;
    }

    /// <summary>Everything a player or the game could tell of a copy, the pose taken from where it was put.</summary>
    private static string StateOf(SceneObject copy, Vector3 putAt)
    {
        var w = copy.Get<Wanderer>()!;
        var arm = w.Arm!;
        var body = copy.Get<RigidBody>()!;
        // The position is taken relative to putAt, so copies standing apart can still give equal
        // strings.
        return string.Join(" | ", copy.Name, copy.Tag, copy.Shown, copy.IsGone, F(copy.Position - putAt),
            arm.Name, arm.SelfShown, F(arm.LocalPosition), F(body.Velocity), body.Drag.ToString(CultureInfo.InvariantCulture),
            copy.Get<SphereCollider>()!.Enabled, w.Steps, string.Join(",", w.Seen),
            string.Join(",", w.Counts.Select(p => $"{p.Key}={p.Value}")), string.Join(",", w.Marks),
            w.CreatedCalls, w.FirstFrames, w.Ticks, copy.Components.Count, copy.Children.Count);
    }

    /// <summary>
    /// Four decimals in the invariant culture: the text doesn't depend on the machine's language,
    /// and differences lost in that rounding don't count.
    /// </summary>
    private static string F(Vector3 v) => v.ToString("0.0000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Hands over a scene with no dormant copies: the first copy's going just turns keeping on for
    /// its template, and the second load starts afresh. No copy of the twin has gone, so its spawns
    /// are built new.
    /// </summary>
    private static (TestWorld World, Template Kept, Template Twin) World()
    {
        var w = new TestWorld();
        var kept = new Template("wanderer", Build);
        var twin = new Template("twin", Build);
        // A first copy that goes, in a scene of its own: from then on the kept template's copies are kept.
        w.Load(_ => { });
        w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity).Remove();
        w.Frames(1);
        w.Load(_ => { });
        return (w, kept, twin);
    }

    [Fact]
    public void A_reused_copy_starts_and_goes_on_exactly_as_a_fresh_one()
    {
        var (w, kept, twin) = World();
        var first = w.Scene.Spawn(kept, new Vector3(5, 0, 0), Quaternion.Identity);
        w.Frames(4);
        // Changed from outside and on the body, so the reset is tested on a component other than
        // Wanderer too.
        first.Get<RigidBody>()!.Velocity = new Vector3(0, 3, 0);
        first.Get<RigidBody>()!.Drag = 2f;
        w.Frames(2);
        first.Remove();
        w.Frames(1);
        Assert.Equal(1, w.Scene.DormantCopies(kept));

        var at = new Vector3(-5, 0, 0);
        var again = w.Scene.Spawn(kept, at, Quaternion.Identity);
        // The twin's copy stands 10 units away so that the two don't touch, and serves as the
        // fresh one to compare with.
        var fresh = w.Scene.Spawn(twin, at + new Vector3(0, 0, 10), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal(0, w.Scene.DormantCopies(kept));
        // Compared before a frame has run, so what the reuse itself restores is seen apart from
        // what the next frames do.
        Assert.Equal(StateOf(fresh, at + new Vector3(0, 0, 10)), StateOf(again, at));
        fresh.Get<RigidBody>()!.Velocity = again.Get<RigidBody>()!.Velocity = new Vector3(1, 0, 0);
        // Three frames take Steps from 3 to 6, which takes in the switching off of the collider,
        // while the equal velocities have to move both bodies alike.
        for (int i = 0; i < 3; i++)
        {
            w.Frames(1);
            Assert.Equal(StateOf(fresh, at + new Vector3(0, 0, 10)), StateOf(again, at));
        }
    }

    [Fact]
    public void A_dormant_copy_reads_as_gone_and_no_search_finds_it()
    {
        var (w, kept, _) = World();
        var copy = w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity);
        var physics = w.Scene.System<PhysicsWorld>()!;
        w.Frames(1);
        // The hit before the removal proves that the ray crosses the copy; without it the miss
        // further down would show nothing.
        Assert.True(physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        copy.Remove();
        w.Frames(1);
        Assert.True(copy.Gone());
        Assert.True(copy.Get<Wanderer>().Gone());
        // Tries the tag and name the copy had when it went, and next the tag it was built with.
        // With includeHidden set, a copy that was merely hidden would be found and fail the test.
        Assert.Null(w.Scene.FindWithTag("elsewhere", includeHidden: true));
        Assert.Empty(w.Scene.FindAllWithTag(CopyTag, includeHidden: true));
        Assert.Null(w.Scene.FindByName("wandered"));
        Assert.Empty(w.Scene.FindComponents<Wanderer>());
        Assert.DoesNotContain(copy, w.Scene.Objects);
        Assert.False(physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        int ticks = copy.Get<Wanderer>()!.Ticks;
        w.Frames(3);
        Assert.Equal(ticks, copy.Get<Wanderer>()!.Ticks); // its routine ended with it
    }

    [Fact]
    public void A_reused_copy_takes_its_place_after_the_copies_made_before_it()
    {
        var (w, kept, _) = World();
        var older = w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity);
        var younger = w.Scene.Spawn(kept, new Vector3(3, 0, 0), Quaternion.Identity);
        older.Remove();
        w.Frames(1);
        // The frame above ran younger's Frame, which changed its tag to "elsewhere"; without this
        // line the search below would miss it.
        younger.Tag = CopyTag;
        var again = w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity);
        Assert.Same(older, again);
        Assert.Equal(new[] { younger, again }, w.Scene.FindAllWithTag(CopyTag));
        // The reused copy gets a new, higher Id, although its object was made before younger.
        Assert.True(again.Id > younger.Id);
    }

    [Fact]
    public void A_scene_load_drops_the_dormant_copies()
    {
        var (w, kept, _) = World();
        var copy = w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity);
        copy.Remove();
        w.Frames(1);
        Assert.Equal(1, w.Scene.DormantCopies(kept));
        w.Load(_ => { });
        Assert.Equal(0, w.Scene.DormantCopies(kept));
        var next = w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity);
        // The template still keeps its copies, but the dormant one went with the old scene, so
        // this one is built new.
        Assert.NotSame(copy, next);
        Assert.Same(w.Scene, next.Scene);
    }

    [Fact]
    public void Copies_reserved_at_the_build_wait_unstarted_and_the_first_ones_asked_for_are_those()
    {
        var w = new TestWorld();
        var kept = new Template("wanderer", Build);
        // Reserve makes dormant copies although none of this template has gone yet; that condition
        // applies to copies that are removed.
        w.Load(s => s.Reserve(kept, 2));
        Assert.Equal(2, w.Scene.DormantCopies(kept));
        Assert.Empty(w.Scene.Objects);
        Assert.Empty(w.Scene.FindComponents<Wanderer>());
        // A frame passes while the copies wait. Had it reached them, Steps or Ticks would differ
        // from the third copy's below.
        w.Frames(1);
        var first = w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity);
        var second = w.Scene.Spawn(kept, new Vector3(3, 0, 0), Quaternion.Identity);
        // With two reserved, the third spawn finds none left and is built new, which makes it the
        // measure for the other two.
        var third = w.Scene.Spawn(kept, new Vector3(6, 0, 0), Quaternion.Identity);
        Assert.Equal(0, w.Scene.DormantCopies(kept));
        Assert.Equal(StateOf(third, new Vector3(6, 0, 0)), StateOf(first, Vector3.Zero));
        Assert.Equal(StateOf(third, new Vector3(6, 0, 0)), StateOf(second, new Vector3(3, 0, 0)));
        Assert.Equal(1, first.Get<Wanderer>()!.CreatedCalls);
    }

    [Fact]
    public void Copies_are_kept_only_once_one_of_their_template_has_gone()
    {
        var w = new TestWorld();
        var template = new Template("wanderer", Build);
        w.Load(_ => { });
        var first = w.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity);
        first.Remove();
        w.Frames(1);
        // The first copy is dropped, but its going makes the template keep later ones, as the
        // second copy then shows.
        Assert.Equal(0, w.Scene.DormantCopies(template));
        var second = w.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
        second.Remove();
        w.Frames(1);
        Assert.Equal(1, w.Scene.DormantCopies(template));
        Assert.Same(second, w.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }

    [Theory]
    [InlineData("child removed")]
    [InlineData("component added")]
    [InlineData("child moved away")]
    [InlineData("removed under another")]
    public void A_copy_that_lost_its_built_shape_is_not_reused(string change)
    {
        var (w, kept, _) = World();
        var copy = w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity);
        var arm = copy.Get<Wanderer>()!.Arm!;
        var holder = w.Scene.Create("holder");
        // Each case spoils the match with Build in its own way. In the last one the copy keeps its
        // own parts but sits under the holder, and it goes because the holder is removed.
        switch (change)
        {
            case "child removed": arm.Remove(); break;
            case "component added": arm.Add<BoxCollider>(); break;
            case "child moved away": arm.SetParent(holder); break;
            case "removed under another": copy.SetParent(holder); break;
        }
        w.Frames(1);
        (change == "removed under another" ? holder : copy).Remove();
        w.Frames(1);
        Assert.Equal(0, w.Scene.DormantCopies(kept));
        Assert.NotSame(copy, w.Scene.Spawn(kept, Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>A flat ground and a throw point aimed a little up, with a stone template (and copies of it reserved at the build).</summary>
    private static (TestWorld World, Template Stone, SceneObject Point) StoneField(int reserved)
    {
        var w = new TestWorld();
        // Four zero samples will do for a clip, as the tests count the plays and don't look at the
        // sound.
        var template = ThrowableTemplates.Create(ItemCatalog.Kinds[ItemIndices.Stone], new SoundClip("thud", new short[4]));
        SceneObject point = null!;
        w.Load(s =>
        {
            var ground = s.Create("Ground");
            ground.Add<BoxCollider>().Size = new Vector3(40, 1, 40);
            // The box is 1 high and centred at -0.5, so its top lies at 0. The throw point stands
            // 1.6 above that and aims 0.6 up over 5 ahead, about 7 degrees.
            ground.Position = new Vector3(0, -0.5f, 0);
            point = s.Create("Throw point");
            point.Position = new Vector3(0, 1.6f, 0);
            point.LookAt(new Vector3(0, 2.2f, 5));
            if (reserved > 0) s.Reserve(template, reserved);
        });
        return (w, template, point);
    }

    [Fact]
    public void A_stone_reserved_at_the_build_flies_its_first_throw_as_a_stone_made_for_it()
    {
        // The reserved copy's shapes are made and its library body parked ahead; the flight must not tell.
        List<string> FirstThrow(bool reserve)
        {
            // Each call builds its own world and runs the same two frames first, so the two paths
            // can differ through the reserve alone.
            var (w, template, point) = StoneField(reserve ? 3 : 0);
            w.Frames(2);
            var copy = ThrowCopy.Launch(w.Scene, template, point, 600f, "test")!;
            // Two left of three shows that the launched copy came out of the reserve.
            if (reserve) Assert.Equal(2, w.Scene.DormantCopies(template));
            var path = new List<string>();
            for (int i = 0; i < 150; i++)
            {
                w.Frames(1);
                path.Add(F(copy.Position) + " " + F(copy.Get<RigidBody>()!.Velocity));
            }
            return path;
        }

        Assert.Equal(FirstThrow(reserve: false), FirstThrow(reserve: true));
    }

    [Fact]
    public void A_thrown_stone_thrown_again_from_its_dormant_copy_flies_and_lands_as_the_first()
    {
        var (w, template, point) = StoneField(reserved: 0);

        int heard = 0;
        w.Scene.System<AudioSystem>()!.SoundStarted += (_, _, _) => heard++;

        (SceneObject Copy, List<string> Path, int Thuds, int Heard) Throw()
        {
            // The throws share this counter through the closure, so it starts over here. PlayCount
            // belongs to the copy's own source, and the reuse has to reset it, or the third throw
            // would report more thuds than the second.
            heard = 0;
            var copy = ThrowCopy.Launch(w.Scene, template, point, 600f, "test")!;
            var path = new List<string>();
            // The 150 frames have to take in the landing; the assert on the first throw's thuds
            // fails if they don't.
            for (int i = 0; i < 150; i++)
            {
                w.Frames(1);
                path.Add(F(copy.Position) + " " + F(copy.Get<RigidBody>()!.Velocity));
            }
            return (copy, path, copy.Get<SoundSource>()!.PlayCount, heard);
        }

        // The first throw's copy goes unkept (none had gone before); the second is kept and thrown again.
        var first = Throw();
        Assert.True(first.Thuds > 0, "the stone lands with a thud");
        Assert.Equal(first.Thuds, first.Heard);
        first.Copy.Remove();
        w.Frames(1);
        var fresh = Throw();
        Assert.NotSame(first.Copy, fresh.Copy);
        Assert.Equal(first.Path, fresh.Path);
        fresh.Copy.Remove();
        w.Frames(1);
        var again = Throw();
        Assert.Same(fresh.Copy, again.Copy);
        Assert.Equal(fresh.Path, again.Path);
        Assert.Equal(fresh.Thuds, again.Thuds);
        Assert.Equal(fresh.Heard, again.Heard); // each thud heard once, as from a fresh copy
    }
}
