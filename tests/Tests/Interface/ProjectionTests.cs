/*
 * Checks how WorldToScreen turns a point in the world into a place on the canvas, a depth and a
 * flag for being in front. Build loads a world with one hidden and one visible camera and hands
 * back the interface system, which picks the camera by itself. The expected numbers rest on a
 * canvas of 1280 by 720 and a view angle of 90 degrees.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests;

public class ProjectionTests
{
    private static (TestWorld World, InterfaceSystem Ui, SceneObject Camera) Build(Vector3 cameraEuler)
    {
        var world = new TestWorld();
        SceneObject cam = null!;
        world.Load(scene =>
        {
            // Made first and then hidden, so that simply taking the first camera found would pick
            // the wrong one.
            var hiddenCam = scene.Create("unused camera");
            hiddenCam.Add<CameraView>();
            hiddenCam.Hide();
            cam = scene.Create("camera");
            cam.Add<CameraView>().FieldOfView = 90f;
            cam.LocalEuler = cameraEuler;
        });
        return (world, world.Scene.System<InterfaceSystem>()!, cam);
    }

    [Fact]
    public void A_point_ahead_lands_on_the_picture_with_right_to_the_right_and_up_at_the_top()
    {
        var (_, ui, cam) = Build(Vector3.Zero);
        Assert.Equal(cam, ui.Camera!.Owner);

        var centre = ui.WorldToScreen(new Vector3(0, 0, 10));
        Assert.True(centre.InFront);
        Assert.Equal(10f, centre.Depth, 4);
        // A point straight ahead lands in the middle, at half of 1280 and half of 720.
        Assert.Equal(640f, centre.Position.X, 2);
        Assert.Equal(360f, centre.Position.Y, 2);

        // Right of the camera is -X; with a 90 degree view a point 10 up at 10 ahead sits on the top edge.
        var right = ui.WorldToScreen(new Vector3(-5, 0, 10));
        Assert.True(right.Position.X > 640f);
        // Half of 90 degrees is 45, whose tangent is 1, so 10 up at 10 ahead reaches exactly the
        // edge, where Y is 0.
        var top = ui.WorldToScreen(new Vector3(0, 10, 10));
        Assert.Equal(0f, top.Position.Y, 2);
    }

    [Fact]
    public void A_point_behind_the_camera_is_not_in_front()
    {
        var (_, ui, _) = Build(Vector3.Zero);
        Assert.False(ui.WorldToScreen(new Vector3(0, 0, -3)).InFront);
        // Depth 0, level with the camera itself, does not count as in front either.
        Assert.False(ui.WorldToScreen(new Vector3(2, 1, 0)).InFront);
    }

    [Fact]
    public void A_turned_camera_sees_along_its_own_forward()
    {
        // Yaw 90 turns right: forward becomes -X.
        var (_, ui, cam) = Build(new Vector3(0, 90, 0));
        cam.Position = new Vector3(1, 2, 3);
        // Ten units along -X from the camera's new place, so the result must allow for its
        // position as well as its turn.
        var p = ui.WorldToScreen(new Vector3(1 - 10, 2, 3));
        Assert.True(p.InFront);
        Assert.Equal(640f, p.Position.X, 2);
        Assert.Equal(360f, p.Position.Y, 2);
        Assert.False(ui.WorldToScreen(new Vector3(1 + 10, 2, 3)).InFront);
    }

    [Fact]
    public void Without_a_camera_points_are_not_in_front()
    {
        var world = new TestWorld();
        world.Load(_ => { });
        var p = world.Scene.System<InterfaceSystem>()!.WorldToScreen(new Vector3(0, 0, 5));
        Assert.False(p.InFront);
    }
}
