using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// The on-screen controls of a built scene. The slots are empty holders with a screen rectangle for
/// the controls other builders add: the throw button, the inventory bar, the hunger bar and the
/// advert button.
/// </summary>
public sealed record TouchControlsParts(
    SceneObject Root,
    UICanvasControllerInput Input,
    TouchField LookArea,
    OnScreenStick MoveStick,
    UIVirtualJoystickLook LookStick,
    OnScreenButton RunButton,
    rotateRunning RunLook,
    OnScreenButton JumpButton,
    Button FlashlightButton,
    FlashLight FlashLight,
    BarImage StaminaBar,
    SceneObject ThrowSlot,
    SceneObject InventoryBarSlot,
    SceneObject HungerBarSlot,
    SceneObject AdvertButtonSlot);
