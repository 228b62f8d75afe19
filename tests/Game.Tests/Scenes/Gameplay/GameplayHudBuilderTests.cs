/*
 * Checks the gameplay HUD against its live controller by building a small scene through
 * GameplayHudFixture, then clicking buttons by object name and reading back what is shown. Start
 * stops while the loading screen still covers the level, and StartPlaying runs on until the
 * objective dialog is open, so a test picks the one matching the state it needs. Shown finds an
 * object only while it is displayed, whereas Object also reaches hidden ones. The controller is
 * read through a static instance, so f.Handler yields a different object after the scene is
 * reloaded.
 */
using System.Reflection;
using Game.Scenes;
using Game.Site.Levels;
using Game.State;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Scenes.Gameplay;

public sealed class GameplayHudBuilderTests
{
    private static readonly string[] Dialogs = ["objective_dailoug", "pause_dailoug", "level_complete", "level_fail", "rate_us_dialoug"];
    /// <summary>
    /// These are checked by their own ActiveSelf flag, not by Shown, so a panel left switched on
    /// under a hidden parent would still fail.
    /// </summary>
    private static readonly string[] MachinePanels = ["rolvinControls", "excavatorControls", "exFrontControls", "exBackControls", "joystickControls", "ExArrowControls"];

    public static TheoryData<string> FilledFields() => new(
        "objective_dailoug", "objectives", "gp_1", "gp_2", "gp_3", "loadingScreenObject", "pause_dailoug", "level_fail", "level_complete",
        "rate_us_dialoug", "parkingFiller", "TaskFiller", "rolvinControls", "excavatorControls", "exFrontControls", "exBackControls",
        "joystickControls", "ExArrowControls", "totalScoreText", "collectedCoinText");

