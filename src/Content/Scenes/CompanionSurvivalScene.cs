using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Modes;
using HungryFrost.Content.Modes.Park;
using HungryFrost.Content.Panels;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Build index 4: companion survival in the winter park. Friendly Pakos wander round the frozen pond; the
/// player catches them by touch against the countdown, each catch giving five seconds more, a pie and
/// five coins. At 0:00 the finish comes down round the whole park: its end volume ends the run with the
/// catches against the best ("surv1").
/// </summary>
public static class CompanionSurvivalScene
{
    /// <summary>
    /// Used with Seconds as the starting time, 1:30 or 90 seconds; catches add to it during play.
    /// </summary>
    public const int Minutes = 1;
    public const int Seconds = 30;
    public const int PakosOnTheField = 5;

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        LocalizationRig.Add(scene);
        var sky = scene.Create("Sky").Add<Atmosphere>();
        sky.FogColor = new Rgba(0.1f, 0.13f, 0.22f);
        sky.Ambient = new Rgba(0.24f, 0.28f, 0.4f);
        sky.LightColor = new Rgba(0.4f, 0.48f, 0.68f);
        sky.FogScale = 0.8f;
        WinterPark.Build(scene, new ArenaPalette(runtime.Resources, "Park"));
        ModeSpawnPoints.Build(scene, ParkLayout.SpawnPoints, ParkLayout.PondCentre);

        var player = PlayerPrefab.Build(scene, ParkLayout.PlayerStart, ParkLayout.PlayerYaw);
        var controls = TouchControlsPrefab.Build(scene, player, player.Root);
        var hud = ModeHud.Root(scene);
        var ends = ModeHud.EndLayer(scene);
        var catches = ModeHud.Counter(scene, hud, "Catches", Vector2.Zero, new Vector2(110f, 90f), "heart", new Rgba(1f, 0.5f, 0.6f));
        ModeHud.Coins(scene, hud);
        var timer = CountdownHud.Build(scene, hud, Minutes, Seconds);
        var hint = scene.Create("Hint", hud);
        PanelLayout.At(hint, new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(760f, 40f));
        PanelWidgets.Text(hint, "mode.companion.hint", 24f);
        hint.Add<HideAfter>().seconds = 8f;
        var bonus = Bonus(scene, hud);

        var finish = scene.Create("Finish");
        var volume = finish.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2 * ParkLayout.Half + 10, 12f, 2 * ParkLayout.Half + 10);
        volume.Center = new Vector3(0, 4f, 0);
        finish.Add<deathTrigger>();
        var bell = finish.Add<SoundSource>();
        bell.Clip = ModeSounds.Get(runtime, ModeSounds.CarouselBell);
        bell.Is2D = true;
        bell.PlayOnShow = true;
        finish.Hide();
        timer.finishKT = finish;

        var end = SurvivalEndPanel.Build(scene, ends, "mode.companion.end");
        var view = scene.Create("EndCamera", end.Root);
        view.Position = ParkLayout.PondCentre + new Vector3(0, 9f, -22f);
        view.LookAt(ParkLayout.PondCentre);
        view.Add<CameraView>().FieldOfView = 60f;
        var manager = scene.Create("SurvivalManager").Add<SurvPakoManager>();
        manager.deathUI = end.Root;
        manager.controller = player.Root;
        manager.txt_curr = end.Score;
        manager.txt_record = end.Best;
        end.Restart.Clicked += manager.restart;
        end.Menu.Clicked += manager.exit;

        var spawner = scene.Create("Spawner").Add<spawnDruzhok>();
        spawner.druzhok = Creatures.FriendlyPako(runtime);
        spawner.timer = timer;
        spawner.maxCount = PakosOnTheField;
        spawner.txt = catches;
        spawner.pirozhok = bonus;

        // The interstitial that the pause panel's resume, restart and exit ask for, as in every play scene.
        scene.Create("Adverts").Add<InitDeal>();
        var pause = ModeHud.AddPause(scene);
        ModeHud.EndOfRun(scene, hud, controls.Root, pause.PauseButton.Owner);
    }

    /// <summary>The pie shown for a moment after each catch, with the seconds it brought.</summary>
    private static SceneObject Bonus(Scene scene, SceneObject hud)
    {
        var bonus = scene.Create("Pirozhok", hud);
        PanelLayout.At(bonus, new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(220f, 150f));
        var pie = scene.Create("Pie", bonus);
        PanelLayout.At(pie, new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(120f, 90f));
        HudLook.Picture(pie, Rgba.White, "pie");
        var caption = scene.Create("Caption", bonus);
        PanelLayout.At(caption, new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(220f, 44f));
        PanelWidgets.Text(caption, "mode.companion.bonus", 36f);
        // Hidden once its children are in place; the spawner receives it as pirozhok.
        bonus.Hide();
        return bonus;
    }
}
