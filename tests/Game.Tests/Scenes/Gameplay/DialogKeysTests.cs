/*
 * Checks the keys of the level's dialogs in two ways: the label on each button's cap, and where
 * pressing the key leads. The outcome tests bring a level into play through InPlay, open a dialog,
 * press one key and work out what happened from the active scene, the handler and the saved state.
 * The last two tests cover the times when the back key must not pause.
 */
using Game.Site.Levels;
using Game.State;
using Platform.UI;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Every button of the level's dialogs has a key, shown in its corner, that works it as a click does.</summary>
public sealed class DialogKeysTests
{
    /// <summary>
    /// Each row gives the dialog object, the button object inside it and the text expected on its
    /// cap. The button objects bear the names of the handler's methods, hence nameof.
    /// </summary>
    public static TheoryData<string, string, string> ButtonKeys() => new()
    {
        { "objective_dailoug", nameof(Gameplay_Script_Handler.Ok_dailoug_pressed), "Enter" },
        { "pause_dailoug", nameof(Gameplay_Script_Handler.resume_game_play), "Esc/Enter" },
        { "pause_dailoug", nameof(Gameplay_Script_Handler.restart_game_play), "R" },
        { "pause_dailoug", nameof(Gameplay_Script_Handler.home), "H" },
        { "level_complete", nameof(Gameplay_Script_Handler.next_button_pressed), "Enter" },
        { "level_complete", nameof(Gameplay_Script_Handler.home), "H" },
        { "level_fail", nameof(Gameplay_Script_Handler.restart_game_play), "R" },
        { "level_fail", nameof(Gameplay_Script_Handler.home), "H" },
        { "rate_us_dialoug", nameof(Gameplay_Script_Handler.rateUSButton), "R" },
        { "rate_us_dialoug", nameof(Gameplay_Script_Handler.DislikeUSButton), "D" },
        { "rate_us_dialoug", nameof(Gameplay_Script_Handler.not_now_rate), "Enter" },
        { "gp_1", nameof(Gameplay_Script_Handler.pause_game_play), "Esc" },
    };

    [Theory]
    [MemberData(nameof(ButtonKeys))]
    public void EveryDialogButton_ShowsItsKey(string dialog, string button, string key)
    {
        var f = GameplayHudFixture.Start();
        var o = f.Object(dialog).FindDescendant(button)!;
        Assert.NotNull(o.GetComponent<Button>());
        Assert.Equal(key, o.Find("Key")!.Find("Name")!.GetComponent<Text>()!.Content);
    }

    public enum Outcome { Playing, Paused, Restarted, Home, Next }

    [Theory]
    [InlineData("pause", "esc", Outcome.Playing)]
    [InlineData("pause", "enter", Outcome.Playing)]
    [InlineData("pause", "r", Outcome.Restarted)]
    [InlineData("pause", "h", Outcome.Home)]
    [InlineData("complete", "enter", Outcome.Next)]
    [InlineData("complete", "h", Outcome.Home)]
    [InlineData("complete", "esc", Outcome.Playing)]
    [InlineData("fail", "r", Outcome.Restarted)]
    [InlineData("fail", "h", Outcome.Home)]
    [InlineData("play", "esc", Outcome.Paused)]
    public void TheDialogKeys_LeadWhereTheirButtonsDo(string open, string key, Outcome expected)
    {
        var f = InPlay();
        switch (open)
        {
            // Without this check the cases that expect Playing would also pass if the pause had
            // never opened.
            case "pause": f.Play("key esc\nwait 0.6"); Assert.True(f.Shown("pause_dailoug")); break;
            case "complete": f.Handler.level_complete_dailoug(); break;
            // "play" matches no case, so its key is pressed with no dialog open.
            case "fail": f.Handler.level_fail_dailoug(); break;
        }
        // Both are kept from before the key press, because a restart is recognised by the scene or
        // the handler no longer being the same object.
        var handler = f.Handler;
        var scene = f.Engine.Scenes.Active;

        f.Play($"key {key}\nwait 0.1");

        // Home and Next both end in the scene with build index 1, and the saved "Yes" tells them
        // apart. Otherwise a changed scene or handler means Restarted, then an open pause dialog
        // means Paused. Playing is what remains, so Esc on the complete dialog counts as Playing:
        // the key led nowhere.
        var outcome = f.Engine.Scenes.Active.BuildIndex == 1
            ? f.Engine.Store.GetText(SavedKeys.ComingFromGameplay) == "Yes" ? Outcome.Next : Outcome.Home
            : f.Engine.Scenes.Active != scene || f.Handler != handler ? Outcome.Restarted
            : f.Shown("pause_dailoug") ? Outcome.Paused : Outcome.Playing;
        Assert.Equal(expected, outcome);
        // Closing the pause dialog is not enough; time must run at full speed again.
        if (expected == Outcome.Playing && open == "pause") Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheBackKey_UnderTheOpeningLoadingScreen_DoesNotPause()
    {
        var f = GameplayHudFixture.Start();
        Assert.True(f.Shown("loadingScreenObject"));
        f.Play("key esc\nwait 1");

        Assert.False(f.Shown("pause_dailoug"));
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        // With the second already waited this makes 2.1 s, by when the loading screen has given
        // way to the objective. An Esc pressed too early must not stop that.
        f.Seconds(1.1f);
        Assert.True(f.Shown("objective_dailoug"));
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheBackKey_OverTheObjective_DoesNotPause_UntilTheButtonsAreBack()
    {
        var f = GameplayHudFixture.StartPlaying();
        f.Play("key esc\nwait 0.1");
        Assert.False(f.Shown("pause_dailoug"));
        // Enter closes the objective, but the gameplay buttons stay hidden for
        // ButtonsHiddenAfterObjectiveSeconds, and 0.1 s later Esc must still do nothing.
        f.Play("key enter\nwait 0.1\nkey esc\nwait 0.1");
        Assert.False(f.Shown("pause_dailoug"));
    }

    /// <summary>Past the loading screen and the objective, with the gameplay buttons back.</summary>
    private static GameplayHudFixture InPlay()
    {
        var f = GameplayHudFixture.StartPlaying();
        f.Play("key enter");
        // The extra 0.2 s takes the run past the moment the buttons return.
        f.Seconds(Gameplay_Script_Handler.ButtonsHiddenAfterObjectiveSeconds + 0.2f);
        Assert.True(f.Shown(nameof(Gameplay_Script_Handler.pause_game_play)));
        return f;
    }
}
