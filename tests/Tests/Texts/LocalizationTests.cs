/*
 * Checks which language the game starts in, how a switch reaches labels, window title and numbers,
 * and what happens when texts or whole tables are missing. Most tests go through `Menu`, which
 * sets the device language and the stored choice before loading the menu scene, because the choice
 * is made during that load. Others build a scene by hand to control the tables and the order in
 * which objects come to life. The tests meet the code through the static `Localization.Instance`,
 * which outlives scene loads, and through the stored language keys.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Texts;

public class LocalizationTests
{
    /// <summary>
    /// Loads the real menu for a given device language. A null `stored` leaves the key absent,
    /// which is a different case from a stored name that is not known. Setting either value after
    /// the load would come too late for the choice.
    /// </summary>
    private static TestWorld Menu(SystemLanguage device, string? stored = null)
    {
        var world = new TestWorld(new SceneTable());
        ((HeadlessAppServices)world.Runtime.App).SystemLanguage = device;
        if (stored != null) StoredKeys.Language.Write(world.Store, stored);
        world.Runtime.LoadNow(SceneIndices.Menu);
        world.Frames(1);
        return world;
    }

    /// <summary>
    /// Fails on a missing object or button, while a button without a caption reads as empty text.
    /// </summary>
    private static string Caption(TestWorld world, string name) => world.Scene.FindByName(name)!.Get<Button>()!.Caption ?? "";

    /// <summary>
    /// A stored choice wins over the device, and a device language other than Russian, here
    /// `Other`, gives English. The last row shows that an unknown stored name means English and
    /// does not fall back to the Russian device.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Other, null, SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian, null, SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Russian, "English", SystemLanguage.English)]
    [InlineData(SystemLanguage.English, "Russian", SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Russian, "German", SystemLanguage.English)]
    public void The_language_comes_from_the_stored_choice_else_from_the_device(SystemLanguage device, string? stored, SystemLanguage expected)
    {
        var world = Menu(device, stored);
        Assert.Equal(expected, Localization.Instance!.currentLanguage);
        Assert.Equal(expected == SystemLanguage.Russian ? "Играть" : "Play", Caption(world, "Play"));
        // Choosing at start writes nothing.
        Assert.Equal(stored != null, StoredKeys.Language.IsPresent(world.Store));
        // This mark is written only when the player presses a language button; the next test reads
        // it as 1.
        Assert.False(world.Store.Contains(StoredKeys.LanguagePicked.Name));
    }

    [Fact]
    public void The_Russian_button_switches_every_label_at_once_stores_the_choice_and_the_next_scene_loads_in_Russian()
    {
        // Starts in English so that each Russian caption below has to come from the click.
        var world = Menu(SystemLanguage.English);
        world.Scene.FindByName("Russian")!.Get<Button>()!.Click();
        Assert.Equal("Играть", Caption(world, "Play"));
        Assert.Equal("Выход", Caption(world, "Quit"));
        Assert.Equal("Russian", StoredKeys.Language.Read(world.Store));
        Assert.Equal(1, StoredKeys.LanguagePicked.Read(world.Store));

        world.Scene.FindByName("Play")!.Get<Button>()!.Click();
        world.Frames(1);
        Assert.Equal(SceneIndices.Story, world.Scene.BuildIndex);
        // The death screen is hidden, and filled all the same.
        var restart = world.Scene.FindByName("restart")!;
        Assert.False(restart.Shown);
        Assert.Equal("Заново", restart.Get<Button>()!.Caption);

        // The localisation is found in the story scene too, so it has come along from the menu.
        // The switch fills the hidden button within the call, with no frame in between.
        world.Scene.FindComponent<Localization>()!.OnEnglishButtonClick();
        Assert.Equal("Restart", restart.Get<Button>()!.Caption);
    }

    [Fact]
    public void The_window_title_is_the_game_s_name_in_the_language_and_follows_a_switch()
    {
        var world = Menu(SystemLanguage.Russian);
        Assert.Equal("Голодный Мороз", world.Runtime.App.WindowTitle);
        world.Scene.FindByName("English")!.Get<Button>()!.Click();
        Assert.Equal("Hungry Frost", world.Runtime.App.WindowTitle);
        world.Scene.FindByName("Russian")!.Get<Button>()!.Click();
        Assert.Equal("Голодный Мороз", world.Runtime.App.WindowTitle);
    }

    /// <summary>
    /// Both languages are crossed with both system styles, so a number formatted by the system's
    /// culture would fail in two of the four rows.
    /// </summary>
    [Theory]
    // the language, the system's own number style (which must not matter), what the look speed reads
    [InlineData("English", "ru-RU", "2.16")]
    [InlineData("English", "en-US", "2.16")]
    [InlineData("Russian", "en-US", "2,16")]
    [InlineData("Russian", "ru-RU", "2,16")]
    public void Numbers_read_in_the_language_s_style_and_are_stored_as_numbers(string language, string system, string shown)
    {
        // The culture belongs to the running thread, so it is put back in `finally`; otherwise a
        // failed check would leave it changed for whatever runs next on that thread.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(system);
        try
        {
            // The device is English in each row; the stored name alone decides the language.
            var world = Menu(SystemLanguage.English, language);
            world.Scene.FindByName("SettingsScreen")!.Show();
            world.Scene.FindByName("ControlsTab")!.Get<Button>()!.Click();
            world.Scene.FindByName("LookSpeed")!.Get<Slider>()!.Value = 2.16f;
            world.Scene.FindByName("StickSpeed")!.Get<Slider>()!.Value = 1f;
            world.Frames(1);
            Assert.Equal(shown, world.Scene.FindByName("LookSpeedValue")!.Get<Label>()!.Text);
            Assert.Equal(language == "Russian" ? "1,00" : "1.00", world.Scene.FindByName("StickSpeedValue")!.Get<Label>()!.Text);
            // The store gives back the number itself, the same in both languages; only the label
            // carries the comma.
            Assert.Equal(2.16f, StoredKeys.LookAreaSensitivity.Read(world.Store));
            // The shown text holds a single 2, so the replacement turns "2,16" into "3,16" and
            // "2.16" into "3.16" and keeps the separator under test.
            Assert.Equal(shown.Replace("2", "3"), Localization.Number(3.16f, "0.00"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Returning_to_the_menu_after_erasing_progress_keeps_one_localisation_and_its_language()
    {
        var world = Menu(SystemLanguage.English);
        var first = Localization.Instance!;
        first.OnRussianButtonClick();
        // Erases the stored language while the running localisation still holds Russian in memory.
        world.Scene.FindComponent<Menu>()!.del();
        Assert.False(StoredKeys.Language.IsPresent(world.Store));

        world.Runtime.LoadScene(SceneIndices.Story);
        world.Frames(1);
        // The menu scene brings a localisation of its own, so for a moment there are two. The
        // second frame gives the surplus copy time to go.
        world.Runtime.LoadScene(SceneIndices.Menu);
        world.Frames(2);

        Assert.Same(first, Localization.Instance);
        Assert.Single(world.Scene.FindComponents<Localization>(), l => !l.Gone());
        // The device is English and nothing is stored, so a fresh choice would give English.
        // Russian here proves that the first object kept its state.
        Assert.Equal(SystemLanguage.Russian, first.currentLanguage);
        Assert.Equal("Играть", Caption(world, "Play"));
        // The copy the menu brought read nothing and wrote nothing.
        Assert.False(StoredKeys.Language.IsPresent(world.Store));
    }

    [Fact]
    public void A_key_missing_from_the_current_table_gives_empty_text_and_the_warning()
    {
        var world = new TestWorld();
        Label label = null!;
        world.Load(s =>
        {
            var loc = s.Create("Localization").Add<Localization>();
            // "both" is entered twice on purpose: the first entry wins, and `Keys` lists the key
            // once. "only.english" has no Russian partner.
            loc.englishTexts = new TextTable("en", new TextTable.Entry[] { new("only.english", "Here"), new("both", "first"), new("both", "second") });
            loc.russianTexts = new TextTable("ru", new TextTable.Entry[] { new("both", "оба") });
            var obj = s.Create("Label");
            label = obj.Add<Label>();
            obj.Add<TextMeshProLocalization>().key = "only.english";
        });
        world.Frames(1);
        Assert.Equal("Here", label.Text);
        Assert.Equal("first", Localization.Find("both"));

        Localization.Instance!.OnRussianButtonClick();
        // A key missing from a table that does have texts gives an empty label and a warning, not
        // the English text. Only a table that could not be read is replaced by the other one, as
        // the last test here shows.
        Assert.Equal("", label.Text);
        Assert.Contains(world.Log.Recent, l => l.Contains("[ Localization ] Table or key not found ! Key: <only.english>"));
        // The unit letters are translated whether they are small or capital: "h" becomes "ч" and
        // "M" becomes "м".
        Assert.Equal("1ч 5м", Localization.LocalTime("1h 5M"));
        // Russian is the current language, yet the key found only in the English table is still
        // listed.
        Assert.Equal(new[] { "only.english", "both" }, Localization.Keys);
    }

    [Fact]
    public void Asked_for_with_none_registered_the_first_localisation_among_the_loaded_objects_serves()
    {
        // The order of creation below is the point: the label asks for its text while no
        // localisation has registered, so one has to be searched for among the loaded objects,
        // hidden ones included.
        var world = new TestWorld();
        ((HeadlessAppServices)world.Runtime.App).SystemLanguage = SystemLanguage.Russian;
        Label label = null!;
        Localization hidden = null!, later = null!;
        world.Load(s =>
        {
            // A label that comes to life before any localisation of its game is made.
            var obj = s.Create("Label");
            label = obj.Add<Label>();
            obj.Add<TextMeshProLocalization>().key = "hello";
            var first = s.Create("Localization");
            first.Hide();                            // never made: its object is hidden
            hidden = first.Add<Localization>();
            hidden.englishTexts = new TextTable("en", new TextTable.Entry[] { new("hello", "Hello") });
            hidden.russianTexts = new TextTable("ru", new TextTable.Entry[] { new("hello", "Привет") });
            later = s.Create("Another").Add<Localization>();
        });
        world.Frames(1);
        Assert.Same(hidden, Localization.Instance);
        // Both spellings of the static member lead to the same object.
        Assert.Same(hidden, Localization.instance);
        // Being found this way also sets the object up: it has taken the device's language
        // although it is hidden.
        Assert.Equal(SystemLanguage.Russian, hidden.currentLanguage);
        Assert.Equal("Привет", label.Text);
        Assert.True(later.Gone(), "a second one goes, as a later copy does");
    }

    /// <summary>
    /// The first row loses the Russian table on a Russian device: the language stays Russian, but
    /// the Play button reads "Play". The second row is the mirror image.
    /// </summary>
    [Theory]
    [InlineData(GameTexts.RussianFile, SystemLanguage.Russian, "Play")]
    [InlineData(GameTexts.EnglishFile, SystemLanguage.English, "Играть")]
    public void A_table_that_cannot_be_read_leaves_its_language_showing_the_other_table(string file, SystemLanguage language, string play)
    {
        var world = new TestWorld(new SceneTable());
        // A new GUID names a folder that does not exist, so the load gives an empty table and one
        // log line naming the file.
        var missing = TextTableReader.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), file), world.Log);
        // Has to be registered before the menu loads, because the scene's localisation takes its
        // tables then.
        world.Runtime.Resources.RegisterAsset("Texts/" + file, missing);
        ((HeadlessAppServices)world.Runtime.App).SystemLanguage = language;
        world.Runtime.LoadNow(SceneIndices.Menu);
        world.Frames(2);

        Assert.Equal(language, Localization.Instance!.currentLanguage);
        Assert.Equal(play, Caption(world, "Play"));
        Assert.Contains(file, Assert.Single(world.Log.Recent, l => l.Contains("Text table")));
        // The loss is reported once for the file and not again for each label that falls back.
        Assert.DoesNotContain(world.Log.Recent, l => l.Contains(Localization.MissingWarning));

        // The language buttons still switch: the readable table shows its own texts.
        var other = language == SystemLanguage.Russian ? "English" : "Russian";
        world.Scene.FindByName(other)!.Get<Button>()!.Click();
        // The caption is the same before and after the click, since both languages now draw on the
        // one readable table.
        Assert.Equal(play, Caption(world, "Play"));
    }
}
