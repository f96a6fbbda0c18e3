using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The player's first-person body: walks, runs (when the stamina bar allows it), jumps and falls
/// with the character mover, turns the body and pitches the camera pivot from the look input,
/// plays the footsteps and sets the head bob's "walk" (0 standing, 1 walking, 2 running).
/// </summary>
public sealed class FirstPersonController : Behaviour
{
    /// <summary>Look input whose squared length is below this turns nothing.</summary>
    private const float Threshold = 0.01f;

    /// <summary>Degrees a second the look stick turns the view at full deflection and a stick speed of 1.</summary>
    public const float StickTurnRate = 120f;
    /// <summary>The look stick's speed when none is stored: full deflection turns <see cref="StickTurnRate"/> degrees a second.</summary>
    public const float DefaultStickSpeed = 1f;
    /// <summary>The touch look area's speed when none is stored.</summary>
    public const float DefaultLookSpeed = 1f;

    internal TouchField? touch_panel;

    public float MoveSpeed = 4.0f;
    public float SprintSpeed = 6.0f;
    /// <summary>Look speed of the touch look area (stored "sens0").</summary>
    public float RotationSpeed = 1.0f;
    /// <summary>Look speed of the on-screen look stick (stored "sens1"), a factor of <see cref="StickTurnRate"/>.</summary>
    public float RotationShoot = 1.0f;
    public float SpeedChangeRate = 10.0f;
    public float JumpHeight = 1.2f;
    public float Gravity = -15.0f;
    /// <summary>Seconds on the ground before another jump can start.</summary>
    public float JumpTimeout = 0.1f;
    public bool Grounded = true;
    /// <summary>The ground-test sphere's centre lies at the body's height minus this value.</summary>
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.5f;
    public int GroundLayers = Layers.All;
    /// <summary>The camera pivot, a child of the body; only its pitch is set here.</summary>
    public SceneObject? CameraTarget;
    public float TopClamp = 90.0f;
    public float BottomClamp = -90.0f;

    private float _cameraPitch;
    private float _speed;
    private float _rotationVelocity;
    private float _verticalVelocity;
    private float _terminalVelocity = 53.0f;
    private float _jumpTimeoutDelta;
    private CharacterMover _controller = null!;
    private ControlInputs _input = null!;

    /// <summary>The move input is not zero.</summary>
    public bool movingl;
    /// <summary>The player runs.</summary>
    public bool isrun;
    public List<SoundClip> stepsAudio = new();
    public SoundSource? audioSource;
    public AnimationController? anim_camera;
    private float stepTimer;
    /// <summary>Seconds between footsteps: 0.3 running, 0.65 otherwise.</summary>
    public float speedSteps = 0.65f;

    public static FirstPersonController? instance;

    /// <summary>Stands in for the physics world's sphere test (centre, radius, layers) in fixture scenes.</summary>
    internal Func<Vector3, float, int, bool>? groundTest;

