namespace HungryFrost.Desktop;

/// <summary>Every way the game ends, as the README's table lists them.</summary>
public static class ExitCodes
{
    /// <summary>The run ended as asked (the window closed, Quit, the frames or seconds ran out).</summary>
    public const int Done = 0;
    /// <summary>The command line was refused before anything started (a bad option or value, an unknown scene).</summary>
    public const int BadCommandLine = 2;
    /// <summary>No display, or one that is named but cannot be opened; nothing was saved.</summary>
    public const int NoDisplay = 3;
    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunning = 4;
    /// <summary>The run ended with progress that could not be saved.</summary>
    public const int NotSaved = 5;
    /// <summary>The screenshot asked for with --screenshot could not be written.</summary>
    public const int ScreenshotNotWritten = 6;
    /// <summary>install or uninstall could not do its work (no XDG data folder, or one that cannot be written).</summary>
    public const int InstallFailed = 7;
}
