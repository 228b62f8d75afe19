/*
 * Covers the life of a single tween: easing, delay, pause, callbacks, failure and removal from the
 * manager. ValueTo tweens the shared _value field, and a test that needs a second tween gives it a
 * local variable, so the two can be compared after the same frames. Most timings are multiples of
 * the 0.125 s step, which lets a test stop exactly on a boundary such as the end of a delay. Each
 * test case gets its own instance, hence its own engine and a _value of 0.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenPlaybackTests
{
    private readonly Engine _engine = TweenKit.NewEngine();
    private float _value;

    private Tween ValueTo(float end, float durationSeconds) => _engine.Tweens.To(null, () => _value, v => _value = v, end, durationSeconds);

    [Theory]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    public void Linear_tween_moves_in_proportion_to_game_time(float seconds, float expected)
    {
        ValueTo(10f, 1f).SetEase(Ease.Linear);
        _engine.Run(seconds);
        Assert.Equal(expected, _value, 5);
    }

    [Fact]
    public void Tween_without_an_ease_takes_the_managers_default_when_made()
    {
        Assert.Equal(Ease.OutQuad, _engine.Tweens.DefaultEase);
        var first = ValueTo(10f, 1f);
        // Changing the default here must not touch the first tween, which already took OutQuad. At
        // half time OutQuad gives 1 - 0.5² = 0.75, so 7.5, against 5 for the linear one.
        _engine.Tweens.DefaultEase = Ease.Linear;
        float second = 0f;
        _engine.Tweens.To(null, () => second, v => second = v, 10f, 1f);
        _engine.Run(0.5f);
        Assert.Equal(Ease.OutQuad, first.Ease);
        Assert.Equal(7.5f, _value, 5);
        Assert.Equal(5f, second, 5);
    }

    [Fact]
    public void Delayed_tween_waits_then_starts_from_the_value_at_that_moment()
    {
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _engine.Run(0.25f);
        // The start value is read when the delay ends, not when the tween is made. Half of the way
        // from 4 to 10 is then 7; a start captured at creation would give 5.
        _value = 4f;
        _engine.Run(0.25f);
        Assert.Equal(4f, _value);
        _engine.Run(0.5f);
        Assert.Equal(7f, _value, 5);
    }

    [Fact]
    public void Delay_that_ends_inside_a_frame_gives_the_rest_of_the_frame_to_the_tween()
    {
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.2f);
        // A single 0.25 s frame outlasts the 0.2 s delay by 0.05 s, and that remainder moves the
        // value by 0.05 * 10 = 0.5.
        _engine.Run(0.25f, 0.25f);
        Assert.Equal(0.5f, _value, 4);
    }

    [Fact]
    public void Tween_that_ignores_the_time_scale_plays_on_real_time_while_others_crawl()
    {
        _engine.Time.TimeScale = 0.01f;
        float scaled = 0f;
        int completions = 0;
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale().OnComplete(() => completions++);
        _engine.Tweens.To(null, () => scaled, v => scaled = v, 10f, 1f).SetEase(Ease.Linear);
        // One real second is only 0.01 s of scaled time, so the second tween gets to 0.1 while the
        // first one finishes.
        _engine.Run(1f);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completions);
        Assert.Equal(0.1f, scaled, 4);
    }

    [Fact]
    public void Completion_callback_runs_once_when_the_tween_ends()
    {
        int completions = 0;
        var tween = ValueTo(10f, 0.5f).OnComplete(() => completions++);
        // Three steps end one frame short of the 0.5 s duration, so the callback must not have run
        // yet.
        _engine.Run(0.375f);
        Assert.Equal(0, completions);
        Assert.True(tween.IsPlaying);
        _engine.Run(2f);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        // A finished tween also leaves the manager, so the count drops back to zero.
        Assert.Equal(0, _engine.Tweens.Count);
    }

    [Fact]
    public void Zero_length_tween_lands_on_its_end_value_in_the_first_frame()
    {
        int completions = 0;
        ValueTo(3f, 0f).OnComplete(() => completions++);
        // One frame is enough, and completion is reported in that same frame although the tween
        // has no duration to play.
        _engine.Frame(TweenKit.Step);
        Assert.Equal(3f, _value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Update_callback_runs_after_every_frame_that_wrote_the_value()
    {
        var seen = new List<float>();
        ValueTo(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).OnUpdate(() => seen.Add(_value));
        _engine.Run(2f);
        // The delay takes two frames and leaves no time over, so the second one writes the start
        // value 0. Four more frames each add 0.125 / 0.5 of the way, and nothing is reported after
        // the end.
        Assert.Equal(new[] { 0f, 2.5f, 5f, 7.5f, 10f }, seen);
    }

    [Fact]
    public void Paused_tween_holds_its_value_and_goes_on_when_played()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear);
        _engine.Run(0.25f);
        tween.Pause();
        // Time spent paused does not count: the tween goes on from 2.5 afterwards instead of
        // jumping ahead by a second.
        _engine.Run(1f);
        Assert.Equal(2.5f, _value, 5);
        Assert.False(tween.IsPlaying);
        tween.Play();
        _engine.Run(0.25f);
        Assert.Equal(5f, _value, 5);
    }

    [Fact]
    public void Tween_made_in_a_completion_callback_starts_in_the_next_frame()
    {
        float second = 0f;
        ValueTo(1f, 0.25f).SetEase(Ease.Linear).OnComplete(() =>
            _engine.Tweens.To(null, () => second, v => second = v, 1f, 0.25f).SetEase(Ease.Linear));
        _engine.Run(0.25f);
        // The second tween was made during the frame that ended the first and gets no time from
        // it. The next 0.125 s frame is its first and covers half of its 0.25 s.
        Assert.Equal(0f, second);
        _engine.Run(0.125f);
        Assert.Equal(0.5f, second, 5);
    }

    [Fact]
    public void Colour_and_vector_tweens_blend_every_channel()
    {
        var colour = Mathematics.Color.Clear;
        var position = System.Numerics.Vector2.Zero;
        _engine.Tweens.To(null, () => colour, c => colour = c, Mathematics.Color.White, 1f).SetEase(Ease.Linear);
        _engine.Tweens.To(null, () => position, p => position = p, new System.Numerics.Vector2(4f, -8f), 1f).SetEase(Ease.Linear);
        _engine.Run(0.5f);
        Assert.Equal(new Mathematics.Color(0.5f, 0.5f, 0.5f, 0.5f), colour);
        Assert.Equal(new System.Numerics.Vector2(2f, -4f), position);
        _engine.Run(0.5f);
        Assert.Equal(Mathematics.Color.White, colour);
    }

    [Fact]
    public void Setter_that_throws_stops_only_its_tween_and_is_logged()
    {
        // The test kit turns rethrowing on, which would let the setter's exception out of the run
        // and end the test before the log could be checked.
        _engine.RethrowErrors = false;
        _engine.Tweens.To("broken", () => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        ValueTo(10f, 1f).SetEase(Ease.Linear);
        _engine.Run(1f);
        Assert.Equal(10f, _value);
        Assert.Equal(0, _engine.Tweens.Count);
        Assert.True(_engine.Log.Find("bad setter") >= 0);
        // A single error over eight frames shows that the failing tween is dropped after its first
        // throw rather than tried again each frame.
        Assert.Equal(1, _engine.Log.ErrorCount);
    }

    [Fact]
    public void Running_tweens_do_not_allocate_per_frame()
    {
        var position = System.Numerics.Vector3.Zero;
        var rotation = System.Numerics.Quaternion.Identity;
        var transform = _engine.NewObject().Transform;
        for (int i = 0; i < 20; i++)
        {
            // The value tweens last 100 s, so none of them ends or starts a new loop within the
            // 1.1 s played below.
            ValueTo(10f, 100f).SetLoops(-1, LoopType.Yoyo);
            _engine.Tweens.To(null, () => position, p => position = p, System.Numerics.Vector3.One, 100f).SetLoops(-1, LoopType.Incremental);
            _engine.Tweens.To(null, () => rotation, r => rotation = r, System.Numerics.Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f), 100f);
            transform.ShakeLocalPosition(100f, 1f);
        }
        // These updates are a warm-up, which keeps one-off allocations from starting the tweens
        // out of the measurement. Update is called directly because Run creates a Harness, which
        // would itself count as an allocation.
        for (int i = 0; i < 10; i++) _engine.Tweens.Update(0.01f, 0.01f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) _engine.Tweens.Update(0.01f, 0.01f);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
