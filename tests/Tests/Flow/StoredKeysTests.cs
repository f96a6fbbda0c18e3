/*
 * Pins down the names, types and defaults of the values the game stores, and what happens when a
 * stored value is unusable. The Catalogue table drives the test of each key against an empty store
 * and then against one holding a value of another type, while a reflection test makes sure no
 * fixed key is left out of the table. NameOf, TypeOf and Read let the table hold keys of different
 * classes as plain objects. The tests of bad settings find a key by its stored name, write to a
 * store in memory, and read twice to see that the first read repairs the value.
 */
using System.Reflection;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Flow;

public class StoredKeysTests
{
    /// <summary>
    /// The index follows the prefix with no padding or separator, so 12 gives "skinBuy12". Another
    /// format would look for names that players' files do not hold.
    /// </summary>
    [Theory]
    [InlineData("skinBuy", 0, "skinBuy0")]
    [InlineData("slzh", 3, "slzh3")]
    [InlineData("end", 1, "end1")]
    [InlineData("skinBuy", 12, "skinBuy12")]
    public void Family_keys_append_the_plain_decimal_index(string prefix, int i, string expected) =>
        Assert.Equal(expected, StoredKeys.Indexed(prefix, i).Name);

    /// <summary>
    /// The two endings share one family: the bad one is index 0 of "end" and the good one index 1,
    /// so swapping the indices would swap players' saved endings.
    /// </summary>
    [Fact]
    public void Family_helpers_use_the_stored_prefixes()
    {
        Assert.Equal("skinBuy4", StoredKeys.SkinBought(4).Name);
        Assert.Equal("slzh2", StoredKeys.FinishedAtDifficulty(2).Name);
        Assert.Equal("end0", StoredKeys.BadEnding.Name);
        Assert.Equal("end1", StoredKeys.GoodEnding.Name);
    }

    /// <summary>
    /// Every key the game stores: players' files hold these names, so a rename loses their progress.
    /// Where readers pass different defaults the key keeps the main one ("quality" 2, 1 on the settings
    /// screen; "sens0" 1.0 in the controller, 0.4 on the slider; "sl" 2, 0 in the completion record).
    /// </summary>
    public static TheoryData<object, string, StoredType, object> Catalogue => new()
    {
        { StoredKeys.Difficulty, "sl", StoredType.Int, 2 },
        { StoredKeys.Money, "money", StoredType.Int, 0 },
        { StoredKeys.Skin, "skin", StoredType.Int, 0 },
        { StoredKeys.SkinBought(0), "skinBuy0", StoredType.Int, 0 },
        { StoredKeys.SkinBought(7), "skinBuy7", StoredType.Int, 0 },
        { StoredKeys.RecordMinutes, "recmin", StoredType.Int, 0 },
        { StoredKeys.RecordSeconds, "recsec", StoredType.Int, 0 },
        { StoredKeys.FinishedAtDifficulty(0), "slzh0", StoredType.Int, 0 },
        { StoredKeys.FinishedAtDifficulty(4), "slzh4", StoredType.Int, 0 },
        { StoredKeys.BadEnding, "end0", StoredType.Int, 0 },
        { StoredKeys.GoodEnding, "end1", StoredType.Int, 0 },
        { StoredKeys.Ending(1), "end1", StoredType.Int, 0 },
        { StoredKeys.GameComplete, "gamecomplete", StoredType.Int, 0 },
        { StoredKeys.CompleteIndex, "completeindex", StoredType.Int, 0 },
        { StoredKeys.MobSurvivalBest, "recsurv", StoredType.Int, 0 },
        { StoredKeys.PieSurvivalBest, "surv", StoredType.Int, 0 },
        { StoredKeys.CompanionSurvivalBest, "surv1", StoredType.Int, 0 },
        { StoredKeys.CarouselBest, "recar", StoredType.Int, 0 },
        { StoredKeys.Reward1, "reward1", StoredType.Int, 0 },
        { StoredKeys.Reward2, "reward2", StoredType.Int, 0 },
        { StoredKeys.ReviewPresses, "otz", StoredType.Int, 0 },
        { StoredKeys.Thirst, "zhazhda", StoredType.Float, 1f },
        { StoredKeys.Quality, "quality", StoredType.Int, 2 },
        { StoredKeys.LookAreaSensitivity, "sens0", StoredType.Float, 1f },
        { StoredKeys.LookStickSensitivity, "sens1", StoredType.Float, 1f },
        { StoredKeys.Language, "Language", StoredType.String, "" },
        { StoredKeys.LanguagePicked, "lng", StoredType.Int, 0 },
        { StoredKeys.VoiceCaptions, "captionsvoice", StoredType.Int, 1 },
        { StoredKeys.SoundCaptions, "captionssound", StoredType.Int, 0 },
        { StoredKeys.InvertMouseY, "invertmouse", StoredType.Int, 0 },
        { StoredKeys.InvertStickY, "invertstick", StoredType.Int, 0 },
        { StoredKeys.WindowWidth, "winw", StoredType.Int, 0 },
        { StoredKeys.WindowHeight, "winh", StoredType.Int, 0 },
        { StoredKeys.WindowX, "winx", StoredType.Int, 0 },
        { StoredKeys.WindowY, "winy", StoredType.Int, 0 },
        { StoredKeys.WindowFullscreen, "winfull", StoredType.Int, 0 },
        { StoredKeys.KeyBinding(PlayAction.Jump), "bindkeyJump", StoredType.String, "" },
        { StoredKeys.PadBinding(PlayAction.PreviousItem), "bindpadPreviousItem", StoredType.String, "" },
        { StoredKeys.MasterVolume, "volmaster", StoredType.Float, 1f },
        { StoredKeys.EffectsVolume, "voleffects", StoredType.Float, 1f },
        { StoredKeys.VoicesVolume, "volvoices", StoredType.Float, 1f },
        { StoredKeys.AmbienceVolume, "volambience", StoredType.Float, 1f },
        { StoredKeys.Muted, "mute", StoredType.Int, 0 },
        { StoredKeys.FieldOfView, "fov", StoredType.Float, 75f },
        { StoredKeys.Brightness, "brightness", StoredType.Float, 0f },
        { StoredKeys.HeadBob, "headbob", StoredType.Int, 1 },
        { StoredKeys.CameraShake, "camshake", StoredType.Int, 1 },
        { StoredKeys.FrameCap, "fpscap", StoredType.Int, -1 },
        { StoredKeys.VSync, "vsync", StoredType.Int, -1 },
        { StoredKeys.CaptionSize, "captionsize", StoredType.Int, 1 },
        { StoredKeys.CaptionBackground, "captionbg", StoredType.Float, 0.6f },
        { StoredKeys.InterfaceScale, "uiscale", StoredType.Float, 1f },
    };

