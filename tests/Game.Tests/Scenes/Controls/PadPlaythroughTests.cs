/*
 * Replays the level playthroughs written for keys and clicks as gamepad input. Each test starts a
 * fresh level, sends script text through Pad, which has PadScript rewrite it for the site layout,
 * and hands the result to TryPlay, where a null return counts as success.
 */
using Game.Scenes.Controls;
using Game.Tests.Scenes.Gameplay;
using L = Game.Tests.Scenes.Gameplay.LevelPlaythroughTests;
using F = Game.Tests.Scenes.Gameplay.ForkliftLevelTests;

namespace Game.Tests.Scenes.Controls;

/// <summary>The levels' playthroughs again, on the gamepad alone: sticks, triggers, the D-pad, the shoulders and A.</summary>
public sealed class PadPlaythroughTests
{
    private static string Pad(string script) => PadScript.From(script, PadLayouts.Site(armSticksSwapped: false));

    [Theory]
    [InlineData(8, 1)] // the truck onto the plot
    [InlineData(7, 1)] // the excavator to the charge point
    [InlineData(4, 2)] // the excavator, then the sand loader
    public void A_driving_level_is_finished_with_the_left_stick(int level, int drives)
    {
        var run = GameplaySceneRun.Start(level);
        // Level 4 brings in a second machine once the first is parked, so the same drive is joined
        // twice into one script, one pass per machine.
        string drive = string.Concat(Enumerable.Repeat(L.DriveOntoTheSpot, drives));

        Assert.Null(run.TryPlay(Pad(L.CloseObjective + drive + L.ShowsComplete)));
        Assert.True(run.Completed);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_digging_level_is_finished_with_the_right_stick_and_the_dpad()
    {
        var run = GameplaySceneRun.Start(6);
        Assert.Null(run.TryPlay(Pad(L.CloseObjective)));
        // The three digs share one run, so their order matters: each NextDig starts with the arm
        // where the previous OverTheTruck left it.
        foreach (var dig in new[] { L.FirstDig, L.NextDig, L.NextDig })
            Assert.Null(run.TryPlay(Pad(dig + L.OverTheTruck)));
        Assert.Null(run.TryPlay(Pad(L.ShowsComplete)));
        Assert.True(run.Completed);
    }

    [Fact]
    public void The_forklift_level_is_finished_with_the_triggers_the_stick_and_the_shoulders()
    {
        var run = GameplaySceneRun.Start(F.Level);
        // The script is cut after the pick-up so that the carried box can be checked before the
        // delivery goes on.
        Assert.Null(run.TryPlay(Pad(F.ExcavatorToThePit + F.PickUp)));
        Assert.True(run.Controller.isBoxPicked);
        Assert.Null(run.TryPlay(Pad(F.ToThePlatform + F.SetDown + "wait-for-shown next_button_pressed 6\n")));
        Assert.True(run.Completed);
    }
}
