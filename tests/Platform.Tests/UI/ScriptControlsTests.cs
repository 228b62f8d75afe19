/*
 * Checks the Controls interface, through which a script works UI controls by object name instead
 * of by pointer position. Click and Up answer null when they succeed and a one-line error text
 * when they refuse, so a test reads the result rather than catching an exception. The rule under
 * test is that a named click succeeds only where a player's click would, and then runs the same
 * handlers. IsShown answers by the state of the whole hierarchy.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ScriptControlsTests
{
    public enum Problem
    {
        Unknown,
        Hidden,
        NotInteractable,
        Covered,
        NotAControl,
        OutsideWindow,
    }

    [Theory]
    [InlineData(Problem.Unknown, "No control named 'pause_game_play'")]
    [InlineData(Problem.Hidden, "'pause_game_play' is not shown. A control must be shown and interactable to be clicked.")]
    [InlineData(Problem.NotInteractable, "'pause_game_play' is not interactable. A control must be shown and interactable to be clicked.")]
    [InlineData(Problem.Covered, "'pause_game_play' is covered by 'loadingScreenObject'.")]
    [InlineData(Problem.NotAControl, "'pause_game_play' is not a control")]
    [InlineData(Problem.OutsideWindow, "'pause_game_play' lies outside the window.")]
    public void Click_refuses_a_control_a_player_could_not_click(Problem problem, string error)
    {
        var ui = new UiFixture();
        int clicks = 0;
        // For Unknown the scene holds a button of another name, so the lookup fails although there
        // is a control to be found.
        var name = problem == Problem.Unknown ? "resume_game_play" : "pause_game_play";
        // An offset of 900 puts the button's centre at window x 1540, so it spans 1490 to 1590,
        // wholly beyond the 1280 pixel width. It is active and interactable, and its position is
        // the sole reason to refuse.
        var position = problem == Problem.OutsideWindow ? new Vector2(900f, 0f) : Vector2.Zero;
        if (problem == Problem.NotAControl) ui.Element(name, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f)).AddComponent<Image>();
        else
        {
            var button = ui.Button(name, position, new Vector2(100f, 100f));
            button.OnClick.AddListener(() => clicks++);
            if (problem == Problem.Hidden) button.SceneObject.SetActive(false);
            if (problem == Problem.NotInteractable) button.Interactable = false;
        }
        // Added after the button and as large as the window, so it lies on top, and the error has
        // to name it as the cover.
        if (problem == Problem.Covered) ui.Element("loadingScreenObject", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f)).AddComponent<Image>();

        var result = ui.Engine.Controls!.Click("pause_game_play");

        Assert.NotNull(result);
        // Compares the beginning only, since some messages may go on after the expected text; the
        // next check still holds them to one line.
        Assert.StartsWith(error, result);
        Assert.DoesNotContain('\n', result);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Click_runs_press_release_and_click_handlers_of_the_named_control()
    {
        var ui = new UiFixture();
        var events = new List<string>();
        var button = ui.Button("PlayLevel3", Vector2.Zero, new Vector2(100f, 100f));
        button.OnPress.AddListener(() => events.Add("press"));
        button.OnRelease.AddListener(() => events.Add("release"));
        button.OnClick.AddListener(() => events.Add("click"));

        // The test runs no frame of its own, so all three handlers must have run by the time Click
        // returns.
        Assert.Null(ui.Engine.Controls!.Click("PlayLevel3"));

        Assert.Equal(["press", "release", "click"], events);
    }

    [Fact]
    public void The_first_shown_object_of_the_name_is_the_one_clicked()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var hidden = ui.Button("home", new Vector2(-200f, 0f), new Vector2(100f, 100f));
        hidden.OnClick.AddListener(() => clicks.Add("hidden"));
        // The hidden button was created first, so taking the first match by name alone would pick
        // it and refuse the click. The search has to pass over objects that are not shown.
        hidden.SceneObject.SetActive(false);
        ui.Button("home", new Vector2(200f, 0f), new Vector2(100f, 100f)).OnClick.AddListener(() => clicks.Add("shown"));

        Assert.Null(ui.Engine.Controls!.Click("home"));

        Assert.Equal(["shown"], clicks);
    }

    [Fact]
    public void A_toggle_flips_on_click()
    {
        var ui = new UiFixture();
        var toggle = ui.Element("Music", new Vector2(0.5f), Vector2.Zero, new Vector2(60f, 60f));
        toggle.AddComponent<Image>();
        var check = ui.Element("Check", new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 40f), toggle);
        var t = toggle.AddComponent<Toggle>(x => x.Checkmark = check);
        var states = new List<bool>();
        t.OnValueChanged.AddListener(states.Add);

        // The first flip comes by name and the second by a real tap at the same place. Both routes
        // must change the state once each, from off to on and back, with the checkmark following.
        ui.Engine.Controls!.Click("Music");
        ui.Tap(UiFixture.Centre());

        Assert.Equal([true, false], states);
        Assert.False(check.ActiveSelf);
    }

    [Fact]
    public void Up_without_down_is_an_error_and_is_shown_follows_the_hierarchy()
    {
        var ui = new UiFixture();
        var dialog = ui.Element("pause_dailoug", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 300f));
        ui.Button("resume_game_play", Vector2.Zero, new Vector2(100f, 50f), dialog);
        var controls = ui.Engine.Controls!;

        // No Down came before, so there is no hold to end, even though the button itself is shown
        // and usable.
        Assert.StartsWith("'resume_game_play' is not held", controls.Up("resume_game_play"));
        Assert.True(controls.IsShown("resume_game_play"));
        // Only the parent is switched off. The button's own active flag is untouched, yet it no
        // longer counts as shown.
        dialog.SetActive(false);
        Assert.False(controls.IsShown("resume_game_play"));
        Assert.False(controls.IsShown("pause_dailoug"));
    }
}
