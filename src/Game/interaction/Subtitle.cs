using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Shows what a line says while it is heard: <see cref="Say"/> puts the text of a key on the label (a
/// child of this object, which stays shown) for some seconds of game time; a new line replaces the last.
/// </summary>
public sealed class Subtitle : Behaviour
{
    /// <summary>Seconds a line stays on screen unless another comes.</summary>
    internal float seconds = 6f;
    internal Label? label;

    private float left;

    /// <summary>The key of the line on screen now, or empty.</summary>
    public string ShownKey { get; private set; } = "";

    public override void FirstFrame()
    {
        if (left <= 0f) label?.Owner.Hide();
    }

    public void Say(string key)
    {
        if (label == null) return;
        ShownKey = key;
        label.Text = Localization.Find(key);
        label.Owner.Show();
        left = seconds;
    }

    public override void Frame()
    {
        if (left <= 0f) return;
        left -= DeltaTime;
        if (left > 0f) return;
        label?.Owner.Hide();
        ShownKey = "";
    }
}
