using HungryFrost.Engine;

namespace HungryFrost.Monkey;

/// <summary>
/// The application around a monkey run: a quit is counted and the game started again, as a player
/// who closed it would open it once more, so the run goes on.
/// </summary>
public sealed class MonkeyApp : IAppServices
{
    private readonly HeadlessAppServices inner = new();

    public int Quits { get; private set; }
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        Quits++;
        QuitRequested = true;
    }

    /// <summary>The monkey saw the quit and started the game again.</summary>
    public void Restarted() => QuitRequested = false;

    public bool OpenUrl(string url) => inner.OpenUrl(url);
    public SystemLanguage SystemLanguage => inner.SystemLanguage;

    public string WindowTitle
    {
        get => inner.WindowTitle;
        set => inner.WindowTitle = value;
    }

    public IReadOnlyList<string> QualityNames => inner.QualityNames;

    public int QualityLevel
    {
        get => inner.QualityLevel;
        set => inner.QualityLevel = value;
    }
}
