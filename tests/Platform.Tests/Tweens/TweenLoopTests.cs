/*
 * Checks how a looping tween turns elapsed time into a value, a completion state and a loop count.
 * LinearTo10 tweens _value from 0 to 10 through a getter and a setter, each test adds its loop
 * settings, and the engine is then driven in fixed frames before the value is read. xUnit builds a
 * new instance for each test case, so the engine and _value start afresh.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenLoopTests
{
    private readonly Engine _engine = TweenKit.NewEngine();
    private float _value;

    private Tween LinearTo10(float durationSeconds = 1f) => _engine.Tweens.To(null, () => _value, v => _value = v, 10f, durationSeconds).SetEase(Ease.Linear);

    [Theory]
    [InlineData(LoopType.Restart, 3, 1.5f, 5f, false)]
    [InlineData(LoopType.Restart, 3, 2.25f, 2.5f, false)]
    [InlineData(LoopType.Restart, 3, 3f, 10f, true)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, false)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f, true)]
    [InlineData(LoopType.Yoyo, 3, 2.5f, 5f, false)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f, true)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 15f, false)]
    [InlineData(LoopType.Incremental, 3, 3f, 30f, true)]
    [InlineData(LoopType.Incremental, 3, 5f, 30f, true)]
    public void Looping_tween_follows_its_loop_type(LoopType loopType, int loops, float seconds, float expected, bool complete)
    {
        // Each pass lasts one second. At 1.5 s the second pass is half done: Restart gives 5,
        // while Incremental adds the finished pass and gives 10 + 5 = 15.
        var tween = LinearTo10().SetLoops(loops, loopType);
        _engine.Run(seconds);
        Assert.Equal(expected, _value, 4);
        Assert.Equal(complete, tween.IsComplete);
    }

    [Fact]
    public void Yoyo_plays_its_ease_backwards_on_the_way_back()
    {
        LinearTo10().SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        _engine.Run(1.25f);
        // At 1.25 s the way back is a quarter done, so the ease is read at 0.75: 10 * 0.75² =
        // 5.625. Easing the way back afresh would give 9.375.
        Assert.Equal(10f * 0.75f * 0.75f, _value, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    [InlineData(LoopType.Incremental)]
    public void Endless_loops_never_complete(LoopType loopType)
    {
        int completions = 0;
        var tween = LinearTo10(0.5f).SetLoops(-1, loopType).OnComplete(() => completions++);
        // 100 s of 0.5 s passes makes exactly 200 finished loops.
        _engine.Run(100f);
        Assert.Equal(0, completions);
        Assert.True(tween.IsPlaying);
        Assert.Equal(200, tween.CompletedLoops);
    }

    [Fact]
    public void Loops_without_a_type_take_the_managers_default_loop_type()
    {
        _engine.Tweens.DefaultLoopType = LoopType.Yoyo;
        var tween = LinearTo10().SetLoops(-1);
        Assert.Equal(LoopType.Yoyo, tween.LoopType);
    }

    [Fact]
    public void One_long_frame_passes_several_loops_at_once()
    {
        LinearTo10().SetLoops(3, LoopType.Incremental).SetIgnoreTimeScale();
        // Two whole passes add 20 and the half pass adds 5, all in a single update.
        _engine.Frame(2.5f);
        Assert.Equal(25f, _value, 4);
    }

    [Fact]
    public void Rotation_loops_incrementally_by_the_same_turn()
    {
        var transform = _engine.NewObject().Transform;
        transform.LocalRotateTo(new System.Numerics.Vector3(0f, 60f, 0f), 1f).SetEase(Ease.Linear).SetLoops(4, LoopType.Incremental);
        _engine.Run(2.5f);
        Assert.Equal(150f, transform.LocalEulerAngles.Y, 2);
        // 4.5 s have now passed, but the four turns of 60 degrees ended at 4 s, so the angle stays
        // at 240.
        _engine.Run(2f);
        Assert.Equal(240f, transform.LocalEulerAngles.Y, 2);
    }
}
