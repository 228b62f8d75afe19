/*
 * Turns a time into a value by blending the two keys around it; the constructor's non-empty,
 * sorted array is what lets the evaluation read both ends and scan forward.
 */
namespace Platform.Animation;

/// <summary>A float over time, through keys sorted by time; before the first key and after the last it holds.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("An animation curve needs at least one key.", nameof(keys));
        // The sort is stable, so keys sharing a time keep the order given and make a jump in value
        // there.
        _keys = keys.OrderBy(k => k.TimeSeconds).ToArray();
        Interpolation = interpolation;
    }

    public AnimationCurve(params Keyframe[] keys) : this(CurveInterpolation.Linear, keys) { }

    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key, in seconds.</summary>
    public float EndSeconds => _keys[^1].TimeSeconds;

    public float Evaluate(float timeSeconds)
    {
        if (timeSeconds <= _keys[0].TimeSeconds) return _keys[0].Value;
        if (timeSeconds >= _keys[^1].TimeSeconds) return _keys[^1].Value;
        // The returns above leave only times strictly between the first and last key, so the scan
        // stops inside the array and hi - 1 exists.
        int hi = 1;
        while (_keys[hi].TimeSeconds < timeSeconds) hi++;
        var a = _keys[hi - 1];
        var b = _keys[hi];
        float span = b.TimeSeconds - a.TimeSeconds;
        float t = span > 0f ? (timeSeconds - a.TimeSeconds) / span : 1f;
        // Reshapes the 0..1 fraction between the keys: 0.25 becomes 0.15625 with Smooth, and 0
        // with Step, which leaves a's value.
        t = Interpolation switch
        {
            CurveInterpolation.Smooth => t * t * (3f - 2f * t),
            CurveInterpolation.Step => 0f,
            _ => t,
        };
        return a.Value + (b.Value - a.Value) * t;
    }
}
