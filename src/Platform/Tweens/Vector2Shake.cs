/*
 * Shakes a Vector2 about the start that Capture reads, which must run before Apply or the shake
 * centres on zero.
 */
using System.Numerics;

namespace Platform.Tweens;

internal sealed class Vector2Shake : TweenValue
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private readonly Vector3[] _offsets;
    private Vector2 _start;

    public Vector2Shake(Func<Vector2> getter, Action<Vector2> setter, Vector3[] offsets)
    {
        _getter = getter;
        _setter = setter;
        _offsets = offsets;
    }

    public override void Capture() => _start = _getter();

    public override void Apply(float eased)
    {
        var offset = ShakePath.Sample(_offsets, eased);
        // Adds to the captured start, not the current value, so offsets don't pile up between
        // frames; Z is dropped.
        _setter(_start + new Vector2(offset.X, offset.Y));
    }

    // A shake ends where it began, so the next loop needs nothing moved on.
    public override void ContinueLoop() { }
}
