using System.Numerics;

namespace Platform.Tweens;

internal sealed class Vector3Shake : TweenValue
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _offsets;
    private Vector3 _start;

    public Vector3Shake(Func<Vector3> getter, Action<Vector3> setter, Vector3[] offsets)
    {
        _getter = getter;
        _setter = setter;
        _offsets = offsets;
    }

    public override void Capture() => _start = _getter();

    public override void Apply(float eased) => _setter(_start + ShakePath.Sample(_offsets, eased));

    // A shake ends where it began, so the next loop needs nothing moved on.
    public override void ContinueLoop() { }
}
