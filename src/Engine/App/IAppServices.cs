namespace HungryFrost.Engine;

/// <summary>What the game asks of the application around it.</summary>
public interface IAppServices
{
    /// <summary>Asks the application to close after the current frame.</summary>
    void Quit();
    bool QuitRequested { get; }

    /// <summary>Opens an http or https address in the user's browser; anything else is refused (false).</summary>
    bool OpenUrl(string url);

    SystemLanguage SystemLanguage { get; }

    /// <summary>The text of the window's title bar; the game sets it in its current language.</summary>
    string WindowTitle { get; set; }

    /// <summary>Names of the graphics quality presets, by index.</summary>
    IReadOnlyList<string> QualityNames { get; }
    /// <summary>The preset in force; a value outside the list is clamped.</summary>
    int QualityLevel { get; set; }
}
