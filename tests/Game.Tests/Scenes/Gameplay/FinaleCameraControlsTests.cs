namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// While a finale's camera shows the building come down or the house rise, the follow camera's controls are gone
/// (no silent look pad, no log line about a missing camera), pausing still works, and the level still completes.
/// </summary>
public sealed class FinaleCameraControlsTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void During_the_finale_the_camera_keys_do_nothing_and_the_pause_still_works(int level)
    {
        var run = GameplaySceneRun.Start(level);
        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective));
        Assert.True(run.Engine.Ui.IsShown("touchPadEnable"));
        Assert.Null(run.TryPlay(LevelPlaythroughTests.DriveOntoTheSpot));
        Assert.False(run.Completed);

        Assert.Null(run.TryPlay("key F6\nwait 0.2\nkey c\nwait 0.2\n"));

        foreach (string control in new[] { "touchPadEnable", "ChangeRolvin_Cam", "touchPad" })
            Assert.False(run.Engine.Ui.IsShown(control), $"{control} is still shown during the finale");
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.StartsWith("No follow camera", StringComparison.Ordinal));
        Assert.Null(run.TryPlay("key esc\nwait 0.2\n"));
        Assert.True(run.Controller.pause_dailoug!.ActiveSelf);
        Assert.Null(run.TryPlay("key esc\nwait 0.2\n" + LevelPlaythroughTests.ShowsComplete));
        Assert.True(run.Completed);
    }
}
