/*
 * Checks how tweens end early: killed singly, by target or all at once, with or without
 * completion, and when their target is destroyed. Most tests use LinearTo10, whose tweens write
 * the shared _value and count callbacks in _completions. Because it is linear from 0 to 10 in one
 * second, the expected value is ten times the elapsed seconds. Both fields start at zero in each
 * case, as xUnit creates a new instance every time.
 */
using Platform.Objects;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenKillTests
{
    private readonly Engine _engine = TweenKit.NewEngine();
    private float _value;
    private int _completions;

    private Tween LinearTo10(object? target = null) => _engine.Tweens.To(target, () => _value, v => _value = v, 10f, 1f)
        .SetEase(Ease.Linear).OnComplete(() => _completions++);

    [Fact]
    public void Kill_leaves_the_value_where_it_is_without_the_callback()
    {
        var tween = LinearTo10();
        _engine.Run(0.5f);
        tween.Kill();
        _engine.Run(1f);
        Assert.Equal(5f, _value, 5);
        Assert.Equal(0, _completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, _engine.Tweens.Count);
    }

    /// <summary>
    /// A finite tween lands where its last loop would end: two yoyo loops return to 0, three
    /// incremental ones reach 30. An endless one has no last loop, so it lands at the end of the
    /// current one: at 1.5 s the second yoyo loop ends at 0 and the second incremental loop at 20.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1, 0.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0.5f, 0f)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 30f)]
    [InlineData(LoopType.Restart, -1, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, -1, 1.5f, 0f)]
    [InlineData(LoopType.Incremental, -1, 1.5f, 20f)]
    public void Kill_with_complete_jumps_to_the_end_and_calls_back_once(LoopType loopType, int loops, float seconds, float expected)
    {
        var tween = LinearTo10().SetLoops(loops, loopType);
        _engine.Run(seconds);
        tween.Kill(complete: true);
        // The second call meets a tween that is already finished and must not call back again.
        tween.Kill(complete: true);
        _engine.Run(1f);
        Assert.Equal(expected, _value, 4);
        Assert.Equal(1, _completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_with_complete_during_the_delay_still_lands_on_the_end()
    {
        var tween = LinearTo10().SetDelay(5f);
        _engine.Run(1f);
        tween.Kill(complete: true);
        Assert.Equal(10f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = new object();
        var b = new object();
        float other = 0f;
        LinearTo10(a);
        _engine.Tweens.To(a, () => 0f, _ => { }, 1f, 1f);
        _engine.Tweens.To(b, () => other, v => other = v, 10f, 1f).SetEase(Ease.Linear);
        _engine.Run(0.5f);
        // The count covers both tweens on a; the one on b runs on and reaches 10.
        Assert.Equal(2, _engine.Tweens.Kill(a));
        _engine.Run(0.5f);
        Assert.Equal(5f, _value, 5);
        Assert.Equal(10f, other);
        Assert.False(_engine.Tweens.IsTweening(a));
    }

    [Fact]
    public void Kill_all_from_a_callback_stops_every_other_running_tween()
    {
        LinearTo10();
        // The manager is told to drop everything while it is still working through a frame.
        // LinearTo10 has had its 0.25 s by then, hence 2.5 below.
        _engine.Tweens.To(null, () => 0f, _ => { }, 1f, 0.25f).OnComplete(() => _engine.Tweens.KillAll());
        _engine.Run(0.25f);
        float stoppedAt = _value;
        _engine.Run(1f);
        Assert.Equal(2.5f, stoppedAt, 5);
        Assert.Equal(stoppedAt, _value);
        Assert.Equal(0, _completions);
        Assert.Equal(0, _engine.Tweens.Count);
    }

    [Fact]
    public void Kill_all_with_complete_finishes_every_tween()
    {
        LinearTo10();
        LinearTo10().SetDelay(3f);
        Assert.Equal(2, _engine.Tweens.KillAll(complete: true));
        // The second tween is still in its delay, yet it is completed and calls back as well.
        Assert.Equal(2, _completions);
        Assert.Equal(10f, _value);
    }

    /// <summary>
    /// Names rather than objects, since the targets have to be made in the engine of the running
    /// test.
    /// </summary>
    public static TheoryData<string> TargetKinds() => new() { "transform", "component", "scene object" };

    [Theory]
    [MemberData(nameof(TargetKinds))]
    public void Tween_of_a_destroyed_object_stops_without_calls(string targetKind)
    {
        var sceneObject = _engine.NewObject();
        var marker = sceneObject.AddComponent<Marker>();
        object target = targetKind switch
        {
            "transform" => sceneObject.Transform,
            "component" => marker,
            _ => sceneObject,
        };
        int writes = 0;
        _engine.Tweens.To(target, () => _value, v => { _value = v; writes++; }, 10f, 1f).OnComplete(() => _completions++);
        _engine.Run(0.25f);
        sceneObject.Destroy();
        _engine.Frame(TweenKit.Step);
        // Counted one frame after Destroy, so a last write during that frame is allowed but none
        // after it.
        int writesAtDestroy = writes;
        _engine.Run(2f);
        Assert.Equal(writesAtDestroy, writes);
        Assert.Equal(0, _completions);
        Assert.Equal(0, _engine.Tweens.Count);
    }

    [Fact]
    public void Kill_with_complete_on_a_destroyed_target_just_stops()
    {
        var sceneObject = _engine.NewObject();
        var tween = sceneObject.Transform.LocalMoveY(5f, 1f).OnComplete(() => _completions++);
        _engine.Run(0.25f);
        sceneObject.DestroyImmediate();
        // Asking for completion must not write to a transform that is gone, nor report success:
        // the tween ends without its callback.
        tween.Kill(complete: true);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _completions);
    }

    private sealed class Marker : Component { }
}
