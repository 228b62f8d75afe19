/*
 * Opens the menu with the daily bonus showing, sends it the menu's keys, and checks that nothing
 * beneath reacts until the bonus is closed.
 */
using Game.State;

namespace Game.Tests.Site.Menus;

/// <summary>With the daily bonus open over the main menu, the menu's keys do nothing until it is closed.</summary>
public sealed class KeysUnderTheBonusTests
{
    [Fact]
    public async Task TheMenuKeys_WaitUntilTheBonusIsCollected()
    {
        // With this key at 1 the bonus is open once the menu is ready, as the next line requires.
        using var run = await SiteMenuRun.StartReadyAsync(store => store.SetInt(GameConstants.DAILY_BONUS_DONT_SHOW_AGAIN, 1));
        Assert.True(run.Object("dailyBonusUIObject").ActiveSelf);

        foreach (var key in new[] { "r", "f", "y", "t", "g", "m", "p", "enter", "s" })
            run.Play($"key {key}\nwait 0.1\n");

        Assert.Empty(run.OpenedAddresses);
        Assert.True(run.Menu.main_menu_screen!.ActiveSelf);
        Assert.False(run.Menu.level_selection!.ActiveSelf);
        Assert.False(run.Menu.settings_Dialoug!.ActiveSelf);

        // Enter was ignored in the loop above; after C closes the bonus, the same key opens the
        // level list.
        run.Play("key c\nwait 0.1\nkey enter\nwait 0.1\n");
        Assert.False(run.Object("dailyBonusUIObject").ActiveSelf);
        Assert.True(run.Menu.level_selection.ActiveSelf);
    }
}
