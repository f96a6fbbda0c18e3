/*
 * Drives the menu's links screen with key presses and button choices, and checks the stored "otz"
 * count, the review prompt and the pages opened. MenuWithReviews prepares the menu with a given
 * count, and OpenLinks then opens the screen, which is the moment the prompt is decided. Opened
 * addresses are read from the headless app services, so no browser is involved.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.Flow;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Economy;

/// <summary>The links screen of the menu: its twelve buttons and the review prompt.</summary>
public class LinksTests
{
    private static PlayDriver MenuWithReviews(int? presses)
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        if (presses is int n)
        {
            play.Runtime.Store.WriteInt("otz", n);
            // The driver has already opened the menu once, so it is loaded again to start with the
            // count just written. With null the count stays unwritten.
            play.Runtime.LoadNow(SceneIndices.Menu);
            play.Frames(1);
        }
        return play;
    }

    private static void OpenLinks(PlayDriver play) => play.Choose(play.Widget<Button>("Links"));

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_review_prompt_shows_when_the_links_open_while_the_count_stands_at_2(int? presses, bool shown)
    {
        var play = MenuWithReviews(presses);
        OpenLinks(play);
        Assert.Equal(shown, play.Named("ReviewPrompt").Shown);
        if (!shown) return;
        // Enter acts on the focused button, so this must hold before the tap: Leave closes the
        // prompt, raises the count from 2 to 3 and opens one page.
        Assert.Same(play.Widget<Button>("Leave"), play.Focused());
        play.Tap(Key.Enter);
        Assert.False(play.Named("ReviewPrompt").Shown);
        Assert.Equal(3, play.Runtime.Store.ReadInt("otz"));
        Assert.Single(((HeadlessAppServices)play.Runtime.App).OpenedUrls);
    }

    [Fact]
    public void Two_presses_of_Rate_bring_the_prompt_on_the_next_visit_and_a_count_erased_meanwhile_starts_again()
    {
        var play = MenuWithReviews(null);
        OpenLinks(play);
        play.Choose(play.Widget<Button>("Rate"));
        // Rate still has the focus after being chosen, so Enter presses it a second time and the
        // count reaches 2.
        play.Tap(Key.Enter);
        Assert.Equal(2, play.Runtime.Store.ReadInt("otz"));
        play.Runtime.LoadNow(SceneIndices.Menu);
        play.Frames(1);
        OpenLinks(play);
        Assert.True(play.Named("ReviewPrompt").Shown);
        play.Tap(Key.Escape);
        Assert.False(play.Named("ReviewPrompt").Shown);
        // Escape closes only the prompt on top; the links screen beneath stays open for the press
        // that follows.
        Assert.True(play.Named("LinksScreen").Shown);

        // The screen read 2 when it opened; after an erase the next press stores 1, not 3.
        play.Runtime.Store.EraseAll();
        play.Choose(play.Widget<Button>("Rate"));
        Assert.Equal(1, play.Runtime.Store.ReadInt("otz"));
    }

    [Fact]
    public void Each_of_the_twelve_buttons_opens_its_own_placeholder_page_under_the_example_domain()
    {
        var play = MenuWithReviews(null);
        OpenLinks(play);
        var names = new[] { "VK", "YouTube", "Telegram", "Store" }.Concat(Enumerable.Range(1, 8).Select(i => $"Game {i}")).ToList();
        foreach (var name in names) play.Press(name);
        var opened = ((HeadlessAppServices)play.Runtime.App).OpenedUrls;
        Assert.Equal(12, opened.Count);
        // Distinct catches two buttons that share a page, which the count of 12 alone would let
        // through.
        Assert.Equal(12, opened.Distinct().Count());
        foreach (var url in opened)
        {
            Assert.True(UrlPolicy.IsAllowed(url), url);
            Assert.StartsWith("https://example.com/placeholder/", url);
        }
        // Only these twelve buttons were pressed, and none of them may touch the review count.
        Assert.Equal(0, play.Runtime.Store.ReadInt("otz"));
    }
}
