using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// The stations in the real village, used as a player uses them: walking up with W and the mouse,
/// looking at a thing until it is outlined and named, and pressing E, Q, the number keys, the
/// on-screen interaction button or the pad's west button.
/// </summary>
public class UsingThingsTests
{
    /// <summary>Walks (W held, the mouse steering) until the player stands within <paramref name="within"/> metres of a point on the ground.</summary>
    private static void WalkTo(PlayDriver play, Vector3 target, float within = 0.4f, float maxSeconds = 30f)
    {
        play.Hold(Key.W);
        float left = maxSeconds;
        while (Flat(play.Body.Position - target).Length() > within)
        {
            var (yaw, _) = play.AimError(target + new Vector3(0f, PlayerEye, 0f));
            play.MoveMouse(new Vector2(Math.Clamp(yaw * 10f, -300f, 300f), -play.Controller.CameraPitch * 10f));
            left -= PlayDriver.FrameTime;
            if (left <= 0f) Assert.Fail($"never reached {target} (stands at {play.Body.Position})");
        }
        play.Release(Key.W);
        play.Frames(10);
    }

    private const float PlayerEye = 1.6f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static InteractionRay Ray => InteractionRay.instance!;

    /// <summary>Turns the view onto the middle of an object's box until the ray selects it.</summary>
    private static T LookAt<T>(PlayDriver play, string name) where T : Interactive => LookAt<T>(play, play.Named(name));

    private static T LookAt<T>(PlayDriver play, SceneObject obj) where T : Interactive
    {
        var box = obj.Get<BoxCollider>()!;
        play.AimWithMouse(() => obj.TransformPoint(box.Center));
        play.Frames(1);
        var selected = Ray.Selected;
        Assert.True(selected is T && selected.Owner == obj, $"looking at '{obj.Name}' selects '{selected?.Owner.Name}' (the ray meets '{(Ray.HasHit ? Ray.Hit.Object.Name : "nothing")}' at {Ray.Hit.Distance} m)");
        Assert.True(selected!.Outlined);
        // The ray offers the button; while the mouse looks, the on-screen controls (it among them) are put away.
        Assert.True(play.Named("InteractionButton").SelfShown);
        Assert.True(play.Named("SelectionName").Shown);
        return (T)selected;
    }

    [Fact]
    public void Pies_baked_in_the_bakery_earn_a_coin_from_Grandpa_Yegor_and_three_coins_buy_shawarmas()
    {
        var play = new PlayDriver(difficulty: 0);
        var inventory = play.Inventory;
        Assert.Equal(0, inventory.counts[ItemIndices.Flour]);
        Assert.True(play.Named("Task 0").Shown);

        // Grandpa Yegor greets the player.
        WalkTo(play, new Vector3(-6.4f, 0f, -23.0f));
        var quest = LookAt<QuestManager>(play, "Grandpa Yegor");
        play.Tap(Key.E);
        Assert.Equal(1, quest.QuestIndex);
        Assert.True(play.Named("Subtitles").Children[0].Shown, "his greeting is on screen");

        // The flour sacks across the corner: standing by them fills two bags.
        WalkTo(play, new Vector3(-4.6f, 0f, -25.5f));
        Assert.True(play.Named("Flour spot bar").Shown);
        play.Until(() => inventory.counts[ItemIndices.Flour] == 2, 7f, "the sacks give their flour");
        Assert.False(play.Named("Flour spot bar").Shown);

        // Into the bakery, flour in hand, onto the table.
        WalkTo(play, new Vector3(-4.5f, 0f, -20f));
        WalkTo(play, new Vector3(-9.0f, 0f, -17.3f));
        WalkTo(play, new Vector3(-12.4f, 0f, -16.7f), within: 0.3f);
        play.TakeInHand(ItemIndices.Flour);
        Assert.Equal(ItemIndices.Flour, inventory.currentIndex);
        var table = LookAt<Lepka>(play, "Dough table");
        play.Tap(Key.E);
        Assert.True(table.FlourLoaded);
        Assert.Equal(1, inventory.counts[ItemIndices.Flour]);
        Assert.True(play.Named("FlourPanel").Shown);
        for (int pie = 1; pie <= 10; pie++)
        {
            play.Until(() => Ray.Selected == table, 2f, $"the table is ready for pie {pie}");
            play.Tap(Key.E);
            play.Until(() => table.pirogCount == pie, 2f, $"pie {pie} is kneaded");
        }
        // Q takes the tray off the table (the stop button is up beside it).
        Assert.True(play.Named("StopButton").Shown);
        play.Tap(Key.Q);
        Assert.True(table.givePodnos);
        Assert.True(play.Named("Carried tray").Shown);
        Assert.False(play.Named("InventoryBarSlot").Shown);

        // The oven bakes them.
        var oven = LookAt<BakeOven>(play, "Oven");
        play.Tap(Key.E);
        Assert.True(oven.Baking);
        play.Until(() => inventory.counts[ItemIndices.Pie] == 10, 6f, "the oven gives out the ten pies");
        Assert.True(play.Named("InventoryBarSlot").Shown);

        // Grandpa Yegor takes them and pays the first coin.
        WalkTo(play, new Vector3(-9.0f, 0f, -17.3f));
        WalkTo(play, new Vector3(-6.4f, 0f, -23.0f));
        LookAt<QuestManager>(play, "Grandpa Yegor");
        play.Tap(Key.E);
        Assert.Equal(2, quest.QuestIndex);
        Assert.False(play.Named("Task 1").Shown, "a completed task hides the tasks until the next use");
        Assert.Equal(1, play.Game.moneyCount);
        Assert.Equal(0, inventory.counts[ItemIndices.Pie]);
        Assert.True(play.Named("Coin 1").Shown);

        // The droppings and the key come from the story's gathering places; here they are handed over as those will.
        for (int i = 0; i < QuestManager.DroppingsWanted; i++) quest.addGov();
        play.Tap(Key.E);
        Assert.Equal(2, play.Game.moneyCount);
        quest.key = true;
        play.Frames(1);
        // The on-screen button does what E does.
        play.UseControls(ControlMode.Touch);
        play.Press("InteractionButton");
        play.Until(() => Ray.Selected == quest, 1f, "he is selected again");
        play.Press("InteractionButton");
        Assert.Equal(QuestManager.AllDone, quest.QuestIndex);
        Assert.Equal(3, play.Game.moneyCount);
        play.UseControls(ControlMode.MouseLook);

        // Three coins buy three shawarmas, with the pad's west button.
        WalkTo(play, new Vector3(0f, 0f, -8f));
        WalkTo(play, new Vector3(5.9f, 0f, -4.3f), within: 0.3f);
        LookAt<shawInteract>(play, "Shawarma stand");
        play.Input.GamepadWest = true;
        play.Frames(1);
        play.Input.GamepadWest = false;
        play.Frames(1);
        Assert.Equal(3, inventory.counts[ItemIndices.Shawarma]);
        Assert.Equal(0, play.Game.moneyCount);
        Assert.False(play.Named("Coins").Shown);
        play.Frames(2);
        Assert.NotSame(play.Named("Shawarma stand"), Ray.Selected?.Owner);
    }

