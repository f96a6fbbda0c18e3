using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// Grandpa Yegor by the first house: the quest giver with his lines and their subtitles, the task
/// panels, and a world marker per task (over his head at first, then over the bakery).
/// </summary>
internal static class StoryQuestGiver
{
    public static QuestManager Build(Scene scene, StationHudWidgets ui, Subtitle subtitle, SceneObject bakery, SceneObject hud)
    {
        var runtime = scene.Runtime;
        var figure = QuestGiverModel.Build(scene, StationLayout.QuestGiver, StationLayout.QuestGiverYaw);
        StationRig.Usable(figure, new Vector3(0.8f, 1.8f, 0.8f), new Vector3(0, 0.9f, 0), Tags.FriendInteractive);
        // He sways his lantern a little while he waits.
        var sway = figure.Add<IdleSway>();
        sway.target = figure.FindChild("Lantern");
        var quest = StationRig.Finish(figure, new QuestManager(), "use.quest_giver", smallestPart: 0.1f);
        quest.aud = StationRig.Source(figure, null, 30f);
        quest.clips.AddRange(StorySounds.All(runtime, StationSounds.QuestLines));
        quest.complete = StorySounds.Get(runtime, StationSounds.TaskComplete);
        quest.clipKeys.AddRange(new[] { "line.greeting", "line.more_pies", "line.more_droppings", "line.no_key" });
        quest.completeKey = "line.thanks";
        quest.subtitle = subtitle;
        quest.questsUI.AddRange(ui.TaskPanels);
        Count(figure, ui.TaskCounts[1], () => InventoryScript.instance?.counts[ItemIndices.Pie] ?? 0, QuestManager.PiesWanted);
        Count(figure, ui.TaskCounts[2], () => quest.govyashki, QuestManager.DroppingsWanted);
        Count(figure, ui.TaskCounts[3], () => quest.key ? 1 : 0, 1);
        NameOverHead(scene, figure, hud);

        var markers = scene.Create("Task markers");
        var overHim = Marker(scene, markers, "Task 0 marker", StationLayout.QuestGiver + new Vector3(0, 2.7f, 0));
        var overBakery = Marker(scene, markers, "Task 1 marker", bakery.TransformPoint(new Vector3(0, 4.2f, 1.5f)));
        overBakery.Hide();
        // The droppings and the key are found round the village: their markers hang under these.
        var droppings = scene.Create("Task 2 markers", markers);
        droppings.Hide();
        var key = scene.Create("Task 3 markers", markers);
        key.Hide();
        quest.quests.AddRange(new[] { overHim, overBakery, droppings, key });
        return quest;
    }

    private static void Count(SceneObject figure, Label? label, Func<int> count, int target)
    {
        if (label != null) figure.Add(new TaskProgressText { label = label, count = count, target = target });
    }

    /// <summary>His name over his head, seen from near by, where it covers neither his face nor what he holds.</summary>
    private static void NameOverHead(Scene scene, SceneObject figure, SceneObject hud)
    {
        var panel = scene.Create("Yegor's name", hud);
        PanelLayout.At(panel, Vector2.Zero, Vector2.Zero, new Vector2(220f, 30f), new Vector2(0.5f, 1f));
        panel.Add<GroupFade>().CatchesPointer = false;
        var follow = panel.Add<WorldAnchoredPanel>();
        follow.anchor = figure;
        // Just over his hat, from near by; while the goal marker points at him, the marker stands there instead.
        follow.offset = new Vector3(0, 2.05f, 0);
        follow.fadeFrom = 8f;
        follow.fadeTo = 14f;
        figure.Add(new HiddenWhileGoal { place = figure, label = panel });
        var text = scene.Create("Text", panel);
        PanelLayout.Fill(text);
        PanelWidgets.Text(text, "use.quest_giver", 20f).Color = new Rgba(1f, 0.92f, 0.6f, 1f);
    }

    private static SceneObject Marker(Scene scene, SceneObject parent, string name, Vector3 at)
    {
        var holder = Shapes.Root(scene, name, parent, at);
        var marker = ShawarmaStandModel.Marker(scene, holder, Vector3.Zero);
        var bob = marker.Add<IdleSway>();
        bob.lift = new Vector3(0, 0.12f, 0);
        bob.turn = new Vector3(0, 180f, 0);
        bob.period = 2.4f;
        return holder;
    }
}
