using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The items the player carries: a count per item kind, one slot per kind on the inventory bar, and
/// the item in hand (99 = nothing). Work stations, key doors and gathering spots read and change it.
/// </summary>
public sealed class InventoryScript : Behaviour
{
    /// <summary>Light yellow frame of a slot that is not in hand (255, 244, 100).</summary>
    public static readonly Rgba FrameNormal = new(1f, 0.95686275f, 0.39215687f, 1f);
    /// <summary>Red frame of the slot in hand.</summary>
    public static readonly Rgba FrameInHand = new(1f, 0f, 0f, 1f);

    /// <summary>Count of each item kind.</summary>
    public int[] counts = new int[8];
    /// <summary>Item in hand, or 99.</summary>
    public int currentIndex = ItemIndices.Nothing;
    /// <summary>Slot per item; its object is shown while the count is above 0. Its button calls <see cref="selectObjectHand"/>.</summary>
    internal List<ImageWidget?> imgs = new();
    /// <summary>Frame per item: light yellow normally, red for the item in hand.</summary>
    internal List<ImageWidget?> imgsColors = new();
    /// <summary>Count label per item.</summary>
    internal List<Label?> txts = new();
    /// <summary>Hand model per item; only the one in hand is shown.</summary>
    internal List<SceneObject?> handObj = new();
    /// <summary>Throwable template per item.</summary>
    internal List<Template?> hitTemplates = new();
    /// <summary>The thrower.</summary>
    internal RockDrop? hit;
    /// <summary>Plays when an item is taken in hand.</summary>
    internal SoundSource? audInvSelect;
    /// <summary>Plays on each throw.</summary>
    internal SoundSource? audUse;
    /// <summary>Plays the state "use" on each throw.</summary>
    internal AnimationController? useAnim;

    public static InventoryScript? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        clearInventory();
        connectInventory();
    }

    /// <summary>Adds to the count of one item kind (gathering spots) and refreshes the bar.</summary>
    public void addInventory(int index, int add)
    {
        if (!IsItem(index, nameof(addInventory))) return;
        counts[index] += add;
        connectInventory();
        Owner.Get<SoundSource>()?.Play();
    }

    /// <summary>Gives the player <paramref name="amount"/> more of an item kind, silently, and keeps the bar right.</summary>
    public void Give(int index, int amount)
    {
        if (!IsItem(index, nameof(Give))) return;
        counts[index] += amount;
        connectInventory();
    }

    /// <summary>
    /// Takes <paramref name="amount"/> of an item kind (the callers check that the player has it) and keeps
    /// the bar right: an item in hand whose count is gone leaves the hand.
    /// </summary>
    public void Take(int index, int amount)
    {
        if (!IsItem(index, nameof(Take))) return;
        counts[index] -= amount;
        connectInventory();
    }

    /// <summary>Takes every one of an item kind (a key used up).</summary>
    public void TakeAll(int index)
    {
        if (!IsItem(index, nameof(TakeAll))) return;
        Take(index, counts[index]);
    }

    /// <summary>Puts an item in hand: its frame turns red, its hand model shows, the thrower takes its template.</summary>
    public void selectObjectHand(int index)
    {
        if (!IsItem(index, nameof(selectObjectHand))) return;
        clearInventory();
        currentIndex = index;
        SetColor(imgsColors, index, FrameInHand);
        At(handObj, index)?.Show();
        if (hit != null) hit.bullet = At(hitTemplates, index);
        audInvSelect?.Play();
    }

    /// <summary>
    /// Refreshes every slot from the counts: label text, and the slot shown while the count is above 0.
    /// An item in hand whose count is gone leaves the hand (the last pies handed over, say): the hand
    /// never shows what the player does not have.
    /// </summary>
    public void connectInventory()
    {
        for (int i = 0; i < counts.Length; i++)
        {
            var label = At(txts, i);
            if (label != null) label.Text = counts[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            At(imgs, i)?.Owner.SetShown(counts[i] > 0);
        }
        if (currentIndex != ItemIndices.Nothing && !HandHoldsSomething) clearInventory();
    }

    /// <summary>Empties the hand: every hand model hidden, every frame light yellow.</summary>
    public void clearInventory()
    {
        currentIndex = ItemIndices.Nothing;
        for (int i = 0; i < handObj.Count; i++)
        {
            handObj[i]?.Hide();
            SetColor(imgsColors, i, FrameNormal);
        }
    }

    /// <summary>The throw's sound and the hand's "use" animation.</summary>
    public void useSound()
    {
        audUse?.Play();
        useAnim?.Play("use");
    }

    /// <summary>True while the item in hand has a count above 0, so that a throw can take one.</summary>
    internal bool HandHoldsSomething =>
        currentIndex != ItemIndices.Nothing && currentIndex >= 0 && currentIndex < counts.Length && counts[currentIndex] > 0;

    private bool IsItem(int index, string operation)
    {
        if (index >= 0 && index < counts.Length) return true;
        Runtime.Log.Warn($"Inventory: {operation} with item index {index} outside 0..{counts.Length - 1}; ignored.");
        return false;
    }

    private static T? At<T>(List<T?> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;

    private static void SetColor(List<ImageWidget?> frames, int i, Rgba color)
    {
        var frame = At(frames, i);
        if (frame != null) frame.Color = color;
    }
}
