namespace HungryFrost.Content.Links;

/// <summary>
/// The addresses the links panel opens, all in this one place. Every one of them is a PLACEHOLDER
/// under the reserved example domain until the studio has pages of its own: replace each with the
/// real page before a release. Only absolute http and https addresses are opened.
/// </summary>
public static class LinkAddresses
{
    private const string Placeholder = "https://example.com/placeholder/";

    /// <summary>The studio's community page on VK.</summary>
    public const string VkCommunity = Placeholder + "vk-community";
    /// <summary>The studio's YouTube channel.</summary>
    public const string YouTubeChannel = Placeholder + "youtube-channel";
    /// <summary>An invitation to the studio's Telegram group.</summary>
    public const string TelegramGroup = Placeholder + "telegram-group";
    /// <summary>This game's store page (also where a review is left).</summary>
    public const string GameStorePage = Placeholder + "store/hungry-frost";

    /// <summary>Store pages of seven other games of the studio, then of one game by another studio.</summary>
    public static readonly IReadOnlyList<string> OtherGames = new[]
    {
        Placeholder + "store/other-game-1",
        Placeholder + "store/other-game-2",
        Placeholder + "store/other-game-3",
        Placeholder + "store/other-game-4",
        Placeholder + "store/other-game-5",
        Placeholder + "store/other-game-6",
        Placeholder + "store/other-game-7",
        Placeholder + "store/friends-game",
    };

    /// <summary>All twelve, in the order of the panel.</summary>
    public static IEnumerable<string> All =>
        new[] { VkCommunity, YouTubeChannel, TelegramGroup, GameStorePage }.Concat(OtherGames);
}
