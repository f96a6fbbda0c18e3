/*
 * Loads the story scene headless and checks the stations a player can use: how many of each there
 * are, that their text keys are in both language tables, and that the new buildings keep clear of
 * the village's obstacles. Each test builds its own world through LoadStory, and the first two
 * gather the stations with Usables. The static QuestManager.instance and InventoryScript.instance
 * are read only after that load, so a new test must load first as well.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

/// <summary>The usable things of the story village: one of each, wired, named in both languages, standing clear of the village.</summary>
public class StoryStationsTests
{
    private static TestWorld LoadStory()
    {
        var world = new TestWorld(new SceneTable());
        world.Runtime.LoadNow(SceneIndices.Story);
        world.Frames(2);
        return world;
    }

    /// <summary>
    /// Searches by tag, not by component type, so a tagged object without an Interactive gives a
    /// null entry. The "!" only quiets the compiler.
    /// </summary>
    private static List<Interactive> Usables(TestWorld world) =>
        world.Scene.FindAllWithTag(Tags.Interactive, includeHidden: true)
            .Concat(world.Scene.FindAllWithTag(Tags.FriendInteractive, includeHidden: true))
            .Select(o => o.Get<Interactive>()!).ToList();

    [Fact]
    public void The_village_has_one_of_each_station_three_doors_and_a_double_key_door_all_outlined_and_hidden()
    {
        var world = LoadStory();
        var usables = Usables(world);
        // Has to come before the counts: OfType drops nulls without a word, so a tagged object
        // lacking its component would otherwise go unseen until the loop below.
        Assert.DoesNotContain(null, usables);
        Assert.Single(usables.OfType<QuestManager>());
        Assert.Single(usables.OfType<Lepka>());
        Assert.Single(usables.OfType<BakeOven>());
        Assert.Single(usables.OfType<RubkaDrov>());
        Assert.Single(usables.OfType<shawInteract>());
        Assert.Equal(2, usables.OfType<Door>().Count());
        var keyDoors = usables.OfType<DoorKey>().ToList();
        Assert.Equal(2, keyDoors.Count);
        // Both directions are checked, because each leaf holds its own reference and one could be
        // wired while the other is not.
        Assert.Same(keyDoors[1], keyDoors[0].door2);
        Assert.Same(keyDoors[0], keyDoors[1].door2);
        Assert.True(QuestManager.instance!.Owner.CompareTag(Tags.FriendInteractive));
        foreach (var usable in usables)
        {
            // The pattern also fails on a null Outline, so a missing outline and one not yet
            // created give the same message.
            Assert.True(usable.Outline is { Created: true }, $"'{usable.Owner.Name}' has no outline");
            Assert.False(usable.Outlined, $"'{usable.Owner.Name}' starts outlined");
            Assert.NotNull(usable.Owner.Get<BoxCollider>());
        }
        // The flour, the stock and the key are earned at the gathering places, not brought in.
        var counts = InventoryScript.instance!.counts;
        Assert.Equal((0, 0, 0), (counts[ItemIndices.Flour], counts[ItemIndices.Stock], counts[ItemIndices.Key]));
        Assert.False(world.Scene.FindByName("InteractionButton")!.Shown);
    }

    [Fact]
    public void Every_name_line_and_subtitle_the_stations_show_is_in_both_tables()
    {
        var world = LoadStory();
        var quest = QuestManager.instance!;
        var stand = Usables(world).OfType<shawInteract>().Single();
        var keys = Usables(world).Select(u => u.nameKey).Concat(quest.clipKeys).Append(quest.completeKey)
            .Append(stand.clip1Key).Append(stand.clip2Key).Distinct().ToList();
        Assert.DoesNotContain("", keys);
        var log = new Log { Echo = false };
        var en = TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.EnglishFile), log);
        var ru = TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.RussianFile), log);
        foreach (var key in keys)
        {
            Assert.True(en.TryFind(key, out _), $"'{key}' is not in the English table");
            Assert.True(ru.TryFind(key, out _), $"'{key}' is not in the Russian table");
        }
    }

    [Fact]
    public void The_new_buildings_stand_clear_of_the_village_houses_trees_lamps_and_fences()
    {
        var world = LoadStory();
        var mine = new[] { "Bakery", "Grandpa Yegor", "Chopping block", "Log pile", "Shawarma stand", "Cottage south", "Cottage north", "Locked cottage" }
            .Select(n => world.Scene.FindByName(n)!).ToList();
        Assert.DoesNotContain(null, mine);
        // The new buildings must stay outside the "Village" object. A static part placed under it
        // would be compared with itself and fail.
        var village = world.Scene.FindByName("Village")!;
        var obstacles = village.GetAllInChildren<Collider>().Where(c => c.IsStaticObstacle && c.Owner.Name != "Ground").ToList();
        // Without an obstacle the loops below would pass having compared nothing.
        Assert.NotEmpty(obstacles);
        foreach (var building in mine)
            foreach (var part in building.GetAllInChildren<Collider>().Where(c => !c.IsTrigger))
            {
                var a = part.WorldBounds;
                foreach (var other in obstacles)
                {
                    var b = other.WorldBounds;
                    // The boxes must overlap on all three axes, and the strict comparisons let
                    // walls touch: X ranges 0 to 2 and 2 to 4 fail "2 > 2", so they are clear. The
                    // bounds are aligned to the axes, so a turned part counts with its whole
                    // enclosing box.
                    bool overlap = a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Z < b.Max.Z && a.Max.Z > b.Min.Z && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;
                    Assert.False(overlap, $"'{building.Name}/{part.Owner.Name}' runs into '{other.Owner.Name}'");
                }
            }
    }
}
