using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Interface;

/// <summary>
/// The localisation object every game scene starts with. Whichever scene the game opens first keeps
/// it for the whole run; the copies that later scenes bring remove themselves. It carries the notice
/// shown while progress cannot be saved and the achievement toast, so both are there in every scene
/// and a toast waiting to be told outlasts the load.
/// </summary>
internal static class LocalizationRig
{
    public static Localization Add(Scene scene)
    {
        var root = scene.Create("Localization");
        var localization = root.Add<Localization>();
        localization.englishTexts = GameTexts.English(scene.Runtime);
        localization.russianTexts = GameTexts.Russian(scene.Runtime);
        // A later scene's copy goes as it comes to life, and the first one's notice and toast stay in use.
        if (Localization.instance is { } first && first != localization && !first.Gone() && first.Runtime == scene.Runtime) return localization;
        SaveNoticePanel.Build(scene, root);
        AchievementToastPanel.Build(scene, root);
        return localization;
    }
}
