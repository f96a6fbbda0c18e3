using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the stations builder made, for tests and other builders.</summary>
internal sealed record StationParts(InteractionRay Ray, QuestManager QuestGiver, BakeryParts Bakery, RubkaDrov ChoppingBlock,
    shawInteract ShawarmaStand, CottageParts Cottages, StationHudWidgets Hud);

/// <summary>
/// Using things in the village: the interaction ray on the player's camera with its button, the name
/// beside the crosshair and the keys that press it; Grandpa Yegor and his tasks; the bakery with the
/// dough table and the oven; the chopping block; the shawarma stand; the cottages with their doors and
/// the locked one. The flour, the stock and the key come from the story's gathering places.
/// </summary>
internal static class StoryStations
{
    public static StationParts Build(Scene scene, PlayerParts player, TouchControlsParts controls, InventoryParts inventory,
        SceneObject hud, SceneObject coins)
    {
        var palette = new VillagePalette(scene.Runtime.Resources);
        var ui = StationHudPanel.Build(scene, controls.Root, hud);

        var ray = player.Camera.Owner.Add<InteractionRay>();
        ray.interactionButton = ui.InteractionButtonObject;
        ray.selectionLabels.AddRange(ui.SelectionLabels);
        ray.selectionPanel = ui.SelectionName;
        ui.InteractionButton.Clicked += ray.OnInteractionButtonClick;
        controls.Root.Get<OnScreenControlsVisibility>()?.controls.Add(ui.InteractionButtonObject.Parent!);
        var shortcuts = controls.Root.Add<InteractionShortcuts>();
        shortcuts.ray = ray;
        shortcuts.stopButton = ui.StopButton;

        var subtitle = ui.Subtitles.Add<Subtitle>();
        subtitle.label = ui.SubtitleText;
        subtitle.panel = ui.SubtitleText.Owner.Parent;

        var bakery = StoryBakery.Build(scene, palette, player.Camera.Owner, controls.InventoryBarSlot, ui);
        var quest = StoryQuestGiver.Build(scene, ui, subtitle, bakery.Bakery, hud);
        var block = StoryChopping.Build(scene, ui);
        var stand = StoryShawarma.Build(scene, subtitle, coins);
        var cottages = StoryCottages.Build(scene, palette, ui);
        return new StationParts(ray, quest, bakery, block, stand, cottages, ui);
    }
}
