using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Items;
using HungryFrost.Content.Screens;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Build index 1: the story village at night. About 80 × 80 m of snow with log houses, firs, fences and
/// street lamps; the player at the south gate with ten stones, the start trigger across the village,
/// Ded Moroz at the north end and his far figure at the crossing; the on-screen controls with the
/// inventory bar, the throw button, the hunger bar and the advert button; the death scare, five death
/// scenes and the death screen; the snow field, the ghost's home and the village's small creatures;
/// the pause button, the pause panel and the settings; at the end of the run the play HUD goes.
/// </summary>
public static class StoryScene
{
    public static void Build(Scene scene)
    {
        LocalizationRig.Add(scene);
        VillageNight.Build(scene);
        var palette = new VillagePalette(scene.Runtime.Resources);
        var village = scene.Create("Village");
        VillageGround.Build(scene, palette, village);
        VillageHouses.Build(scene, palette, village);
        VillageTrees.Build(scene, palette, village);
        VillageFences.Build(scene, palette, village);
        VillageLamps.Build(scene, palette, village);
        StartLine.Build(scene, palette, village);
        VillageProps.Build(scene, palette, village);

        var player = PlayerPrefab.Build(scene, StoryLayout.PlayerStart, StoryLayout.PlayerYaw);
        var controls = TouchControlsPrefab.Build(scene, player, player.Root);

        var inventory = InventoryHud.Build(scene, controls.InventoryBarSlot, controls.ThrowSlot, player.Camera.Owner);
        inventory.Inventory.counts[ItemIndices.Stone] = StoryLayout.StartingStones;
        // The stones the player starts with are made ready at the build: throwing them in the hunt builds nothing.
        scene.Reserve(inventory.Throwables[ItemIndices.Stone], StoryLayout.StartingStones);

        var hud = StoryHudRoot.Create(scene);
        var endScreens = StoryHudRoot.Create(scene, "EndScreens");
        var coinHolder = StoryHudRoot.Holder(scene, hud, "Coins", Vector2.Zero, new Vector2(120f, 80f), new Vector2(180f, 44f));
        var hunger = HungerHud.Build(scene, controls.HungerBarSlot, controls.AdvertButtonSlot, coinHolder);
        StoryStations.Build(scene, player, controls, inventory, hud, coinHolder);

        SnowField.Build(scene, palette, village, hud, inventory, player);
        var death = DeathOverlays.Build(scene, endScreens);
        var chaser = StoryChaser.Build(scene, StoryLayout.ChaserStart, StoryLayout.ChaserYaw, death.Screamer, death.Screen);
        chaser.Agent.Acceleration = StoryLayout.ChaserAcceleration;
        KeepsHisDistance(chaser);
        if (scene.System<NavigationSystem>() is { } ground) ground.AgentHeight = StoryLayout.WalkerHeadroom;
        var farFigure = StoryChaser.BuildIdleFigure(scene, StoryLayout.IdleFigure, StoryLayout.IdleFigureYaw).monster!;
        FirstSight.Stage(scene, farFigure, VillageLamps.Positions()[VillageLamps.CrossingLamp]);
        FirstSight.Sting(scene, farFigure, chaser.Root);
        StoryGame.Build(scene, chaser, hunger);
        GhostHome.Build(scene, village, hud, death, player);
        VillageCreatures.Build(scene, village);
        StoryAmbience.Build(scene, village, chaser);
        StoryChain.Build(scene, palette, village, hud, player, controls);
        var comfort = ComfortHud.Build(scene, controls);
        var pause = PauseRig.Add(scene);
        var runEnd = scene.Create("RunEnd").Add<RunEnd>();
        runEnd.playHud.AddRange(new[] { hud, controls.Root, pause.PauseButton.Owner, comfort.Captions.Owner });
    }

    /// <summary>At Very easy he stops short of the player and stands as a solid figure (lying, he lets the player by).</summary>
    private static void KeepsHisDistance(ChaserParts chaser)
    {
        var body = chaser.Root.Add<CapsuleCollider>();
        body.Radius = StoryLayout.ChaserBodyRadius;
        body.Height = StoryChaser.FigureHeight;
        body.Center = new Vector3(0, StoryChaser.FigureHeight / 2, 0);
        chaser.Root.Add(new KeepsHisDistance { chaser = chaser.Chaser, stoppingDistance = StoryLayout.ChaserStoppingDistance, body = body });
    }
}
