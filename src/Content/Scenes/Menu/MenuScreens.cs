using HungryFrost.Content;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Links;
using HungryFrost.Content.Panels;
using HungryFrost.Content.Screens;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.MainMenu;

/// <summary>The main menu's buttons bound to the menu's operations, and the screens the menu opens.</summary>
internal static class MenuScreens
{
    public static void Bind(Scene scene, MainMenuWidgets widgets)
    {
        var root = widgets.Root;
        var menu = root.Add<Menu>();
        root.Add<FPSCap>();
        root.Add<MuteKey>();
        widgets.Play.Clicked += () => menu.StartGame(SceneIndices.Story);
        // The two locked modes belong to their locks: an advert while locked, the mode once open.
        ModeLocks.Attach(scene, widgets.Mode(SceneIndices.MobSurvival).Button, ModeLocks.FirstMode);
        ModeLocks.Attach(scene, widgets.Mode(SceneIndices.PieSurvival).Button, ModeLocks.SecondMode);
        foreach (var mode in widgets.Modes.Where(m => !m.Locked))
        {
            int index = mode.SceneIndex;
            mode.Button.Clicked += () => menu.StartGame(index);
        }
        // A mode whose scene is not built yet shows its button, greyed.
        foreach (var mode in widgets.Modes) mode.Button.Usable = SceneTable.HoldsGameScene(scene.Runtime.Catalog, mode.SceneIndex);
        widgets.Quit.Clicked += menu.Exit;

        var difficulty = widgets.Difficulty.Owner.Add<Slozhnost>();
        difficulty.dropDown = widgets.Difficulty;
        widgets.Difficulty.Changed += difficulty.InputMenu;

        var russian = widgets.Russian.Owner.Add<RussianButton>();
        widgets.Russian.Clicked += russian.OnButtonClick;
        var english = widgets.English.Owner.Add<EnglishButton>();
        widgets.English.Clicked += english.OnButtonClick;
        widgets.Russian.Owner.Add<ChosenLanguageMark>().language = SystemLanguage.Russian;
        widgets.English.Owner.Add<ChosenLanguageMark>().language = SystemLanguage.English;

        var records = RecordsPanel.Build(scene, root);
        ScreenLinks.Link(widgets.Records, records.Root, records.Back);
        // The last runs and their chart open from the records in their place, and go back to them.
        var history = ComfortScreens.AddRunHistory(scene, root, records.Root);
        history.Owner.Hide();
        records.History.Clicked += () =>
        {
            records.Root.Hide();
            history.Owner.Show();
        };
        records.Root.Add(new RecordTable
        {
            urovniSlozhn = records.Levels, noDatatext = records.NoData, txt_recCarus = records.Carousel, txt_recSurvival = records.Survival,
        });
        var achievements = AchievementsPanel.Build(scene, root);
        ScreenLinks.Link(widgets.Achievements, achievements.Root, achievements.Back);
        achievements.Root.Add(new AchivCheker
        {
            but = achievements.Levels, butEnd = achievements.Endings, minutes_record = achievements.BestMinutes,
            second_record = achievements.BestSeconds, noRecord = achievements.NoRecord, txtSurv = achievements.PieSurvival, txtSurv1 = achievements.Companion,
        });
        var shop = ShopPanel.Build(scene, root);
        ShopBinding.Bind(scene, shop);
        ScreenLinks.Link(widgets.Shop, shop.Root, shop.Back);

        var (settingsPanel, _) = SettingsScreen.Add(scene, root, widgets.Face);
        widgets.Settings.Clicked += settingsPanel.Root.Show;
        // The menu shows, stores and applies the stored quality (High when none is stored) as it opens.
        var quality = root.Add<QualitySett>();
        quality.textsQuality.AddRange(settingsPanel.QualityLabels);

        var links = BindLinks(scene, widgets, root);

        var erase = EraseProgressPanel.Build(scene, root);
        ScreenLinks.Link(widgets.Erase, erase.Root, erase.Cancel);
        erase.Erase.Clicked += menu.del;

        // Every screen the menu opens hides the menu while it shows.
        ScreenLinks.HiddenUnder(widgets.Face, records.Root, history.Owner, achievements.Root, shop.Root, links, erase.Root);
    }

    private static SceneObject BindLinks(Scene scene, MainMenuWidgets widgets, SceneObject root)
    {
        var links = LinksPanel.Build(scene, root);
        ScreenLinks.Link(widgets.Links, links.Root, links.Back);
        var web = links.Root.Add<web>();
        web.otzv = links.ReviewPrompt;
        web.vkAddress = LinkAddresses.VkCommunity;
        web.youtubeAddress = LinkAddresses.YouTubeChannel;
        web.telegramAddress = LinkAddresses.TelegramGroup;
        web.storeAddress = LinkAddresses.GameStorePage;
        for (int i = 0; i < web.otherGameAddresses.Length && i < LinkAddresses.OtherGames.Count; i++)
            web.otherGameAddresses[i] = LinkAddresses.OtherGames[i];

        links.Vk.Clicked += web.VK;
        links.YouTube.Clicked += web.ytb;
        links.Telegram.Clicked += web.telega;
        links.Store.Clicked += web.GP;
        Action[] others = { web.otherGame1, web.otherGame2, web.otherGame3, web.otherGame4, web.otherGame5, web.otherGame6, web.otherGame7, web.otherGame8 };
        for (int i = 0; i < links.OtherGames.Count; i++) links.OtherGames[i].Clicked += others[i];

        // Rating opens the store page and counts the press; at the second press the prompt asks for a review next time.
        links.Rate.Clicked += web.GP;
        links.Rate.Clicked += web.indexplus;
        links.ReviewLeave.Clicked += web.GP;
        links.ReviewLeave.Clicked += web.indexplus;
        links.ReviewLeave.Clicked += links.ReviewPrompt.Hide;
        ScreenLinks.ClosedBy(links.ReviewPrompt, links.ReviewLater);
        return links.Root;
    }
}