    [Fact]
    public void Wood_is_chopped_a_door_lets_the_player_in_and_the_key_opens_the_locked_cottage()
    {
        var play = new PlayDriver(difficulty: 0);
        var inventory = play.Inventory;

        // Blocks of wood from the heap beside the chopping block, then the block: the stock gets the next number key.
        WalkTo(play, new Vector3(6.2f, 0f, -20.5f));
        play.Until(() => inventory.counts[ItemIndices.Stock] == 3, 7f, "the heap gives three blocks");
        WalkTo(play, new Vector3(6.6f, 0f, -16.5f), within: 0.3f);
        LookAt<RubkaDrov>(play, "Chopping block");
        play.Tap(Key.E);
        Assert.True(play.Named("StockHint").Shown, "without the stock in hand the block only hints");
        play.Tap(Key.Digit2);
        Assert.Equal(ItemIndices.Stock, inventory.currentIndex);
        play.Tap(Key.E);
        Assert.Equal(2, inventory.counts[ItemIndices.Stock]);
        play.Until(() => play.Scene.Objects.Count(o => o.Name == "Firewood") == 2, 1.5f, "two pieces of firewood fall");

        // A cottage door opens with E and the player walks in.
        WalkTo(play, new Vector3(0f, 0f, -4f));
        WalkTo(play, new Vector3(-19.5f, 0f, -4.4f), within: 0.3f);
        var door = LookAt<Door>(play, play.Named("Cottage south").FindChild("Door leaf left")!);
        play.Tap(Key.E);
        Assert.True(door.openBool);
        play.Seconds(1f);
        WalkTo(play, new Vector3(-19.5f, 0f, -8.5f), within: 0.4f);
        Assert.True(play.Body.Position.Z < -6f, $"the player is inside ({play.Body.Position})");

        // The locked cottage across the street: the key, taken in hand, unlocks both leaves.
        WalkTo(play, new Vector3(-19.5f, 0f, -3.8f));
        WalkTo(play, new Vector3(0f, 0f, 0f));
        WalkTo(play, new Vector3(19.5f, 0f, 2.3f), within: 0.3f);
        var leaf = LookAt<DoorKey>(play, play.Named("Locked cottage").FindChild("Door leaf left")!);
        play.Tap(Key.E);
        Assert.False(leaf.key);
        Assert.True(play.Named("LockedHint").Shown);
        // The key is dug out in the deer's pen (the whole story's route plays that); here it is handed over.
        inventory.addInventory(ItemIndices.Key, 1);
        play.TakeInHand(ItemIndices.Key);
        Assert.Equal(ItemIndices.Key, inventory.currentIndex);
        play.Tap(Key.E);
        Assert.True(leaf.key && leaf.door2!.key);
        Assert.Equal(0, inventory.counts[ItemIndices.Key]);
        Assert.False(leaf.openBool);
        play.Frames(1);
        play.Tap(Key.E);
        Assert.True(leaf.openBool);
    }
}
