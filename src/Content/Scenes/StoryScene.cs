using System.Numerics;
using HungryFrost.Content.Items;
using HungryFrost.Content.Story;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Build index 1: the story village at night. About 80 × 80 m of snow with log houses, firs, fences and
/// street lamps; the player at the south gate with ten stones, the start trigger across the village,
/// Ded Moroz at the north end and his far figure at the crossing; the hunger bar, the advert button,
/// the death scare, five death scenes and the death screen.
/// </summary>
public static class StoryScene
{
    public static void Build(Scene scene)
    {
        var palette = new VillagePalette(scene.Runtime.Resources);
        var village = scene.Create("Village");
        VillageGround.Build(scene, palette, village);
        VillageHouses.Build(scene, palette, village);
        VillageTrees.Build(scene, palette, village);
        VillageFences.Build(scene, palette, village);
        VillageLamps.Build(scene, palette, village);

        var player = StandInPlayer.Build(scene, StoryLayout.PlayerStart, StoryLayout.PlayerYaw);

        var hud = StoryHudRoot.Create(scene);
        // Until the touch controls offer their holders, the story makes its own at the same places.
        var inventoryHolder = StoryHudRoot.Holder(scene, hud, "InventoryBarSlot", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(620f, 92f));
        var throwHolder = StoryHudRoot.Holder(scene, hud, "ThrowSlot", new Vector2(1f, 1f), new Vector2(-105f, -265f), new Vector2(110f, 110f));
        var hungerHolder = StoryHudRoot.Holder(scene, hud, "HungerBarSlot", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(420f, 26f));
        var advertHolder = StoryHudRoot.Holder(scene, hud, "AdvertButtonSlot", new Vector2(1f, 0f), new Vector2(-175f, 70f), new Vector2(84f, 84f));
        var coinHolder = StoryHudRoot.Holder(scene, hud, "Coins", new Vector2(0f, 0f), new Vector2(90f, 80f), new Vector2(160f, 44f));

        var inventory = InventoryHud.Build(scene, inventoryHolder, throwHolder, player.Camera);
        inventory.Inventory.counts[ItemCatalog.Stone] = StoryLayout.StartingStones;
        var hunger = HungerHud.Build(scene, hungerHolder, advertHolder, coinHolder);

        var death = DeathOverlays.Build(scene, hud);
        var chaser = StoryChaser.Build(scene, StoryLayout.ChaserStart, StoryLayout.ChaserYaw, death.Screamer, death.Screen);
        StoryChaser.BuildIdleFigure(scene, StoryLayout.IdleFigure, StoryLayout.IdleFigureYaw);
        StoryGame.Build(scene, chaser, hunger);
    }
}
