/*
 * Drives a small engine through Harness, by script text and by direct calls, and checks how waits,
 * key presses and failures behave. Start builds a scene with one Announcer, which logs two lines
 * on a real-time schedule and records the space key once per frame. Tests then compare the log,
 * the recorded frames and the engine's clock with what the harness was told to do. Frames last a
 * sixtieth of a second, so the time spans asserted here are frame counts in disguise.
 */
using Platform.Input;
using Platform.Objects;
using Platform.Routines;
using Platform.Testing;

namespace Platform.Tests.Testing;

public class HarnessTests
{
    private sealed class Announcer : Component
    {
        /// <summary>
        /// One entry per Update, so the index is the frame number and a key held too long or too
        /// short shows up as a shifted pattern.
        /// </summary>
        public List<bool> SpaceHeldPerFrame { get; } = new();

        public override void Start() => StartRoutine(Announce());

        public override void Update() => SpaceHeldPerFrame.Add(Engine.Input.IsKeyHeld(Key.Space));

        private IEnumerator<Wait> Announce()
        {
            yield return Wait.RealSeconds(0.5f);
            Engine.Log.Write("ready");
            yield return Wait.RealSeconds(0.5f);
            Engine.Log.Write("ready again");
        }
    }

    private static (Harness session, Announcer announcer) Start()
    {
        // The scene is built inside Started, so the lambda has filled this in by the time the
        // harness is returned.
        Announcer? announcer = null;
        var engine = TestEngines.Started(s => announcer = s.CreateObject("A").AddComponent<Announcer>());
        return (new Harness(engine), announcer!);
    }

    [Fact]
    public void WaitForLog_ReadsForward_SoEachWaitNeedsItsOwnLine()
    {
        var (session, _) = Start();
        // "ready" is also part of "ready again". The second wait must skip the line already
        // matched and stop at the later one, near 1 s; rereading the log would end it at 0.5 s.
        Assert.Null(session.TryPlay("wait-for-log \"ready\" 2\nwait-for-log \"ready\" 2\nexpect-log \"ready again\""));
        Assert.InRange(session.Engine.Time.RealSeconds, 0.99, 1.05);
    }

    [Fact]
    public void TimedOutWait_ReportsItsLine()
    {
        var (session, _) = Start();
        string? failure = session.TryPlay("wait 0.1\nwait-for-log \"never\" 0.25");
        Assert.Equal("script line 2: no log line containing \"never\" within 0.25 s", failure);
        // 0.1 s is 6 frames and 0.25 s is 15, so the failure comes after 21 frames, or 0.35 s.
        Assert.InRange(session.Engine.Time.RealSeconds, 0.35, 0.4);
    }

    [Fact]
    public void KeyTap_IsHeldForExactlyOneFrame()
    {
        var (session, announcer) = Start();
        session.Frames(2);
        Assert.Null(session.TryPlay("key space\nwait 0.05"));
        // Two idle frames, one frame for the tap itself, then three for the 0.05 s wait.
        Assert.Equal(new[] { false, false, true, false, false, false }, announcer.SpaceHeldPerFrame.Take(6));
    }

    [Fact]
    public void ControlCommands_WithoutAnyControls_FailClearly()
    {
        var (session, _) = Start();
        Assert.Equal("script line 1: click PlayLevel3: No control named 'PlayLevel3' in the scene.", session.TryPlay("click PlayLevel3"));
    }

    /// <summary>
    /// Seconds counts real time and GameSeconds scaled time, both rounded up to whole frames. 0.41
    /// s is 24.6 frames, so 25; 0.4 game seconds at double speed need 0.2 real seconds, so 12.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f, 60, 60)]
    [InlineData(1.0, 0.5f, 60, 120)]
    [InlineData(0.41, 1f, 25, 25)]
    [InlineData(0.4, 2f, 24, 12)]
    public void ASpan_EndsAtTheFirstFrameThatReachesIt_OnItsOwnClock(double seconds, float timeScale, int realFrames, int gameFrames)
    {
        var real = Harness.OneScene(_ => { });
        real.Engine.Time.TimeScale = timeScale;
        real.Seconds(seconds);
        Assert.Equal(realFrames, (int)Math.Round(real.Engine.Time.RealSeconds * 60));

        var game = Harness.OneScene(_ => { });
        game.Engine.Time.TimeScale = timeScale;
        game.GameSeconds(seconds);
        Assert.Equal(gameFrames, (int)Math.Round(game.Engine.Time.RealSeconds * 60));
    }

    [Fact]
    public void GameSeconds_WhileGameTimeIsStopped_IsAnError_NotAHang()
    {
        var harness = Harness.OneScene(_ => { });
        harness.Engine.Time.TimeScale = 0f;
        Assert.Throws<InvalidOperationException>(() => harness.GameSeconds(1));
    }

    [Fact]
    public void Press_HoldsTheKeyForExactlyOneFrame_AndHoldKeepsItUntilReleased()
    {
        var (session, announcer) = Start();
        // Press runs a frame of its own, while Hold and Release only change the key's state. That
        // gives 1 + 1 + 1 + 2 + 1 = 6 recorded frames.
        session.Frames(1).Press(Key.Space).Frames(1).Hold(Key.Space).Frames(2).Release(Key.Space).Frames(1);
        Assert.Equal(new[] { false, true, false, true, true, false }, announcer.SpaceHeldPerFrame);
    }

    [Fact]
    public void WaitFor_AConditionThatNeverComes_NamesIt()
    {
        var (session, _) = Start();
        var e = Assert.Throws<TimeoutException>(() => session.WaitFor(() => false, 0.5, "the door"));
        Assert.Equal("the door: not within 0.5 s", e.Message);
        Assert.InRange(session.Engine.Time.RealSeconds, 0.49, 0.52);
    }

    [Fact]
    public void Play_AFailedScript_IsAnError_WithTheScriptsOwnText()
    {
        var (session, _) = Start();
        var e = Assert.Throws<InvalidOperationException>(() => session.Play("expect-log \"never\""));
        Assert.Contains("script line 1", e.Message);
    }

    [Fact]
    public void Click_WithoutOnScreenControls_IsAnError()
    {
        var harness = Harness.OneScene(_ => { });
        harness.Engine.Controls = null;
        Assert.Throws<InvalidOperationException>(() => harness.Click("Play"));
    }
}
