using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// The rectangle of a UI element, placed inside the rectangle of the nearest parent that has one (or its canvas).
/// All values are in canvas units with +Y up: anchors are fractions of the parent rectangle, (0, 0) its bottom left;
/// <see cref="AnchoredPosition"/> places the pivot relative to the anchors; <see cref="SizeDelta"/> is the size
/// beyond the distance between the anchors. The object's transform adds its local scale and rotation about the pivot.
/// Geometry is worked out from the current values each time it is read, so it is never stale.
/// </summary>
public sealed partial class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the element is placed by, scaled and rotated about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pivot position relative to the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchors' span, in canvas units; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle of <paramref name="o"/>, added when it has none yet.</summary>
    public static UiRect On(SceneObject o) => o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>();

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches over the whole parent, <paramref name="insetUnits"/> in from every side.</summary>
    public UiRect FillParent(float insetUnits = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * insetUnits);
        return this;
    }

    /// <summary>
    /// Fixed-size placement: anchors and pivot at <paramref name="anchor"/> (so (1, 1) hangs the element from the
    /// parent's top right), offset by <paramref name="position"/>, sized <paramref name="size"/>, all in canvas units.
    /// </summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        SetAnchors(anchor, anchor);
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Width and height in canvas units, before the transform's scale.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve(out _, out var size);
            return size;
        }
    }

    /// <summary>Maps this element's local canvas units (origin at the pivot, +Y up) to window pixels.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Resolve(out var toScreen, out _);
            return toScreen;
        }
    }

    /// <summary>The element's rectangle in its local units: from its bottom-left to its top-right corner.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size;
            return (-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>The canvas this element is drawn on; null when it is on none.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = SceneObject; o is not null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } canvas) return canvas;
            return null;
        }
    }

    public override string ToString() => $"{SceneObject.Name}.{nameof(UiRect)}";
}
