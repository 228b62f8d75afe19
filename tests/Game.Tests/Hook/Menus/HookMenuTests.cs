/*
 * Drives the hook menu headless and checks what a player's keys lead to: the panel that is up, the
 * levels that are open and the values left in the save store. HookMenuRun.Start seeds the saves,
 * runs the start-up scene and only then loads the menu, so the lambda a test passes in is in place
 * before the menu first opens. The chosen mode, level and character are static members of Constant
 * and outlive a run, so a test picks or sets them itself before it asserts on them. The last two
 * tests come in from the site menu through SiteMenuRun, to cover the way in and the way back.
 */
using Game.Hook.Menus;
using Game.Scenes;
using Game.Scenes.Hook;
using Game.State;
using Game.Tests.Hook.Gameplay;
using Game.Tests.Site.Menus;
using Platform.Ads;
using Platform.Input;

namespace Game.Tests.Hook.Menus;

public sealed class HookMenuTests
{
    [Fact]
    public void A_fresh_install_opens_level_1_of_both_modes_and_shows_the_first_visit_panel_once()
    {
        // No saves are passed in, so OnceUser and both unlock keys are missing, which is what
        // makes this a fresh install.
        var run = HookMenuRun.Start();

        Assert.True(run.Shown(nameof(mainMenu.userPanel)));
        Assert.True(run.Shown(nameof(mainMenu.mainMenuPanel)));
        Assert.Equal(1, run.Engine.Store.GetInt(SavedKeys.OnceUser, 0));
        // Its key closes the panel; the play key under it did nothing meanwhile.
        run.Keys(Key.Enter);
        Assert.False(run.Shown(nameof(mainMenu.userPanel)));
        Assert.True(run.Shown(nameof(mainMenu.mainMenuPanel)));

        // Key.Digit0 + mode gives Digit1 or Digit2, the key that picks the mode once Enter has
        // opened the choice. Two Escapes undo those two steps, so the second pass starts from the
        // main panel again.
        foreach (int mode in new[] { 1, 2 })
        {
            run.Keys(Key.Enter, Key.Digit0 + mode);
            Assert.True(run.Shown(nameof(mainMenu.levelSelectionPanel)));
            Assert.Equal(mode, Constant.modenumber);
            Assert.Equal([1], run.OpenLevels);
            // Range takes a start and a count, so this expects levels 2 to 15.
            Assert.Equal(Enumerable.Range(2, 14), run.LockedLevels);
            run.Keys(Key.Escape, Key.Escape);
            Assert.True(run.Shown(nameof(mainMenu.mainMenuPanel)));
        }

        // The second load finds OnceUser already stored as 1, so the first-visit panel has to stay
        // away.
        run.Reopen();
        Assert.False(run.Shown(nameof(mainMenu.userPanel)));
    }

    [Fact]
    public void A_save_missing_only_the_first_modes_key_keeps_the_second_modes_progress()
    {
        // Only mode 2 has a stored value. The menu must fill in mode 1 with 1 without resetting
        // the 9 beside it; the fallback of 0 in the reads would expose a key that was never
        // written.
        var run = HookMenuRun.Start(s => s.SetInt(Constant.Key(SavekeepName.unlocklevels, 2), 9));

        Assert.Equal(1, run.Engine.Store.GetInt(Constant.Key(SavekeepName.unlocklevels, 1), 0));
        Assert.Equal(9, run.Engine.Store.GetInt(Constant.Key(SavekeepName.unlocklevels, 2), 0));
    }

