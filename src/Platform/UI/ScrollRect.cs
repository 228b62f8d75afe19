using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> (larger than <see cref="Viewport"/>) moves inside it when dragged or
/// scrolled with the wheel, and never beyond its ends. Its place is read and set as a normalized position, 0..1
/// per axis: horizontally 0 shows the content's left end and 1 its right end; vertically 0 the bottom and 1 the top.
/// Give the viewport a <see cref="RectMask"/> to clip the content to it.
/// </summary>
public sealed class ScrollRect : UiControl
{
    private Vector2 _dragStartScreen;
    private Vector2 _contentStart;

    /// <summary>The moving rectangle, normally a child of the viewport.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The window onto the content; this object's own rectangle unless set.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    /// <summary>Canvas units moved per step of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Called with the new normalized position after a drag, a wheel step or a set moves the content.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value, notify: true);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value, notify: true);
    }

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            var old = NormalizedPosition;
            SetNormalized(0, value.X, notify: false);
            SetNormalized(1, value.Y, notify: false);
            Notify(old);
        }
    }

    internal override bool HandlesPress => false;
    internal override bool HandlesDrag => true;
    internal override bool HandlesScroll => true;

    internal override void OnDragStarted(Vector2 screen)
    {
        _dragStartScreen = screen;
        _contentStart = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    internal override void OnDragged(Vector2 screen)
    {
        if (Content is null) return;
        var old = NormalizedPosition;
        Content.AnchoredPosition = _contentStart;
        MoveContent(ScreenToViewDelta(screen - _dragStartScreen));
        Notify(old);
    }

    internal override void OnScrolled(float delta)
    {
        if (Content is null) return;
        var old = NormalizedPosition;
        // Wheel toward the player shows more of what lies right or below, as scroll lists usually do.
        var step = Vertical ? new Vector2(0f, -delta) : new Vector2(delta, 0f);
        MoveContent(step * ScrollSensitivity);
        Notify(old);
    }

    private UiRect View => Viewport ?? Rect;

    /// <summary>Moves the content by a view-space offset along the enabled axes, then keeps it within its ends.</summary>
    private void MoveContent(Vector2 viewDelta)
    {
        if (!Horizontal) viewDelta.X = 0f;
        if (!Vertical) viewDelta.Y = 0f;
        Content!.MoveByScreen(Vector2.TransformNormal(viewDelta, View.LocalToScreen));
        for (int axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical)) continue;
            float raw = RawNormalized(axis);
            if (raw < 0f || raw > 1f) SetNormalized(axis, raw, notify: false);
        }
    }

    private Vector2 ScreenToViewDelta(Vector2 screenDelta)
        => Matrix3x2.Invert(View.LocalToScreen, out var inverse) ? Vector2.TransformNormal(screenDelta, inverse) : Vector2.Zero;

    private void Notify(Vector2 old)
    {
        var now = NormalizedPosition;
        if (now != old) OnValueChanged.Invoke(now, this, nameof(OnValueChanged));
    }

    private float Normalized(int axis) => Math.Clamp(RawNormalized(axis), 0f, 1f);

    private float RawNormalized(int axis)
    {
        if (!TryBounds(out var viewMin, out var viewMax, out var contentMin, out var contentMax)) return 0f;
        float hidden = Pick(contentMax - contentMin, axis) - Pick(viewMax - viewMin, axis);
        return hidden > 0f ? (Pick(viewMin, axis) - Pick(contentMin, axis)) / hidden : 0f;
    }

    private void SetNormalized(int axis, float value, bool notify)
    {
        if (Content is null || !TryBounds(out var viewMin, out var viewMax, out var contentMin, out var contentMax)) return;
        float hidden = Pick(contentMax - contentMin, axis) - Pick(viewMax - viewMin, axis);
        if (hidden <= 0f) return;
        var old = NormalizedPosition;
        float target = Pick(viewMin, axis) - Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * hidden;
        var shift = axis == 0 ? new Vector2(target - contentMin.X, 0f) : new Vector2(0f, target - contentMin.Y);
        Content.MoveByScreen(Vector2.TransformNormal(shift, View.LocalToScreen));
        if (notify) Notify(old);
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's local units.</summary>
    private bool TryBounds(out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        var view = View;
        (viewMin, viewMax) = view.LocalBounds;
        contentMin = contentMax = default;
        if (Content is null || !Matrix3x2.Invert(view.LocalToScreen, out var toView)) return false;
        var quad = Content.ScreenQuad;
        var a = Vector2.Transform(quad.BottomLeft, toView);
        var b = Vector2.Transform(quad.TopLeft, toView);
        var c = Vector2.Transform(quad.TopRight, toView);
        var d = Vector2.Transform(quad.BottomRight, toView);
        contentMin = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        contentMax = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return true;
    }

    private static float Pick(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
