using System.Numerics;
using Platform.Objects;

namespace Platform.Animation;

/// <summary>
/// Named keyframed motion of an object and its descendants: curves of local position, rotation and scale,
/// and custom float properties (a panel's anchored position, an alpha). Objects are found by a path of
/// names below the animated object ("" for the object itself), as <see cref="SceneObject.Find"/> does.
/// </summary>
public sealed class AnimationClip
{
    private readonly Dictionary<string, PathCurves> _paths = new(StringComparer.Ordinal);

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds from the start to the last key of any curve.</summary>
    public float LengthSeconds { get; private set; }

    public void SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        Curves(path).Transform[(int)property] = curve;
        LengthSeconds = MathF.Max(LengthSeconds, curve.EndSeconds);
    }

    /// <summary>A custom property: <paramref name="apply"/> gets the object at <paramref name="path"/> and the curve's value.</summary>
    public void SetCurve(string path, string propertyName, AnimationCurve curve, Action<SceneObject, float> apply)
    {
        var custom = Curves(path).Custom;
        custom.RemoveAll(c => c.Name == propertyName);
        custom.Add((propertyName, curve, apply));
        LengthSeconds = MathF.Max(LengthSeconds, curve.EndSeconds);
    }

    public void SetPositionKeys(string path, CurveInterpolation interpolation, params (float TimeSeconds, Vector3 Value)[] keys) =>
        SetVectorKeys(path, AnimatedProperty.LocalPositionX, interpolation, keys);

    /// <summary>Rotation keys as local Euler angles in degrees (applied Z, X, then Y).</summary>
    public void SetEulerKeys(string path, CurveInterpolation interpolation, params (float TimeSeconds, Vector3 Value)[] keys) =>
        SetVectorKeys(path, AnimatedProperty.LocalEulerX, interpolation, keys);

    public void SetScaleKeys(string path, CurveInterpolation interpolation, params (float TimeSeconds, Vector3 Value)[] keys) =>
        SetVectorKeys(path, AnimatedProperty.LocalScaleX, interpolation, keys);

    /// <summary>Poses <paramref name="root"/> and its descendants as they are at <paramref name="timeSeconds"/> into the clip.</summary>
    public void Sample(SceneObject root, float timeSeconds)
    {
        foreach (var (path, curves) in _paths)
        {
            var target = path.Length == 0 ? root : root.Find(path);
            if (target is null) continue;
            curves.Apply(target, timeSeconds);
        }
    }

    private void SetVectorKeys(string path, AnimatedProperty first, CurveInterpolation interpolation, (float TimeSeconds, Vector3 Value)[] keys)
    {
        SetCurve(path, first, new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.TimeSeconds, k.Value.X)).ToArray()));
        SetCurve(path, first + 1, new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.TimeSeconds, k.Value.Y)).ToArray()));
        SetCurve(path, first + 2, new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.TimeSeconds, k.Value.Z)).ToArray()));
    }

    private PathCurves Curves(string path)
    {
        if (!_paths.TryGetValue(path, out var curves)) _paths[path] = curves = new PathCurves();
        return curves;
    }

    private sealed class PathCurves
    {
        public readonly AnimationCurve?[] Transform = new AnimationCurve?[9];
        public readonly List<(string Name, AnimationCurve Curve, Action<SceneObject, float> Apply)> Custom = new();

        public void Apply(SceneObject target, float t)
        {
            var tf = target.Transform;
            if (Any(0)) tf.LocalPosition = Vector(0, tf.LocalPosition, t);
            if (Any(3))
            {
                // Only read back the current angles when a component is left to them.
                var current = All(3) ? Vector3.Zero : tf.LocalEulerAngles;
                tf.LocalEulerAngles = Vector(3, current, t);
            }
            if (Any(6)) tf.LocalScale = Vector(6, tf.LocalScale, t);
            foreach (var (_, curve, apply) in Custom) apply(target, curve.Evaluate(t));
        }

        private bool Any(int first) => Transform[first] is not null || Transform[first + 1] is not null || Transform[first + 2] is not null;
        private bool All(int first) => Transform[first] is not null && Transform[first + 1] is not null && Transform[first + 2] is not null;

        private Vector3 Vector(int first, Vector3 current, float t) => new(
            Transform[first]?.Evaluate(t) ?? current.X,
            Transform[first + 1]?.Evaluate(t) ?? current.Y,
            Transform[first + 2]?.Evaluate(t) ?? current.Z);
    }
}