    /// <summary>
    /// A setting of the settings screen stored as something it cannot be reads as its default with one
    /// log line, and the bad value is replaced so the next read is quiet; a good value reads as stored.
    /// </summary>
    [Theory]
    [InlineData("fov", "string", "wide", 75f)]
    [InlineData("fov", "float", "59.5", 75f)]
    [InlineData("fov", "float", "101", 75f)]
    [InlineData("fov", "int", "90", 90f)]
    [InlineData("fov", "float", "100", 100f)]
    [InlineData("volvoices", "float", "-0.1", 1f)]
    [InlineData("volvoices", "float", "1.5", 1f)]
    [InlineData("volvoices", "float", "0.25", 0.25f)]
    [InlineData("brightness", "string", "", 0f)]
    [InlineData("uiscale", "float", "0.5", 1f)]
    [InlineData("uiscale", "float", "1.5", 1.5f)]
    [InlineData("captionbg", "float", "2", 0.6f)]
    public void A_bad_stored_setting_reads_as_its_default_with_one_log_line(string name, string type, string stored, float expected)
    {
        // Finds the key among the public static fields by its stored name, not its field name.
        // Single throws when no SettingKey, or more than one, has that name.
        var key = typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.GetValue(null))
            .OfType<SettingKey>().Single(k => k.Name == name);
        var log = new Log { Echo = false };
        var lines = new List<string>();
        // The store gets this same log, so lines from the store and from the key land in one list;
        // the count at the end picks out those that name the setting.
        log.Line += (_, line) => lines.Add(line);
        var store = KeyValueStore.InMemory(log);
        // The numbers in the rows use a decimal point, so they are parsed the same way whatever
        // the machine's language.
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // (The store itself refuses numbers that are not finite, on writing and on loading.)
        if (type == "string") store.WriteString(name, stored);
        else if (type == "int") store.WriteInt(name, int.Parse(stored, inv));
        else store.WriteFloat(name, float.Parse(stored, inv));
        // A row counts as bad when the stored number differs from the expected one: "59.5" against
        // 75 is bad, "90" against 90 is good. Text is replaced by -1, which matches no default
        // used here; a row with text and an expected value of -1 would wrongly count as good.
        bool bad = expected != float.Parse(stored.Length == 0 || type == "string" ? "-1" : stored, inv);

