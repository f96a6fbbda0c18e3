using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Builds the on-screen controls over the view, as a phone game has them: the move stick bottom
/// left, the look area on the right half, the look stick, the run button (which also steers the
/// view), jump, the flashlight button and the stamina bar, with empty slots for the throw button,
/// the inventory bar, the hunger bar and the advert button. Wires them to the player's input state,
/// controller, stamina and flashlight. The sticks, the look area and the action buttons are shown in
/// touch mode only; the flashlight action of keys and gamepad works in every mode.
/// </summary>
public static class TouchControlsPrefab
{
    private static readonly Rgba Ghost = new(1f, 1f, 1f, 0.18f);
    private static readonly Rgba Knob = new(1f, 1f, 1f, 0.45f);
    private static readonly Rgba StaminaColour = new(0.45f, 0.8f, 1f, 0.9f);

    /// <param name="scene">The scene being built.</param>
    /// <param name="player">The player whose controls these are (<see cref="PlayerPrefab.Build"/>).</param>
    /// <param name="parent">An interface object to put the controls under (null: a screen of their own).</param>
    public static TouchControlsParts Build(Scene scene, PlayerParts player, SceneObject? parent = null)
    {
        var root = scene.Create("TouchControls", parent);
        Stretch(root.Add<ScreenRect>());
        var ui = root.Add<UICanvasControllerInput>();
        ui.controlInputs = player.Inputs;

        // The look area first, so that every control drawn later lies above it.
        var lookObject = scene.Create("TouchField", root);
        var lookRect = lookObject.Add<ScreenRect>();
        lookRect.AnchorMin = new Vector2(0.5f, 0f);
        lookRect.AnchorMax = new Vector2(1f, 1f);
        lookRect.Size = Vector2.Zero;
        var lookImage = lookObject.Add<ImageWidget>();
        lookImage.Color = Rgba.Clear;
        lookImage.IsTouchControl = true;
        var lookArea = lookObject.Add<TouchField>();
        lookArea.cont = ui;
        lookArea.timerSmooth = 0f;
        player.Controller.touch_panel = lookArea;
        player.DesktopLook.touch = lookArea;

        // Move stick, bottom left.
        var (moveObject, moveRect, moveHandle) = StickObjects(scene, root, "MoveStick", new Vector2(0f, 1f), new Vector2(170f, -170f), 220f);
        var moveStick = moveObject.Add<OnScreenStick>();
        moveStick.containerRect = moveRect;
        moveStick.handleRect = moveHandle;
        moveStick.joystickRange = 70f;
        moveStick.stickOutputEvent += ui.VirtualMoveInput;

        // Look stick, above the run button.
        var (lookStickObject, lookStickRect, lookStickHandle) = StickObjects(scene, root, "LookStick", new Vector2(1f, 1f), new Vector2(-330f, -300f), 170f);
        var lookStick = lookStickObject.Add<UIVirtualJoystickLook>();
        lookStick.containerRect = lookStickRect;
        lookStick.handleRect = lookStickHandle;
        lookStick.joystickRange = 55f;
        lookStick.touch = lookArea;
        lookStick.joystickOutputEvent += ui.VirtualLookInput;

        // Run: sprint input and the stamina bar's press checks; a finger on it steers the view too.
        var runObject = RoundButtonObject(scene, root, "RunButton", new Vector2(1f, 1f), new Vector2(-270f, -85f), 110f, "run");
        var run = runObject.Add<OnScreenButton>();
        run.buttonStateOutputEvent += ui.VirtualSprintInput;
        run.onPress += player.Stamina.SprintDown;
        run.onRelease += player.Stamina.SprintUp;
        var runLook = runObject.Add<rotateRunning>();

        var jumpObject = RoundButtonObject(scene, root, "JumpButton", new Vector2(1f, 1f), new Vector2(-105f, -105f), 130f, "jump");
        var jump = jumpObject.Add<OnScreenButton>();
        jump.buttonStateOutputEvent += ui.VirtualJumpInput;

        var throwSlot = Holder(scene, root, "ThrowSlot", new Vector2(1f, 1f), new Vector2(-105f, -265f), new Vector2(110f, 110f));

        // Flashlight, top right.
        var flashObject = scene.Create("FlashlightButton", root);
        Place(flashObject.Add<ScreenRect>(), new Vector2(1f, 0f), new Vector2(-70f, 70f), new Vector2(84f, 84f));
        var flashButton = HudLook.TouchButton(flashObject, "flashlight", 42f);
        var flashLight = flashObject.Add<FlashLight>();
        flashLight.sLight = player.FlashlightObject;
        flashButton.Clicked += flashLight.flashLight;

        var advertSlot = Holder(scene, root, "AdvertButtonSlot", new Vector2(1f, 0f), new Vector2(-175f, 70f), new Vector2(84f, 84f));

        // Stamina bar, top left.
        var staminaObject = scene.Create("StaminaBar", root);
        var staminaRect = staminaObject.Add<ScreenRect>();
        staminaRect.AnchorMin = staminaRect.AnchorMax = Vector2.Zero;
        staminaRect.Pivot = Vector2.Zero;
        staminaRect.Position = new Vector2(30f, 30f);
        staminaRect.Size = new Vector2(260f, 16f);
        var staminaBar = staminaObject.Add<BarImage>();
        staminaBar.Color = StaminaColour;
        staminaBar.Rounding = 8f;
        staminaBar.CatchesPointer = false;
        staminaBar.Fill = 1f;
        player.Stamina.timerImage = staminaBar;

        var hungerSlot = Holder(scene, root, "HungerBarSlot", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(420f, 26f));
        var inventorySlot = Holder(scene, root, "InventoryBarSlot", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(560f, 92f));

        // Mouse look and the gamepad put the touch controls away; the bars and slots stay.
        var visibility = root.Add<OnScreenControlsVisibility>();
        visibility.controls.AddRange(new[] { lookObject, moveObject, lookStickObject, runObject, jumpObject, throwSlot, flashObject });
        root.Add<FlashlightShortcut>().flashLight = flashLight;

        return new TouchControlsParts(root, ui, lookArea, moveStick, lookStick, run, runLook, jump,
            flashButton, flashLight, staminaBar, throwSlot, inventorySlot, hungerSlot, advertSlot);
    }

