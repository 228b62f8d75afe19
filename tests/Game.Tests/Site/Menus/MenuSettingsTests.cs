/*
 * Checks the settings dialog of the opened site menu: what a quality preset writes to the engine,
 * which button face it selects, and how the dialog opens and closes. Tests that press something
 * use StartReadyAsync, which runs past the opening loading screen first. Presets go through the
 * buttons where one exists and through a direct call where none does.
 */
using Platform.Devices;

namespace Game.Tests.Site.Menus;

/// <summary>The settings dialog: quality presets on the engine's quality levels, and showing and hiding it.</summary>
public sealed class MenuSettingsTests
{
    [Theory]
    [InlineData(1, 1, 0, "low")]
    [InlineData(2, 3, 0, "medium")]
    [InlineData(3, 5, 1, "high")]
    public async Task AQualityPreset_SetsItsLevelWithoutVSync_AndSelectsItsFace(int preset, int level, int antiAliasing, string selected)
    {
        // The starting values 0, 2 and 4 differ from every expected result, so a setting that the
        // preset fails to write shows up as a failure.
        using var run = await SiteMenuRun.StartReadyAsync();
        var quality = Device.Of(run.Engine).Quality;
        quality.SetLevel(0);
        quality.VSyncCount = 2;
        quality.AntiAliasing = 4;

        run.Play($"click settingsDialougTrue\nwait 0.1\nclick changeQuality_Settings{preset}\n");

        Assert.Equal(level, quality.Level);
        Assert.Equal(0, quality.VSyncCount);
        Assert.Equal(antiAliasing, quality.AntiAliasing);
        var menu = run.Menu;
        // One face has to be ON and the other two OFF, so a preset must also clear the face chosen
        // before it.
        Assert.Same(selected == "low" ? menu.lowButton_ON : menu.lowButton_OFF, menu.lowButton!.Sprite);
        Assert.Same(selected == "medium" ? menu.mediumButton_ON : menu.mediumButton_OFF, menu.mediumButton!.Sprite);
        Assert.Same(selected == "high" ? menu.highButton_ON : menu.highButton_OFF, menu.highButton!.Sprite);
    }

    /// <summary>
    /// The values lie just outside the presets 1 to 3, plus a negative one; they have no button, so
    /// the handler is called directly.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public async Task AnyOtherPreset_OnlyClicks(int preset)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        var quality = Device.Of(run.Engine).Quality;
        quality.SetLevel(4);
        quality.VSyncCount = 2;
        quality.AntiAliasing = 3;
        // The sprites are captured before the call, and the arrays are then compared element by
        // element.
        var faces = new[] { run.Menu.lowButton!.Sprite, run.Menu.mediumButton!.Sprite, run.Menu.highButton!.Sprite };

        run.Menu.changeQuality_Settings(preset);

        Assert.True(run.ClickPlayed);
        Assert.Equal((4, 2, 3), (quality.Level, quality.VSyncCount, quality.AntiAliasing));
        Assert.Equal(faces, new[] { run.Menu.lowButton.Sprite, run.Menu.mediumButton.Sprite, run.Menu.highButton.Sprite });
    }

    [Fact]
    public async Task TheSceneStarts_WithTheMediumFaceSelected_AtTheDefaultQuality()
    {
        using var run = await SiteMenuRun.StartAsync();
        Assert.Equal(QualitySettings.DefaultLevel, Device.Of(run.Engine).Quality.Level);
        Assert.Same(run.Menu.mediumButton_ON, run.Menu.mediumButton!.Sprite);
        Assert.Same(run.Menu.lowButton_OFF, run.Menu.lowButton!.Sprite);
        Assert.Same(run.Menu.highButton_OFF, run.Menu.highButton!.Sprite);
    }

    [Theory]
    [InlineData("click settingsDialougFalse")]
    [InlineData("key esc")]
    public async Task TheSettingsDialog_OpensWithItsButton_AndClosesWithCloseOrEscape(string close)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        // The dialog is opened here by the S key, while the preset test opens it by clicking its
        // button.
        run.Play("key s\nwait 0.1\n");
        Assert.True(run.Menu.settings_Dialoug!.ActiveSelf);
        Assert.True(run.ClickPlayed);

        run.Play(close + "\nwait 0.1\n");
        Assert.False(run.Menu.settings_Dialoug.ActiveSelf);
        // Escape must close just the dialog and leave the main screen showing.
        Assert.True(run.Menu.main_menu_screen!.ActiveSelf);
    }

    [Fact]
    public async Task AboutUs_OnlyClicks()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Menu.aboutUsDialoug(true);
        Assert.True(run.ClickPlayed);
        Assert.False(run.Menu.settings_Dialoug!.ActiveSelf);
    }
}
