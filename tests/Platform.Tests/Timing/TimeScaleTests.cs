/*
 * Checks that the time scale slows waits in game time and physics steps but leaves waits in real
 * time alone. Waiter starts one routine of each kind and notes the real time at which each ends.
 * The theory feeds the engine 0.1 s frames until the game wait ends or 100 s have passed, then
 * compares both notes and the step count.
 */
using Platform.Objects;
using Platform.Routines;

namespace Platform.Tests.Timing;

public class TimeScaleTests
{
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays null until the wait ends, which the test loop uses as its stop signal.
        /// </summary>
        public double? GameWaitEndedAtReal;
        public double? RealWaitEndedAtReal;

        public override void Start()
        {
            StartRoutine(GameWait());
            StartRoutine(RealWait());
        }

        private IEnumerator<Wait> GameWait()
        {
            yield return Wait.Seconds(0.5f);
            GameWaitEndedAtReal = Engine.Time.RealSeconds;
        }

        private IEnumerator<Wait> RealWait()
        {
            yield return Wait.RealSeconds(0.5f);
            RealWaitEndedAtReal = Engine.Time.RealSeconds;
        }
    }

    /// <summary>
    /// The step counts fit physics steps of 0.02 game seconds: 0.6 / 0.02 = 30 at full speed, and
    /// about 0.501 / 0.02 = 25 at a hundredth. In the last row 100 s yield only 0.001 game seconds,
    /// less than one step.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5, 30)]
    [InlineData(0.01f, 50.0, 25)]
    [InlineData(0.00001f, null, 0)]
    public void GameTimeWaitsAndPhysicsStretch_WhileRealTimeWaitsDoNot(float timeScale, double? gameWaitRealSeconds, long stepsWhenGameWaitEnds)
    {
        Waiter? waiter = null;
        var engine = TestEngines.Started(s => waiter = s.CreateObject("W").AddComponent<Waiter>());
        engine.Time.TimeScale = timeScale;

        // 100 s of real time in 0.1 s frames.
        for (int i = 0; i < 1000 && waiter!.GameWaitEndedAtReal is null; i++)
        {
            engine.Frame(0.1f);
            if (waiter.GameWaitEndedAtReal is not null) Assert.Equal(stepsWhenGameWaitEnds, engine.Time.PhysicsStepCount);
        }

        // The result is 0.6 and not 0.5 because the wait begins in the first frame, when the clock
        // already shows 0.1.
        Assert.Equal(0.6, waiter!.RealWaitEndedAtReal!.Value, 6);
        if (gameWaitRealSeconds is double expected)
            Assert.InRange(waiter.GameWaitEndedAtReal!.Value, expected, expected + 0.1 + 1e-6);
        else
        {
            Assert.Null(waiter.GameWaitEndedAtReal);
            Assert.Equal(0, engine.Time.PhysicsStepCount);
            Assert.Equal(100 * 0.00001, engine.Time.Seconds, 6);
        }
    }

    [Fact]
    public void NegativeTimeScale_IsRefused()
    {
        var engine = TestEngines.Started(_ => { });
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Time.TimeScale = -1f);
    }
}
