/*
 * Checks that an EngineLocal holds a separate value for each engine and reads the one that belongs
 * to the current engine. Published components store themselves in the shared static Instance from
 * Awake, and the tests read it back after switching engines. An engine becomes current when it is
 * created, when it runs a frame or through MakeCurrent.
 */
using Platform.Objects;

namespace Platform.Tests;

public class EngineLocalTests
{
    private static readonly EngineLocal<Published?> Instance = new(_ => null);

    [Fact]
    public void EachEngine_SeesOnlyWhatItsOwnComponentsPublished()
    {
        var first = TestEngines.Started(s => s.CreateObject("A").AddComponent<Published>(p => p.Label = "first"));
        var second = TestEngines.Started(s => s.CreateObject("B").AddComponent<Published>(p => p.Label = "second"));

        // The second engine was started last, so this frame has to make the first one current
        // again.
        first.Frame(TestEngines.Frame);
        Assert.Equal("first", Instance.Value?.Label);
        second.Frame(TestEngines.Frame);
        Assert.Equal("second", Instance.Value?.Label);
        first.MakeCurrent();
        Assert.Equal("first", Instance.Value?.Label);
    }

    [Fact]
    public void ANewEngine_StartsFromTheInitialValue_NotThePreviousEnginesValue()
    {
        // The factory gets null when there is no engine, which gives -1, and otherwise the engine
        // it makes a value for, which gives 10.
        var counter = new EngineLocal<int>(engine => engine is null ? -1 : 10);
        Assert.Equal(-1, counter.Value);
        counter.Value = 3;

        _ = new Engine([]);
        Assert.Equal(10, counter.Value);
        counter.Value = 11;
        _ = new Engine([]);
        // Neither the 3 set without an engine nor the 11 set on the previous engine carries over.
        Assert.Equal(10, counter.Value);
    }

    [Fact]
    public async Task WorkStartedFromAFrame_SeesThatFramesEngine_AndTestsSideBySideDoNotMix()
    {
        async Task<string?> Run(string label)
        {
            var engine = TestEngines.Started(s => s.CreateObject(label).AddComponent<Published>(p => p.Label = label));
            engine.Frame(TestEngines.Frame);
            // The read happens on a pool thread after a yield, so the current engine must follow
            // the async flow and not the thread.
            return await Task.Run(async () =>
            {
                await Task.Yield();
                return Instance.Value?.Label;
            });
        }

        var labels = await Task.WhenAll(Enumerable.Range(0, 16).Select(i => Task.Run(() => Run("engine " + i))));
        // Task.WhenAll returns results in the order of its tasks, so one mixed-up engine shows as
        // a wrong label at its index.
        Assert.Equal(Enumerable.Range(0, 16).Select(i => "engine " + i), labels);
    }

    private sealed class Published : Component
    {
        public string Label = "";

        public override void Awake() => Instance.Value = this;
    }
}
