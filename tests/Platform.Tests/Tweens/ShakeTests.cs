/*
 * Checks shake tweens: they stay within their strength, return exactly to the start, fade out and
 * repeat for a given seed. Shakes run either on a transform or through a getter and setter over a
 * local variable, and the tests step the engine by hand to sample the offset after each frame. The
 * path is random, so apart from the end position the tests assert bounds rather than exact values.
 * xUnit creates the class anew for each case, so no engine is shared.
 */
using System.Numerics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class ShakeTests
{
    private readonly Engine _engine = TweenKit.NewEngine();

    [Theory]
    [InlineData(1f, 10, 90f, true)]
    [InlineData(0.5f, 30, 180f, false)]
    [InlineData(2f, 5, 0f, true)]
    public void Position_shake_stays_within_its_strength_and_ends_where_it_began(float strength, int vibrato, float randomness, bool fadeOut)
    {
        var transform = _engine.NewObject().Transform;
        var start = new Vector3(2f, 3f, 4f);
        transform.LocalPosition = start;
        int completions = 0;
        transform.ShakeLocalPosition(1f, strength, vibrato, randomness, fadeOut).OnComplete(() => completions++);
        float largest = 0f;
        for (int i = 0; i < 60; i++)
        {
            _engine.Frame(1f / 60f);
            largest = MathF.Max(largest, Vector3.Distance(start, transform.LocalPosition));
        }
        // Sixty float steps may add up to slightly less than 1 s, so some extra time makes sure
        // the shake has finished.
        _engine.Run(0.25f);
        Assert.True(largest <= strength + 1e-4f, $"moved {largest} with strength {strength}");
        // The lower bound keeps a shake that does nothing from passing.
        Assert.True(largest > strength * 0.3f, $"hardly moved: {largest}");
        Assert.Equal(start, transform.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Planar_shake_keeps_each_axis_within_its_own_strength()
    {
        var anchored = new Vector2(100f, 50f);
        // Vector2 is a struct, so this keeps the starting value while the setter changes the other
        // variable.
        var start = anchored;
        var strength = new Vector2(8f, 2f);
        _engine.Tweens.Shake(null, () => anchored, p => anchored = p, 0.5f, strength).SetIgnoreTimeScale();
        // With game time stopped, only a tween that ignores the time scale can move. The 40 frames
        // cover 0.67 s, more than the 0.5 s duration.
        _engine.Time.TimeScale = 0f;
        var largest = Vector2.Zero;
        for (int i = 0; i < 40; i++)
        {
            _engine.Frame(1f / 60f);
            largest = Vector2.Max(largest, Vector2.Abs(anchored - start));
        }
        Assert.True(largest.X <= strength.X + 1e-4f && largest.Y <= strength.Y + 1e-4f, $"offset reached {largest}");
        Assert.True(largest.X > 1f, $"hardly moved: {largest}");
        Assert.Equal(start, anchored);
    }

    [Fact]
    public void Faded_shake_swings_less_towards_its_end()
    {
        var value = Vector3.Zero;
        _engine.Tweens.Shake(null, () => value, v => value = v, 1f, 1f, vibrato: 20).SetEase(Ease.Linear);
        float early = 0f, late = 0f;
        for (int i = 0; i < 60; i++)
        {
            _engine.Frame(1f / 60f);
            // Compares the peak of the first quarter with that of the last; single frames would
            // not do, as a shake also passes near its centre in between.
            if (i < 15) early = MathF.Max(early, value.Length());
            else if (i >= 45) late = MathF.Max(late, value.Length());
        }
        Assert.True(late < early * 0.5f, $"early {early}, late {late}");
    }

    [Fact]
    public void Shakes_from_the_same_seed_follow_the_same_path()
    {
        Assert.Equal(ShakePathFromSeed(7), ShakePathFromSeed(7));
        Assert.NotEqual(ShakePathFromSeed(7), ShakePathFromSeed(8));
    }

    private static List<Vector3> ShakePathFromSeed(int seed)
    {
        // A fresh engine per call, seeded before the shake is made, leaves the seed as the only
        // difference between two paths.
        var engine = TweenKit.NewEngine();
        engine.Tweens.SeedRandom(seed);
        var value = Vector3.Zero;
        engine.Tweens.Shake(null, () => value, v => value = v, 1f, 1f);
        var path = new List<Vector3>();
        for (int i = 0; i < 8; i++)
        {
            engine.Frame(TweenKit.Step);
            path.Add(value);
        }
        return path;
    }
}
