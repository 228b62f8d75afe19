/*
 * Opens the game's build list on the site menu through SiteMenuRun and checks which screens show,
 * how saved volumes and the return flag are applied, and how the scene is wired. Saves are written
 * in a callback before the engine starts, so the menu finds them as it wakes. After that the run
 * steps game time by hand. run.Menu and run.Sound look up static instances at each use, which
 * matters after a second scene load, where the sound service must still be the one kept from the
 * first menu.
 */
using Game.Site.Menus;
using Game.State;
using Platform.Audio;
using Platform.UI;

namespace Game.Tests.Site.Menus;

/// <summary>What the menu scene shows when it opens, and what it takes from the saves.</summary>
public sealed class MenuOpeningTests
{
    [Fact]
    public async Task FirstRun_OpensOnTheMainMenu_WithFullVolumes_AndTheMenuMusic()
    {
        using var run = await SiteMenuRun.StartAsync();
        var menu = run.Menu;

        Assert.True(menu.main_menu_screen!.ActiveSelf);
        Assert.False(menu.level_selection!.ActiveSelf);
        Assert.False(menu.inLevelSelection);
        Assert.True(menu.env!.ActiveSelf);
        Assert.True(menu.LiveData!.ActiveSelf);
        Assert.Equal(1f, menu.volumeSilder_ref!.Value);
        Assert.Equal(1f, menu.musicSilder_ref!.Value);
        Assert.Equal(1f, AudioSystem.Of(run.Engine).Volume);
        Assert.Equal(1f, run.Sound.MusicSource!.Volume);
        Assert.Same(run.Sound.mmSound, run.Sound.MusicSource.Clip);
        Assert.True(run.Sound.MusicSource.IsPlaying);
        Assert.Same(menu.volumeSilder_ref, run.Sound.volumeSilder);
        Assert.Same(menu.musicSilder_ref, run.Sound.musicSilder);
        Assert.Contains(SavedKeys.HookCoins + ":0", run.Engine.Log.Lines);
        // Opening the menu on a first run must not create the unlock key.
        Assert.False(run.Engine.Store.HasKey(SavedKeys.UnlockLevel));
        // The buttons hold their locked look while the level list is closed. The "Yes" case
        // further down finds them unlocked without an unlock key being saved, so opening the list
        // is what changes them.
        Assert.All(menu.level, b => Assert.True(SiteMenuRun.IsLocked(b)));
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    [Fact]
    public async Task TheLoadingScreen_CoversTheFirstSecondOfGameTime()
    {
        using var run = await SiteMenuRun.StartAsync();
        Assert.True(run.Menu.loadingScreenObject!.ActiveSelf);
        // StartAsync has already run one frame, so this reaches about 0.92 s, and the next step
        // about 1.07 s, just past the one-second limit.
        run.Seconds(0.9f);
        Assert.True(run.Menu.loadingScreenObject.ActiveSelf);
        run.Seconds(0.15f);
        Assert.False(run.Menu.loadingScreenObject.ActiveSelf);
    }

    [Fact]
    public async Task Waking_SetsFullSpeed_AfterALevelLeftTheGameSlowed()
    {
        // The tiny scale is set before the scene opens, so a value of 1 afterwards has to come
        // from the menu itself.
        using var run = await SiteMenuRun.StartAsync(startTimeScale: 0.00001f);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The flag is matched exactly: "yes" in lower case, "No" and a missing key lead to the main
    /// menu.
    /// </summary>
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("yes", false)]
    [InlineData("No", false)]
    [InlineData(null, false)]
    public async Task ComingFromGameplay_Yes_OpensOnTheLevelList(string? comingFromGameplay, bool onLevelList)
    {
        using var run = await SiteMenuRun.StartAsync(s =>
        {
            // Null leaves the key unwritten, so that case tests a missing key and not an empty
            // text.
            if (comingFromGameplay is not null) s.SetText(SavedKeys.ComingFromGameplay, comingFromGameplay);
        });
        var menu = run.Menu;

        Assert.Equal(onLevelList, menu.inLevelSelection);
        Assert.Equal(onLevelList, menu.level_selection!.ActiveSelf);
        Assert.Equal(!onLevelList, menu.main_menu_screen!.ActiveSelf);
        Assert.Equal(!onLevelList, menu.env!.ActiveSelf);
        Assert.Equal(!onLevelList, menu.LiveData!.ActiveSelf);
        // IsLocked needs the first child shown, the second hidden and the button not interactable,
        // so one of these differing is enough to pass as unlocked.
        Assert.All(menu.level, b => Assert.Equal(!onLevelList, SiteMenuRun.IsLocked(b)));
    }

    [Fact]
    public async Task SavedVolumes_MoveTheSliders_AndSetTheOutputs()
    {
        using var run = await SiteMenuRun.StartAsync(s =>
        {
            s.SetFloat(SavedKeys.Volume, 0.3f);
            s.SetFloat(SavedKeys.MusicVolume, 0.6f);
        });

        // No tolerance is given here, so the stored float has to reach the slider and the output
        // unaltered.
        Assert.Equal(0.3f, run.Menu.volumeSilder_ref!.Value);
        Assert.Equal(0.6f, run.Menu.musicSilder_ref!.Value);
        Assert.Equal(0.3f, AudioSystem.Of(run.Engine).Volume);
        Assert.Equal(0.6f, run.Sound.MusicSource!.Volume);
    }

    /// <summary>The sliders of a reopened menu drive the service kept from the first one, and show what was saved.</summary>
    [Fact]
    public async Task VolumeKeys_SaveTheVolume_AndTheReopenedMenuRestoresIt_OnTheSurvivingService()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        var service = run.Sound;
        // Each press moves a slider by 0.1: three minus presses take the volume from 1 to 0.7, and
        // one comma takes the music from 1 to 0.9. The checks round to four decimals because
        // repeated float steps do not land exactly.
        run.Play("click settingsDialougTrue\nkey minus\nkey minus\nkey minus\nkey comma\nwait 0.1\n");
        Assert.Equal(0.7f, AudioSystem.Of(run.Engine).Volume, 4);
        Assert.Equal(0.7f, run.Engine.Store.GetFloat(SavedKeys.Volume, 1f), 4);
        Assert.Equal(0.9f, run.Engine.Store.GetFloat(SavedKeys.MusicVolume, 1f), 4);

        run.Engine.Scenes.Load(Game.Scenes.BuildList.SiteMenu);
        run.Frames(2);

        Assert.Same(service, run.Sound);
        Assert.Equal(0.7f, run.Menu.volumeSilder_ref!.Value, 4);
        Assert.Equal(0.9f, run.Menu.musicSilder_ref!.Value, 4);
        Assert.Same(run.Menu.volumeSilder_ref, service.volumeSilder);
        // Moving the reopened menu's slider must reach the kept service's music source and the
        // save, which shows that the new slider is connected and not merely displaying the value.
        run.Menu.musicSilder_ref.Value = 0.25f;
        Assert.Equal(0.25f, service.MusicSource!.Volume);
        Assert.Equal(0.25f, run.Engine.Store.GetFloat(SavedKeys.MusicVolume, 1f));
    }

