using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The four corners of an element on screen, in window pixels (top-left origin). Named by the element's own
/// sides, so after a rotation <see cref="TopLeft"/> need not be the corner nearest the window's top left.
/// </summary>
public readonly record struct UiQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

    /// <summary>The smallest window-aligned rectangle holding all four corners.</summary>
    public PixelRect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return PixelRect.FromCorners(min, max);
        }
    }
}
