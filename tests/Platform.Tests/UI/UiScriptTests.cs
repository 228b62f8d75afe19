/*
 * Checks that a text script can wait for, click and hold controls by name while the engine runs.
 * Scene builds a started engine with two buttons and wraps it in a Harness; TryPlay then runs the
 * script line by line, stepping frames while a line waits. It returns null on success, or a
 * message naming the line that failed. Button handlers write to the list the test passed in, so
 * the order of events can be checked.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Routines;
using Platform.Testing;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiScriptTests
{
    /// <summary>Shows the pause button half a second after the scene starts, as a loading screen would.</summary>
    private sealed class ShowLater : Component
    {
        /// <summary>
        /// Set while the component is being added, before its routine needs it; the routine does
        /// not allow for null.
        /// </summary>
        public SceneObject? Target;

        public override void Start() => StartRoutine(Show());

        private IEnumerator<Wait> Show()
        {
            yield return Wait.Seconds(0.5f);
            Target!.SetActive(true);
        }
    }

    private static Harness Scene(List<string> events)
    {
        var engine = TestEngines.Started(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var pause = Add(canvas, "pause_game_play", new Vector2(-200f, 0f), events);
            // Hidden from the start, so a script that clicks at once fails and one that waits
            // succeeds. Gas is shown all along.
            pause.SetActive(false);
            Add(canvas, "Gas", new Vector2(200f, 0f), events);
            canvas.AddComponent<ShowLater>(s => s.Target = pause);
        });
        return new Harness(engine);
    }

    private static SceneObject Add(SceneObject canvas, string name, Vector2 position, List<string> events)
    {
        var o = canvas.CreateChild(name);
        o.AddComponent<UiRect>().Place(new Vector2(0.5f), position, new Vector2(120f, 120f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        button.OnPress.AddListener(() => events.Add(name + " press"));
        button.OnRelease.AddListener(() => events.Add(name + " release"));
        button.OnClick.AddListener(() => events.Add(name + " click"));
        return o;
    }

    [Fact]
    public void A_script_waits_for_a_control_then_clicks_and_holds_controls_by_name()
    {
        var events = new List<string>();
        var session = Scene(events);

        // The button appears at 0.5 s, within the 2 s allowed. Down and up are separate lines, so
        // Gas is held for the 0.2 s between them, and letting go over it still counts as a click.
        var failure = session.TryPlay("wait-for-shown pause_game_play 2\nclick pause_game_play\ndown Gas\nwait 0.2\nup Gas");

        Assert.Null(failure);
        Assert.Equal(["pause_game_play press", "pause_game_play release", "pause_game_play click", "Gas press", "Gas release", "Gas click"], events);
    }

    [Fact]
    public void Clicking_a_control_that_is_not_shown_stops_the_script_at_its_line()
    {
        var events = new List<string>();
        var session = Scene(events);

        var failure = session.TryPlay("# too early: the button shows after 0.5 s\nclick pause_game_play");

        Assert.Equal("script line 2: click pause_game_play: 'pause_game_play' is not shown. A control must be shown and interactable to be clicked.", failure);
        Assert.Empty(events);
    }

    // what the script waits on to be hidden, how long it may wait, and its outcome
    [Theory]
    [InlineData("Gas", 2.0, "script line 1: 'Gas' was still shown after 2 s")]
    [InlineData("pause_game_play", 0.0, null)]
    [InlineData("no_such_object", 0.0, null)]
    public void A_script_waits_for_an_object_to_be_hidden(string name, double seconds, string? failure)
    {
        var session = Scene([]);

        // Gas is never hidden here, so its wait runs out after 2 s. The other two pass with no
        // time allowed, because an inactive object and a name that matches nothing both count as
        // hidden already.
        Assert.Equal(failure, session.TryPlay($"wait-for-hidden {name} {seconds}\n"));
    }

    [Fact]
    public void A_script_waiting_for_a_cover_to_lift_goes_on_the_frame_it_is_hidden()
    {
        var events = new List<string>();
        var session = Scene(events);
        var gas = session.Engine.Scenes.FindObject("Gas")!;
        gas.AddComponent<HideLater>();

        // By the time Gas goes, at 0.7 s, the pause button has been on show since 0.5 s, so the
        // click succeeds at once.
        Assert.Null(session.TryPlay("wait-for-hidden Gas 5\nclick pause_game_play\n"));
        Assert.Equal(["pause_game_play press", "pause_game_play release", "pause_game_play click"], events);
        // The upper bound shows that the wait ended with the hiding and did not use up its 5 s;
        // the margin leaves room for the frames of the click.
        Assert.InRange(session.Engine.Time.RealSeconds, 0.7, 0.8);
    }

    /// <summary>Hides its object 0.7 s after the scene starts, as a loading screen lifts.</summary>
    private sealed class HideLater : Component
    {
        public override void Start() => StartRoutine(Hide());

        private IEnumerator<Wait> Hide()
        {
            yield return Wait.Seconds(0.7f);
            SceneObject.SetActive(false);
        }
    }
}
