using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Story;
using HungryFrost.Content.Screens;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>
/// The on-screen pieces the short modes share: their screen layers, counters with an icon, the coin
/// balance, the pause hook and the end of the run that puts the play HUD away.
/// </summary>
internal static class ModeHud
{
    /// <summary>The pause button, panel and settings of every play scene.</summary>
    public static PauseParts AddPause(Scene scene) => PauseRig.Add(scene);

    /// <summary>The mode's own screen layer above the touch controls.</summary>
    public static SceneObject Root(Scene scene)
    {
        var root = scene.Create("ModeHud");
        PanelLayout.Fill(root);
        return root;
    }

    /// <summary>The layer of what ends a run (the scare, the death scenes, the end panel), over the mode's HUD.</summary>
    public static SceneObject EndLayer(Scene scene)
    {
        var root = scene.Create("ModeEnd");
        PanelLayout.Fill(root);
        return root;
    }

    /// <summary>The end of the run: what goes when it ends.</summary>
    public static RunEnd EndOfRun(Scene scene, params SceneObject?[] playHud)
    {
        var end = scene.Create("RunEnd").Add<RunEnd>();
        end.playHud.AddRange(playHud);
        return end;
    }

    /// <summary>A rounded plate with an icon and a number the game writes.</summary>
    public static Label Counter(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 offset, string icon,
        Rgba iconColour, float width = 150f)
    {
        var plate = scene.Create(name, parent);
        PanelLayout.At(plate, anchor, offset, new Vector2(width, 52f));
        HudLook.Picture(plate, new Rgba(0.05f, 0.07f, 0.14f, 0.6f), rounding: 26f);
        var iconObject = scene.Create("Icon", plate);
        PanelLayout.At(iconObject, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(40f, 40f));
        HudLook.Picture(iconObject, iconColour, icon);
        var number = scene.Create("Number", plate);
        PanelLayout.Fill(number);
        var label = HudLook.Text(number, "0", 30f, TextAlign.Center);
        number.Get<ScreenRect>()!.Position = new Vector2(20f, 0f);
        return label;
    }

    /// <summary>
    /// The goal of the mode, said once as the run opens: a line on a dark plate under the counters at
    /// the top, gone after <paramref name="seconds"/>. The actions' controls are named as they are bound now.
    /// </summary>
    public static SceneObject Goal(Scene scene, SceneObject parent, string key, float seconds, params PlayAction[] actions)
    {
        var goal = scene.Create("Goal", parent);
        PanelLayout.At(goal, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(1000f, 76f));
        HudLook.Picture(goal, new Rgba(0.02f, 0.03f, 0.08f, 0.72f), rounding: 18f).CatchesPointer = false;
        var line = scene.Create("Line", goal);
        PanelLayout.Fill(line, 12f);
        var label = line.Add<Label>();
        label.FontSize = 24f;
        label.Align = TextAlign.Center;
        label.Color = HudLook.TextColour;
        var text = line.Add<ControlsInText>();
        text.key = key;
        text.actions.AddRange(actions);
        text.label = label;
        goal.Add<HideAfter>().seconds = seconds;
        return goal;
    }

    /// <summary>The coin balance, top right under the flashlight button.</summary>
    public static MoneyController Coins(Scene scene, SceneObject parent)
    {
        var label = Counter(scene, parent, "Coins", new Vector2(1f, 0f), new Vector2(-95f, 150f), "coin", HudLook.Gold, 150f);
        var money = label.Owner.Add<MoneyController>();
        money.txtMoney = label;
        return money;
    }
}
