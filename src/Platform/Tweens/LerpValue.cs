/*
 * Tweens a value through a getter and setter, with TMath doing the arithmetic; Capture must read
 * the start before Apply blends from it.
 */
namespace Platform.Tweens;

internal sealed class LerpValue<T, TMath> : TweenValue where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _start = default!;
    private T _end;

    public LerpValue(Func<T> getter, Action<T> setter, T endValue)
    {
        _getter = getter;
        _setter = setter;
        _end = endValue;
    }

    public override void Capture() => _start = _getter();

    public override void Apply(float eased) => _setter(TMath.Lerp(_start, _end, eased));

    public override void ContinueLoop()
    {
        // Computed before _start is overwritten, because the change is measured from the old
        // start.
        var next = TMath.Continue(_start, _end);
        _start = _end;
        _end = next;
    }
}
