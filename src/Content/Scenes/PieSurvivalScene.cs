using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Items;
using HungryFrost.Content.Modes;
using HungryFrost.Content.Modes.Field;
using HungryFrost.Content.Panels;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Build index 3: pie survival in a field by the forest edge at dusk. Hungry Pakos come out of the trees,
/// one more allowed every 10 s; pies lie along the edge. The player gathers pies by standing next to
/// them and throws them; a Pako takes two. A catch ends the run with the score against the best ("surv").
/// </summary>
public static class PieSurvivalScene
{
    public const int StartingCreatures = 3;
    /// <summary>Creatures allowed on the field after a quarter of an hour.</summary>
    public const int CreaturesReadyAtBuild = StartingCreatures + (int)(Creatures.ReadyForSeconds / swanSurvival.GrowEvery);
    public const int PiesOnTheField = 6;
    public const int StartingPies = 3;
    public const int PakoHitPoints = 2;
    /// <summary>How long the goal of the mode stays on screen at the start.</summary>
    public const float GoalSeconds = 12f;

    private static readonly (string, Vector3, Rgba)[] DeathLooks =
    {
        ("mode.pie.death1", new Vector3(0.1f, 0.3f, 0.8f), new Rgba(0.2f, 0f, 0f, 0.4f)),
        ("mode.pie.death2", new Vector3(1.2f, 4f, -3f), new Rgba(0.05f, 0.02f, 0.08f, 0.45f)),
        ("mode.pie.death3", new Vector3(0f, 0.9f, 1.6f), new Rgba(0.5f, 0.3f, 0.1f, 0.4f)),
        ("mode.pie.death4", new Vector3(2f, 0.8f, 0.5f), new Rgba(0.3f, 0.1f, 0.2f, 0.45f)),
        ("mode.pie.death5", new Vector3(0f, 1.4f, 3f), new Rgba(0.6f, 0.7f, 0.9f, 0.4f)),
    };

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        LocalizationRig.Add(scene);
        var sky = scene.Create("Sky").Add<Atmosphere>();
        sky.Stars = false;
        sky.Zenith = new Rgba(0.12f, 0.1f, 0.26f);
        sky.FogColor = new Rgba(0.48f, 0.3f, 0.32f);
        sky.Ambient = new Rgba(0.32f, 0.25f, 0.32f);
        sky.LightColor = new Rgba(0.9f, 0.5f, 0.28f);
        sky.LightDirection = new Vector3(-0.9f, -0.16f, -0.25f);
        sky.FogScale = 0.6f;
        ForestField.Build(scene, new FieldPalette(runtime.Resources));
        ModeSpawnPoints.Build(scene, FieldLayout.SpawnPoints, new Vector3(0, 0, -10));

        var player = PlayerPrefab.Build(scene, FieldLayout.PlayerStart, FieldLayout.PlayerYaw);
        var controls = TouchControlsPrefab.Build(scene, player, player.Root);
        var hud = ModeHud.Root(scene);
        var ends = ModeHud.EndLayer(scene);
        var kills = ModeHud.Counter(scene, hud, "Pakos", Vector2.Zero, new Vector2(110f, 90f), "snowball", new Rgba(0.85f, 0.9f, 1f));
        var score = ModeHud.Counter(scene, hud, "Score", new Vector2(0.5f, 0f), new Vector2(0f, 95f), "heart", new Rgba(1f, 0.45f, 0.45f), 130f);
        // The pies in stock, in sight whichever controls are in use.
        var stock = ModeHud.Counter(scene, hud, "Pies", Vector2.Zero, new Vector2(110f, 150f), "pie", Rgba.White);
        ModeHud.Coins(scene, hud);
        ModeHud.Goal(scene, hud, "mode.pie.goal", GoalSeconds, PlayAction.Throw);

        var death = ModeDeath.Build(scene, ends, PakoModel.Height, DeathLooks);
        var end = SurvivalEndPanel.Build(scene, ends, "mode.pie.end");
        end.Root.Add(new CaptionAsSubtitle { picker = death.Picker });

        var managerObject = scene.Create("SurvivalManager");
        var collected = managerObject.Add<SoundSource>();
        collected.Clip = StorySounds.Get(runtime, SoundLibrary.PickupChime);
        collected.Is2D = true;
        var manager = managerObject.Add<deathSurvManager>();
        manager.dpanel = end.Root;
        manager.dscream = death.Screamer;
        manager.pirogCount = StartingPies;
        manager.pirogTxt = stock;
        stock.Text = StartingPies.ToString(System.Globalization.CultureInfo.InvariantCulture);
        manager.txt_Schet = score;
        manager.txt_curr = end.Score;
        manager.txt_record = end.Best;
        end.Restart.Clicked += manager.restart;
        end.Menu.Clicked += manager.exit;
        PieThrow.Build(scene, controls.ThrowSlot, player.Camera.Owner, manager);

        ModeGame.Build(scene, survival: false, chaser: null, hunger: null);
        var spawner = scene.Create("Spawner").Add<swanSurvival>();
        spawner.pirog = Pickups.Pie();
        spawner.pako = Creatures.HungryPako(runtime, PakoHitPoints);
        spawner.vurdo = GhostPrefab.Vurdo();
        spawner.maxCount = StartingCreatures;
        // The creatures of a long run are made ready at the build (nine Pakos to one Vurdo, with room
        // for chance): their coming in play builds nothing.
        scene.Reserve(spawner.pako, CreaturesReadyAtBuild * swanSurvival.PakoShare / 10 + 6);
        scene.Reserve(spawner.vurdo, CreaturesReadyAtBuild / 10 + 6);
        spawner.maxCountP = PiesOnTheField;
        spawner.txt = kills;

        var pause = ModeHud.AddPause(scene);
        ModeHud.EndOfRun(scene, hud, controls.Root, pause.PauseButton.Owner);
    }
}