    [Fact]
    public void After_mode_1_level_1_is_completed_and_next_pressed_the_menu_opens_on_mode_1s_level_list_with_level_2_open()
    {
        // OnceUser is set so that the first Enter reaches the play key instead of closing the
        // first-visit panel.
        var run = HookMenuRun.Start(s => s.SetInt(SavedKeys.OnceUser, 1));
        // Play, mode 1, level 1: the second Digit1 acts on the level list that the first one
        // opened.
        run.Keys(Key.Enter, Key.Digit1, Key.Digit1);
        Assert.True(run.Shown(nameof(mainMenu.charPanel)));
        run.Keys(Key.Enter);
        run.WaitFor(() => run.Engine.Scenes.Active.BuildIndex == BuildList.HookGameplay, 5, "the hook gameplay scene");

        // A row of Levels holds mode, level and a play script. The script for mode 1, level 1
        // finishes the level, and the appended line then presses the next button.
        run.Play(HookLevelPlaythroughTests.Levels.Single(l => (int)l[0] == 1 && (int)l[1] == 1)[2].ToString() + "click Next_btn_pressed\n");
        run.WaitFor(() => run.Engine.Scenes.Active.BuildIndex == BuildList.HookMenu, 5, "the hook menu").Frames(2);

        Assert.True(run.Shown(nameof(mainMenu.levelSelectionPanel)));
        Assert.False(run.Shown(nameof(mainMenu.mainMenuPanel)));
        // The flag that sends the menu straight to the level list must be down again, or a later
        // visit would skip the main panel.
        Assert.False(Constant.iscomefromgameplay);
        Assert.Equal([1, 2], run.OpenLevels);
        // Escape steps back to the mode choice. Mode 2 must still have just level 1 open, since
        // progress is kept per mode.
        run.Keys(Key.Escape, Key.Digit2);
        Assert.Equal([1], run.OpenLevels);
        Assert.Contains(2, run.LockedLevels);
    }

    [Fact]
    public void The_menu_shows_its_top_banner_only_once_a_hook_level_was_entered_in_the_run()
    {
        // Passing ad settings makes Start wait for the ad manager and for its loads to settle, so
        // a missing banner here is not merely a late one.
        var run = HookMenuRun.Start(ads: new HouseAdSettings());
        Assert.False(run.Ads.TopBannerCalled);
        Assert.Equal(0, run.Engine.Store.GetInt(SavedKeys.OnceOpenApp, 0));

        // What entering a hook level leaves behind.
        run.Engine.Store.SetInt(SavedKeys.OnceOpenApp, 1);
        // The banner decision is made when the menu loads, so the changed save needs a reload to
        // show.
        run.Reopen();

        Assert.True(run.Ads.TopBannerCalled);
        Assert.Equal(1, run.Engine.Store.GetInt(SavedKeys.OnceOpenApp, 0));
    }

