/*
 * Opens real game scenes and checks how the help overlay reacts to keys, pad and pointer, what it
 * covers and which rows it lists. Level tests start level 6 and first play CloseObjective, because
 * the objective dialog is up when a level begins. Help finds the overlay's component in the active
 * scene, and AssertOnTop tests both drawing order and pointer hits. Rows are found by object name,
 * where the group comes first, followed by " text " or " key ". TryPlay returns null when a script
 * ran to its end, so a null result is asserted after each script.
 */
using System.Numerics;
using Game.Scenes;
using Game.Site.Controls;
using Game.Tests.Scenes.Gameplay;
using Platform.Input;
using Platform.Objects;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Scenes.Controls;

/// <summary>The help overlay in a level and in the yard: opened by the first press, above everything, grouped by panel.</summary>
public sealed class HelpOverlayTests : IDisposable
{
    /// <summary>
    /// The blank last line ends the text with a line break, so more script lines can be added
    /// straight after it.
    /// </summary>
    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 20
        click Ok_dailoug_pressed
        wait 2.5

        """;

    [Theory]
    [InlineData(Key.F1)]
    [InlineData(Key.H)]
    public void In_a_level_the_first_press_opens_the_help_and_the_next_closes_it(Key key)
    {
        var run = GameplaySceneRun.Start(6);
        Assert.Null(run.TryPlay(CloseObjective));
        var help = Help(run.Engine.Scenes.Active);

        run.Press(key).Frames(1);
        Assert.True(help.IsShown);
        run.Press(key).Frames(1);
        Assert.False(help.IsShown);
    }

    /// <summary>The ways a player backs out: Esc, the pad's Start (the pause key), the pad's B after Back turns the pad to pointing.</summary>
    public static TheoryData<string> BackPresses => new()
    {
        "key esc\n",
        "pad-button start down\nwait 0.05\npad-button start up\n",
        "pad-button back down\nwait 0.05\npad-button back up\nwait 0.05\npad-button b down\nwait 0.05\npad-button b up\n",
    };

    [Theory]
    [MemberData(nameof(BackPresses))]
    public void In_a_level_the_back_key_closes_the_help_first_and_pauses_only_after(string back)
    {
        var run = GameplaySceneRun.Start(6);
        // The pad is connected for all the cases, the keyboard one included, so they start from
        // the same state.
        Assert.Null(run.TryPlay(CloseObjective + "pad-connected\nwait 0.1\n"));
        var help = Help(run.Engine.Scenes.Active);
        run.Press(Key.F1).Frames(1);

        // The wait gives a pause dialog time to appear, so its absence afterwards means the press
        // was used up by closing the help.
        Assert.Null(run.TryPlay(back + "wait 0.6\n"));
        Assert.False(help.IsShown);
        Assert.False(run.Controller.pause_dailoug!.ActiveSelf);

        // With the help gone, the same key now has to pause; this also proves that the check above
        // was looking at a dialog that can open.
        run.Press(Key.Escape).Seconds(0.6);
        Assert.True(run.Controller.pause_dailoug!.ActiveSelf);
    }

    [Fact]
    public void In_a_level_the_help_is_drawn_over_every_control_and_takes_the_pointer_wherever_it_lies()
    {
        var run = GameplaySceneRun.Start(6);
        Assert.Null(run.TryPlay(CloseObjective));
        var help = Help(run.Engine.Scenes.Active);
        run.Press(Key.F1).Frames(1);

        AssertOnTop(run, help.Overlay!);
        // The help button stays clear of it, so a click closes it as a key does.
        Assert.Null(run.TryPlay("click HelpToggle\n"));
        Assert.False(help.IsShown);
    }

    [Fact]
    public void In_the_yard_the_help_is_drawn_over_every_control()
    {
        var run = new Harness(BuildList.Game()).Open(BuildList.SiteYard).Frames(2);
        var help = Help(run.Engine.Scenes.Active);
        run.Press(Key.H).Frames(1);

        Assert.True(help.IsShown);
        AssertOnTop(run, help.Overlay!);
    }

    /// <summary>
    /// Escape leaves the yard when nothing is open, so half a second later the active scene must
    /// still be the yard.
    /// </summary>
    [Fact]
    public void In_the_yard_the_back_key_closes_the_help_before_it_leaves_the_yard()
    {
        var run = new Harness(BuildList.Game()).Open(BuildList.SiteYard).Frames(2);
        var help = Help(run.Engine.Scenes.Active);
        run.Press(Key.H).Frames(1);

        run.Press(Key.Escape).Seconds(0.5);

        Assert.False(help.IsShown);
        Assert.Equal(BuildList.SiteYard, run.Engine.Scenes.Active.BuildIndex);
    }

    // a binding's description and the group it is listed under
    [Theory]
    [InlineData("Steer left", "DRIVE")]
    [InlineData("Hand brake", "DRIVE")]
    [InlineData("Swing the arm left", "REAR ARM")]
    [InlineData("Elbow in / out, bucket curl / open", "REAR ARM")]
    [InlineData("Lift legs up", "REAR ARM")]
    [InlineData("Raise the loader arm", "LOADER")]
    [InlineData("Open / close the mud bucket jaw", "LOADER")]
    [InlineData("Next camera view", "CAMERA")]
    [InlineData("Show or hide this help", "PANELS")]
    [InlineData("Open or close the reset panel", "PANELS")]
    public void The_help_lists_each_binding_under_its_panel(string description, string group)
    {
        var run = GameplaySceneRun.Start(6);
        // The rows are read without opening the help, as they exist while it is hidden.
        var overlay = Help(run.Engine.Scenes.Active).Overlay!;

        // Single fails both when the description is missing and when it is listed twice.
        var line = overlay.Children.Single(c => c.GetComponent<Text>() is { } t && t.Content == description && c.Name.Contains(" text ", StringComparison.Ordinal));
        Assert.StartsWith(group + " text ", line.Name, StringComparison.Ordinal);
        var headers = overlay.Children.Where(c => c.Name.EndsWith(" header", StringComparison.Ordinal)).Select(c => c.GetComponent<Text>()!.Content).ToArray();
        // Headers are compared in child order, so a group that is missing, added or moved fails.
        Assert.Equal(["DRIVE", "REAR ARM", "LOADER", "FORKLIFT", "CAMERA", "PANELS"], headers);
    }

    // a front action, the key it is bound to (a rebound one comes from the saved bindings), the key the help shows
    // for it, and the one group that lists it
    [Theory]
    [InlineData(Key.PageUp, Key.None, "PgUp", "Raise the loader arm", "LOADER")]
    [InlineData(Key.PageDown, Key.None, "PgDn", "Lower the loader arm", "LOADER")]
    [InlineData(Key.Home, Key.None, "Home", "Tilt the front tool back", "LOADER")]
    [InlineData(Key.End, Key.None, "End", "Tilt the front tool forward", "LOADER")]
    [InlineData(Key.Insert, Key.None, "Ins", "Raise the fork", "FORKLIFT")]
    [InlineData(Key.Delete, Key.None, "Del", "Lower the fork", "FORKLIFT")]
    [InlineData(Key.Insert, Key.U, "U", "Raise the fork", "FORKLIFT")]
    public void The_help_lists_each_front_action_once_with_its_bound_key_under_its_machine(Key action, Key rebound, string shown, string description, string group)
    {
        var log = new Platform.Logging.Log();
        // The store lives in this test's own folder, so bindings saved by one case cannot reach
        // another.
        var store = Platform.State.SavedStateStore.Open(_saves, log);
        store.SetInt(Game.State.SavedKeys.SelectedLevel, 6);
        var run = new Harness(BuildList.Game(), store, log);
        // The key is rebound before the scene opens, so the rows built with it must already show
        // the new key: with Insert moved to U, "Raise the fork" shows "U".
        if (rebound != Key.None) run.Engine.Bindings.BindKey(action, rebound);
        run.Open(BuildList.SiteGameplay).Frames(1);
        var overlay = Help(run.Engine.Scenes.Active).Overlay!;

        var lines = overlay.Children.Where(c => c.GetComponent<Text>() is { } t && t.Content == description && c.Name.Contains(" text ", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        Assert.StartsWith(group + " text ", line.Name, StringComparison.Ordinal);
        // A row's description and key are sibling objects whose names differ only in " text " and
        // " key ", so one leads to the other.
        var keys = overlay.Find(line.Name.Replace(" text ", " key ", StringComparison.Ordinal))!.GetComponent<Text>()!.Content;
        Assert.Equal(shown, keys);
        // Labels are split at spaces, slashes and plus signs and matched as whole parts, so "U" is
        // not found inside "PgUp". A single match means no other row claims the key.
        var withTheKey = overlay.Children.Where(c => c.Name.Contains(" key ", StringComparison.Ordinal) && c.GetComponent<Text>()!.Content.Split([' ', '/', '+']).Contains(shown));
        Assert.Single(withTheKey);
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each gets a fresh folder, which
    /// Dispose deletes with everything in it.
    /// </summary>
    private readonly string _saves = Directory.CreateTempSubdirectory("digsite-help").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    /// <summary>
    /// Inactive objects are searched too, and Single requires exactly one help component in the
    /// whole scene.
    /// </summary>
    private static ControlsHelp Help(Scene scene) =>
        scene.Roots.SelectMany(r => r.GetComponentsInChildren<ControlsHelp>(includeInactive: true)).Single();

    /// <summary>Every graphic of the overlay is drawn after every other shown one, and a press anywhere on it lands on it.</summary>
    private static void AssertOnTop(Harness run, SceneObject overlay)
    {
        var drawn = run.Engine.Ui.DrawList().ToList();
        // Climbs the parents from the graphic, so nested children of the overlay count as part of
        // it.
        bool Under(UiGraphic g)
        {
            for (var o = g.SceneObject; o is not null; o = o.Parent)
                if (o == overlay) return true;
            return false;
        }
        int firstOfHelp = drawn.FindIndex(Under);
        // FindIndex gives -1 when nothing of the help is drawn, and Skip(-1) would then test the
        // whole list with a misleading message.
        Assert.True(firstOfHelp >= 0);
        Assert.All(drawn.Skip(firstOfHelp), g => Assert.True(Under(g), $"{g.SceneObject.Name} is drawn over the help"));
        var box = UiRect.On(overlay).ScreenBounds;
        // Fractions run 0.05, 0.15 and so on to 0.95 on both axes, which makes 100 points, all
        // inside the box and off its edges.
        for (float x = 0.05f; x < 1f; x += 0.1f)
            for (float y = 0.05f; y < 1f; y += 0.1f)
            {
                var at = new Vector2(box.X + x * box.Width, box.Y + y * box.Height);
                Assert.True(run.Engine.Ui.GraphicAt(at) is { } hit && Under(hit), $"the help does not take the pointer at {at}");
            }
    }
}
