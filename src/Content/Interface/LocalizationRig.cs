using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Interface;

/// <summary>
/// The localisation object every game scene starts with. Whichever scene the game opens first keeps
/// it for the whole run; the copies that later scenes bring remove themselves. It carries the notice
/// shown while progress cannot be saved, so that notice is there in every scene.
/// </summary>
internal static class LocalizationRig
{
    public static Localization Add(Scene scene)
    {
        var root = scene.Create("Localization");
        var localization = root.Add<Localization>();
        localization.englishTexts = GameTexts.English(scene.Runtime);
        localization.russianTexts = GameTexts.Russian(scene.Runtime);
        SaveNoticePanel.Build(scene, root);
        return localization;
    }
}
