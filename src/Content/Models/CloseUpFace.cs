using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// While the scare is up, his face close up (<see cref="FrostFaceModel"/>) stands in for the plain one
/// his figure wears at a distance; when it goes, the plain one is back.
/// </summary>
public sealed class CloseUpFace : Behaviour
{
    /// <summary>The scare: the close-up shows exactly while it is shown.</summary>
    public SceneObject? scare;
    public SceneObject? face;
    /// <summary>The parts of the plain face, hidden while the close-up shows.</summary>
    public readonly List<SceneObject> plain = new();

    private bool closeUp;

    public override void Frame()
    {
        bool up = scare != null && scare.Shown;
        if (up == closeUp || face == null) return;
        closeUp = up;
        if (up) face.Show();
        else face.Hide();
        foreach (var part in plain)
        {
            if (up) part.Hide();
            else part.Show();
        }
    }
}
