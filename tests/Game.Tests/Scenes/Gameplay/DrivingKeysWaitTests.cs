/*
 * Holds W from the first moment of level 7 and measures how far the machine gets, first with the
 * objective open and then after Enter closes it.
 */
using System.Numerics;
using Game.Site.Levels;
using Platform.Input;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Driving keys held from the start wait for the loading screen and the objective, as the pedals do.</summary>
public sealed class DrivingKeysWaitTests
{
    [Fact]
    public void W_HeldUnderTheLoadingScreenAndTheObjective_DoesNotDrive_UntilTheObjectiveIsClosed()
    {
        var run = GameplaySceneRun.Start(7);
        var script = run.Level(7).GetComponent<LevelViewModel_Handler>()!;
        var machine = script.vehicles.First(v => v is { ActiveSelf: true })!;
        var start = machine.Transform.Position;

        // W is pressed once and not released, so the drive after the objective must come from the
        // same hold, without a new press.
        run.Engine.Input.KeyDown(Key.W);
        Assert.Null(run.TryPlay("wait-for-shown Ok_dailoug_pressed 8\nwait 20\n"));

        Assert.False(run.Completed, $"completed; moved {Vector3.Distance(start, machine.Transform.Position)} m");
        Assert.True(Vector3.Distance(start, machine.Transform.Position) < 0.5f, $"moved {Vector3.Distance(start, machine.Transform.Position)} m");

        // The first 2.5 s let the controls come back; the machine then has 6 s to cover more than
        // 3 m.
        Assert.Null(run.TryPlay("key enter\nwait 2.5\nwait 6\n"));
        Assert.True(Vector3.Distance(start, machine.Transform.Position) > 3f, $"after: moved {Vector3.Distance(start, machine.Transform.Position)} m");
    }
}
