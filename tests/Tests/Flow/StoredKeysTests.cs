using System.Reflection;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Flow;

public class StoredKeysTests
{
    [Theory]
    [InlineData("skinBuy", 0, "skinBuy0")]
    [InlineData("slzh", 3, "slzh3")]
    [InlineData("end", 1, "end1")]
    [InlineData("skinBuy", 12, "skinBuy12")]
    public void Family_keys_append_the_plain_decimal_index(string prefix, int i, string expected) =>
        Assert.Equal(expected, StoredKeys.Indexed(prefix, i).Name);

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
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Every_key_keeps_its_name_type_and_default(object key, string name, StoredType type, object defaultValue)
    {
        var store = KeyValueStore.InMemory();
        Assert.Equal(name, NameOf(key));
        Assert.Equal(type, TypeOf(key));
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
        var declared = typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => NameOf(f.GetValue(null)!));
        Assert.All(declared, name => Assert.Contains(name, listed));
    }

    private static string NameOf(object key) => key switch
    {
        IntKey k => k.Name,
        FloatKey k => k.Name,
        StringKey k => k.Name,
        _ => throw new ArgumentException($"not a stored key: {key}"),
    };

    private static StoredType TypeOf(object key) => key switch
    {
        IntKey => StoredType.Int,
        FloatKey => StoredType.Float,
        StringKey => StoredType.String,
        _ => throw new ArgumentException($"not a stored key: {key}"),
    };

    private static object Read(object key, KeyValueStore store) => key switch
    {
        IntKey k => k.Read(store),
        FloatKey k => k.Read(store),
        StringKey k => k.Read(store),
        _ => throw new ArgumentException($"not a stored key: {key}"),
    };
}
