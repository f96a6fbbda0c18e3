using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>
/// Puts the title the game asks for (its name in the current language) on the window, when it changes,
/// with the game's version after it.
/// </summary>
public sealed class WindowTitle
{
    private readonly DesktopAppServices app;
    private string shown = "";

    public WindowTitle(DesktopAppServices app) => this.app = app;

    /// <summary>The title the game asked for that is on the window now (without the version).</summary>
    public string Shown => shown;

    public void Apply()
    {
        var wanted = app.WindowTitle;
        if (wanted == shown) return;
        shown = wanted;
        Raylib.SetWindowTitle(GameVersion.InTitle(wanted));
    }
}
