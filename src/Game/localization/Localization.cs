using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The game's language and its text table. Made with the first scene that holds it, it stays through
/// every later scene load; labels that carry a text key are filled from the table of the current
/// language whenever a scene is loaded, a label is shown or the language changes.
/// </summary>
public sealed class Localization : Behaviour
{
    public const string MissingWarning = "[ Localization ] Table or key not found ! Key: <";

    public TextTable? englishTexts;
    public TextTable? russianTexts;
    public SystemLanguage currentLanguage = SystemLanguage.English;
    public TextTable? currentTextTable;

    public static Localization? instance;

    /// <summary>
    /// The game whose labels last asked for a text (or whose localisation was last made): where
    /// <see cref="Instance"/> looks when none of its own is registered.
    /// </summary>
    private static Runtime? askedIn;

    /// <summary>
    /// The live singleton. When none is registered (a label of the scene came to life before it did),
    /// the first one found among the loaded objects, shown or hidden, is registered and returned.
    /// </summary>
    public static Localization? Instance
    {
        get
        {
            if (instance != null && !instance.Gone() && (askedIn == null || instance.Runtime == askedIn)) return instance;
            var found = askedIn?.Scene.FindComponent<Localization>(includeHidden: true);
            found?.Register();
            return found;
        }
    }

    /// <summary>A label, list or button of <paramref name="runtime"/> is about to ask for texts.</summary>
    internal static void AskingIn(Runtime runtime) => askedIn = runtime;

    public override void Created()
    {
        AskingIn(Runtime);
        if (instance == this) return; // registered already, when a label asked before this came to life
        // A later load of the menu builds another one: it goes at once, so the language chosen this run,
        // the subscription and the stored choice stay with the first.
        if (instance is { } first && !first.Gone() && first.Runtime == Runtime)
        {
            Owner.Hide();
            Scene.Remove(Owner);
            return;
        }
        Register();
    }

    /// <summary>Becomes the singleton: stays through scene loads, chooses the language, fills the labels.</summary>
    private void Register()
    {
        instance = PublishSingleton(this, () => instance = null);
        Owner.SurvivesLoad = true;
        Language = ChooseLanguage();
        ApplyAll();
        Runtime.SceneChanged += SceneChanged;
    }

    /// <summary>The stored choice if there is one ("Russian" or anything else for English), else the system's.</summary>
    private SystemLanguage ChooseLanguage()
    {
        if (StoredKeys.Language.IsPresent(Runtime.Store))
            return StoredKeys.Language.Read(Runtime.Store) == RussianName ? SystemLanguage.Russian : SystemLanguage.English;
        return Runtime.App.SystemLanguage == SystemLanguage.Russian ? SystemLanguage.Russian : SystemLanguage.English;
    }

    private const string RussianName = "Russian";
    private const string EnglishName = "English";

    private void SceneChanged(Scene previous, Scene next)
    {
        if (this.Gone())
        {
            Runtime.SceneChanged -= SceneChanged;
            return;
        }
        ApplyAll();
    }

    /// <summary>
    /// The current language; setting it switches the table without refilling the labels. A language
    /// whose whole table could not be read (its reader said so once) shows the other table's texts
    /// rather than a blank interface.
    /// </summary>
    public SystemLanguage Language
    {
        get => currentLanguage;
        set
        {
            currentLanguage = value == SystemLanguage.Russian ? SystemLanguage.Russian : SystemLanguage.English;
            var own = currentLanguage == SystemLanguage.Russian ? russianTexts : englishTexts;
            var other = currentLanguage == SystemLanguage.Russian ? englishTexts : russianTexts;
            currentTextTable = own is { IsEmpty: false } || other is not { IsEmpty: false } ? own : other;
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language; empty, with a warning, when it is missing.</summary>
    public static string Find(string key)
    {
        var live = Instance;
        if (live?.currentTextTable != null && live.currentTextTable.TryFind(key, out var value)) return value;
        live?.Runtime.Log.Warn(MissingWarning + key + ">");
        return "";
    }

    /// <summary>
    /// The text of <paramref name="key"/> with its {0}, {1} ... filled in, numbers written as the current
    /// language writes them; the bare text if it is malformed.
    /// </summary>
    public static string Format(string key, params object[] args)
    {
        var text = Find(key);
        try
        {
            return string.Format(NumberFormat, text, args);
        }
        catch (FormatException)
        {
            Instance?.Runtime.Log.Warn($"[ Localization ] The text of <{key}> has broken {{0}} places: \"{text}\"");
            return text;
        }
    }

    /// <summary>Refills every bound label of the loaded scene, shown or hidden.</summary>
    public void ApplyAll()
    {
        foreach (var label in Scene.FindComponents<TextMeshProLocalization>(includeHidden: true))
            label.Apply(label.Value());
        foreach (var caption in Scene.FindComponents<TextLocalization>(includeHidden: true))
            caption.Apply(Find(caption.key));
        foreach (var list in Scene.FindComponents<DropdownLocalization>(includeHidden: true))
            list.ApplyAll();
        var title = Find(WindowTitleKey);
        if (title.Length > 0) Runtime.App.WindowTitle = title;
    }

    /// <summary>The game's name in the window's title bar.</summary>
    public const string WindowTitleKey = "window.title";

    public void OnRussianButtonClick() => Choose(SystemLanguage.Russian, RussianName);

    public void OnEnglishButtonClick() => Choose(SystemLanguage.English, EnglishName);

    private void Choose(SystemLanguage language, string storedName)
    {
        Language = language;
        StoredKeys.LanguagePicked.Write(Runtime.Store, 1);
        StoredKeys.Language.Write(Runtime.Store, storedName);
        Runtime.Store.Save();
        ApplyAll();
    }

    /// <summary>
    /// How the current language writes the numbers a player reads: a decimal comma in Russian ("2,16"),
    /// a point in English ("2.16"); no group separators in either. Stored numbers never use it.
    /// </summary>
    public static NumberFormatInfo NumberFormat =>
        Instance?.currentLanguage == SystemLanguage.Russian ? RussianNumbers : EnglishNumbers;

    /// <summary>A number for the player to read, in <paramref name="format"/> ("0.00") and the current language's style.</summary>
    public static string Number(float value, string format) => value.ToString(format, NumberFormat);

    private static readonly NumberFormatInfo EnglishNumbers = NumberFormatInfo.InvariantInfo;
    private static readonly NumberFormatInfo RussianNumbers = DecimalComma();

    private static NumberFormatInfo DecimalComma()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberDecimalSeparator = ",";
        format.NumberGroupSeparator = " ";
        format.PercentDecimalSeparator = ",";
        format.CurrencyDecimalSeparator = ",";
        return NumberFormatInfo.ReadOnly(format);
    }

    /// <summary>The keys of the English table, in table order.</summary>
    public static List<string> Keys => Instance?.englishTexts?.Keys.ToList() ?? new List<string>();

    /// <summary>A time such as "1h 5M" as it reads in the current language ("1ч 5м" in Russian).</summary>
    public static string LocalTime(string time) =>
        Instance?.currentLanguage == SystemLanguage.Russian ? time.Replace("h", "ч").Replace("M", "м") : time;
}
