using System.Collections;
using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The two locked modes of the menu. Each watched rewarded advert counts towards the mode it was asked
/// for and is stored at once; the first mode opens at two, the second at one, and from then on its
/// button loads it. The lock overlays hide as soon as a count is reached.
/// </summary>
public sealed class RewardOpenLvl : Behaviour
{
    public const int FirstNeeds = 2;
    public const int SecondNeeds = 1;
    /// <summary>Seconds the "advert coming" notice stays when no reward comes.</summary>
    public const float NoticeSeconds = 3f;

    /// <summary>Adverts watched towards the first locked mode.</summary>
    public int reward1;
    /// <summary>Adverts watched towards the second locked mode.</summary>
    public int reward2;
    /// <summary>The lock overlays of the two mode buttons.</summary>
    public SceneObject? rewob1, rewob2;
    /// <summary>The counts as plain numbers.</summary>
    public Label? txt1, txt2;
    /// <summary>Which mode the pending advert is for: 0 the first, 1 the second.</summary>
    public int rewardId;
    /// <summary>Shown while an advert is asked for.</summary>
    public SceneObject? pred;
    /// <summary>This panel's own rewarded advert.</summary>
    public RewardedAd? rewobj;

    public override void FirstFrame() => ReadCounts();

    /// <summary>The first locked mode's button.</summary>
    public void load1()
    {
        if (reward1 >= FirstNeeds) Runtime.LoadScene(SceneIndices.MobSurvival);
        else AskForAdvert(0);
    }

    /// <summary>The second locked mode's button.</summary>
    public void load2()
    {
        if (reward2 >= SecondNeeds) Runtime.LoadScene(SceneIndices.PieSurvival);
        else AskForAdvert(1);
    }

    /// <summary>The reward of a watched advert, for the mode it was asked for (nothing once the menu is left).</summary>
    public void rew()
    {
        if (this.Gone()) return;
        if (rewardId == 0)
        {
            reward1++;
            StoredKeys.Reward1.Write(Runtime.Store, reward1);
        }
        else if (rewardId == 1)
        {
            reward2++;
            StoredKeys.Reward2.Write(Runtime.Store, reward2);
        }
        else return;
        ShowCounts();
        pred?.Hide();
    }

    public void idselect(int id)
    {
        rewardId = id;
        rew();
    }

    /// <summary>Erases all stored progress and the past runs, then shows the counts and locks as the emptied store has them.</summary>
    public void playerPrefsClean()
    {
        StoredProgress.EraseAll(Runtime);
        ReadCounts();
    }

    private void AskForAdvert(int id)
    {
        rewardId = id;
        // Every press starts its own 3 s: the first to end hides the notice.
        pred?.Show();
        StartRoutine(HideNoticeLater());
        rewobj?.Show();
    }

    private IEnumerator HideNoticeLater()
    {
        yield return Wait.Seconds(NoticeSeconds);
        pred?.Hide();
    }

    private void ReadCounts()
    {
        reward1 = StoredKeys.Reward1.Read(Runtime.Store, 0);
        reward2 = StoredKeys.Reward2.Read(Runtime.Store, 0);
        ShowCounts();
    }

    private void ShowCounts()
    {
        if (txt1 != null) txt1.Text = reward1.ToString(CultureInfo.InvariantCulture);
        if (txt2 != null) txt2.Text = reward2.ToString(CultureInfo.InvariantCulture);
        rewob1?.SetShown(reward1 < FirstNeeds);
        rewob2?.SetShown(reward2 < SecondNeeds);
    }
}
