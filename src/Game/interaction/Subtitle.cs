using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Shows what a line says while it is heard: <see cref="Say"/> puts the text of a key on the label and
/// shows the panel round it (under this object, which stays shown) for some seconds of game time; a new
/// line replaces the last.
/// </summary>
public sealed class Subtitle : Behaviour
{
    /// <summary>Seconds a line stays on screen unless another comes.</summary>
    internal float seconds = 6f;
    internal Label? label;
    /// <summary>What is shown and hidden with the line (the label's own object when not set).</summary>
    internal SceneObject? panel;

    private float left;

    /// <summary>The key of the line on screen now, or empty.</summary>
    public string ShownKey { get; private set; } = "";

    private SceneObject? Target => panel ?? label?.Owner;

    public void Say(string key)
    {
        if (label == null) return;
        ShownKey = key;
        label.Text = Localization.Find(key);
        Target?.Show();
        left = seconds;
    }

    public override void Frame()
    {
        if (left <= 0f) return;
        left -= DeltaTime;
        if (left > 0f) return;
        Target?.Hide();
        ShownKey = "";
    }
}
