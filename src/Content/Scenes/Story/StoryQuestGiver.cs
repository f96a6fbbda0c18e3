using System.Numerics;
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
    public static QuestManager Build(Scene scene, StationHudWidgets ui, Subtitle subtitle, SceneObject bakery)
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
        quest.txt_gov = ui.DroppingsCount;
        quest.questsUI.AddRange(ui.TaskPanels);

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
