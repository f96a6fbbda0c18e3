using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The records panel, filled when it comes to life: the difficulty of the last completion (or the
/// "no data" line, also for a stored level it has no label for) and the best scores of the carousel
/// and the mob survival modes.
/// </summary>
public sealed class RecordTable : Behaviour
{
    public SceneObject?[] urovniSlozhn = [];
    public SceneObject? noDatatext;
    public int completeindex;
    public bool game_complete;
    public Label? txt_recCarus;
    public Label? txt_recSurvival;

    public override void FirstFrame()
    {
        var store = Runtime.Store;
        game_complete = StoredKeys.GameComplete.Read(store) != 0;
        if (game_complete)
        {
            completeindex = StoredKeys.CompleteIndex.Read(store);
            if (completeindex >= 0 && completeindex < urovniSlozhn.Length && urovniSlozhn[completeindex] is { } label)
                label.Show();
            else
            {
                Runtime.Log.Warn($"The stored completion level {completeindex} has no label; the records show no data.");
                noDatatext?.Show();
            }
        }
        else noDatatext?.Show();
        if (txt_recCarus != null) txt_recCarus.Text = Plain(StoredKeys.CarouselBest.Read(store));
        if (txt_recSurvival != null) txt_recSurvival.Text = Plain(StoredKeys.MobSurvivalBest.Read(store));
    }

    private static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
