/*
 * Checks the screen rectangles of two menu buttons against each other and against the settings
 * dialog.
 */
using Platform.UI;

namespace Game.Tests.Site.Menus;

public sealed class TopRightButtonsTests
{
    private static PixelRect Box(SiteMenuRun run, string name) => run.Object(name).GetComponent<UiRect>()!.ScreenBounds;

    [Fact]
    public async Task The_gift_and_the_hook_campaign_buttons_stand_apart_and_under_the_settings_dialog()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        var gift = Box(run, "EnableRewardPanel");
        var hook = Box(run, "hookCampaignButton");
        // An intersection without width or height means no overlap, so touching edges still pass.
        Assert.True(gift.Intersect(hook) is { Width: <= 0f } or { Height: <= 0f }, $"gift {gift} and hook button {hook} overlap");

        run.Menu.settingsDialoug(true);
        run.Frames(2);
        // The centre was measured before the dialog opened.
        Assert.NotEqual("hookCampaignButton", run.Engine.Ui.ControlAt(hook.Center)?.SceneObject.Name);
    }
}
