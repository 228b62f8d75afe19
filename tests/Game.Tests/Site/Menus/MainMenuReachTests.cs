/*
 * Closes the daily bonus, asks the UI whether each active main menu button can be clicked, then
 * reopens the bonus with B.
 */
using Game.State;
using Platform.UI;
using Vantor;

namespace Game.Tests.Site.Menus;

/// <summary>Every button the main menu shows can be clicked where it is drawn: none hides another.</summary>
public sealed class MainMenuReachTests
{
    [Fact]
    public async Task WithTheBonusClosed_EveryShownButton_IsReached_AndTheGiftKeyOpensTheBonus()
    {
        using var run = await SiteMenuRun.StartReadyAsync(store => store.SetInt(GameConstants.DAILY_BONUS_DONT_SHOW_AGAIN, 1));
        // Esc closes the bonus first, since it would otherwise cover the buttons being checked.
        run.Play("key esc\nwait 0.2\n");
        Assert.False(run.Object("dailyBonusUIObject").ActiveSelf);

        var shown = run.Menu.main_menu_screen!.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled).ToArray();
        // Without this check the gift button could be missing and the test below would still pass.
        Assert.Contains(shown, b => b.SceneObject.Name == nameof(DailyBonus.EnableRewardPanel));
        Assert.All(shown, b => Assert.True(run.Engine.Ui.CanClick(b), $"{b.SceneObject.Name} lies under another control"));

        run.Play("key b\nwait 0.3\n");
        Assert.True(run.Object("dailyBonusUIObject").ActiveSelf);
    }
}
