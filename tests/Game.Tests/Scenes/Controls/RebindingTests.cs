/*
 * Checks rebinding from four sides: in play after a restart, through the controls page, when the
 * saved file is damaged, and on ControlBindings alone. The tests meet in the save folder, where
 * the bindings have a file of their own beside the saved state. An action is named by its default
 * key, so KeyFor(Key.Q) asks which key now works the action that Q works by default, and ActionOf
 * goes the other way.
 */
using Game.Scenes;
using Game.State;
using Platform.Input;
using Platform.Logging;
using Platform.State;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Scenes.Controls;

/// <summary>Keys and pad buttons the player rebinds: on the caps, in the help, in play, and after a restart.</summary>
public sealed class RebindingTests : IDisposable
{
    private const string SwingLeft = "BackRodeLeftMoveActive";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the bindings
    /// file of another; Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _saves = Directory.CreateTempSubdirectory("digsite-bindings").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    /// <summary>
    /// Builds a run on the shared save folder with level 6 selected, but opens no scene. Calling it
    /// twice in one test therefore acts as a restart: the second run reads what the first one left
    /// on disk.
    /// </summary>
    private Harness Level6()
    {
        var log = new Log();
        var store = SavedStateStore.Open(_saves, log);
        store.SetInt(SavedKeys.SelectedLevel, 6);
        var run = new Harness(BuildList.Game(), store, log);
        run.Engine.Physics.MultiThreaded = false;
        return run;
    }

    private static string CapOf(Harness run, string control)
        => run.Engine.Scenes.FindObject(control)!.Find("Key")!.GetComponentInChildren<Text>()!.Content;

