/*
 * Builds the player's inventory and wires it together: one bar slot, hand model and throwable
 * template for each kind in ItemCatalog.Kinds. A click on a slot goes to
 * InventoryScript.selectObjectHand with that kind's index, while the throw button and the keyboard
 * shortcut both call RockDrop.drop. The script, the bar layout and the shortcuts each hold
 * parallel lists, filled together in one loop, so a position means the same item in all of them.
 * Hand and throw point hang under the camera and so move with the view.
 */
using System.Numerics;
using HungryFrost.Content.Items;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Skins;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the inventory builder made: the scene wires the start counts and other parts to it.</summary>
internal sealed record InventoryParts(InventoryScript Inventory, RockDrop Thrower, Button ThrowButton,
    IReadOnlyList<Button> SlotButtons, IReadOnlyList<SceneObject> HandModels, IReadOnlyList<Template> Throwables);

/// <summary>
/// The inventory: the bar of slots (frame, icon, count) in its holder, the throw button in its holder,
/// the hand models and the throw point in front of the camera, the thrower and the keyboard shortcuts.
/// </summary>
internal static class InventoryHud
{
    public const float SlotSize = 70f;
    /// <summary>
    /// Centre to centre: 76 less the slot's 70 leaves a gap of 6, so change it together with
    /// SlotSize.
    /// </summary>
    public const float SlotStep = 76f;
    /// <summary>Push of a throw: 800 × 0.02 s ÷ 1 kg gives a stone 16 m/s, about 13 m on flat snow.</summary>
    public const float ThrowStrength = 800f;

    public static InventoryParts Build(Scene scene, SceneObject barHolder, SceneObject throwHolder, SceneObject camera)
    {
        var runtime = scene.Runtime;
        var thud = StorySounds.Get(runtime, SoundLibrary.HitThud);

        var inventoryObject = scene.Create("Inventory", barHolder);
        PanelLayout.Fill(inventoryObject);
        var added = inventoryObject.Add<SoundSource>();
        added.Clip = StorySounds.Get(runtime, SoundLibrary.PickupChime);
        added.Is2D = true;
        var inventory = inventoryObject.Add<InventoryScript>();
        // One count per catalogue kind, all zero until the start counts are set from outside.
        inventory.counts = new int[ItemCatalog.Kinds.Length];
        var select = inventoryObject.Add<SoundSource>();
        select.Clip = StorySounds.Get(runtime, SoundLibrary.SoftClick);
        select.Is2D = true;
        var use = inventoryObject.Add<SoundSource>();
        use.Clip = StorySounds.Get(runtime, SoundLibrary.ThrowWhoosh);
        use.Is2D = true;
        // Three sound sources sit on this one object, so these two reach the inventory through
        // named fields; a lookup by component type could not tell them apart.
        inventory.audInvSelect = select;
        inventory.audUse = use;

        var hand = scene.Create("Hand", camera);
        var useAnimation = hand.Add<AnimationController>();
        useAnimation.AddOneShot("use", 0.35f);
        inventory.useAnim = useAnimation;
        var swing = hand.Add<HandSwing>();
        swing.animation = useAnimation;
        // Must match the length of the "use" one-shot above, or hand and animation end at
        // different times; the arms take their length from this field.
        swing.length = 0.35f;
        FirstPersonArms.SwingWith(camera, useAnimation, swing.length);

        var point = scene.Create("ThrowPoint", camera);
        point.LocalPosition = new Vector3(-0.2f, -0.15f, 0.7f);
        point.LocalEuler = new Vector3(-8f, 0f, 0f); // a little upward, for an arc
        var thrower = point.Add<RockDrop>();
        thrower.point = point;
        thrower.SpeedAim = ThrowStrength;
        // The inventory and the throw controls share this one thrower.
        inventory.hit = thrower;

        var layout = inventoryObject.Add<InventoryBarLayout>();
        layout.step = SlotStep;
        var shortcuts = inventoryObject.Add<InventoryShortcuts>();
        shortcuts.inventory = inventory;

        var slots = new List<Button>();
        var hands = new List<SceneObject>();
        var throwables = new List<Template>();
        foreach (var kind in ItemCatalog.Kinds)
        {
            var (slot, frame, count, key) = BuildSlot(scene, inventoryObject, kind);
            int index = kind.Index;
            // The click passes kind.Index, but the lists below are filled in catalogue order, so
            // each kind's Index has to equal its place in ItemCatalog.Kinds; otherwise a click
            // would pick another slot's item.
            slot.Clicked += () => inventory.selectObjectHand(index);
            var handModel = HandModels.Build(scene, kind, hand);
            var template = ThrowableTemplates.Create(kind, thud);
            inventory.imgs.Add(slot);
            inventory.imgsColors.Add(frame);
            inventory.txts.Add(count);
            inventory.handObj.Add(handModel);
            inventory.hitTemplates.Add(template);
            layout.slots.Add(slot.Rect);
            shortcuts.slotButtons.Add(slot);
            shortcuts.keyLabels.Add(key);
            slots.Add(slot);
            hands.Add(handModel);
            throwables.Add(template);
        }

        var throwObject = scene.Create("ThrowButton", throwHolder);
        PanelLayout.Fill(throwObject);
        var throwButton = HudLook.TouchButton(throwObject, "throw", 55f);
        throwButton.Clicked += thrower.drop;
        // The same method as the button's, so a key press and a tap throw in the same way.
        shortcuts.throwItem = thrower.drop;

        return new InventoryParts(inventory, thrower, throwButton, slots, hands, throwables);
    }

