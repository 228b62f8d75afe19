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
}
