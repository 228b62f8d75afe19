/*
 * Clicks the menu's link buttons or presses their keys, and reads the opened addresses from a
 * recording launcher instead of a real browser. The last test covers an address that is refused.
 */
namespace Game.Tests.Site.Menus;

/// <summary>The link buttons open their addresses in the browser; all but the community one click first.</summary>
public sealed class MenuLinksTests
{
    /// <summary>
    /// The flag says whether the click sound is expected; only the community button goes without
    /// it.
    /// </summary>
    [Theory]
    [InlineData("rateUSButton", "https://digsite.games/", true)]
    [InlineData("moreAppsButton", "https://digsite.games/games", true)]
    [InlineData("visitFacebook", "https://www.facebook.com/digsitegame", true)]
    [InlineData("visitYoutube", "https://www.youtube.com/@digsitegame", true)]
    [InlineData("visitTwitter", "https://twitter.com/digsitegame", true)]
    [InlineData("visitGooglePlus", "https://digsite.games/community", false)]
    [InlineData("privacyButton_Click", "https://digsite.games/privacy", true)]
    public async Task ALinkButton_OpensItsAddress(string button, string address, bool clicks)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Play($"click {button}\n");

        Assert.Equal([address], run.OpenedAddresses);
        // Exactly one process may be started, and it must be xdg-open, the Linux desktop command
        // for opening an address.
        Assert.Equal("xdg-open", Assert.Single(run.Browser.Started).Program);
        Assert.Equal(clicks, run.ClickPlayed);
    }

    [Theory]
    [InlineData("r", "https://digsite.games/")]
    [InlineData("g", "https://digsite.games/community")]
    [InlineData("p", "https://digsite.games/privacy")]
    public async Task TheLinkKeys_OpenTheSameAddresses(string key, string address)
    {
        // The keys must lead to the same addresses as the matching buttons, each opened once.
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Play($"key {key}\nwait 0.1\n");
        Assert.Equal([address], run.OpenedAddresses);
    }

    [Fact]
    public async Task AnAddressThatIsNotWeb_IsRefusedWithALogLine()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        // A file address stands for any scheme other than the web's; it must start no process and
        // leave a log line.
        run.Menu.fb_Link = "file:///etc/passwd";
        run.Menu.visitFacebook();
        Assert.Empty(run.Browser.Started);
        Assert.Contains(run.Engine.Log.Lines, l => l.StartsWith("Not opening address:", StringComparison.Ordinal));
    }
}