    /// <summary>Each field of the controller is filled by the scene, so no part of the menu is silently missing.</summary>
    [Fact]
    public async Task TheScene_FillsEveryObjectField_AndNamesTheButtonsAfterTheirHandlers()
    {
        using var run = await SiteMenuRun.StartAsync();
        var menu = run.Menu;
        // Looks at public instance fields of reference types other than string and keeps the names
        // of those still null, so a failure names the missing ones. A list with null entries would
        // pass, because just the field itself is checked.
        var unset = typeof(Menus_Script_Handler).GetFields()
            .Where(f => !f.IsStatic && !f.FieldType.IsValueType && f.FieldType != typeof(string) && f.GetValue(menu) is null)
            .Select(f => f.Name);
        Assert.Empty(unset);

        Assert.Equal(Enumerable.Range(1, 8).Select(n => "PlayLevel" + n), menu.level.Select(b => b.Name));
        string[] buttons =
        [
            "playButton", "backButton", "settingsDialougTrue", "settingsDialougFalse", "changeQuality_Settings1",
            "changeQuality_Settings2", "changeQuality_Settings3", "rateUSButton", "moreAppsButton", "visitFacebook",
            "visitYoutube", "visitTwitter", "visitGooglePlus", "privacyButton_Click", "showRewardedAd", "closeNoVideoPanel",
            "initializeData", "EnableRewardPanel", "freeDriveButton", "hookCampaignButton", "cycleFrameRate",
            "controlsPage", "controlsPrevious", "controlsNext", "controlsChangeKey", "controlsChangePad", "controlsSwapArm", "controlsReset", "controlsBack",
        ];
        // The shop and the daily bonus bring canvases of their own.
        var canvas = run.Engine.Scenes.Active.AllObjects().Single(o => o.Name == Game.Scenes.Menus.SiteMenuSceneBuilder.CanvasName);
        // Inactive buttons are included because the dialogs and the level list are closed when the
        // menu opens.
        var named = canvas.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.SceneObject.Name);
        // Both sides are sorted, so order does not matter, but a missing, extra or duplicated
        // button name fails.
        Assert.Equal(buttons.Concat(menu.level.Select(b => b.Name)).Order(), named.Order());
        // Searches the whole scene and not just the canvas, so a third slider anywhere would fail,
        // as would a change in their order.
        Assert.Equal(["volumeSilder_ref", "musicSilder_ref"],
            run.Engine.Scenes.Active.AllObjects().Where(o => o.GetComponent<Slider>() is not null).Select(o => o.Name));
    }
}
