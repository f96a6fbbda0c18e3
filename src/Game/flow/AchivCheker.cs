using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The achievements panel, filled when it comes to life: the survival scores, the best story time and
/// one button per difficulty won and per ending reached, usable where the mark is set.
/// </summary>
public sealed class AchivCheker : Behaviour
{
    public bool[] slozhn = new bool[5];
    public Button?[] but = [];
    public bool[] ending = new bool[2];
    public Button?[] butEnd = [];
    public Label? minutes_record;
    public Label? second_record;
    /// <summary>Said beside the 00 : 00 of a best time while there is none.</summary>
    public SceneObject? noRecord;
    public Label? txtSurv;
    public Label? txtSurv1;
    public int survCount;
    public int survCount1;
    public string saveKey1 = "";
    public string saveKey2 = "";

    public override void FirstFrame()
    {
        var store = Runtime.Store;
        survCount = StoredKeys.PieSurvivalBest.Read(store);
        survCount1 = StoredKeys.CompanionSurvivalBest.Read(store);
        if (txtSurv != null) txtSurv.Text = survCount.ToString(CultureInfo.InvariantCulture);
        if (txtSurv1 != null) txtSurv1.Text = survCount1.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < slozhn.Length; i++)
        {
            var key = StoredKeys.FinishedAtDifficulty(i);
            saveKey1 = key.Name;
            slozhn[i] = key.Read(store) != 0;
        }
        for (int i = 0; i < ending.Length; i++)
        {
            var key = StoredKeys.Ending(i);
            saveKey2 = key.Name;
            ending[i] = key.Read(store) != 0;
        }
        var best = StoredBestTime.Read(store, Runtime.Log);
        if (minutes_record != null) minutes_record.Text = TimeDisplay.Two(best.Minutes);
        if (second_record != null) second_record.Text = TimeDisplay.Two(best.Seconds);
        noRecord?.SetShown(!best.IsRecord);
        MakeUsable(but, slozhn);
        MakeUsable(butEnd, ending);
    }

    /// <summary>
    /// Only switches buttons on; one whose flag is false keeps the state it had.
    /// </summary>
    private static void MakeUsable(Button?[] buttons, bool[] flags)
    {
        // The shorter array ends the loop: with 5 flags and 3 buttons, flags 3 and 4 are skipped.
        for (int i = 0; i < flags.Length && i < buttons.Length; i++)
            if (flags[i] && buttons[i] != null) buttons[i]!.Usable = true;
    }
}
