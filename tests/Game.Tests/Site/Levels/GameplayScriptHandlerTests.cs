/*
 * Plays the gameplay controller through a level's life: start, pause, completion or failure, and
 * leaving for the menu or a restart. SiteGameplayFixture starts the scene with a chosen level and
 * saved values; tests then call the handler as the buttons would and advance time with Seconds or
 * Frames. Results are read from dialogs, the store, sent events, sounds and the time scale.
 * Several effects land after a delay, so tests look just before and just after the moment. Each
 * fixture is disposed at the end of its using scope.
 */
using Game.Scenes;
using Game.Site.Levels;
using Game.State;
using Platform.Audio;

namespace Game.Tests.Site.Levels;

public sealed class GameplayScriptHandlerTests
{
    /// <summary>
    /// The time scale expected once a pause or an outcome has taken hold. It is near zero but not
    /// zero, and is compared exactly, so it has to match the handler's own value.
    /// </summary>
    private const float Slowed = 0.00001f;

    [Fact]
    public async Task SceneStart_ActivatesOnlyTheSelectedLevel_ThenLoadingScreenForTwoSeconds_ThenTheObjective()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 4);
        var h = f.Handler;

        Assert.Equal(4, h.selectedLevel_Prefs);
        // The array has one slot more than there are levels, so a level number serves directly as
        // its index: level 4 is totalLevels[4].
        Assert.Equal(SiteGameplayFixture.LevelCount + 1, h.totalLevels.Length);
        Assert.Equal(new[] { 4 }, Enumerable.Range(0, h.totalLevels.Length).Where(i => h.totalLevels[i].ActiveSelf));
        Assert.True(f.Object("environment").ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Same(f.Sound.gpSound, f.Sound.MusicSource!.Clip);
        Assert.True(f.Sound.MusicSource.IsPlaying);
        Assert.True(AudioSystem.Of(f.Engine).HasListener);
        Assert.Contains("Hide Banner and Log Screen Event Call Sent", f.Engine.Log.Lines);

        Assert.True(f.Object("loadingScreenObject").ActiveSelf);
        // Looks at 1.9 s and then at 2.1 s, on either side of the two-second loading screen.
        f.Seconds(1.9f);
        Assert.True(f.Object("loadingScreenObject").ActiveSelf);
        Assert.False(f.Object("objective_dailoug").ActiveSelf);
        f.Seconds(0.2f);
        Assert.False(f.Object("loadingScreenObject").ActiveSelf);
        Assert.True(f.Object("objective_dailoug").ActiveSelf);
        Assert.True(h.showingPrimaryObjectives);
        Assert.Contains("Dialogue Display", f.Engine.Log.Lines);
    }

    [Fact]
    public async Task LevelNumberBeyondTheContainer_StartsNoLevelAndSaysSo()
    {
        // The valid indexes end at LevelCount, so this is the first number past the array.
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: SiteGameplayFixture.LevelCount + 1);
        Assert.All(f.Handler.totalLevels, l => Assert.False(l.ActiveSelf));
        Assert.Contains(f.Engine.Log.Lines, l => l.Contains("is not in the level container"));
        // Completing must still work with no level object to switch off.
        f.Handler.level_complete_dailoug();
        Assert.True(f.Object("level_complete").ActiveSelf);
    }

    /// <summary>
    /// The rows straddle 2048 MB: below it the far clip is 150, at exactly 2048 it is 500, and
    /// above it 200. The distance does not simply grow with memory, so the equal case needs its own
    /// row.
    /// </summary>
    [Theory]
    [InlineData(2047, 150f)]
    [InlineData(2048, 500f)]
    [InlineData(2049, 200f)]
    public async Task FarClip_FollowsTheMachineMemory(int megabytes, float farClip)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1, memoryMegabytes: megabytes);
        Assert.Equal(farClip, f.Handler._carCamera!.FarClip);
    }

    [Fact]
    public async Task Analytics_StartCompleteAndFailEvents_AreSentExactlyAsWritten()
    {
        using (var f = await SiteGameplayFixture.StartAsync(selectedLevel: 3))
        {
            f.Handler.level_complete_dailoug();
            Assert.Equal(new[] { "User started playing : 3", "User Completed LevelNo : 3" }, f.Sdk.SentEvents);
            var lines = File.ReadAllLines(f.Sdk.FilePath!);
            Assert.Contains("\"event\":\"User Completed LevelNo : 3\"", lines[1]);
        }
        using (var f = await SiteGameplayFixture.StartAsync(selectedLevel: 7))
        {
            f.Handler.level_fail_dailoug();
            Assert.Equal(new[] { "User started playing : 7", "User Failed LevelNo : 7" }, f.Sdk.SentEvents);
        }
    }

    /// <summary>
    /// Covers all four orders of two reports. The third value is the dialog of the first report,
    /// which must stay the only one shown.
    /// </summary>
    public static TheoryData<string, string, string> Outcomes => new()
    {
        { "complete", "fail", "level_complete" },
        { "fail", "complete", "level_fail" },
        { "complete", "complete", "level_complete" },
        { "fail", "fail", "level_fail" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public async Task OutcomeLatch_OnlyTheFirstReportCounts(string first, string second, string shownDialog)
    {
        // The played level is also the highest open one, so a completion that counts raises the
        // stored value from 2 to 3, while a failure leaves it at 2.
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2, unlockLevel: 2);
        Report(f.Handler, first);
        // Kept before the second report, so a later event would show up as a different last entry.
        string lastEvent = f.Sdk.SentEvents[^1];
        Report(f.Handler, second);

        string otherDialog = shownDialog == "level_complete" ? "level_fail" : "level_complete";
        Assert.True(f.Object(shownDialog).ActiveSelf);
        Assert.False(f.Object(otherDialog).ActiveSelf);
        // One start event plus one outcome event; a second outcome would make three.
        Assert.Equal(2, f.Sdk.SentEvents.Count);
        Assert.Equal(lastEvent, f.Sdk.SentEvents[^1]);
        Assert.Equal(first == "complete" ? 3 : 2, f.Engine.Store.GetInt(SavedKeys.UnlockLevel, 1));
        Assert.Same(first == "complete" ? f.Sound.levelComplete : f.Sound.levelFail, f.Sound.OutcomeSource!.Clip);
        Assert.Single(f.Engine.Log.Lines, "Vibrate");
    }

    /// <summary>
    /// Any text other than "complete" is reported as a failure.
    /// </summary>
    private static void Report(Gameplay_Script_Handler h, string outcome)
    {
        if (outcome == "complete") h.level_complete_dailoug();
        else h.level_fail_dailoug();
    }

    [Theory]
    [InlineData("complete", true)]
    [InlineData("fail", false)]
    public async Task A_completed_level_is_recorded_as_finished_whichever_levels_were_open(string outcome, bool finished)
    {
        // Level 2 with level 5 open: completing it unlocks nothing, but the level list still marks it done.
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2, unlockLevel: 5);
        Report(f.Handler, outcome);

        Assert.Equal(finished, SiteProgress.IsFinished(f.Engine.Store, 2));
        Assert.False(SiteProgress.IsFinished(f.Engine.Store, 3));
    }

    /// <summary>
    /// The unlock rises only when the played level equals the stored one. With nothing stored the
    /// default of 1 applies, so playing level 1 opens 2. Playing 2 with 5 open keeps 5, and playing
    /// 5 with 4 open keeps 4.
    /// </summary>
    [Theory]
    [InlineData(1, null, 2)]
    [InlineData(3, 3, 4)]
    [InlineData(8, 8, 9)]
    [InlineData(2, 5, 5)]
    [InlineData(5, 4, 4)]
    public async Task Complete_UnlocksTheNextLevel_OnlyWhenThePlayedOneWasTheHighestOpen(int played, int? open, int expected)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: played, unlockLevel: open);
        f.Handler.level_complete_dailoug();
        Assert.Equal(expected, f.Engine.Store.GetInt(SavedKeys.UnlockLevel, 1));
    }

    /// <summary>
    /// Level 3 without the stored flag is the one case that opens the dialog. The same level with
    /// the flag set, and levels 2 and 4, leave it closed.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(2, false, false)]
    [InlineData(4, false, false)]
    public async Task RateUs_OpensOverTheCompleteDialog_OnlyOnTheFirstCompletionOfLevelThree(int level, bool shownBefore, bool opens)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: level,
            store: s => { if (shownBefore) s.SetInt(SavedKeys.RateDialogShown, 1); });
        f.Handler.level_complete_dailoug();

        Assert.Equal(opens, f.Object("rate_us_dialoug").ActiveSelf);
        Assert.True(f.Object("level_complete").ActiveSelf);
        // The flag ends as 1 if the dialog opened now or had been shown before. Levels 2 and 4
        // must leave it at 0, or the later completion of level 3 would not ask.
        Assert.Equal(opens || shownBefore ? 1 : 0, f.Engine.Store.GetInt(SavedKeys.RateDialogShown, 0));
    }

    [Fact]
    public async Task NotNow_ClosesRateUs_AndShowsTheCoinCounter()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 3);
        f.Handler.level_complete_dailoug();
        f.Handler.not_now_rate();
        Assert.False(f.Object("rate_us_dialoug").ActiveSelf);
        Assert.True(f.Object("level_complete").ActiveSelf);
        Assert.Equal("40", f.Handler.collectedCoinText!.Content);
    }

    [Fact]
    public async Task Complete_ShowsCoinsAndHookWalletPlusHundred_DropsTheLevel_AndSlowsTimeAfterOneSecond()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 5, store: s => s.SetInt(SavedKeys.HookCoins, 250));
        f.Handler.level_complete_dailoug();

        Assert.Equal("25", f.Handler.collectedCoinText!.Content);
        // The total is the stored 250 plus 100. The next check finds 250 still in the store, so
        // the extra hundred is only displayed.
        Assert.Equal("350", f.Handler.totalScoreText!.Content);
        Assert.Equal(250, f.Engine.Store.GetInt(SavedKeys.HookCoins, 0));
        // The log line reads 40 while the counter above shows 25, so the two figures are checked
        // separately.
        Assert.Contains("Level Coins 40", f.Engine.Log.Lines);
        Assert.False(f.Handler.totalLevels[5].ActiveSelf);
        Assert.False(f.ButtonsShown);
        Assert.False(f.Sound.MusicSource!.IsPlaying);
        Assert.True(f.Sound.OutcomeSource!.IsPlaying);
        Assert.False(AudioSystem.Of(f.Engine).HasListener);

        // At 0.95 s time still runs normally; the further 0.1 s crosses the one-second delay.
        f.Seconds(0.95f);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        f.Seconds(0.1f);
        Assert.Equal(Slowed, f.Engine.Time.TimeScale);
    }

    [Fact]
    public async Task Pause_SlowsTimeHalfASecondLater_AndResumeRestoresIt()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1);
        f.Handler.pause_game_play();
        Assert.True(f.Object("pause_dailoug").ActiveSelf);
        Assert.False(f.ButtonsShown);
        Assert.False(f.Sound.MusicSource!.IsPlaying);

        // The pause slows time after half a second, so 0.45 s is just before it and 0.55 s just
        // after.
        f.Seconds(0.45f);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        f.Seconds(0.1f);
        Assert.Equal(Slowed, f.Engine.Time.TimeScale);

        f.Handler.resume_game_play();
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.False(f.Object("pause_dailoug").ActiveSelf);
        Assert.True(f.ButtonsShown);
        Assert.True(f.Sound.MusicSource.IsPlaying);
    }

    [Fact]
    public async Task ResumeBeforeTheSlowDownLands_KeepsTheGameAtFullSpeed()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1);
        f.Handler.pause_game_play();
        // Resumes at 0.3 s, before the slow-down is due at 0.5 s. The extra second then runs past
        // that moment, so a slow-down left pending would show.
        f.Seconds(0.3f);
        f.Handler.resume_game_play();
        f.Seconds(1f);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public async Task TestSwitches_CompleteOrFailAfterTheFrame_AndClearThemselves()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1);
        // Setting the field does nothing by itself; the handler acts on it during the next frame
        // and resets it, so the failure is reported once.
        f.Handler.level_fail_test = true;
        f.Frames(1);
        Assert.False(f.Handler.level_fail_test);
        Assert.True(f.Object("level_fail").ActiveSelf);
    }

    [Fact]
    public async Task OkOnThePrimaryObjective_HidesTheButtonsForTwoSeconds()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1);
        // Waits out the two-second loading screen, because the objective dialog opens only after
        // it.
        f.Seconds(2.1f);
        f.Handler.Ok_dailoug_pressed();
        Assert.False(f.Object("objective_dailoug").ActiveSelf);
        Assert.False(f.ButtonsShown);
        f.Seconds(1.9f);
        Assert.False(f.ButtonsShown);
        f.Seconds(0.2f);
        Assert.True(f.ButtonsShown);
    }

    /// <summary>
    /// Three steps of 0.35 would give 1.05 and fourteen of 0.076 would give 1.064, so both must
    /// stop at 1. Two steps of 0.35 stay at 0.7, and a step of -0.5 from an empty bar stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 3, 1f)]
    [InlineData(0.076f, 14, 1f)]
    [InlineData(0.35f, 2, 0.7f)]
    [InlineData(-0.5f, 1, 0f)]
    public async Task TaskBar_FillStaysWithinZeroAndOne(float step, int times, float expected)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1);
        var bar = f.Handler.TaskFiller!;
        for (int i = 0; i < times; i++) bar.FillAmount += step;
        // Compared to five decimals, since repeated float additions need not land exactly on the
        // expected value.
        Assert.Equal(expected, bar.FillAmount, 5);
    }

    [Fact]
    public async Task LastParkedVehicle_CompletesTheLevel_AndLogsIt()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        // One call with true is enough to end the level, whatever was parked before.
        f.Handler.VehicleParked(true);
        Assert.True(f.Object("level_complete").ActiveSelf);
        Assert.Contains("level complete", f.Engine.Log.Lines);
    }

    [Fact]
    public async Task Next_MarksTheReturnFromGameplay_StopsTheOutcomeClip_AndOpensTheMenu()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        f.Handler.level_complete_dailoug();
        // Goes past the one-second delay, so time is already slowed when the button is pressed.
        f.Seconds(1.1f);
        f.Handler.next_button_pressed();
        Assert.False(f.Sound.OutcomeSource!.IsPlaying);
        f.Frames(1);
        Assert.Equal("Yes", f.Engine.Store.GetText(SavedKeys.ComingFromGameplay));
        Assert.Equal(BuildList.SiteMenu, f.Engine.Scenes.Active.BuildIndex);
        // Next leaves the slowed time scale in place as the menu opens, whereas Home, tested
        // below, sets it back to 1.
        Assert.Equal(Slowed, f.Engine.Time.TimeScale);
    }

    [Fact]
    public async Task Home_RestoresFullSpeed_AndOpensTheMenuWithoutTheMark()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        f.Handler.level_fail_dailoug();
        f.Seconds(1.1f);
        f.Handler.home();
        f.Frames(1);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(BuildList.SiteMenu, f.Engine.Scenes.Active.BuildIndex);
        // Only Next writes the return mark. The key must be absent here, not merely hold another
        // value.
        Assert.False(f.Engine.Store.HasKey(SavedKeys.ComingFromGameplay));
    }

    [Fact]
    public async Task Restart_ReloadsTheGameplayScene_WithAFreshController()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        // f.Handler gives the new scene's controller after the reload, so the old one is kept here
        // for comparison.
        var first = f.Handler;
        first.level_fail_dailoug();
        first.restart_game_play();
        f.Frames(2);
        Assert.Equal(SiteGameplayFixture.GameplayIndex, f.Engine.Scenes.Active.BuildIndex);
        Assert.NotSame(first, f.Handler);
        // The outcome latch was set by the failure above. It must be clear on the new controller,
        // or the restarted level could not report its own end.
        Assert.False(f.Handler.level_complete_or_fail_event);
    }

    [Fact]
    public async Task WithoutSoundOrAnalytics_TheLevelStillEnds()
    {
        // The sound and analytics components are left out, so the handler has to cope without
        // them. The SDK object can still be read, and its empty list shows that nothing was sent.
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 1, withServices: false);
        f.Handler.pause_game_play();
        f.Handler.resume_game_play();
        f.Handler.level_complete_dailoug();
        Assert.True(f.Object("level_complete").ActiveSelf);
        Assert.Empty(f.Sdk.SentEvents);
    }
}
