/*
 * Plays short scripts through HeadlessSession and checks the result, the engine time used and the
 * input seen by a component. Play runs frames as the script needs them and returns null on success
 * or a message naming the script line. The Announcer supplies both things to observe: log lines at
 * about 0.5 s and 1 s, and whether space was held in each frame.
 */
using Platform.Host;
using Platform.Input;
using Platform.Objects;
using Platform.Routines;

namespace Platform.Tests.Host;

public class HeadlessSessionTests
{
    private sealed class Announcer : Component
    {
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

    private static (HeadlessSession session, Announcer announcer) Start()
    {
        Announcer? announcer = null;
        var engine = TestEngines.Started(s => announcer = s.CreateObject("A").AddComponent<Announcer>());
        return (new HeadlessSession(engine), announcer!);
    }

    [Fact]
    public void WaitForLog_ReadsForward_SoEachWaitNeedsItsOwnLine()
    {
        var (session, _) = Start();
        // "ready" is also part of "ready again", so the second wait matches the second line. Had
        // it matched the first line again, the time below would be near 0.5 s and not 1 s.
        Assert.Null(session.Play("wait-for-log \"ready\" 2\nwait-for-log \"ready\" 2\nexpect-log \"ready again\""));
        Assert.InRange(session.Engine.Time.RealSeconds, 0.99, 1.05);
    }

    [Fact]
    public void TimedOutWait_ReportsItsLine()
    {
        var (session, _) = Start();
        string? failure = session.Play("wait 0.1\nwait-for-log \"never\" 0.25");
        Assert.Equal("script line 2: no log line containing \"never\" within 0.25 s", failure);
        // The 0.1 s wait plus the 0.25 s limit makes 0.35 s, and the margin allows for whole
        // frames.
        Assert.InRange(session.Engine.Time.RealSeconds, 0.35, 0.4);
    }

    [Fact]
    public void KeyTap_IsHeldForExactlyOneFrame()
    {
        var (session, announcer) = Start();
        session.Frames(2);
        // The wait is there to run more frames after the tap, so that the release can be seen.
        Assert.Null(session.Play("key space\nwait 0.05"));
        // Two idle frames, one with the key held, then released. Take drops any further frames,
        // whose number does not matter.
        Assert.Equal(new[] { false, false, true, false, false, false }, announcer.SpaceHeldPerFrame.Take(6));
    }

    [Fact]
    public void ControlCommands_WithoutAnyControls_FailClearly()
    {
        var (session, _) = Start();
        // The failure comes back as text with the line and the command in front, not as an
        // exception.
        Assert.Equal("script line 1: click PlayLevel3: No control named 'PlayLevel3' in the scene.", session.Play("click PlayLevel3"));
    }
}
