/*
 * Builds a minimal player as a chain of objects: root, body, camera pivot, camera. The position
 * goes on the root and the yaw on the body, so the camera turns with the body while the root stays
 * unturned.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>The player's tagged objects and camera, until the full player body is in the scene.</summary>
internal sealed record StandInParts(SceneObject Root, SceneObject Body, SceneObject Camera);

internal static class StandInPlayer
{
    public static StandInParts Build(Scene scene, Vector3 position, float yaw)
    {
        var root = scene.Create("Player");
        root.Tag = "cont";
        root.Position = position;
        var body = scene.Create("PlayerBody", root);
        body.Tag = "Player1";
        body.LocalEuler = new Vector3(0, yaw, 0);
        var mover = body.Add<CharacterMover>();
        mover.Radius = 0.4f;
        mover.Height = 1.8f;
        // Half the height, so the capsule's foot is at the body's origin.
        mover.Center = new Vector3(0, 0.9f, 0);
        var second = scene.Create("PlayerCollider", body);
        second.Tag = "Player";
        var capsule = second.Add<CapsuleCollider>();
        // Same shape as the mover, but a trigger under its own tag, so it overlaps without
        // blocking.
        capsule.IsTrigger = true;
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        var pivot = scene.Create("CameraTarget", body);
        pivot.LocalPosition = new Vector3(0, 1.6f, 0);
        var camera = scene.Create("Camera", pivot);
        camera.Add<CameraView>().FieldOfView = 65f;
        return new StandInParts(root, body, camera);
    }
}