    private static (SceneObject obj, ScreenRect container, ScreenRect handle) StickObjects(
        Scene scene, SceneObject root, string name, Vector2 anchor, Vector2 position, float size)
    {
        var obj = scene.Create(name, root);
        var rect = obj.Add<ScreenRect>();
        Place(rect, anchor, position, new Vector2(size, size));
        var ring = obj.Add<ImageWidget>();
        ring.Color = Ghost;
        ring.Rounding = size / 2f;
        ring.IsTouchControl = true;

        var handleObject = scene.Create(name + "Handle", obj);
        var handle = handleObject.Add<ScreenRect>();
        handle.Size = new Vector2(size * 0.42f, size * 0.42f);
        var knob = handleObject.Add<ImageWidget>();
        knob.Color = Knob;
        knob.Rounding = size * 0.21f;
        knob.CatchesPointer = false;
        return (obj, rect, handle);
    }

    private static SceneObject RoundButtonObject(Scene scene, SceneObject root, string name, Vector2 anchor, Vector2 position, float size, string icon)
    {
        var obj = scene.Create(name, root);
        Place(obj.Add<ScreenRect>(), anchor, position, new Vector2(size, size));
        // A round backing like the other buttons, with the icon drawn over it by a child.
        var image = obj.Add<ImageWidget>();
        image.Color = HudLook.ButtonColour;
        image.Rounding = size / 2f;
        image.IsTouchControl = true;
        var iconObject = scene.Create(name + "Icon", obj);
        var iconRect = iconObject.Add<ScreenRect>();
        iconRect.AnchorMin = Vector2.Zero;
        iconRect.AnchorMax = Vector2.One;
        iconRect.Size = new Vector2(-size * 0.3f, -size * 0.3f);
        var glyph = iconObject.Add<ImageWidget>();
        glyph.Icon = icon;
        glyph.CatchesPointer = false;
        return obj;
    }

    private static SceneObject Holder(Scene scene, SceneObject root, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = scene.Create(name, root);
        Place(obj.Add<ScreenRect>(), anchor, position, size);
        return obj;
    }

    private static void Place(ScreenRect rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Position = position;
        rect.Size = size;
    }

    private static void Stretch(ScreenRect rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Size = Vector2.Zero;
    }
}
