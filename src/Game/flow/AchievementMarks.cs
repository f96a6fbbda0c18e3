using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The achievements screen's marks: each lit when earned and dim when not, every one of them reachable,
/// and the one focused or pressed told below them: its title and what it means, or, not yet earned,
/// how to earn it.
/// </summary>
public sealed class AchievementMarks : Behaviour
{
    public readonly List<(Button Mark, Achievement Achievement)> marks = new();
    public Label? title;
    public Label? text;
    /// <summary>The screen's keys, whose focus chooses the mark to tell.</summary>
    public FocusScope? scope;
    public Rgba lit = new(0.2f, 0.5f, 0.3f, 0.95f);
    public Rgba dim = new(0.22f, 0.25f, 0.32f, 0.95f);

    private Button? chosen;
    private bool listening;

    /// <summary>The mark told below the marks, or null.</summary>
    public Achievement? Chosen => marks.Find(m => m.Mark == chosen).Achievement;

    public override void Shown()
    {
        if (!listening)
        {
            listening = true;
            foreach (var (mark, _) in marks)
            {
                var m = mark;
                m.Clicked += () => Choose(m);
            }
        }
        foreach (var (mark, achievement) in marks)
        {
            mark.Usable = true;
            mark.Color = achievement.Earned(Runtime.Store) ? lit : dim;
        }
        chosen = null;
        if (title != null) title.Text = "";
        if (text != null) text.Text = Localization.Find("achievements.choose");
    }

    public override void Frame()
    {
        if (scope?.Focused is Button focused && focused != chosen && marks.Exists(m => m.Mark == focused)) Choose(focused);
    }

    public void Choose(Button mark)
    {
        int i = marks.FindIndex(m => m.Mark == mark);
        if (i < 0) return;
        chosen = mark;
        var achievement = marks[i].Achievement;
        bool earned = achievement.Earned(Runtime.Store);
        if (title != null)
            title.Text = earned ? Localization.Find(achievement.TitleKey) : Localization.Format("achievements.not_earned", Localization.Find(achievement.TitleKey));
        if (text != null) text.Text = Localization.Find(earned ? achievement.TextKey : achievement.HowKey);
    }
}
