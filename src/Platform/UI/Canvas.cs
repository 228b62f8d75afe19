using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// The root of a UI: its rectangle covers the whole window, and everything below it is laid out in canvas units
/// that scale with the window from <see cref="ReferenceResolution"/> (1280x720 unless set). The scale matches the
/// window's width, its height, or a blend of both on a logarithmic scale, chosen by <see cref="MatchWidthOrHeight"/>;
/// or, with <see cref="Expand"/>, the smaller of the two ratios, so the whole reference area always fits.
/// Canvases draw in <see cref="SortOrder"/> (higher on top); a canvas below another canvas is a root of its own.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);
    internal static readonly Vector2 RootPivot = new(0.5f, 0.5f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private float _match = 0.5f;

    /// <summary>The window size, in pixels, at which one canvas unit is one pixel.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas reference resolution must be positive.");
            _referenceResolution = value;
        }
    }

    /// <summary>0 follows the window's width, 1 its height, values between blend the two; kept within 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Scales by the smaller of the width and height ratios instead of <see cref="MatchWidthOrHeight"/>: the canvas
    /// only grows past the reference, in the window's longer direction, so a layout laid out to fit the reference
    /// window fits every window shape (a blend would shrink its height in a very wide window).
    /// </summary>
    public bool Expand { get; set; }

    /// <summary>Canvases with a higher order draw over lower ones and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit for the current window size.</summary>
    public float ScaleFactor
    {
        get
        {
            var window = Engine.Ui.WindowSize;
            if (Expand) return MathF.Min(window.X / _referenceResolution.X, window.Y / _referenceResolution.Y);
            float byWidth = MathF.Log2(window.X / _referenceResolution.X);
            float byHeight = MathF.Log2(window.Y / _referenceResolution.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * _match);
        }
    }

    /// <summary>The canvas rectangle in canvas units: the window size divided by the scale.</summary>
    public Vector2 Size => Engine.Ui.WindowSize / ScaleFactor;

    /// <summary>Order of first registration, which breaks ties between canvases of equal sort order.</summary>
    internal long Sequence { get; set; } = -1;

    public override void OnEnable() => Engine.Ui.Register(this);

    public override void OnDisable() => Engine.Ui.Unregister(this);

    /// <summary>Canvas units with the origin at the window's centre and +Y up, to window pixels.</summary>
    internal void ResolveRoot(out Matrix3x2 toScreen, out Vector2 size)
    {
        var window = Engine.Ui.WindowSize;
        float scale = ScaleFactor;
        toScreen = new Matrix3x2(scale, 0f, 0f, -scale, window.X * 0.5f, window.Y * 0.5f);
        size = window / scale;
    }
}
