using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Items;
using HungryFrost.Content.Modes;
using HungryFrost.Content.Modes.Market;
using HungryFrost.Content.Panels;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Build index 2: mob survival on the snowed-in market square. Ded Moroz hunts the player at once with
/// the survival speed and hunger; snowmen come alive out of the lanes, one more every 30 s, and die
/// from one stone; every 50 s stones, sticks and carrots fall afresh. The kills are counted; a catch
/// shows the kills against the best ("recsurv").
/// </summary>
public static class MobSurvivalScene
{
    /// <summary>Mobs kept alive before the first step adds one.</summary>
    /// <summary>Mobs made ready at the build: as many as are allowed after a quarter of an hour.</summary>
    public const int MobsReadyAtBuild = StartingMobs + (int)(Creatures.ReadyForSeconds / spawnSurvival.MobEvery);
    public const int StartingMobs = 0;
    /// <summary>How long the goal of the mode stays on screen at the start.</summary>
    public const float GoalSeconds = 12f;
    /// <summary>Bar step of the market's pickups: four steps, 1.2 s of standing.</summary>
    public const float PickupSpeed = 0.25f;

    private static readonly (string, Vector3, Rgba)[] DeathLooks =
    {
        ("mode.mob.death1", new Vector3(0.3f, 0.4f, 1.2f), new Rgba(0.1f, 0f, 0f, 0.35f)),
        ("mode.mob.death2", new Vector3(1.5f, 5f, -4f), new Rgba(0f, 0.02f, 0.08f, 0.45f)),
        ("mode.mob.death3", new Vector3(0f, 1.4f, 2.2f), new Rgba(0.7f, 0.85f, 1f, 0.45f)),
        ("mode.mob.death4", new Vector3(2.4f, 1f, 0.6f), new Rgba(0.35f, 0f, 0f, 0.45f)),
        ("mode.mob.death5", new Vector3(0f, 1.6f, 3.5f), new Rgba(0.3f, 0.6f, 0.4f, 0.4f)),
    };

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        LocalizationRig.Add(scene);
        var sky = scene.Create("Sky").Add<Atmosphere>();
        sky.FogColor = new Rgba(0.1f, 0.1f, 0.16f);
        sky.Ambient = new Rgba(0.22f, 0.22f, 0.32f);
        MarketSquare.Build(scene, new MarketPalette(runtime.Resources));
        ModeSpawnPoints.Build(scene, MarketLayout.SpawnPoints, Vector3.Zero);

        var player = PlayerPrefab.Build(scene, MarketLayout.PlayerStart, MarketLayout.PlayerYaw);
        var controls = TouchControlsPrefab.Build(scene, player, player.Root);
        InventoryHud.Build(scene, controls.InventoryBarSlot, controls.ThrowSlot, player.Camera.Owner);

        var hud = ModeHud.Root(scene);
        var ends = ModeHud.EndLayer(scene);
        var coinHolder = StoryHudRoot.Holder(scene, hud, "LevelCoins", Vector2.Zero, new Vector2(120f, 150f), new Vector2(180f, 44f));
        var hunger = HungerHud.Build(scene, controls.HungerBarSlot, controls.AdvertButtonSlot, coinHolder);
        var kills = ModeHud.Counter(scene, hud, "Kills", Vector2.Zero, new Vector2(110f, 90f), "snowball", new Rgba(0.9f, 0.95f, 1f));
        ModeHud.Goal(scene, hud, "mode.mob.goal", GoalSeconds, PlayAction.Throw);

        var death = ModeDeath.Build(scene, ends, MobSnowmanModel.Height, DeathLooks);
        var end = SurvivalEndPanel.Build(scene, ends, "mode.mob.end");
        end.Root.Add(new CaptionAsSubtitle { picker = death.Picker });
        var buttons = end.Root.Add<DeathScreen>();
        end.Restart.Clicked += buttons.restart;
        end.Menu.Clicked += buttons.menu;

        var chaser = StoryChaser.Build(scene, MarketLayout.ChaserStart, MarketLayout.ChaserYaw, death.Screamer, end.Root);
        ModeGame.Build(scene, survival: true, chaser.Root, hunger);

        var spawner = scene.Create("Spawner").Add<spawnSurvival>();
        spawner.kamni = Pickups.Gathered(Kind(ItemIndices.Stone), PickupSpeed);
        spawner.palki = Pickups.Gathered(Kind(ItemIndices.Stick), PickupSpeed);
        spawner.carrot = Pickups.Gathered(Kind(ItemIndices.Carrot), PickupSpeed);
        spawner.snowman = Creatures.Mob(runtime, death.Screamer, end.Root);
        spawner.maxCount = StartingMobs;
        // The mobs of a long run are made ready at the build: their coming in play builds nothing.
        scene.Reserve(spawner.snowman, MobsReadyAtBuild);
        spawner.txt_kill = kills;
        spawner.txt_schet = end.Score;
        spawner.txt_record = end.Best;

        var pause = ModeHud.AddPause(scene);
        ModeHud.EndOfRun(scene, hud, controls.Root, pause.PauseButton.Owner);
    }

    private static ItemKind Kind(int index) => ItemCatalog.Kinds.First(k => k.Index == index);
}
