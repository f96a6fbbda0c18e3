using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The shawarma stand: exactly three coins of the level buy three shawarmas, once; otherwise it only plays its line.</summary>
public sealed class shawInteract : Interactive
{
    public const int Price = 3;
    public const int Sold = 3;

    internal SoundSource? aud;
    /// <summary>The line when the player has not got three coins.</summary>
    internal SoundClip? clip1;
    /// <summary>The line of the sale.</summary>
    internal SoundClip? clip2;
    /// <summary>Hidden after the sale.</summary>
    internal SceneObject? line;
    /// <summary>Hidden after the sale (the marker over the stand).</summary>
    internal SceneObject? shawawayp;
    /// <summary>The coin indicator, hidden after the sale.</summary>
    public SceneObject? money_ico;

    /// <summary>Subtitles of the two lines.</summary>
    internal Subtitle? subtitle;
    internal string clip1Key = "";
    internal string clip2Key = "";

    public override void Interact()
    {
        var game = GameController.instance;
        var inventory = InventoryScript.instance;
        if (game != null && game.moneyCount == Price && inventory != null)
        {
            shawawayp?.Hide();
            game.moneyCount = 0;
            money_ico?.Hide();
            inventory.Give(ItemIndices.Shawarma, Sold);
            Say(clip2, clip2Key);
            // Sold out for good: the ray never selects the stand again.
            SetColliderOn(false);
            line?.Hide();
            return;
        }
        Say(clip1, clip1Key);
    }

    private void Say(SoundClip? clip, string key)
    {
        if (aud != null && clip != null)
        {
            aud.Clip = clip;
            aud.Play();
        }
        if (key.Length > 0) subtitle?.Say(key);
    }
}
