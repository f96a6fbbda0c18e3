/*
 * Drives the main menu scene and checks which screens show, where focus rests, which scene is
 * loaded and what the store holds. Most tests go through PlayDriver, started on the menu scene,
 * which sends keys, pad buttons and pointer presses; TestWorld is used where a test supplies its
 * own scene table or clicks a button directly, and there a scene is loaded with LoadNow and frames
 * are run before objects are looked up. Buttons and screens are found by their scene names, so
 * renaming a menu object breaks these lookups. Each test makes its own driver or world, so nothing
 * carries over between them.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.Flow;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Content;

public class MenuSceneTests
{
    /// <summary>
    /// Quit is checked while the menu is still loaded, because the click on Play replaces the scene
    /// that both buttons are found in. QuitRequested is read with no frame in between, so the click
    /// itself has to set it, whereas the scene change is given one frame.
    /// </summary>
    [Fact]
    public void Play_loads_the_story_and_Quit_asks_the_application_to_close()
    {
        var world = new TestWorld(new SceneTable());
        world.Runtime.LoadNow(0);
        world.Frames(1);
        var quit = world.Scene.FindByName("Quit")!.Get<Button>()!;
        quit.Click();
        Assert.True(world.Runtime.App.QuitRequested);

        world.Scene.FindByName("Play")!.Get<Button>()!.Click();
        world.Frames(1);
        Assert.Equal(1, world.Scene.BuildIndex);
    }

    /// <summary>
    /// Each row pairs an opening button with the name of the screen object it must show. The screen
    /// is opened and closed three times, and the order matters: closing by Escape has to give focus
    /// back to the opener, since the pad button that follows acts on whatever is focused.
    /// </summary>
    [Theory]
    [InlineData("Records", "RecordsScreen")]
    [InlineData("Achievements", "AchievementsScreen")]
    [InlineData("Shop", "ShopScreen")]
    [InlineData("Settings", "SettingsScreen")]
    [InlineData("Links", "LinksScreen")]
    [InlineData("Erase", "EraseProgress")]
    public void Every_screen_opens_and_closes_with_the_keyboard_the_gamepad_and_the_mouse(string button, string screen)
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        var opener = play.Widget<Button>(button);
        // Taken before anything opens, so that the later check by reference proves the menu's own
        // scope is active again.
        var menuScope = play.Screen();

        play.Choose(opener);
        Assert.True(play.Named(screen).Shown);
        Assert.Same(play.Named(screen).Get<FocusScope>(), play.Screen());
        play.Tap(Key.Escape);
        Assert.False(play.Named(screen).Shown);
        Assert.Same(menuScope, play.Screen());
        Assert.Same(opener, play.Focused());

        play.Tap(Key.PadSouth);
        Assert.True(play.Named(screen).Shown);
        play.Tap(Key.PadEast);
        Assert.False(play.Named(screen).Shown);

        play.Press(opener.Owner);
        Assert.True(play.Named(screen).Shown);
        // A screen's closing button is named either Back or Cancel, and the first match is
        // pressed; First throws if a screen has neither.
        var back = play.Named(screen).GetAllInChildren<Button>().First(b => b.Owner.Name is "Back" or "Cancel");
        play.Press(back.Owner);
        Assert.False(play.Named(screen).Shown);
        // Going in and out changed nothing stored: only the quality the menu stores as it opens is there.
        Assert.Equal(new[] { "quality" }, play.Runtime.Store.Keys);
    }

    /// <summary>Each screen the menu opens, reached by pressing these objects in turn (the records' past runs, the settings' controls).</summary>
    [Theory]
    [InlineData("Records")]
    [InlineData("Records", "History")]
    [InlineData("Achievements")]
    [InlineData("Shop")]
    [InlineData("Settings")]
    [InlineData("Settings", "ControlsTab", "ComfortControls")]
    [InlineData("Links")]
    [InlineData("Erase")]
    public void A_screen_over_the_menu_hides_it_and_a_press_where_Play_was_starts_nothing(params string[] presses)
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        var face = play.Named("Face");
        // Measured while the menu still shows, since the later click must land on this same point
        // once another screen covers it.
        var playAt = play.CentreOf(play.Named("Play"));
        // The names are pressed in order, each needing what the one before it opened: Settings,
        // then ControlsTab, then ComfortControls.
        foreach (var name in presses) play.Press(Find(play, name));
        Assert.False(face.Shown);
        Assert.NotNull(play.Ui().WidgetAt(playAt)); // the screen on top takes the press
        play.Input.PointerPosition = playAt;
        play.Click();
        Assert.Equal(SceneIndices.Menu, play.Scene.BuildIndex);
        Assert.False(face.Shown);

        // A nested screen can need more than one Escape, so the key is tapped until the face
        // shows. The cap of six makes a menu that never comes back fail on the next assert instead
        // of looping for ever.
        for (int i = 0; i < 6 && !face.Shown; i++) play.Tap(Key.Escape);
        Assert.True(face.Shown);
        Assert.Same(play.Named("Menu").Get<FocusScope>(), play.Screen());
    }

    /// <summary>An object by name, or by "parent/child" for a name that more than one screen uses.</summary>
    private static SceneObject Find(PlayDriver play, string path)
    {
        // The first part is looked up by name, and each later part is the first match among the
        // object found so far and its descendants, so "A/B" gives a B inside A. A path without a
        // slash is a plain lookup, and a later part that is not found makes First throw.
        var names = path.Split('/');
        var obj = play.Named(names[0]);
        foreach (var name in names.Skip(1)) obj = obj.SelfAndDescendants().First(o => o.Name == name);
        return obj;
    }

    /// <summary>
    /// TabTo puts focus on the starting button, so the one arrow tap is what the assert measures.
    /// Erase and Quit are tried in both directions, and Right from Quit must go on to Russian.
    /// </summary>
    [Theory]
    [InlineData("Erase", Key.Right, "Quit")]
    [InlineData("Quit", Key.Left, "Erase")]
    [InlineData("Quit", Key.Right, "Russian")]
    public void The_arrows_on_the_menu_keep_to_the_row_they_start_in(string from, Key key, string to)
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        play.TabTo(play.Widget<Button>(from));
        play.Tap(key);
        Assert.Same(play.Widget<Button>(to), play.Focused());
    }

    /// <summary>
    /// Goes through the erase screen twice. Enter on the button focused at first, Cancel, must
    /// leave the stored difficulty alone; moving Right before Enter must erase the progress and
    /// load the menu again.
    /// </summary>
    [Fact]
    public void Erasing_asks_first_with_Cancel_chosen_then_empties_the_store_and_shows_the_menu_afresh()
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        var store = play.Runtime.Store;
        play.Choose(play.Widget<Button>("Russian"));
        Assert.Equal(SystemLanguage.Russian, Localization.Instance!.currentLanguage);
        store.WriteInt("recmin", 3);
        store.WriteInt("recsec", 12);
        store.WriteInt("recsurv", 40);
        store.WriteInt("money", 250);
        // With nothing stored the list stands on entry 2, as the check after the erase shows, so
        // one Up and Enter picks entry 1 and stores 1 under "sl".
        var list = play.Widget<Dropdown>("Difficulty");
        play.Choose(list);
        play.Tap(Key.Up);
        play.Tap(Key.Enter);
        Assert.Equal(1, store.ReadInt("sl"));

        play.Choose(play.Widget<Button>("Erase"));
        Assert.Same(play.Widget<Button>("Cancel"), play.Focused());
        play.Tap(Key.Enter);
        Assert.False(play.Named("EraseProgress").Shown);
        Assert.Equal(1, store.ReadInt("sl"));

        // Kept to tell a reload from a menu that merely stayed open, since the build index is the
        // same in both cases.
        var before = play.Scene;
        play.Choose(play.Widget<Button>("Erase"));
        play.Tap(Key.Right);
        play.Tap(Key.Enter);
        Assert.NotSame(before, play.Scene);
        Assert.Equal(SceneIndices.Menu, play.Scene.BuildIndex);
        play.Frames(2);
        Assert.Equal(2, play.Widget<Dropdown>("Difficulty").Selected);
        // An empty store cannot be expected here, because the menu stores "quality" as it opens.
        // Each key is also passed as the assert's message, so a failure names the key that was
        // left behind.
        foreach (var key in new[] { "sl", "recmin", "recsec", "recsurv", "money", "Language" }) Assert.False(store.Contains(key), key);
        // The language in use stays for this run, and the menu reads in it.
        Assert.Equal(SystemLanguage.Russian, Localization.Instance!.currentLanguage);
        Assert.Equal("Играть", play.Widget<Button>("Play").Caption);
    }

    /// <summary>
    /// The records screen hides while the past runs are shown, and one Escape must step back to it,
    /// not straight to the menu.
    /// </summary>
    [Fact]
    public void The_records_open_the_past_runs_and_back_leads_to_the_records_again()
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        play.Choose(play.Widget<Button>("Records"));
        Assert.True(play.Named("RecordsScreen").Shown);
        play.Widget<Button>("History").Click();
        play.Frames(1);
        Assert.False(play.Named("RecordsScreen").Shown);
        Assert.True(play.Named("RunHistory").Shown);
        play.Tap(Key.Escape);
        Assert.False(play.Named("RunHistory").Shown);
        Assert.True(play.Named("RecordsScreen").Shown);
    }

    /// <summary>
    /// Runs the menu over two scene tables. With the game's own table all four modes are usable,
    /// and a Lock child marks the two survival modes checked for it; with TableWithModes the
    /// carousel's button must become unusable while mob survival loads.
    /// </summary>
    [Fact]
    public void A_mode_whose_scene_is_not_built_shows_greyed_and_works_once_its_scene_is_in_the_table()
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        foreach (var index in new[] { SceneIndices.MobSurvival, SceneIndices.PieSurvival, SceneIndices.CompanionSurvival, SceneIndices.Carousel })
            Assert.True(play.Widget<Button>($"Mode {index}").Usable);
        Assert.True(play.Named($"Mode {SceneIndices.MobSurvival}").FindChild("Lock")!.Shown);
        Assert.True(play.Named($"Mode {SceneIndices.PieSurvival}").FindChild("Lock")!.Shown);
        Assert.Null(play.Named($"Mode {SceneIndices.Carousel}").FindChild("Lock"));
        // Locked, mob survival asks for an advert instead of loading; the carousel loads at once.
        play.Widget<Button>($"Mode {SceneIndices.MobSurvival}").Click();
        play.Frames(1);
        Assert.Equal(SceneIndices.Menu, play.Scene.BuildIndex);
        play.Widget<Button>($"Mode {SceneIndices.Carousel}").Click();
        play.Frames(1);
        Assert.Equal(SceneIndices.Carousel, play.Scene.BuildIndex);

        var world = new TestWorld(new TableWithModes());
        // Mob survival is also locked until two rewarded adverts are watched: here they were.
        StoredKeys.Reward1.Write(world.Store, 2);
        world.Runtime.LoadNow(SceneIndices.Menu);
        world.Frames(1);
        var survival = world.Scene.FindByName($"Mode {SceneIndices.MobSurvival}")!.Get<Button>()!;
        var carousel = world.Scene.FindByName($"Mode {SceneIndices.Carousel}")!.Get<Button>()!;
        Assert.True(survival.Usable);
        Assert.False(carousel.Usable);
        survival.Click();
        world.Frames(1);
        Assert.Equal(SceneIndices.MobSurvival, world.Scene.BuildIndex);
        Assert.Equal("mob survival", world.Scene.Name);
    }

    /// <summary>The game's table with a mob survival scene at its index, as it will be once the mode is built.</summary>
    private sealed class TableWithModes : ISceneCatalog
    {
        private readonly SceneTable game = new();
        /// <summary>
        /// For the carousel this is the one answer that differs from the game's table, as its name,
        /// index and building are passed on. The test relies on it to get an unusable carousel
        /// button.
        /// </summary>
        public int Count => 3;
        public string NameOf(int buildIndex) => buildIndex == SceneIndices.MobSurvival ? "mob survival" : game.NameOf(buildIndex);
        /// <summary>
        /// Has to mirror NameOf, so that the added scene is found by the same name that its index
        /// gives.
        /// </summary>
        public int IndexOf(string name) => name == "mob survival" ? SceneIndices.MobSurvival : game.IndexOf(name);

        public void Build(int buildIndex, Scene scene)
        {
            // One object is enough for a scene that only has to load; the other indices are built
            // by the game's table.
            if (buildIndex == SceneIndices.MobSurvival) scene.Create("Survival field");
            else game.Build(buildIndex, scene);
        }
    }
}
