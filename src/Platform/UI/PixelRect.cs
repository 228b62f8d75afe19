using System.Numerics;

namespace Platform.UI;

/// <summary>An axis-aligned rectangle in window pixels: origin at the top left, Y grows downward.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    /// <summary>The overlap of both rectangles; zero-sized when they do not meet.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        float left = MathF.Max(X, other.X), top = MathF.Max(Y, other.Y);
        float right = MathF.Min(Right, other.Right), bottom = MathF.Min(Bottom, other.Bottom);
        return new PixelRect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    public static PixelRect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
