using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The links panel: twelve buttons that open the studio's pages, this game's store page and other
/// games' pages through the application's opener, and the review prompt, shown on the panel's first
/// frame while the review counter stands at exactly 2.
/// </summary>
// Written with @: a type name of lower-case letters only is otherwise kept back for the language.
public sealed class @web : Behaviour
{
    /// <summary>Other games on the panel: seven of the studio's and one of another studio.</summary>
    public const int OtherGames = 8;

    /// <summary>The review counter as read on the first frame and raised by <see cref="indexplus"/>.</summary>
    public int index;
    /// <summary>The review prompt.</summary>
    public SceneObject? otzv;

    // The addresses, set in the scene from the game's link settings.
    public string vkAddress = "";
    public string youtubeAddress = "";
    public string telegramAddress = "";
    public string storeAddress = "";
    public string[] otherGameAddresses = new string[OtherGames];

    public override void FirstFrame()
    {
        index = StoredKeys.ReviewPresses.Read(Runtime.Store, 0);
        if (index == 2) otzv?.Show();
    }

    public void VK() => Open(vkAddress);
    public void ytb() => Open(youtubeAddress);
    public void telega() => Open(telegramAddress);
    public void GP() => Open(storeAddress);
    public void otherGame1() => OpenOther(1);
    public void otherGame2() => OpenOther(2);
    public void otherGame3() => OpenOther(3);
    public void otherGame4() => OpenOther(4);
    public void otherGame5() => OpenOther(5);
    public void otherGame6() => OpenOther(6);
    public void otherGame7() => OpenOther(7);
    public void otherGame8() => OpenOther(8);

    /// <summary>
    /// Raises the review counter by one and stores it. The count is read from the store first, so a
    /// count that was erased meanwhile starts again from nothing instead of coming back.
    /// </summary>
    public void indexplus()
    {
        index = StoredKeys.ReviewPresses.Read(Runtime.Store, 0) + 1;
        StoredKeys.ReviewPresses.Write(Runtime.Store, index);
    }

    private void OpenOther(int game) => Open(game <= otherGameAddresses.Length ? otherGameAddresses[game - 1] : null);

    /// <summary>The application's opener takes only web addresses and logs what it refuses; its answer is not looked at.</summary>
    private void Open(string? address) => Runtime.App.OpenUrl(address ?? "");
}
