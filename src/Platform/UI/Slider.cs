using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the pointer sets by pressing or dragging
/// across the slider's rectangle. <see cref="FillRect"/> and <see cref="HandleRect"/>, when set, have their anchors
/// moved to show the value, so the painter draws them as plain images.
/// </summary>
public sealed class Slider : UiControl
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction = SliderDirection.LeftToRight;
    private UiRect? _fillRect;
    private UiRect? _handleRect;

    /// <summary>Called with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    /// <summary>Round every value to a whole number.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    /// <summary>Kept within the limits (and whole when asked); a change is reported to <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float old = _value;
            SetValueWithoutNotify(value);
            if (_value != old) OnValueChanged.Invoke(_value, this, nameof(OnValueChanged));
        }
    }

    /// <summary>The value as a fraction 0..1 of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the start side to the value.</summary>
    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value, across the whole slider.</summary>
    public UiRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        float low = MathF.Min(_min, _max), high = MathF.Max(_min, _max);
        float v = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (_wholeNumbers) v = MathF.Round(v);
        _value = v;
        UpdateVisuals();
    }

    internal override bool HandlesDrag => true;
    internal override bool DragsAtOnce => true;

    internal override void OnPointerDown(Vector2 screen) => SetFromScreen(screen);
    internal override void OnDragged(Vector2 screen) => SetFromScreen(screen);

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromScreen(Vector2 screen)
    {
        if (!Rect.TryScreenToLocal(screen, out var local)) return;
        var (min, max) = Rect.LocalBounds;
        float along = Vertical ? Fraction(local.Y, min.Y, max.Y) : Fraction(local.X, min.X, max.X);
        NormalizedValue = Reversed ? 1f - along : along;
    }

    private static float Fraction(float v, float min, float max) => max > min ? Math.Clamp((v - min) / (max - min), 0f, 1f) : 0f;

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fillRect is not null)
        {
            var fillMin = Vector2.Zero;
            var fillMax = Vector2.One;
            if (Reversed) SetAxis(ref fillMin, axis, 1f - n);
            else SetAxis(ref fillMax, axis, n);
            _fillRect.SetAnchors(fillMin, fillMax);
        }
        if (_handleRect is not null)
        {
            float at = Reversed ? 1f - n : n;
            var handleMin = Vector2.Zero;
            var handleMax = Vector2.One;
            SetAxis(ref handleMin, axis, at);
            SetAxis(ref handleMax, axis, at);
            _handleRect.SetAnchors(handleMin, handleMax);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
