using System.Numerics;

namespace Platform.UI;

public sealed partial class UiRect
{
    /// <summary>The element's corners in window pixels.</summary>
    public UiQuad ScreenQuad
    {
        get
        {
            Resolve(out var m, out var size);
            var min = -Pivot * size;
            var max = (Vector2.One - Pivot) * size;
            return new UiQuad(
                Vector2.Transform(min, m),
                Vector2.Transform(new Vector2(min.X, max.Y), m),
                Vector2.Transform(max, m),
                Vector2.Transform(new Vector2(max.X, min.Y), m));
        }
    }

    /// <summary>The window-aligned rectangle around the element, in window pixels; exact when it is not rotated.</summary>
    public PixelRect ScreenBounds => ScreenQuad.Bounds;

    /// <summary>Width and height on screen in pixels, along the element's own sides.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            Resolve(out var m, out var size);
            return new Vector2(new Vector2(m.M11, m.M12).Length() * size.X, new Vector2(m.M21, m.M22).Length() * size.Y);
        }
    }

    /// <summary>Turn of the element on screen in degrees, clockwise as seen (window Y points down); 0 when upright.</summary>
    public float ScreenRotationDegrees
    {
        get
        {
            var m = LocalToScreen;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
    }

    /// <summary>A point given as a fraction of the rectangle ((0, 0) bottom left, (1, 1) top right) in window pixels.</summary>
    public Vector2 NormalizedToScreen(Vector2 normalized)
    {
        Resolve(out var m, out var size);
        return Vector2.Transform((normalized - Pivot) * size, m);
    }

    /// <summary>Window pixels to this element's local units (origin at the pivot, +Y up); false when it has no area on screen.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>True when the window point lies on the element (edges included).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!TryScreenToLocal(screen, out var local)) return false;
        var (min, max) = LocalBounds;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}