    /// <summary>
    /// Makes one slot and returns the parts that change in play; the back and the icon stay fixed
    /// and are not returned.
    /// </summary>
    private static (Button Slot, ImageWidget Frame, Label Count, Label Key) BuildSlot(Scene scene, SceneObject bar, ItemKind kind)
    {
        var slotObject = scene.Create("Slot " + kind.Name, bar);
        // Every slot is made at the bar's centre; the spacing comes from InventoryBarLayout, which
        // gets each slot's Rect.
        PanelLayout.At(slotObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize, SlotSize));
        var slot = slotObject.Add<Button>();
        // The button itself is clear and only takes the press; what is seen are the pictures laid
        // over it, which let the pointer through.
        slot.Color = Rgba.Clear;
        slot.IsTouchControl = true;

        var frameObject = scene.Create("Frame", slotObject);
        PanelLayout.Fill(frameObject);
        var frame = HudLook.Picture(frameObject, InventoryScript.FrameNormal, rounding: 12f);
        frameObject.Add<InHandFrameShape>();
        var backObject = scene.Create("Back", slotObject);
        // The insets nest the layers: in a slot of 70 the frame fills 70, the back 62 and the icon
        // 46, so the frame shows as a border 4 wide.
        PanelLayout.Fill(backObject, 4f);
        HudLook.Picture(backObject, HudLook.SlotBack, rounding: 9f);
        var iconObject = scene.Create("Icon", slotObject);
        PanelLayout.Fill(iconObject, 12f);
        HudLook.Picture(iconObject, kind.Color, kind.Icon);

        var countObject = scene.Create("Count", slotObject);
        PanelLayout.At(countObject, new Vector2(1f, 1f), new Vector2(-6f, -4f), new Vector2(44f, 24f), new Vector2(1f, 1f));
        var count = HudLook.Text(countObject, "0", 20f, TextAlign.Right);
        // HudLook.Text leaves this setting alone, unlike HudLook.Picture, so it is turned off here
        // to keep the label from taking presses meant for the slot.
        count.CatchesPointer = false;

        // The slot's own number key, in the corner opposite the count.
        var keyObject = scene.Create("Key", slotObject);
        PanelLayout.At(keyObject, Vector2.Zero, new Vector2(8f, 4f), new Vector2(24f, 22f), Vector2.Zero);
        var key = HudLook.Text(keyObject, "", 17f, TextAlign.Left);
        key.CatchesPointer = false;
        key.Color = new Rgba(1f, 1f, 1f, 0.8f);
        return (slot, frame, count, key);
    }
}
