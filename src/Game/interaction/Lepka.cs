using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The dough table: flour from the hand is loaded onto it, and each use then kneads one pie onto its
/// tray (1 s, the table's collider off meanwhile); one load of flour makes twelve. At thirteen pies,
/// or with the stop button, the tray goes into the player's hand to be carried to the oven; the baked
/// pies come out into the inventory.
/// </summary>
public sealed class Lepka : Interactive
{
    /// <summary>Pies the tray holds; the use after the last one puts the tray in the hand.</summary>
    public const int TrayPlaces = 13;
    /// <summary>Flour one kneading takes off the bar: twelve pies a load.</summary>
    public const float FlourPerPie = 1f / 12f;
    /// <summary>At or below this much flour on the bar the load is used up.</summary>
    public const float FlourUsedUp = 0.05f;
    /// <summary>Seconds of kneading per pie.</summary>
    public const float KneadSeconds = 1f;
    /// <summary>Seconds the no-flour hint stays up.</summary>
    public const float HintSeconds = 3f;
    public const string KneadState = "lepka";

    /// <summary>Pie models on the table's tray; the first <see cref="pirogCount"/> are shown.</summary>
    internal List<SceneObject?> pirozhki = new();
    /// <summary>The table's tray: plays "lepka" while kneading; hidden while the tray is carried.</summary>
    internal AnimationController? animPodnos;
    /// <summary>Pies on the tray.</summary>
    public int pirogCount;
    /// <summary>Shown for 3 s when the table is used without flour.</summary>
    internal SceneObject? podskazka;
    /// <summary>Flour on the table, shown while flour is loaded.</summary>
    internal SceneObject? muka;
    /// <summary>The flour panel on screen, shown alike.</summary>
    internal SceneObject? uiMuka;
    /// <summary>Flour is loaded.</summary>
    internal bool mukaTrue;
    /// <summary>The tray held in the player's hand.</summary>
    public SceneObject? trayHand;
    /// <summary>The inventory bar, hidden while the tray is carried.</summary>
    public SceneObject? inventoryUI;
    /// <summary>The tray is being carried.</summary>
    public bool givePodnos;
    /// <summary>The stop button, hidden when kneading ends.</summary>
    public SceneObject? buttonStop;
    /// <summary>Shown while more than one pie is on the tray (near it the stop button comes up).</summary>
    public SceneObject? stopTrigger;
    /// <summary>Flour left, 0..1.</summary>
    public BarImage? mukaHPbar;

    public static Lepka? instance;

    private bool kneading;

    /// <summary>Flour is loaded.</summary>
    public bool FlourLoaded => mukaTrue;
    /// <summary>A kneading step is under way.</summary>
    public bool Kneading => kneading;
    /// <summary>The tray stands on the table (not carried, not in the oven).</summary>
    public bool TrayOnTable => !givePodnos && (animPodnos == null || animPodnos.Owner.SelfShown);

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void Interact()
    {
        if (!mukaTrue) HintFlash.Show(this, podskazka, HintSeconds);
        else if (pirogCount < TrayPlaces)
        {
            SetColliderOn(false);
            animPodnos?.Play(KneadState);
            kneading = true;
            StartRoutine(Knead());
        }
        else stopLepka();

        // The use that loads the flour only loads it: kneading above needed flour already there.
        var inventory = InventoryScript.instance;
        if (inventory != null && inventory.currentIndex == ItemIndices.Flour && inventory.counts[ItemIndices.Flour] > 0 && !mukaTrue)
        {
            mukaTrue = true;
            podskazka?.Hide();
            if (mukaHPbar != null) mukaHPbar.Fill = 1f;
            inventory.Take(ItemIndices.Flour, 1);
            inventory.clearInventory();
        }
    }

    private IEnumerator Knead()
    {
        yield return Wait.Seconds(KneadSeconds);
        if (mukaHPbar != null)
        {
            mukaHPbar.Fill -= FlourPerPie;
            if (mukaHPbar.Fill <= FlourUsedUp) mukaTrue = false;
        }
        else mukaTrue = false;
        SetColliderOn(true);
        pirogCount += 1;
        ShowPies(pirozhki, pirogCount);
        kneading = false;
    }

    public override void Frame()
    {
        SetShown(muka, mukaTrue);
        SetShown(uiMuka, mukaTrue);
        SetShown(stopTrigger, pirogCount > 1);
    }

    public override void Hidden()
    {
        // A kneading step that never came back must not hold the stop button for ever.
        kneading = false;
    }

    /// <summary>
    /// Ends kneading and puts the tray in the hand: the table goes off, the inventory bar and the stop
    /// button hide. A press while a pie is still being kneaded is ignored (the table would come back on
    /// under a carried tray and the pie land on a tray no one sees), and so is one while the tray is
    /// away from the table, carried or in the oven.
    /// </summary>
    public void stopLepka()
    {
        if (kneading || !TrayOnTable) return;
        trayHand?.Show();
        SetColliderOn(false);
        animPodnos?.Owner.Hide();
        trayConnect.instance?.connectPirog(pirogCount);
        InventoryScript.instance?.clearInventory();
        inventoryUI?.Hide();
        buttonStop?.Hide();
        givePodnos = true;
    }

    /// <summary>The tray goes into the oven: out of the hand, the inventory bar back.</summary>
    public void startBake()
    {
        trayHand?.Hide();
        inventoryUI?.Show();
        givePodnos = false;
    }

    /// <summary>The baked pies come out: all of them into the inventory, the empty tray back on the table.</summary>
    public void endBake()
    {
        SetColliderOn(true);
        animPodnos?.Owner.Show();
        var inventory = InventoryScript.instance;
        if (inventory != null)
        {
            inventory.Give(ItemIndices.Pie, pirogCount);
        }
        pirogCount = 0;
        ShowPies(pirozhki, 0);
    }

    /// <summary>Hides every pie model, then shows the first <paramref name="count"/>.</summary>
    internal static void ShowPies(List<SceneObject?> pies, int count)
    {
        foreach (var pie in pies) pie?.Hide();
        for (int i = 0; i < count && i < pies.Count; i++) pies[i]?.Show();
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.SelfShown != shown) obj.SetShown(shown);
    }
}