    /// <summary>
    /// Pairs of mode and level, sampled from both ends and the middle of each mode's fifteen
    /// levels.
    /// </summary>
    public static TheoryData<int, int> Levels => new() { { 1, 1 }, { 1, 2 }, { 1, 5 }, { 1, 9 }, { 1, 15 }, { 2, 1 }, { 2, 2 }, { 2, 5 }, { 2, 10 }, { 2, 15 } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_button_sets_the_level_and_the_character_of_its_mode_s_table_and_the_preview_shows_that_vehicle(int mode, int level)
    {
        // Both modes are unlocked up to 15, because a locked level has its playable button hidden
        // and its key would choose nothing.
        var run = HookMenuRun.Start(s => { s.SetInt(SavedKeys.OnceUser, 1); s.SetInt(Constant.Key(SavekeepName.unlocklevels, 1), 15); s.SetInt(Constant.Key(SavekeepName.unlocklevels, 2), 15); });
        run.Keys(Key.Enter, Key.Digit0 + mode);

        // LevelKeys is indexed by the level number itself, not by level minus one.
        run.Keys(HookMenuSceneBuilder.LevelKeys[level]);

        var kind = HookCharacters.Of(mode, level);
        Assert.Equal(level, Constant.levelnumber);
        Assert.Equal((int)kind, Constant.currentChar);
        var preview = run.Menu.charPanel!.GetComponent<charSelection>()!;
        // Comparing the whole list of active objects also catches a vehicle left showing beside
        // the right one.
        Assert.Equal([kind.ToString()], preview.players.Where(p => p is { ActiveSelf: true }).Select(p => p!.Name));
        Assert.Equal(["Character " + (int)kind], preview.characterPanels.Where(p => p is { ActiveSelf: true }).Select(p => p!.Name));
        // Not every pair need have an entry in HookLevels.All, so the vehicle is compared only
        // where one exists. SingleOrDefault also throws if two entries share a mode and number.
        var built = HookLevels.All.SingleOrDefault(l => l.Mode == mode && l.Number == level);
        if (built is not null) Assert.Equal(kind, built.Vehicle);
    }

    [Fact]
    public void A_mode_without_a_table_keeps_the_character()
    {
        var run = HookMenuRun.Start(s => s.SetInt(SavedKeys.OnceUser, 1));
        // Mode 3 is set directly and the button handler is called without the panels. The level
        // must still change to 2 while character 4 stays.
        Constant.modenumber = 3;
        Constant.currentChar = 4;

        run.Menu.LevelBtnPressed(2);

        Assert.Equal(2, Constant.levelnumber);
        Assert.Equal(4, Constant.currentChar);
    }

    [Fact]
    public async Task The_site_menu_opens_the_hook_menu_through_a_loading_screen_and_the_hook_main_panel_leads_back()
    {
        using var run = await SiteMenuRun.StartReadyAsync();

        run.Press(Key.H).Frames(1);
        Assert.True(run.Menu.hookLoadingPanel!.ActiveSelf);
        run.WaitFor(() => run.Engine.Scenes.Active.BuildIndex == BuildList.HookMenu, 5, "the hook menu");
        run.Frames(2);
        // The menu is read through the static instance, since run.Menu is the site menu in this
        // test.
        Assert.True(mainMenu.instance!.userPanel!.ActiveSelf);

        // Esc first closes the first-visit panel, then steps back to the other campaign.
        run.Press(Key.Escape).Frames(1);
        Assert.Equal(BuildList.HookMenu, run.Engine.Scenes.Active.BuildIndex);
        run.Press(Key.Escape).Frames(2);
        Assert.Equal(BuildList.SiteMenu, run.Engine.Scenes.Active.BuildIndex);
    }

    [Fact]
    public async Task The_hook_settings_work_the_site_settings_values_so_the_site_menu_shows_what_was_set_there()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Press(Key.H).Frames(1);
        run.WaitFor(() => run.Engine.Scenes.Active.BuildIndex == BuildList.HookMenu, 5, "the hook menu");
        run.Frames(2);
        // Closes the first-visit panel, which would otherwise take the keys meant for the main
        // panel.
        run.Press(Key.Escape).Frames(1);

        run.Press(Key.S).Frames(1);
        Assert.True(mainMenu.instance!.SettingPanel!.ActiveSelf);
        // Minus and Comma each take one step of 0.1 off a full 1.0, giving 0.9 for volume and
        // music, and Digit1 picks quality preset 1. The fallback of 1 in the reads below makes an
        // unsaved value fail.
        run.Press(Key.Minus).Frames(1).Press(Key.Comma).Frames(1).Press(Key.Digit1).Frames(1);
        Assert.Equal(0.9f, run.Engine.Store.GetFloat(SavedKeys.Volume, 1f), 4);
        Assert.Equal(0.9f, run.Engine.Store.GetFloat(SavedKeys.MusicVolume, 1f), 4);
        Assert.Equal(1, Game.Site.Menus.QualityPresets.Current(run.Engine));

        run.Press(Key.Escape).Frames(1);
        Assert.False(mainMenu.instance!.SettingPanel!.ActiveSelf);
        run.Press(Key.Escape).Frames(2);
        Assert.Equal(BuildList.SiteMenu, run.Engine.Scenes.Active.BuildIndex);
        // Back in the site menu the sliders and button sprites are compared, not just the store,
        // to show that the reloaded menu reads the shared values.
        Assert.Equal(0.9f, run.Menu.volumeSilder_ref!.Value, 4);
        Assert.Equal(0.9f, run.Menu.musicSilder_ref!.Value, 4);
        Assert.Same(run.Menu.lowButton_ON, run.Menu.lowButton!.Sprite);
        Assert.Same(run.Menu.mediumButton_OFF, run.Menu.mediumButton!.Sprite);
    }
}
