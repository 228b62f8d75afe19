using System.Numerics;
using Platform.Mathematics;

namespace Platform.Tweens;

public sealed partial class TweenManager
{
    /// <summary>
    /// Tweens a value through <paramref name="getter"/> and <paramref name="setter"/> to <paramref name="endValue"/>
    /// over <paramref name="durationSeconds"/>. The setter is called once per frame while the tween runs.
    /// </summary>
    public Tween To(object? target, Func<float> getter, Action<float> setter, float endValue, float durationSeconds)
        => Add(target, new LerpValue<float, FloatMath>(Checked(getter), Checked(setter), endValue), durationSeconds);

    /// <inheritdoc cref="To(object?, Func{float}, Action{float}, float, float)"/>
    public Tween To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float durationSeconds)
        => Add(target, new LerpValue<Vector2, Vector2Math>(Checked(getter), Checked(setter), endValue), durationSeconds);

    /// <inheritdoc cref="To(object?, Func{float}, Action{float}, float, float)"/>
    public Tween To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float durationSeconds)
        => Add(target, new LerpValue<Vector3, Vector3Math>(Checked(getter), Checked(setter), endValue), durationSeconds);

    /// <summary>Tweens a rotation along the shorter arc (never more than half a turn); otherwise as the float overload.</summary>
    public Tween To(object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float durationSeconds)
        => Add(target, new LerpValue<Quaternion, QuaternionMath>(Checked(getter), Checked(setter), Quaternion.Normalize(endValue)), durationSeconds);

    /// <inheritdoc cref="To(object?, Func{float}, Action{float}, float, float)"/>
    public Tween To(object? target, Func<Color> getter, Action<Color> setter, Color endValue, float durationSeconds)
        => Add(target, new LerpValue<Color, ColorMath>(Checked(getter), Checked(setter), endValue), durationSeconds);

    /// <summary>
    /// Shakes a value about where it is when the shake starts, for <paramref name="durationSeconds"/>, and puts it back there
    /// at the end. The offset never exceeds <paramref name="strength"/> in length; <paramref name="vibrato"/> is swings per
    /// second; each swing turns from the opposite of the last by up to <paramref name="randomnessDegrees"/> (0..180);
    /// with <paramref name="fadeOut"/> the swings shrink towards the end. The path is drawn now from the manager's seeded random.
    /// </summary>
    public Tween Shake(object? target, Func<Vector3> getter, Action<Vector3> setter, float durationSeconds, float strength,
        int vibrato = 10, float randomnessDegrees = 90f, bool fadeOut = true)
        => Shake(target, getter, setter, durationSeconds, new Vector3(CheckedStrength(strength)), vibrato, randomnessDegrees, fadeOut);

    /// <summary>As the other Vector3 shake, with the offset on each axis kept within that axis's strength.</summary>
    public Tween Shake(object? target, Func<Vector3> getter, Action<Vector3> setter, float durationSeconds, Vector3 strength,
        int vibrato = 10, float randomnessDegrees = 90f, bool fadeOut = true)
    {
        var offsets = ShakeOffsets(durationSeconds, strength, vibrato, randomnessDegrees, fadeOut, planar: false);
        return Add(target, new Vector3Shake(Checked(getter), Checked(setter), offsets), durationSeconds);
    }

    /// <summary>As the Vector3 shake, in the plane of the value.</summary>
    public Tween Shake(object? target, Func<Vector2> getter, Action<Vector2> setter, float durationSeconds, float strength,
        int vibrato = 10, float randomnessDegrees = 90f, bool fadeOut = true)
        => Shake(target, getter, setter, durationSeconds, new Vector2(CheckedStrength(strength)), vibrato, randomnessDegrees, fadeOut);

    /// <summary>As the Vector2 shake, with the offset on each axis kept within that axis's strength.</summary>
    public Tween Shake(object? target, Func<Vector2> getter, Action<Vector2> setter, float durationSeconds, Vector2 strength,
        int vibrato = 10, float randomnessDegrees = 90f, bool fadeOut = true)
    {
        var offsets = ShakeOffsets(durationSeconds, new Vector3(strength, 0f), vibrato, randomnessDegrees, fadeOut, planar: true);
        var get = Checked(getter);
        var set = Checked(setter);
        // A planar shake is the 3D one with Z always zero.
        return Add(target, new Vector3Shake(() => new Vector3(get(), 0f), v => set(new Vector2(v.X, v.Y)), offsets), durationSeconds);
    }

    private Tween Add(object? target, TweenValue value, float durationSeconds)
    {
        CheckDuration(durationSeconds);
        var tween = new Tween(target, value, durationSeconds, _defaultEase, _defaultLoopType);
        _tweens.Add(tween);
        return tween;
    }

    private Vector3[] ShakeOffsets(float durationSeconds, Vector3 strength, int vibrato, float randomnessDegrees, bool fadeOut, bool planar)
    {
        CheckDuration(durationSeconds);
        CheckedStrength(strength.X);
        CheckedStrength(strength.Y);
        CheckedStrength(strength.Z);
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato must be 1 or more swings per second.");
        if (!(randomnessDegrees >= 0f && randomnessDegrees <= 180f))
            throw new ArgumentOutOfRangeException(nameof(randomnessDegrees), randomnessDegrees, "Shake randomness must be 0 to 180 degrees.");
        return ShakePath.Build(_random, durationSeconds, strength, vibrato, randomnessDegrees, fadeOut, planar);
    }

    private static void CheckDuration(float durationSeconds)
    {
        if (!(durationSeconds >= 0f) || float.IsInfinity(durationSeconds))
            throw new ArgumentOutOfRangeException(nameof(durationSeconds), durationSeconds, "Tween duration must be a finite number of seconds, zero or more.");
    }

    private static float CheckedStrength(float strength)
    {
        if (!(strength >= 0f) || float.IsInfinity(strength))
            throw new ArgumentOutOfRangeException(nameof(strength), strength, "Shake strength must be finite, zero or more.");
        return strength;
    }

    private static T Checked<T>(T callback, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(callback))] string? name = null) where T : Delegate
        => callback ?? throw new ArgumentNullException(name);
}