    /// <summary>
    /// Reflection ties three things together: the controller's public field, the object put in it
    /// and that object's name. A field may hold either the object or one of its components, so both
    /// are reduced to the scene object before comparing. Renaming a field without its object, or
    /// the reverse, fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilledFields))]
    public void EveryFieldTheHudFills_IsSet_AndHoldsAnObjectNamedAfterIt(string field)
    {
        var f = GameplayHudFixture.Start();
        var value = typeof(Gameplay_Script_Handler).GetField(field)!.GetValue(f.Handler);
        var o = value switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => null,
        };
        Assert.NotNull(o);
        Assert.Equal(field, o.Name);
        // An object of the right name is not enough; it must belong to the scene now running.
        Assert.Same(f.Engine.Scenes.Active, o.Scene);
    }

    [Fact]
    public void AtStart_OnlyTheLoadingScreenCovers_DialogsAndMachinePanelsAreHidden_BarsEmpty()
    {
        var f = GameplayHudFixture.Start();
        Assert.True(f.Shown("loadingScreenObject"));
        Assert.All(Dialogs, d => Assert.False(f.Shown(d), d));
        Assert.All(MachinePanels, p => Assert.False(f.Object(p).ActiveSelf, p));
        Assert.All(new[] { "gp_1", "gp_2", "gp_3" }, g => Assert.True(f.Shown(g), g));
        Assert.False(f.Shown("parkingFiller"));
        Assert.Equal(FillMethod.Horizontal, f.Handler.TaskFiller!.FillMethod);
        Assert.Equal(0f, f.Handler.TaskFiller.FillAmount);
        Assert.Equal(0f, f.Handler.parkingFiller!.FillAmount);

        // The extra 0.1 s is six frames at 1/60 s, so the check does not fall on the very frame
        // where the loading screen ends.
        f.Seconds(Gameplay_Script_Handler.LoadingScreenSeconds + 0.1f);
        Assert.False(f.Shown("loadingScreenObject"));
        Assert.True(f.Shown("objective_dailoug"));
    }

    [Fact]
    public void EveryHudButton_IsNamedAfterTheControllerHandler_ItCallsOnce()
    {
        var f = GameplayHudFixture.Start();
        // Inactive objects are included because most dialogs are still hidden at this point, and
        // their buttons must be wired too.
        var buttons = f.Hud!.Canvas.GetComponentsInChildren<Button>(includeInactive: true).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            // Type.EmptyTypes demands an overload without parameters, so a button's name must
            // match a public method that can be called with no arguments.
            Assert.NotNull(typeof(Gameplay_Script_Handler).GetMethod(b.SceneObject.Name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes));
            // Two listeners would run the handler twice for one click, and none would leave the
            // button dead.
            Assert.Equal(1, b.OnClick.ListenerCount);
        });
    }

    [Fact]
    public void ObjectiveOk_ClosesTheObjective_AndHidesTheGameplayButtonsForTwoSeconds()
    {
        var f = GameplayHudFixture.StartPlaying();
        f.Play("click Ok_dailoug_pressed");
        Assert.False(f.Shown("objective_dailoug"));
        Assert.False(f.Shown("pause_game_play"));
        f.Seconds(Gameplay_Script_Handler.ButtonsHiddenAfterObjectiveSeconds + 0.1f);
        Assert.True(f.Shown("pause_game_play"));
        Assert.True(f.Shown("TaskFiller"));
    }

    [Fact]
    public void PauseButton_OpensThePauseDialog_AndResumeClosesIt_AtFullSpeed()
    {
        var f = GameplayHudFixture.StartPlaying();
        // The wait of 2.2 s outlasts the time the gameplay buttons stay hidden after the objective
        // closes; without it there would be no pause button to click.
        f.Play("click Ok_dailoug_pressed\nwait 2.2\nclick pause_game_play\nwait 1");
        Assert.True(f.Shown("pause_dailoug"));
        Assert.Equal(Gameplay_Script_Handler.SlowedTimeScale, f.Engine.Time.TimeScale);
        f.Play("click resume_game_play");
        Assert.False(f.Shown("pause_dailoug"));
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Shown("pause_game_play"));
    }

    [Theory]
    [InlineData("pause", "home", BuildList.SiteMenu)]
    [InlineData("pause", "restart_game_play", GameplayHudFixture.GameplayIndex)]
    [InlineData("complete", "home", BuildList.SiteMenu)]
    [InlineData("complete", "next_button_pressed", BuildList.SiteMenu)]
    [InlineData("fail", "home", BuildList.SiteMenu)]
    [InlineData("fail", "restart_game_play", GameplayHudFixture.GameplayIndex)]
    public void LeavingButtons_OfEachDialog_LoadTheirScene(string dialog, string button, int buildIndex)
    {
        var f = GameplayHudFixture.StartPlaying();
        // Kept because restarting loads the same build index again: only a different controller
        // instance proves that the scene was really rebuilt.
        var before = f.Handler;
        switch (dialog)
        {
            // The pause dialog is reached by clicks, while the other two are opened by calling the
            // controller, which spares playing a level to its end.
            case "pause": f.Play("click Ok_dailoug_pressed\nwait 2.2\nclick pause_game_play"); break;
            case "complete": f.Handler.level_complete_dailoug(); break;
            default: f.Handler.level_fail_dailoug(); break;
        }
        f.Play($"click {button}");
        // Three frames at 1/60 s give the requested scene time to become the active one.
        f.Seconds(0.05f);
        Assert.Equal(buildIndex, f.Engine.Scenes.Active.BuildIndex);
        if (buildIndex == GameplayHudFixture.GameplayIndex) Assert.NotSame(before, f.Handler);
        if (button == "next_button_pressed") Assert.Equal("Yes", f.Engine.Store.GetText(SavedKeys.ComingFromGameplay, ""));
    }

    [Fact]
    public void CompleteDialog_ShowsTheCoinFigures_AndTheBackKeyCannotPauseUnderIt()
    {
        var f = GameplayHudFixture.StartPlaying();
        // Seven stored hook coins go into the expected total of 107, so the total must be read
        // from the saved store as well as from the level.
        f.Engine.Store.SetInt(SavedKeys.HookCoins, 7);
        f.Handler.level_complete_dailoug();
        Assert.True(f.Shown("level_complete"));
        Assert.Equal(GameplayHudFixture.LevelCoins.ToString(), f.Object("collectedCoinText").GetComponent<Text>()!.Content);
        Assert.Equal("107", f.Object("totalScoreText").GetComponent<Text>()!.Content);
        f.Play("key Escape\nwait 0.1");
        Assert.False(f.Shown("pause_dailoug"));
        Assert.True(f.Shown("level_complete"));
    }

    [Fact]
    public void RateUs_OpensOverTheCompleteDialogOfLevelThree_ItsButtonsOpenTheStorePage_AndNotNowClosesIt()
    {
        var f = GameplayHudFixture.StartPlaying(selectedLevel: 3);
        f.Handler.level_complete_dailoug();
        Assert.True(f.Shown("rate_us_dialoug"));
        f.Play("click rateUSButton\nclick DislikeUSButton");
        // Launches are recorded by the fixture's launcher, one for each button. Single throws
        // unless a launch has exactly one argument, the page address.
        Assert.Equal(new[] { f.Handler.storePageAddress, f.Handler.storePageAddress }, f.Launcher.Started.Select(s => s.Arguments.Single()));
        Assert.True(f.Shown("rate_us_dialoug"));
        f.Play("click not_now_rate");
        Assert.False(f.Shown("rate_us_dialoug"));
        Assert.True(f.Shown("level_complete"));
        // After the rating dialog closes, the text holds coinsCounter, 40, and not the levelCoins
        // value of 25 that the level 1 dialog shows.
        Assert.Equal(GameplayHudFixture.CoinsCounter.ToString(), f.Handler.collectedCoinText!.Content);
    }
}
