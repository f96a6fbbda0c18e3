using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Tests.Player;

/// <summary>
/// The player body and its touch controls from the content builders, in an otherwise empty scene.
/// Without <see cref="RealGround"/>, the ground test answers <see cref="OnGround"/>.
/// </summary>
public sealed class PlayerRig
{
    public PlayerRig(bool realGround = false, Action<Scene>? extra = null, Action<KeyValueStore>? store = null, Vector3 start = default)
    {
        World = new TestWorld();
        // The on-screen controls, with the mouse as a finger; desktop tests switch to mouse look.
        World.Runtime.Input.Mode = ControlMode.Touch;
        store?.Invoke(World.Store);
        World.Load(scene =>
        {
            Player = PlayerPrefab.Build(scene, start);
            Controls = TouchControlsPrefab.Build(scene, Player);
            if (!realGround) Player.Controller.groundTest = (_, _, _) => OnGround;
            extra?.Invoke(scene);
        });
    }

    public TestWorld World { get; }
    public PlayerParts Player { get; private set; } = null!;
    public TouchControlsParts Controls { get; private set; } = null!;
    public bool OnGround { get; set; } = true;

    public FirstPersonController Controller => Player.Controller;
    public ControlInputs Inputs => Player.Inputs;
    public Stamina Stamina => Player.Stamina;
    public TouchField LookArea => Controls.LookArea;
    public InputState Input => World.Runtime.Input;

    /// <summary>Yaw of the body, degrees in (-180, 180].</summary>
    public float Yaw => Angles.Wrap180(Player.Body.Euler.Y);

    public void Frames(int n) => World.Frames(n);
    public void Seconds(float s) => World.Seconds(s);

    /// <summary>A pointer event at a point of the reference screen (y down).</summary>
    public static PointerEvent At(float x, float y, int id = 0) => new(id, new Vector2(x, y), Vector2.Zero, new Vector2(x, y), true);
}