    /// <summary>
    /// Inactive objects are included, so the help's key labels are found even while the help is
    /// closed.
    /// </summary>
    private static string[] HelpKeys(Harness run)
        => run.Engine.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true))
            .Where(t => t.SceneObject.Name.StartsWith("REAR ARM key ", StringComparison.Ordinal)).Select(t => t.Content).ToArray();

    [Fact]
    public void A_key_and_a_pad_button_rebound_show_on_the_cap_and_in_the_help_work_the_control_and_survive_a_restart()
    {
        var first = Level6();
        // The first argument names the action by its default key, the second is the new input.
        // Both bindings are made and the engine shut down before the second run starts, so that
        // run can know them only from disk.
        first.Engine.Bindings.BindKey(Key.Q, Key.U);
        first.Engine.Bindings.BindPad(Key.Q, PadInput.LeftShoulder);
        first.Engine.Shutdown();

        // A new run on the same save folder: the bindings come back from their own file.
        var run = Level6().Open(BuildList.SiteGameplay).Frames(1);
        Assert.Null(run.TryPlay("wait-for-shown Ok_dailoug_pressed 8\nclick Ok_dailoug_pressed\nwait 2.5\nwait-for-shown " + SwingLeft + " 1\n"));
        Assert.Equal("U", CapOf(run, SwingLeft));
        Assert.Contains("U", HelpKeys(run));
        Assert.DoesNotContain("Q", HelpKeys(run));

        var swing = run.Engine.Scenes.FindObject(SwingLeft)!.GetComponent<Button>()!;
        // Q has lost its action to U, so holding it must leave the button unpressed. It is
        // released before U goes down, so that the next check sees U alone.
        Assert.Null(run.TryPlay("key-down Q\nwait 0.1\n"));
        Assert.False(swing.IsPressed);
        Assert.Null(run.TryPlay("key-up Q\nkey-down U\nwait 0.1\n"));
        Assert.True(swing.IsPressed);
        // U is let go before the shoulder is pressed; otherwise the button could still be held by
        // the key and the pad binding would go untested.
        Assert.Null(run.TryPlay("key-up U\nwait 0.1\npad-button left-shoulder down\nwait 0.1\n"));
        Assert.True(swing.IsPressed);
        Assert.Null(run.TryPlay("pad-button left-shoulder up\nwait 0.1\n"));
        Assert.False(swing.IsPressed);
    }

    [Fact]
    public void On_the_controls_page_a_row_is_rebound_by_pressing_the_new_key_and_the_new_pad_button()
    {
        var log = new Log();
        var run = new Harness(BuildList.Game(), SavedStateStore.Open(_saves, log), log).Open(BuildList.SiteMenu);
        // Five steps down bring the focus to the row that is looked up below as "Action 5".
        string toSwingLeft = string.Concat(Enumerable.Repeat("key down\nwait 0.1\n", 5));
        // On the focused row, Enter waits for a key and takes U, then P waits for a pad button and
        // takes the right shoulder. The order counts, as each press answers the prompt before it.
        Assert.Null(run.TryPlay("wait-for-shown GiveBonus0 3\nclick GiveBonus0\nwait 1.5\nkey s\nwait 0.3\nkey k\nwait 0.3\n" + toSwingLeft
            + "key enter\nwait 0.2\nkey u\nwait 0.2\nkey p\nwait 0.1\npad-button right-shoulder down\npad-button right-shoulder up\nwait 0.2\n"));

        Assert.Equal(Key.U, run.Engine.Bindings.KeyFor(Key.Q));
        Assert.Equal(PadInput.RightShoulder, run.Engine.Bindings.PadFor(Key.Q));
        var row = run.Engine.Scenes.FindObject("Action 5")!;
        // The row's texts come in the order label, key, pad button, which is why the check after
        // the reset reads index 1 for the key.
        Assert.Equal(["Swing left / hook left", "U", "right-shoulder"], row.GetComponentsInChildren<Text>().Select(t => t.Content));
        Assert.Contains("key Q U", File.ReadAllLines(Path.Combine(_saves, ControlBindings.FileName)));

        Assert.Null(run.TryPlay("key r\nwait 0.2\n"));
        Assert.Equal(Key.Q, run.Engine.Bindings.KeyFor(Key.Q));
        Assert.Equal("Q", row.GetComponentsInChildren<Text>().ElementAt(1).Content);
    }

    /// <summary>
    /// In turn: no header, a key line without its new key, two actions on one key, an unknown pad
    /// name, and a key that names no action. The third case shows that one bad line rejects the
    /// whole file: "key Q U" is well formed, yet Q must still map to Q.
    /// </summary>
    [Theory]
    [InlineData("not a bindings file")]
    [InlineData("controls 1\nkey Q\n")]
    [InlineData("controls 1\nkey Q U\nkey E U\n")]
    [InlineData("controls 1\npad Q elbow\n")]
    [InlineData("controls 1\nkey 5 U\n")]
    public void A_damaged_bindings_file_is_set_aside_with_one_log_line_and_the_defaults_apply(string text)
    {
        string path = Path.Combine(_saves, ControlBindings.FileName);
        File.WriteAllText(path, text);
        var log = new Log();

        var bindings = new ControlBindings(path, log);

        Assert.Equal(Key.Q, bindings.KeyFor(Key.Q));
        // With no binding in force a key stands for itself, so U maps to U and not to Q.
        Assert.Equal(Key.U, bindings.ActionOf(Key.U));
        Assert.Null(bindings.PadFor(Key.Q));
        Assert.Single(log.Lines, l => l.StartsWith("Control bindings", StringComparison.Ordinal));
        // The file is renamed rather than deleted: its old path is free and exactly one
        // ".damaged-" copy lies beside it.
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(_saves, ControlBindings.FileName + ".damaged-*"));
    }

    [Fact]
    public void Rebinding_to_a_key_another_action_had_swaps_them_and_a_reset_brings_the_defaults_back()
    {
        var bindings = new ControlBindings(Path.Combine(_saves, ControlBindings.FileName), new Log());
        bindings.BindKey(Key.Q, Key.E);
        // Giving Q's action the key E hands E's action the key Q, so no two actions share a key.
        // ActionOf must agree as the inverse: pressing E now yields action Q.
        Assert.Equal((Key.E, Key.Q), (bindings.KeyFor(Key.Q), bindings.KeyFor(Key.E)));
        Assert.Equal((Key.Q, Key.E), (bindings.ActionOf(Key.E), bindings.ActionOf(Key.Q)));

        bindings.Reset();
        Assert.Equal((Key.Q, Key.E), (bindings.KeyFor(Key.Q), bindings.KeyFor(Key.E)));
        // Defaults are not written out, so after a reset the file holds just its header line.
        Assert.Equal("controls 1\n", File.ReadAllText(Path.Combine(_saves, ControlBindings.FileName)));
    }
}
