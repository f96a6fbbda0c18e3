/*
 * Checks the scare camera's move from the player's eye to the chaser's face, the frost flash and
 * the jolt that follows. Build sets up a player, a chaser on the asked side and a hidden screamer
 * holding the camera and the frost image. Each test runs two frames, hides the player's root and
 * shows the screamer, in that order, and then samples the camera as time passes. The times waited
 * are chosen against the rush of 0.16 set in Build.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.World;

/// <summary>The scare's view: from the player's eye it whips round to Ded Moroz's face and fills the view with it, jolts, and flashes frost.</summary>
public sealed class ScareViewTests
{
    private sealed record Rig(TestWorld World, SceneObject Eye, SceneObject Ded, SceneObject Screamer, DeathSceneView View, ImageWidget Frost);

    /// <param name="side">Where he stands against the player's view: +1 his right, -1 his left.</param>
    private static Rig Build(float side)
    {
        var world = new TestWorld();
        SceneObject eye = null!, ded = null!, screamer = null!;
        DeathSceneView view = null!;
        ImageWidget frost = null!;
        world.Load(scene =>
        {
            var player = scene.Create("Player");
            player.Tag = Tags.PlayerRoot;
            var body = scene.Create("Body", player);
            body.Tag = Tags.PlayerBody;
            eye = scene.Create("Eye", body);
            eye.Position = new Vector3(0, 1.6f, 0);
            // Differs from the scare camera's 46 below, so the two views do not start out alike.
            eye.Add<CameraView>().FieldOfView = 65f;
            // He stepped in from one side; the player looks straight ahead (+Z).
            var at = new Vector3(-side * 0.9f, 0, 0.4f);
            // Side 1 puts him at x = -0.9, which is the player's right when looking along +Z. His
            // position is set before LookAt, because the direction is worked out from where he
            // stands.
            ded = scene.Create("Ded");
            ded.Tag = Tags.Chaser;
            ded.Position = at;
            ded.LookAt(new Vector3(0, 0, 0));
            DedMorozModel.Build(scene, at, 0f, ded);
            screamer = scene.Create("Screamer");
            var camera = scene.Create("ScareCamera", screamer);
            camera.Add<CameraView>().FieldOfView = 46f;
            view = camera.Add<DeathSceneView>();
            view.offset = new Vector3(0f, 0.02f, 0.68f);
            view.lookHeight = 0f;
            view.anchorName = "Head";
            view.rush = 0.16f;
            frost = scene.Create("Frost", screamer).Add<ImageWidget>();
            view.frost = frost;
            // Hidden last, once its children are in place; showing it is what a test uses to begin
            // the scare.
            screamer.Hide();
        });
        return new Rig(world, eye, ded, screamer, view, frost);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_view_whips_from_the_players_eye_to_his_face_from_his_side_and_the_frost_flashes(float side)
    {
        var rig = Build(side);
        rig.World.Frames(2);
        // Two parents up from the eye is the player's root. The view must still begin at the eye
        // although the player is hidden by then.
        rig.Eye.Parent!.Parent!.Hide();
        rig.Screamer.Show();
        rig.World.Frames(1);
        var camera = rig.View.Owner;
        // At the start it is still the player's eye, and already turning his way.
        Assert.True(Vector3.Distance(camera.Position, rig.Eye.Position) < 0.4f, $"starts at {camera.Position}");
        Assert.True(Vector3.Dot(camera.Right, rig.Ded.Position - rig.Eye.Position) * side > 0f || Vector3.Dot(camera.Forward, Vector3.UnitZ) < 0.99f);

        // Together with the frame before, this outlasts the rush of 0.16, so the camera should
        // have arrived. The offset leaves it about 0.68 m from its anchor, within the 0.85 m
        // allowed, and a dot product of 0.93 lets it look at most about 21° past the face.
        rig.World.Seconds(0.2f);
        var face = rig.Ded.FindChild("Skull")!.Position;
        Assert.True(Vector3.Distance(camera.Position, face) < 0.85f, $"the view ends {Vector3.Distance(camera.Position, face):0.00} m from his face");
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(face - camera.Position)) > 0.93f, "the view does not look into his face");
        float flash = rig.Frost.Color.A;
        Assert.True(flash > 0.5f, $"no flash of frost ({flash})");
        rig.World.Seconds(0.6f);
        // After 0.6 s more the frost must have lost at least 0.2 of its strength but not be gone:
        // from a flash of 0.8, anything from 0.05 to 0.6 passes.
        Assert.InRange(rig.Frost.Color.A, 0.05f, flash - 0.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_jolt_after_the_rush_is_camera_shake_and_stays_still_when_shake_is_off(bool shakeOn)
    {
        var rig = Build(1f);
        // Written before the first frame runs, so the setting is in the store when the scare
        // begins.
        StoredKeys.CameraShake.Write(rig.World.Runtime.Store, rig.World.Log, shakeOn ? 1 : 0);
        rig.World.Frames(2);
        rig.Eye.Parent!.Parent!.Hide();
        rig.Screamer.Show();
        // Waits just past the rush of 0.16, so that the flight to the face is not counted as a
        // jolt.
        rig.World.Seconds(0.18f);
        var camera = rig.View.Owner;
        var view = camera.Get<CameraView>()!;
        float moved = 0f, widest = 0f, narrowest = float.MaxValue;
        var last = camera.Position;
        for (int i = 0; i < 12; i++)
        {
            rig.World.Frames(1);
            // Adds up the path from frame to frame instead of the distance between start and end,
            // as a shake that swings back to its place would otherwise measure nearly zero.
            moved += Vector3.Distance(camera.Position, last);
            last = camera.Position;
            widest = MathF.Max(widest, view.FieldOfView);
            narrowest = MathF.Min(narrowest, view.FieldOfView);
        }
        // The jolt has to show in both the path and the field of view, and with shake off both
        // must stay small, so neither effect can ignore the setting.
        if (shakeOn) Assert.True(moved > 0.02f && widest - narrowest > 1f, $"no jolt: moved {moved:0.000} m, view {narrowest:0.0}-{widest:0.0}°");
        else Assert.True(moved < 0.02f && widest - narrowest < 0.5f, $"a jolt with shake off: moved {moved:0.000} m, view {narrowest:0.0}-{widest:0.0}°");
    }
}