        Assert.Equal(expected, key.Read(store, log));
        // The second read finds the default that the first one wrote in place of the bad value, so
        // it adds no log line.
        Assert.Equal(expected, key.Read(store, log));
        Assert.Equal(bad ? 1 : 0, lines.Count(l => l.Contains(name)));
    }

    [Theory]
    [InlineData("fpscap", 90, -1)]
    [InlineData("fpscap", 144, 144)]
    [InlineData("captionsize", 3, 1)]
    [InlineData("headbob", -1, 1)]
    public void A_choice_that_is_none_of_its_choices_reads_as_the_default_once_logged(string name, int stored, int expected)
    {
        // The same lookup as for settings, but for ChoiceKey, whose values are whole numbers from
        // a fixed set: 144 is one of the choices of "fpscap" and 90 is not.
        var key = typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.GetValue(null))
            .OfType<ChoiceKey>().Single(k => k.Name == name);
        var log = new Log { Echo = false };
        var lines = new List<string>();
        log.Line += (_, line) => lines.Add(line);
        var store = KeyValueStore.InMemory(log);
        store.WriteInt(name, stored);
        Assert.Equal(expected, key.Read(store, log));
        Assert.Equal(expected, key.Read(store, log));
        // A row is good when the stored number is also the expected one, as with 144. All lines
        // count here, whatever they say, so a good value must leave the log empty and a bad one
        // gives one line over both reads.
        Assert.Equal(stored == expected ? 0 : 1, lines.Count);
    }


    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Every_key_keeps_its_name_type_and_default(object key, string name, StoredType type, object defaultValue)
    {
        var store = KeyValueStore.InMemory();
        Assert.Equal(name, NameOf(key));
        Assert.Equal(type, TypeOf(key));
        // Nothing has been written yet, so this is the default for a player who has no such value.
        Assert.Equal(defaultValue, Read(key, store));

        // A value of another type under the same name reads as the default too.
        if (type == StoredType.Int) store.WriteString(name, "5");
        else store.WriteInt(name, 5);
        Assert.Equal(defaultValue, Read(key, store));
    }

    [Fact]
    public void The_table_lists_every_fixed_key()
    {
        var listed = Catalogue.Select(row => (string)row[1]).ToHashSet();
        // Only public static fields are looked at, so keys made by methods, such as SkinBought or
        // KeyBinding, are covered just by the rows written by hand. A public static field that is
        // not a key makes NameOf throw and fails the test.
        var declared = typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => NameOf(f.GetValue(null)!));
        // The check runs one way: a declared key needs a row, but a row needs no field, which
        // leaves room for the samples from the key families.
        Assert.All(declared, name => Assert.Contains(name, listed));
    }

    /// <summary>
    /// The key classes are matched one by one, here and in TypeOf and Read. A new class needs an
    /// arm in all three, or its rows fail with the ArgumentException.
    /// </summary>
    private static string NameOf(object key) => key switch
    {
        IntKey k => k.Name,
        FloatKey k => k.Name,
        StringKey k => k.Name,
        SettingKey k => k.Name,
        ChoiceKey k => k.Name,
        _ => throw new ArgumentException($"not a stored key: {key}"),
    };

    /// <summary>
    /// The type follows from the key's class and not from the store: a SettingKey counts as Float
    /// and a ChoiceKey as Int, although both also check the value they read.
    /// </summary>
    private static StoredType TypeOf(object key) => key switch
    {
        IntKey => StoredType.Int,
        FloatKey => StoredType.Float,
        StringKey => StoredType.String,
        SettingKey => StoredType.Float,
        ChoiceKey => StoredType.Int,
        _ => throw new ArgumentException($"not a stored key: {key}"),
    };

    /// <summary>
    /// SettingKey and ChoiceKey need a log for reporting bad values. They get a new one with its
    /// echo off, because this test compares values and leaves log lines to the tests above.
    /// </summary>
    private static object Read(object key, KeyValueStore store) => key switch
    {
        IntKey k => k.Read(store),
        FloatKey k => k.Read(store),
        StringKey k => k.Read(store),
        SettingKey k => k.Read(store, new Log { Echo = false }),
        ChoiceKey k => k.Read(store, new Log { Echo = false }),
        _ => throw new ArgumentException($"not a stored key: {key}"),
    };
}
