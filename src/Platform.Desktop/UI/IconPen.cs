using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop.UI;

/// <summary>
/// Draws icon shapes in white inside a unit box ((0, 0) top left, (1, 1) bottom right), mapped onto a square
/// of pixels of the icon's render target. Images tint the white with their colour.
/// </summary>
internal readonly struct IconPen
{
    private readonly Vector2 _origin;
    private readonly float _size;
    private readonly Color _paint;

    public IconPen(Vector2 origin, float size) : this(origin, size, Color.White) { }

    private IconPen(Vector2 origin, float size, Color paint)
    {
        _origin = origin;
        _size = size;
        _paint = paint;
    }

    public Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _size;

    public float L(float length) => length * _size;

    public void Circle(float x, float y, float radius) => Raylib.DrawCircleV(P(x, y), L(radius), _paint);

    public void Ring(float x, float y, float inner, float outer, float startDegrees = 0f, float endDegrees = 360f) =>
        Raylib.DrawRing(P(x, y), L(inner), L(outer), startDegrees, endDegrees, 64, _paint);

    public void Rect(float x, float y, float w, float h) => Raylib.DrawRectangleV(P(x, y), new Vector2(L(w), L(h)), _paint);

    public void Rounded(float x, float y, float w, float h, float roundness) =>
        Raylib.DrawRectangleRounded(new Rectangle(P(x, y), L(w), L(h)), roundness, 16, _paint);

    public void RoundedOutline(float x, float y, float w, float h, float roundness, float thickness) =>
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(P(x, y), L(w), L(h)), roundness, 16, L(thickness), _paint);

    public void Line(float x0, float y0, float x1, float y1, float thickness)
    {
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), L(thickness), _paint);
        // Round caps, so strokes meet cleanly.
        Raylib.DrawCircleV(P(x0, y0), L(thickness) / 2f, _paint);
        Raylib.DrawCircleV(P(x1, y1), L(thickness) / 2f, _paint);
    }

    public void Polyline(float thickness, params float[] xy)
    {
        for (int i = 0; i + 3 < xy.Length; i += 2) Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], thickness);
    }

    public void Triangle(float x0, float y0, float x1, float y1, float x2, float y2)
    {
        // Either winding: culling is off while icons are drawn.
        Raylib.DrawTriangle(P(x0, y0), P(x1, y1), P(x2, y2), _paint);
    }

    public void Polygon(float x, float y, int sides, float radius, float rotationDegrees) =>
        Raylib.DrawPoly(P(x, y), sides, L(radius), rotationDegrees, _paint);

    /// <summary>Clears a circle back to transparent (a gear's hole, a coin's rim).</summary>
    public void CutCircle(float x, float y, float radius) => Cut(p => Raylib.DrawCircleV(p.P(x, y), p.L(radius), Clear));

    /// <summary>Clears whatever <paramref name="shape"/> draws back to transparent.</summary>
    public void Cut(Action<IconPen> shape)
    {
        // Replace rather than blend, with see-through white so filtered edges stay white.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Rlgl.SetBlendMode(BlendMode.Custom);
        shape(new IconPen(_origin, _size, Clear));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Transparent white: what the icon's background and cut-outs are.</summary>
    public static readonly Color Clear = new(255, 255, 255, 0);

}
