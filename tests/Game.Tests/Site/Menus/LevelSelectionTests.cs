/*
 * Drives the level list through its buttons, keys, pad and direct handler calls, and checks the
 * menu's panels, the saved state and the active scene. Each test starts its own menu run, seeding
 * the store in the start callback when earlier progress matters. Showing the list stores 8 as the
 * unlock value, so tests that need a locked level call the handlers without opening the list.
 * Tests that click levels first wait for the opening scroll, which lasts one second.
 */
using Game.Scenes;
using Game.Site.Menus;
using Game.State;
using Platform.UI;

namespace Game.Tests.Site.Menus;

/// <summary>The level list: opening it, scrolling it, starting levels from it, and the back key.</summary>
public sealed class LevelSelectionTests
{
    /// <summary>
    /// The scroll view hangs on the LevelScrol component of the level selection panel; the
    /// null-forgiving marks make a missing one fail the test at once.
    /// </summary>
    private static ScrollRect List(SiteMenuRun run) => run.Menu.level_selection!.GetComponent<LevelScrol>()!.scrollRect!;

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(20)]
    public async Task ShowingTheList_Stores8_OpensAllEightLevels_AndScrollsToItsEndOverOneSecond(int? unlockedBefore)
    {
        using var run = await SiteMenuRun.StartReadyAsync(s =>
        {
            // For null the key is left unset, which covers a first start; 20 covers a stored value
            // above the eight levels, which showing the list brings back to 8.
            if (unlockedBefore is { } n) s.SetInt(SavedKeys.UnlockLevel, n);
        });
        var list = List(run);
        Assert.Equal(0f, list.HorizontalNormalizedPosition);

        run.Play("click playButton\n");

        Assert.Equal(8, run.Engine.Store.GetInt(SavedKeys.UnlockLevel, 0));
        Assert.Equal(8, run.Menu.playerPrefUnlockValue);
        Assert.All(run.Menu.level, b => Assert.False(SiteMenuRun.IsLocked(b)));
        Assert.False(run.Menu.rewardedAdsButton!.ActiveSelf);
        Assert.Equal("1", run.Engine.Log.Lines[^1]);
        // Half a second is the middle of the scroll, so the position must lie strictly between the
        // start and the end; the next half second completes it.
        run.Seconds(0.5f);
        Assert.InRange(list.HorizontalNormalizedPosition, 0.05f, 0.999f);
        run.Seconds(0.5f);
        Assert.Equal(1f, list.HorizontalNormalizedPosition, 4);
    }

    /// <summary>At the list's end all eight buttons are in view, so a player (or a script) can click any of them.</summary>
    [Fact]
    public async Task AtTheListsEnd_EveryLevelButtonIsInViewAndClickable()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        // Waiting 1.1 seconds outlasts the one-second scroll, so the buttons have come to rest
        // before they are checked and clicked.
        run.Play("click playButton\nwait 1.1\n");
        foreach (var button in run.Menu.level)
            Assert.True(run.Engine.Ui.IsShown(button.Name));
        run.Play("click PlayLevel1\n");
        Assert.Equal(1, run.Engine.Store.GetInt(SavedKeys.SelectedLevel, 0));
    }

    /// <summary>
    /// Level 3 has a button that is locked on a fresh store, while 0 and 9 lie just outside the
    /// levels 1 to 8.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(9)]
    public async Task PlayLevel_OfALockedOrMissingButton_DoesNothing(int levelNumber)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        Assert.True(SiteMenuRun.IsLocked(run.LevelButton(3)));

        // The handler is called directly because opening the list would unlock level 3.
        run.Menu.PlayLevel(levelNumber);
        run.Frames(1);

        Assert.False(run.ClickPlayed);
        // HasKey is stricter than reading the value: a refused level must not write the key at
        // all.
        Assert.False(run.Engine.Store.HasKey(SavedKeys.SelectedLevel));
        Assert.False(run.Menu.loadingScreenObject!.ActiveSelf);
        Assert.Equal(BuildList.SiteMenu, run.Engine.Scenes.Active.BuildIndex);
    }

    [Fact]
    public async Task The_level_list_marks_the_finished_levels_done_and_only_those()
    {
        using var run = await SiteMenuRun.StartReadyAsync(s =>
        {
            SiteProgress.MarkFinished(s, 2);
            SiteProgress.MarkFinished(s, 5);
        });
        run.Play("click playButton\nwait 1.1\n");

        for (int level = 1; level <= 8; level++)
        {
            // Each button has its mark whether finished or not, so the test looks at whether the
            // mark is active. The list must be open, as ActiveInHierarchy is false under a hidden
            // panel.
            var mark = run.LevelButton(level).FindDescendant(Game.Scenes.Menus.SiteMenuSceneBuilder.FinishedMarkName)!;
            Assert.Equal(level is 2 or 5, mark.ActiveInHierarchy);
        }
    }

    // levels finished before, and the level a pad's A, A starts
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 1, 2, 4 }, 3)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 8)]
    public async Task With_the_pad_the_first_A_focuses_the_level_to_play_next_and_the_second_starts_it(int[] finished, int next)
    {
        // The level to play next is the lowest unfinished one, not the one after the highest
        // finished: 1, 2 and 4 done gives 3. With all eight done it stays on 8.
        using var run = await SiteMenuRun.StartReadyAsync(s =>
        {
            foreach (int level in finished) SiteProgress.MarkFinished(s, level);
        });
        // One full press and release of A, with waits that let the menu see both; it is played
        // twice, first to focus and then to start.
        const string a = "pad-button a down\nwait 0.1\npad-button a up\nwait 0.2\n";
        run.Play("pad-connected\nclick playButton\nwait 1.1\n" + a);

        Assert.Equal("PlayLevel" + next, run.Engine.Ui.Focused?.SceneObject.Name);
        run.Play(a);
        Assert.Equal(next, run.Engine.Store.GetInt(SavedKeys.SelectedLevel, 0));
    }

    [Fact]
    public async Task AnOpenLevel_StoresItsNumber_AndLoadsTheGameplayScene_BehindTheLoadingScreen()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Play("click playButton\nwait 1.1\nclick PlayLevel3\n");

        Assert.True(run.Menu.loadingScreenObject!.ActiveSelf);
        Assert.True(run.ClickPlayed);
        Assert.Equal(3, run.Engine.Store.GetInt(SavedKeys.SelectedLevel, 0));
        // Straight after the click the menu is still the active scene, with the loading screen
        // over it; the gameplay scene takes over on the next frame.
        Assert.Equal(BuildList.SiteMenu, run.Engine.Scenes.Active.BuildIndex);

        run.Frames(1);

        Assert.Equal(BuildList.SiteGameplay, run.Engine.Scenes.Active.BuildIndex);
        // One more frame runs in the new scene before its handler is asked which level it took
        // from the store.
        run.Frames(1);
        Assert.Equal(3, Game.Site.Levels.Gameplay_Script_Handler.gsh!.selectedLevel_Prefs);
    }

    // window size, and whether the eight levels overflow the list's view there
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 400, false)]
    [InlineData(1024, 600, false)]
    [InlineData(800, 600, true)]
    [InlineData(640, 480, true)]
    public async Task TheDragHint_ShowsOnlyWhenTheLevelsOverflowTheView_AndEveryLevelCanBeScrolledWhollyIntoIt(int width, int height, bool overflows)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        // The window is sized before the list opens, so the hint and the scroll range are checked
        // for that size.
        run.Engine.Ui.WindowSize = new System.Numerics.Vector2(width, height);
        run.Play("click playButton\nwait 1.2\n");
        var list = List(run);
        var view = UiRect.On(list.SceneObject).ScreenBounds;

        Assert.Equal(overflows, run.Menu.level_selection!.Find("Hint")!.ActiveSelf);
        Assert.True(view.X >= 0f && view.Right <= width, $"the list's view {view} leaves the {width}x{height} window");
        for (int n = 1; n <= 8; n++)
        {
            bool seen = false;
            // Steps of 0.125 give nine positions and add up exactly in binary, so the loop does
            // reach 1. Where the levels overflow, any position that shows the button whole is
            // enough; where they fit, only the position at 1 counts, as earlier hits are reset
            // below.
            for (float at = 0f; at <= 1f && !seen; at += 0.125f)
            {
                list.HorizontalNormalizedPosition = at;
                var button = UiRect.On(run.LevelButton(n)).ScreenBounds;
                // Half a pixel of slack on either side absorbs rounding in the layout.
                seen = button.X >= view.X - 0.5f && button.Right <= view.Right + 0.5f;
                // With room for them all, they all stand in the view at once at the list's end.
                if (!overflows && at < 1f) seen = false;
            }
            Assert.True(seen, $"level {n} never scrolls wholly into the view at {width}x{height}");
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public async Task TheDigitKeys_StartTheirLevel(int levelNumber)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        // Enter opens the list first; the digit is then pressed after only 0.2 seconds, so the
        // keys must work while the list is still scrolling.
        run.Play($"key enter\nwait 0.2\nkey {levelNumber}\nwait 0.1\n");
        Assert.Equal(BuildList.SiteGameplay, run.Engine.Scenes.Active.BuildIndex);
        Assert.Equal(levelNumber, run.Engine.Store.GetInt(SavedKeys.SelectedLevel, 0));
    }

    [Fact]
    public async Task TheBackKey_OnTheMainMenu_OnlyWritesTheLogLine()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Play("key esc\nwait 0.1\n");

        // The log line shows that the key was heard, and the checks after it show that it neither
        // clicked, changed panel, quit nor left the scene.
        Assert.Contains(Menus_Script_Handler.BackOnMainMenuLine, run.Engine.Log.Lines);
        Assert.False(run.ClickPlayed);
        Assert.True(run.Menu.main_menu_screen!.ActiveSelf);
        Assert.False(run.Menu.level_selection!.ActiveSelf);
        Assert.False(run.Engine.QuitRequested);
        Assert.Equal(BuildList.SiteMenu, run.Engine.Scenes.Active.BuildIndex);
    }

    [Theory]
    [InlineData("key esc")]
    [InlineData("click backButton")]
    public async Task BackFromTheList_ReturnsToTheMainMenu_WithTheYard(string back)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Play("click playButton\nwait 0.2\n" + back + "\nwait 0.1\n");
        var menu = run.Menu;

        Assert.False(menu.inLevelSelection);
        Assert.True(menu.main_menu_screen!.ActiveSelf);
        Assert.False(menu.level_selection!.ActiveSelf);
        Assert.True(menu.env!.ActiveSelf);
        Assert.True(menu.LiveData!.ActiveSelf);
        // Esc here belongs to the list, so the main menu's own line for that key must not appear.
        Assert.DoesNotContain(Menus_Script_Handler.BackOnMainMenuLine, run.Engine.Log.Lines);
    }

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(7, 8, false)]
    public async Task AWatchedVideo_OpensOneMoreLevel_SendsTheEvent_AndHidesTheButtonOnceAllAreOpen(int unlocked, int expected, bool buttonStays)
    {
        // The list stays closed in this test, because opening it would store 8 and hide the single
        // step, such as 2 to 3.
        using var run = await SiteMenuRun.StartReadyAsync(s => s.SetInt(SavedKeys.UnlockLevel, unlocked));

        run.Menu.rewardedAdCompleted();

        Assert.Equal(expected, run.Engine.Store.GetInt(SavedKeys.UnlockLevel, 0));
        Assert.Contains($"User Unlocked Level No: {expected} from Rewarded Ad", run.Sdk.SentEvents);
        Assert.Equal(buttonStays, run.Menu.rewardedAdsButton!.ActiveSelf);
        // Levels up to the new count are open and the rest locked: with 3 expected, 4 to 8 stay
        // locked.
        for (int n = 1; n <= 8; n++) Assert.Equal(n > expected, SiteMenuRun.IsLocked(run.LevelButton(n)));
    }

    [Fact]
    public async Task TheVideoButton_WithNoAdNetwork_TellsThePlayerNoVideoIsReady()
    {
        // Starting from 2 shows that a video that never played unlocks nothing: the count must
        // still be 2 afterwards.
        using var run = await SiteMenuRun.StartReadyAsync(s => s.SetInt(SavedKeys.UnlockLevel, 2));

        run.Menu.showRewardedAd();
        Assert.True(run.ClickPlayed);
        Assert.True(run.Menu.noVideoPanel!.ActiveSelf);
        Assert.Equal(2, run.Engine.Store.GetInt(SavedKeys.UnlockLevel, 0));

        run.Menu.closeNoVideoPanel();
        Assert.False(run.Menu.noVideoPanel.ActiveSelf);
    }
}
