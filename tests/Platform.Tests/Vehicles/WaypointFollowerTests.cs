/*
 * Moves a follower along a fixed three-point path and checks its position and heading after a
 * given game time. Path builds the scene and Run advances it in frames of a sixtieth of a second.
 * At 5 m/s the expected points follow from speed times time, less any time spent paused.
 */
using System.Numerics;
using Platform.Tests.Physics;
using Platform.Vehicles;

namespace Platform.Tests.Vehicles;

public class WaypointFollowerTests
{
    private const float Frame = 1f / 60f;

    private static (Engine Engine, WaypointFollower Follower) Path(bool loop = true)
    {
        WaypointFollower? follower = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            var car = scene.CreateObject("TrafficCar");
            follower = car.AddComponent<WaypointFollower>(f =>
            {
                // Two 10 m legs at a right angle, first along +Z and then along +X; the straight
                // way back to the start is 14.14 m.
                f.Waypoints.AddRange(new[] { Vector3.Zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10) });
                f.SpeedMetresPerSecond = 5f;
                f.Loop = loop;
                f.TurnDegreesPerSecond = 0f;
            });
        });
        return (engine, follower!);
    }

    private static void Run(Engine engine, float seconds)
    {
        // Rounding keeps a quotient that lands just under a whole number from losing a frame in
        // the integer cast.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) engine.Frame(Frame);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void FollowsThePathAtItsSpeed_FacingTheWayItGoes()
    {
        var (engine, follower) = Path();

        Run(engine, 1f);
        AssertNear(new Vector3(0, 0, 5), follower.Transform.Position);
        AssertNear(Vector3.UnitZ, follower.Transform.Forward);

        Run(engine, 2f);
        // After 3 s the follower has gone 15 m: the whole first leg and 5 m of the second.
        AssertNear(new Vector3(5, 0, 10), follower.Transform.Position);
        AssertNear(Vector3.UnitX, follower.Transform.Forward);
    }

    [Fact]
    public void PauseWithoutLength_HoldsUntilResumed()
    {
        var (engine, follower) = Path();
        Run(engine, 1f);

        follower.Pause();
        Run(engine, 5f);
        AssertNear(new Vector3(0, 0, 5), follower.Transform.Position);
        Assert.True(follower.IsPaused);

        follower.Resume();
        Run(engine, 0.5f);
        AssertNear(new Vector3(0, 0, 7.5f), follower.Transform.Position);
    }

    [Fact]
    public void PauseWithALength_ResumesByItselfAfterThatMuchGameTime()
    {
        var (engine, follower) = Path();
        Run(engine, 1f);

        follower.Pause(2f);
        Run(engine, 1.5f);
        Assert.True(follower.IsPaused);
        Run(engine, 1f);

        Assert.False(follower.IsPaused);
        // Of the 2.5 s since the pause began, 2 s were spent waiting, so 0.5 s at 5 m/s adds 2.5 m
        // to the earlier 5.
        AssertNear(new Vector3(0, 0, 7.5f), follower.Transform.Position);
    }

    [Theory]
    [InlineData(true, 0f, 0.858f, false)]
    [InlineData(false, 10f, 10f, true)]
    public void AtTheEnd_ALoopingPathStartsOver_AndAnOpenOneStops(bool loop, float x, float z, bool finished)
    {
        var (engine, follower) = Path(loop);

        // 35 m: 20 m of path, then 14.14 m back to the start when looping, then on toward the second point.
        Run(engine, 7f);

        // Looping leaves 35 - 34.142 = 0.858 m along the first leg. The open path stays on its
        // last point, reached after 4 s.
        AssertNear(new Vector3(x, 0, z), follower.Transform.Position);
        Assert.Equal(finished, follower.Finished);
    }

    [Fact]
    public void NegativeSpeed_IsRefused()
    {
        var (_, follower) = Path();

        // The setter itself throws, so a bad speed is refused when assigned, before any frame
        // runs.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => follower.SpeedMetresPerSecond = -1f);
        Assert.Contains("zero or more", error.Message);
    }
}
