using Game.Site.Menus;
using Platform.Input;

namespace Game.Tests.Site.Menus;

/// <summary>One Esc is handled by one screen: a panel's back button closes its panel, and the main menu under it never hears that press.</summary>
public sealed class MenuBackKeyTests
{
    // the keys that open the panel, the panel Esc closes, and whether the tap goes down and up within one frame
    [Theory]
    [InlineData("enter", "level_selection", false)]
    [InlineData("enter", "level_selection", true)]
    [InlineData("s", "settings_Dialoug", false)]
    [InlineData("s", "settings_Dialoug", true)]
    [InlineData("s\nwait 0.3\nkey k", "controls_Page", true)]
    [InlineData("v", "vehicleSelectionObject", false)]
    [InlineData("v", "vehicleSelectionObject", true)]
    [InlineData("b", "dailyBonusUIObject", false)]
    [InlineData("b", "dailyBonusUIObject", true)]
    public async Task Esc_that_closes_a_panel_is_not_also_the_main_menus_back_key(string open, string panel, bool sameFrame)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Play($"key {open}\nwait 0.5\n");
        var shown = run.Engine.Scenes.Active.AllObjects().Single(o => o.Name == panel);
        Assert.True(shown.ActiveSelf);

        TapEsc(run, sameFrame);

        Assert.False(shown.ActiveSelf);
        Assert.DoesNotContain(Menus_Script_Handler.BackOnMainMenuLine, run.Engine.Log.Lines);
        // The page opened from the settings steps back to them, not past them.
        Assert.Equal(panel == "controls_Page", run.Menu.settings_Dialoug!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Esc_on_the_main_menu_itself_writes_its_line_once(bool sameFrame)
    {
        using var run = await SiteMenuRun.StartReadyAsync();

        TapEsc(run, sameFrame);

        Assert.Single(run.Engine.Log.Lines, l => l == Menus_Script_Handler.BackOnMainMenuLine);
    }

    [Fact]
    public async Task Esc_under_the_opening_loading_screen_is_not_the_main_menus()
    {
        using var run = await SiteMenuRun.StartAsync();
        Assert.True(run.Menu.loadingScreenObject!.ActiveSelf);

        TapEsc(run, sameFrame: false);

        Assert.DoesNotContain(Menus_Script_Handler.BackOnMainMenuLine, run.Engine.Log.Lines);
    }

    private static void TapEsc(SiteMenuRun run, bool sameFrame)
    {
        if (sameFrame)
        {
            // A quick tap: down and up between two frames.
            run.Engine.Input.KeyDown(Key.Escape);
            run.Engine.Input.KeyUp(Key.Escape);
            run.Frames(1);
        }
        else run.Press(Key.Escape);
        run.Seconds(0.3);
    }
}
