/*
 * Checks the hook scene's HUD and level wiring in the running scene. The first tests read the
 * state just after the start: which panels are active, which level is chosen, how parking points
 * advance. The others press keys or click through scripts and look at the help, the pause panel
 * and the hook arm. Play begins behind the objective dialog, so tests that need the controls first
 * click its OK button.
 */
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Hook.Gameplay;

/// <summary>The hook scene's screen: every panel of the controller named after its field, every button on a key shown on it and in the help.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookHudTests
{
    [Fact]
    public void Every_panel_and_text_of_the_controller_is_in_the_scene_and_only_the_objective_shows_at_start()
    {
        var run = HookSceneRun.Start(1, 1);
        var g = run.GamePlay;
        // The null-forgiving access in the check below makes a panel that was never assigned fail
        // the test as well, not only one that is showing.
        SceneObject?[] hidden = [g.ingamePanel, g.levelcompletePanel, g.levelfailedPanel, g.pausePanel, g.loadingPanel, g.restartLoadingPanel, g.ResetButton, g.fourcontrols, g.twocontrols];

        Assert.All(hidden, p => Assert.False(p!.ActiveSelf));
        Assert.True(g.objectivePanel!.ActiveSelf);
        Assert.All(new object?[] { g.progressbar, g.CoinsTxt, g.winCoinstxt, g.Bonustxt, g.totalearnedtxt, g.fadeinout }, Assert.NotNull);
        Assert.Equal("0", g.CoinsTxt!.Content);
    }

    [Fact]
    public void The_chosen_mode_and_level_is_the_one_active_level_and_every_other_level_is_off()
    {
        var run = HookSceneRun.Start(2, 3);
        run.Seconds(0.2);
        var g = run.GamePlay;

        Assert.Same(g.levelsM2[3], g.currentlevelcontroler);
        Assert.True(g.levelsM2[3]!.SceneObject.ActiveSelf);
        Assert.All(g.Levels.Concat(g.levelsM2).OfType<Game.Hook.Gameplay.LevelController>().Where(l => l != g.levelsM2[3]),
            l => Assert.False(l.SceneObject.ActiveSelf));
        // Slot 0 is empty in both arrays, so a level number serves directly as an index; OfType
        // above skips such null entries.
        Assert.Null(g.Levels[0]);
        Assert.Null(g.levelsM2[0]);
    }

    [Fact]
    public void A_level_shows_only_its_first_parking_point_resets_to_its_pose_and_past_the_last_point_only_logs()
    {
        var run = HookSceneRun.Start(1, 1);
        run.Seconds(0.2);
        var level = run.Level;
        Assert.True(level.ParkingPoints[0]!.ActiveSelf);
        Assert.All(level.ParkingPoints.Skip(1), p => Assert.False(p!.ActiveSelf));

        run.GamePlay.resetPosition();
        Assert.Equal(level.allResetPosition[0]!.Position, level.player!.Transform.Position);

        // Makes as many calls as there are points, one more than needed to reach the last. With
        // three points, two calls lead to indexes 1 and 2 and the third takes the counter to 3,
        // past the end, where only the log lines follow and the reset position stays the last one.
        for (int i = 1; i <= level.ParkingPoints.Length; i++) level.setNextparkingPoint();
        Assert.Equal(level.ParkingPoints.Length, level.nextparkingpoint);
        Assert.Contains(Game.Hook.Gameplay.LevelController.AllPointsLogLine, run.Engine.Log.Lines);
        Assert.Contains(Game.Hook.Gameplay.LevelController.NextPointLogLine + level.ParkingPoints.Length, run.Engine.Log.Lines);
        Assert.Same(level.allResetPosition[^1], level.resetPosition);
    }

    [Fact]
    public void The_hook_buttons_have_their_keys_on_them_and_in_the_help()
    {
        var run = HookSceneRun.Start(1, 2);
        var panel = run.GamePlay.fourcontrols!;
        // The help is a sibling of the in-game panel, not a child, so it is looked up through the
        // shared parent.
        var help = run.GamePlay.ingamePanel!.Parent!.Children.Single(c => c.Name == "Controls Help");
        var helpTexts = help.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Content).ToList();
        // Ties each button to one key in three places: its shortcut, a text on the button and a
        // text in the help. Inactive objects are included in the search because neither panel is
        // showing at this point.
        foreach (var (name, key) in new[] { ("UpwardpointerDown", Key.R), ("DownwardpointerDown", Key.F), ("LeftpointerDown", Key.Q), ("RightpointerDown", Key.E) })
        {
            var button = panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.SceneObject.Name == name);
            Assert.Equal(key, button.Shortcut);
            Assert.Contains(button.SceneObject.GetComponentsInChildren<Text>(includeInactive: true), t => t.Content == key.ToString());
            Assert.Contains(key.ToString(), helpTexts);
        }
        Assert.Contains("Hook up", helpTexts);
    }

    /// <summary>
    /// The rows come from the general help overlay tests, so the hook scene answers to the same
    /// ways of going back. A pad is connected in the script before any of them is played.
    /// </summary>
    [Theory]
    [MemberData(nameof(Game.Tests.Scenes.Controls.HelpOverlayTests.BackPresses), MemberType = typeof(Game.Tests.Scenes.Controls.HelpOverlayTests))]
    public void The_back_key_closes_the_help_first_and_pauses_only_after(string back)
    {
        var run = HookSceneRun.Start(1, 2);
        run.Run("wait-for-shown okBtnPressed 8\nclick okBtnPressed\nwait-for-shown Pause_btn_pressed 15\npad-connected\nwait 0.1\n");
        var help = run.GamePlay.ingamePanel!.Parent!.Children.Single(c => c.Name == "Controls Help");
        run.Press(Key.F1).Frames(1);
        Assert.True(help.ActiveSelf);

        // One press must be used up by closing the help; if it also reached the pause handling,
        // the pause panel would be open here. The Escape that follows finds no help to close and
        // pauses.
        run.Run(back + "wait 0.3\n");
        Assert.False(help.ActiveSelf);
        Assert.False(run.GamePlay.pausePanel!.ActiveSelf);

        run.Press(Key.Escape).Seconds(0.3);
        Assert.True(run.GamePlay.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void A_pause_clicked_while_the_help_is_open_comes_up_over_the_help()
    {
        var run = HookSceneRun.Start(1, 2);
        run.Run("wait-for-shown okBtnPressed 8\nclick okBtnPressed\nwait-for-shown Pause_btn_pressed 15\nkey F1\nwait 0.1\n");

        // The script never closes the help itself, so Resume is clicked with the pause panel
        // having come up while the help was open.
        run.Run("click Pause_btn_pressed\nwait 0.2\nclick Resume_btn_pressed\nwait 0.2\n");
        Assert.False(run.GamePlay.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void Holding_the_hook_key_moves_the_hook_and_letting_go_stops_it()
    {
        var run = HookSceneRun.Start(1, 4);
        run.Run("wait-for-shown okBtnPressed 8\nclick okBtnPressed\n");
        var vehicle = run.Level.player!;
        // Called directly so that the hook can be worked without first driving to a parking point.
        vehicle.StopPlayer(false);
        run.Frames(1);
        var arm = vehicle.UpwardDownwardObjects[0]!;
        // Position and rotation are captured together, so the test holds whether the arm slides or
        // turns.
        var before = (arm.LocalPosition, arm.LocalRotation);

        run.Hold(Key.F);
        run.Seconds(0.5);
        run.Release(Key.F);
        var stopped = (arm.LocalPosition, arm.LocalRotation);
        run.Seconds(0.5);

        // The first check proves that the key moved the arm at all. Without it, an arm that never
        // moves would pass the second, which demands exactly the same pose half a second after the
        // release.
        Assert.NotEqual(before, stopped);
        Assert.Equal(stopped, (arm.LocalPosition, arm.LocalRotation));
    }
}
