/*
 * Checks that an exception in a frame call costs only the component that threw it. Faulty throws
 * in the one call a test case names, Counter sits on another object and counts its updates, and
 * the engine's log shows what was reported.
 */
using Platform.Objects;
using Platform.Testing;

namespace Platform.Tests.Objects;

public sealed class FrameCallGuardTests
{
    private sealed class Faulty : Component
    {
        public string Call = "";
        public int Calls;

        public override void FixedUpdate() => Fail(nameof(FixedUpdate));
        public override void Update() => Fail(nameof(Update));
        public override void LateUpdate() => Fail(nameof(LateUpdate));

        private void Fail(string call)
        {
            // Only the chosen call fails, so the same component serves the three cases. The count
            // goes up before the throw and therefore includes failed calls.
            if (call != Call) return;
            Calls++;
            throw new ArgumentOutOfRangeException("t", "out of range");
        }
    }

    private sealed class Counter : Component
    {
        public int Updates;
        public override void Update() => Updates++;
    }

    [Theory]
    [InlineData(nameof(Component.FixedUpdate))]
    [InlineData(nameof(Component.Update))]
    [InlineData(nameof(Component.LateUpdate))]
    public void AFrameCallThatThrows_IsLoggedOnce_AndItsComponentSwitchedOff_WhileTheRestRunsOn(string call)
    {
        Faulty? faulty = null;
        Counter? counter = null;
        var engine = TestEngines.Started(s =>
        {
            var o = s.CreateObject("Clock");
            faulty = o.AddComponent<Faulty>(f => f.Call = call);
            counter = s.CreateObject("Other").AddComponent<Counter>();
        });
        // With rethrowing off the engine logs the exception and carries on; otherwise it would end
        // the test.
        engine.RethrowErrors = false;

        engine.Frames(30);

        // One call in 30 frames shows that the component was switched off at its first failure.
        Assert.Equal(1, faulty!.Calls);
        Assert.False(faulty.Enabled);
        Assert.Equal(30, counter!.Updates);
        var line = Assert.Single(engine.Log.Lines, l => l.StartsWith("ERROR:", StringComparison.Ordinal));
        Assert.Contains($"Clock.Faulty threw in {call}", line);
        Assert.Contains("switched off", line);
    }
}
