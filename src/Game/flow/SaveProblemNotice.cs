using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A short notice at the top of the screen while progress cannot be written to the data folder (a
/// read-only folder, a full disk). The game goes on: what is played stays in memory and the store keeps
/// trying.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    /// <summary>The notice's own object, shown while saving fails.</summary>
    public SceneObject? panel;
    public Label? text;
    private StoreSaveProblem? shown;

    public override void Frame()
    {
        var problem = Runtime.Store.SaveProblem;
        panel?.SetShown(problem != null);
        if (problem == null || problem == shown || text == null) return;
        shown = problem;
        text.Text = Localization.Format("notice.cannot_save", problem.Folder);
    }
}