    /// <summary>Current pitch of the camera pivot, degrees (positive looks down).</summary>
    public float CameraPitch => _cameraPitch;
    /// <summary>Current horizontal speed, metres per second.</summary>
    public float Speed => _speed;
    public float VerticalVelocity => _verticalVelocity;
    public float JumpTimeoutDelta => _jumpTimeoutDelta;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        _controller = Owner.Get<CharacterMover>()!;
        _input = Owner.Get<ControlInputs>()!;
        lookSensSet();
        _jumpTimeoutDelta = JumpTimeout;
    }

    public override void Frame()
    {
        JumpAndGravity();
        GroundedCheck();
        MovePlayer();
        StepSound();
        if (touch_panel != null && touch_panel.pressed) CameraRotation();
        if (touch_panel != null && touch_panel.pressedStick) CameraRotationStick();
    }

    /// <summary>
    /// Stops the player for a moment: no move input in this frame (a control still held moves again from
    /// the next), no touch look until the next press, no running.
    /// </summary>
    public void ControllerDontMove()
    {
        (_input ?? Owner.Get<ControlInputs>())?.StopMove();
        if (TouchField.instance != null) TouchField.instance.pressed = false;
        isrun = false;
    }

    /// <summary>Reads both look speeds from the store again (after the settings screen changed them).</summary>
    public void lookSensSet()
    {
        RotationSpeed = StoredKeys.LookAreaSensitivity.Read(Runtime.Store, DefaultLookSpeed);
        RotationShoot = StoredKeys.LookStickSensitivity.Read(Runtime.Store, DefaultStickSpeed);
    }

    public static float ClampAngle(float lfAngle, float lfMin, float lfMax)
    {
        if (lfAngle < -360f) lfAngle += 360f;
        if (lfAngle > 360f) lfAngle -= 360f;
        return Math.Clamp(lfAngle, lfMin, lfMax);
    }

    private void GroundedCheck()
    {
        var p = Owner.Position;
        var centre = new Vector3(p.X, p.Y - GroundedOffset, p.Z);
        if (groundTest != null)
        {
            Grounded = groundTest(centre, GroundedRadius, GroundLayers);
            return;
        }
        var physics = Scene.System<PhysicsWorld>();
        Grounded = physics != null && physics.CheckSphere(centre, GroundedRadius, GroundLayers);
    }

    private void JumpAndGravity()
    {
        float dt = DeltaTime;
        if (Grounded)
        {
            if (_verticalVelocity < 0f) _verticalVelocity = -2f;
            if (_input.jump && _jumpTimeoutDelta <= 0f)
                _verticalVelocity = MathF.Sqrt(JumpHeight * -2f * Gravity);
            if (_jumpTimeoutDelta >= 0f) _jumpTimeoutDelta -= dt;
        }
        else
        {
            _jumpTimeoutDelta = JumpTimeout;
            _input.jump = false;
        }
        if (_verticalVelocity < _terminalVelocity) _verticalVelocity += Gravity * dt;
    }

    private void MovePlayer()
    {
        float dt = DeltaTime;
        float targetSpeed;
        var stamina = Stamina.instance;
        if (stamina != null && stamina.isrunning && _input.sprint && Grounded)
        {
            isrun = true;
            speedSteps = 0.3f;
            targetSpeed = SprintSpeed;
        }
        else
        {
            isrun = false;
            speedSteps = 0.65f;
            targetSpeed = MoveSpeed;
        }

        bool noInput = _input.move.LengthSquared() < 1e-10f;
        if (noInput) targetSpeed = 0f;

        var v = _controller.Velocity;
        float currentHorizontalSpeed = new Vector3(v.X, 0f, v.Z).Length();
        const float speedOffset = 0.1f;
        float inputMagnitude = _input.analogMovement ? _input.move.Length() : 1f;

        if (currentHorizontalSpeed < targetSpeed - speedOffset || currentHorizontalSpeed > targetSpeed + speedOffset)
        {
            float t = Math.Clamp(dt * SpeedChangeRate, 0f, 1f);
            _speed = currentHorizontalSpeed + (targetSpeed * inputMagnitude - currentHorizontalSpeed) * t;
            _speed = MathF.Round(_speed * 1000f, MidpointRounding.ToEven) / 1000f;
        }
        else
        {
            _speed = targetSpeed;
        }

        var direction = Vector3.Zero;
        if (!noInput)
        {
            movingl = true;
            direction = Owner.Right * _input.move.X + Owner.Forward * _input.move.Y;
        }
        else
        {
            movingl = false;
        }
        float length = direction.Length();
        direction = length > 0.00001f ? direction / length : Vector3.Zero;

        _controller.Move(direction * (_speed * dt) + new Vector3(0f, _verticalVelocity * dt, 0f));
    }

    /// <summary>Footsteps while walking on the ground and the head bob's "walk" parameter.</summary>
    public void StepSound()
    {
        if (movingl && Grounded)
        {
            anim_camera?.SetInt("walk", 1);
            stepTimer += DeltaTime;
            if (stepTimer >= speedSteps)
            {
                if (stepsAudio.Count > 0)
                    audioSource?.PlayOneShot(stepsAudio[Runtime.Random.Range(0, stepsAudio.Count)]);
                stepTimer = 0f;
            }
        }
        if (isrun && movingl) anim_camera?.SetInt("walk", 2);
        if (!movingl) anim_camera?.SetInt("walk", 0);
    }

    /// <summary>Touch look: a finger dragged on the look area.</summary>
    private void CameraRotation()
    {
        var look = _input.look;
        if (look.LengthSquared() < Threshold) return;
        _rotationVelocity = look.X * RotationSpeed;
        _cameraPitch -= look.Y * RotationSpeed;
        ApplyLook();
    }

    /// <summary>
    /// Stick look: the on-screen look stick held turns the view at a steady rate for as long as it is
    /// held, the same at any frame rate: full deflection turns <see cref="StickTurnRate"/> degrees a
    /// second times the stick speed, and pitches the other way at a fifth of that.
    /// </summary>
    private void CameraRotationStick()
    {
        var look = _input.look;
        if (look.LengthSquared() < Threshold) return;
        float degrees = RotationShoot * StickTurnRate * DeltaTime;
        _rotationVelocity = look.X * degrees;
        _cameraPitch += look.Y * degrees * 0.2f;
        ApplyLook();
    }

    private void ApplyLook()
    {
        _cameraPitch = ClampAngle(_cameraPitch, BottomClamp, TopClamp);
        if (CameraTarget != null) CameraTarget.LocalEuler = new Vector3(_cameraPitch, 0f, 0f);
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Angles.FromEuler(0f, _rotationVelocity, 0f));
    }
}
