using System.Numerics;
using HungryFrost.Content.Skins;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Builds the player: the root tagged "cont"; the body tagged "Player1" with the character mover,
/// the controller, its input state and input actions, the stamina bar's logic and the ground check;
/// a second collider tagged "Player"; the camera pivot with the scene's camera, the head bob, the
/// flashlight and the forearms in the worn skin; the footstep source. The touch controls (<see cref="TouchControlsPrefab"/>) wire the
/// look area and the stamina bar to it.
/// </summary>
public static class PlayerPrefab
{
    /// <summary>The player's colliders sit on the layer rays never hit (the camera's rays start inside them).</summary>
    public const int PlayerLayer = Layers.IgnoreRaycast;
    /// <summary>Everything but the player's own colliders counts as ground.</summary>
    public static readonly int GroundMask = Layers.All & ~Layers.Mask(PlayerLayer);

    public const float CapsuleRadius = 0.4f;
    public const float CapsuleHeight = 1.8f;
    public const float EyeHeight = 1.6f;
    /// <summary>
    /// The ground-test sphere stays inside the capsule's sides, as a body's feet test only what is under
    /// them: a sphere wider than the body would touch walls and fences, and a held jump would climb them.
    /// </summary>
    public const float GroundTestRadius = CapsuleRadius - 0.05f;

    /// <param name="scene">The scene being built.</param>
    /// <param name="position">Where the player's feet stand (the ground's height there).</param>
    /// <param name="yaw">Facing, degrees (0 looks along +Z, positive turns right).</param>
    /// <param name="drainPerTick">Stamina lost every 0.075 s of running (0.0125: about 6 s of running).</param>
    /// <param name="refillPerTick">Stamina gained every 0.075 s of not running (0.0075: about 10 s to refill).</param>
    /// <param name="flashlightOn">Whether the flashlight starts switched on.</param>
    public static PlayerParts Build(Scene scene, Vector3 position, float yaw = 0f,
        float drainPerTick = 0.0125f, float refillPerTick = 0.0075f, bool flashlightOn = true)
    {
        var root = scene.Create("Player");
        root.Tag = Tags.PlayerRoot;
        root.Position = position;

        var body = scene.Create("PlayerBody", root);
        body.Tag = Tags.PlayerBody;
        body.LocalEuler = new Vector3(0f, yaw, 0f);
        var mover = body.Add<CharacterMover>();
        mover.Radius = CapsuleRadius;
        mover.Height = CapsuleHeight;
        mover.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        mover.Layer = PlayerLayer;

        // Input first: the actions and the desktop look hold reach the input state before the controller reads it.
        var inputs = body.Add<ControlInputs>();
        var desktopLook = body.Add<DesktopLook>();
        var actions = body.Add<InputActions>();
        var controller = body.Add<FirstPersonController>();
        controller.GroundLayers = GroundMask;
        controller.GroundedRadius = GroundTestRadius;
        var stamina = body.Add<Stamina>();
        stamina.speed_Stamina = drainPerTick;
        stamina.reload_speed_Stamina = refillPerTick;
        var ground = body.Add<groundChek>();

        var breath = scene.Create("StaminaSound", body);
        breath.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var breathSource = breath.Add<SoundSource>();
        breathSource.Clip = PlayerSounds.OutOfBreath(scene.Runtime.Audio.Clips);
        breathSource.Is2D = true;
        breathSource.Volume = 0.7f;
        stamina.aud = breathSource;

        var second = scene.Create("PlayerCollider", body);
        second.Tag = Tags.Player;
        var capsule = second.Add<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        capsule.Layer = PlayerLayer;

        var pivot = scene.Create("CameraTarget", body);
        pivot.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        controller.CameraTarget = pivot;

        var cameraObject = scene.Create("Camera", pivot);
        var camera = cameraObject.Add<CameraView>();
        camera.FieldOfView = 65f;
        var headBob = cameraObject.Add<AnimationController>();
        var bob = cameraObject.Add<HeadBob>();
        bob.animation = headBob;
        controller.anim_camera = headBob;

        var lightObject = scene.Create("Flashlight", cameraObject);
        lightObject.LocalPosition = new Vector3(-0.15f, -0.1f, 0.1f);
        var light = lightObject.Add<SpotLight>();
        // A real tool at night: a bright, soft-edged cone that reaches some twenty metres and fades fast.
        light.Range = 24f;
        light.Angle = 52f;
        light.Intensity = 2.4f;
        if (!flashlightOn) lightObject.Hide();
        FirstPersonArms.Build(scene, cameraObject);
        var fieldOfView = cameraObject.Add<PlayerFieldOfView>();
        fieldOfView.view = camera;

        var steps = scene.Create("Footsteps", body);
        var footsteps = steps.Add<SoundSource>();
        footsteps.Is2D = true;
        footsteps.Volume = 0.6f;
        controller.audioSource = footsteps;
        controller.stepsAudio = PlayerSounds.SnowSteps(scene.Runtime.Audio.Clips);

        return new PlayerParts(root, body, mover, controller, inputs, actions, stamina, ground, desktopLook,
            capsule, pivot, camera, headBob, lightObject, light, footsteps);
    }
}
