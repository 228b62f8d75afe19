/*
 * Draws a text in two stages: `Draw` asks `LayoutOf` for the lines, their widths and a font size,
 * then places each line along the rectangle's own axes, so one path serves upright and turned
 * text. The cached layout holds no positions or colours, so alignment and outline are applied on
 * each draw. `Split` leaves its result in the shared `_lines` list, which `Fits` and `LayoutOf`
 * must read before the next split overwrites it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.UI;
using Raylib_cs;

namespace Platform.Desktop.UI;

/// <summary>
/// Lays a <see cref="Text"/> out in its rectangle on screen (word wrap, alignment, best fit) and draws it,
/// turned with the rectangle when the rectangle is turned. A layout is kept until the text, its size or its
/// rectangle's size changes, since measuring is most of the work.
/// </summary>
internal sealed class TextPainter
{
    private const float LineSpacing = 1.15f;
    private readonly FontSet _fonts;
    /// <summary>
    /// Holds its keys weakly, so a cached layout doesn't keep a discarded text alive.
    /// </summary>
    private readonly ConditionalWeakTable<Text, Layout> _layouts = new();
    private readonly List<string> _lines = new();

    public TextPainter(FontSet fonts) => _fonts = fonts;

    public void Draw(Text text, Color colour)
    {
        if (text.Content.Length == 0) return;
        var quad = text.Rect.ScreenQuad;
        var across = quad.TopRight - quad.TopLeft;
        var down = quad.BottomLeft - quad.TopLeft;
        float width = across.Length(), height = down.Length();
        // Also keeps the divisions below from dividing by zero.
        if (width < 1f || height < 1f) return;
        var xAxis = across / width;
        var yAxis = down / height;

        var layout = LayoutOf(text, width, height);
        var font = _fonts.For(text.Bold, layout.Size);
        float lineHeight = layout.Size * LineSpacing;
        // The last line counts at its bare size, without the extra spacing: three lines at 20 take
        // 20 + 2 * 23 = 66 pixels.
        float blockHeight = layout.Size + (layout.Lines.Length - 1) * lineHeight;
        // Alignment is a three by three grid counted row by row: the quotient picks top, middle or
        // bottom, the remainder left, centre or right. Value 5 gives 1 and 2, so middle right.
        float top = ((int)text.Alignment / 3) switch
        {
            0 => 0f,
            1 => (height - blockHeight) / 2f,
            _ => height - blockHeight,
        };
        float rotation = MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        if (text.Outline is { } outline)
        {
            // The rim's alpha is scaled by the text's own, so both fade together.
            var rim = Rendering.LitShader.ToRaylib(outline with { A = outline.A * colour.A / 255f });
            float r = MathF.Max(1f, layout.Size / 12f);
            foreach (var (dx, dy) in RimOffsets)
                DrawLines(text, layout, font, quad.TopLeft + (xAxis * dx + yAxis * dy) * r, xAxis, yAxis, width, top, lineHeight, rotation, rim);
        }
        DrawLines(text, layout, font, quad.TopLeft, xAxis, yAxis, width, top, lineHeight, rotation, colour);
    }

    // Four diagonal copies close a rim this thin as well as eight did, at half the pixels filled behind each label.
    private static readonly (float X, float Y)[] RimOffsets = { (0.85f, 0.85f), (-0.85f, 0.85f), (0.85f, -0.85f), (-0.85f, -0.85f) };

    /// <summary>
    /// `top` and each line's `left` are distances along the rectangle's axes; they go negative when
    /// the text is larger than the rectangle, which then overflows according to its alignment.
    /// </summary>
    private static void DrawLines(Text text, Layout layout, Font font, Vector2 topLeft, Vector2 xAxis, Vector2 yAxis, float width, float top, float lineHeight, float rotation, Color colour)
    {
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            float left = ((int)text.Alignment % 3) switch
            {
                0 => 0f,
                1 => (width - layout.Widths[i]) / 2f,
                _ => width - layout.Widths[i],
            };
            var at = topLeft + xAxis * left + yAxis * (top + i * lineHeight);
            Raylib.DrawTextPro(font, layout.Lines[i], Snap(at, rotation), Vector2.Zero, rotation, layout.Size, 0f, colour);
        }
    }

    private Layout LayoutOf(Text text, float width, float height)
    {
        // Anything that changes line breaks, widths or size must be in this key, or a stale layout
        // is drawn.
        var key = new LayoutKey(text.Content, text.ScreenFontSize, width, height, text.WordWrap, text.Bold, text.BestFit, text.MinFontSize, text.MaxFontSize);
        if (_layouts.TryGetValue(text, out var known) && known.Key == key) return known;
        // Turns the best-fit limits into pixels: a font size of 20 shown at 30 gives 1.5, so a
        // minimum of 10 becomes 15.
        float unitsToPixels = text.ScreenFontSize / text.FontSize;
        float size = text.BestFit ? BestFit(text, width, height, text.MinFontSize * unitsToPixels, text.MaxFontSize * unitsToPixels) : text.ScreenFontSize;
        var font = _fonts.For(text.Bold, size);
        // Splits again even after a best fit, because `_lines` then holds the last size tried,
        // which may be one that failed.
        Split(font, text.Content, size, text.WordWrap ? width : float.PositiveInfinity);
        var lines = _lines.ToArray();
        var widths = lines.Select(l => Raylib.MeasureTextEx(font, l, size, 0f).X).ToArray();
        var layout = new Layout(key, size, lines, widths);
        _layouts.AddOrUpdate(text, layout);
        return layout;
    }

    private float BestFit(Text text, float width, float height, float min, float max)
    {
        // Keeps 1 <= low <= high even when the limits are swapped or tiny.
        float low = MathF.Max(1f, MathF.Min(min, max)), high = MathF.Max(low, max);
        if (Fits(text, width, height, high)) return high;
        // Eight halvings narrow the range to 1/256 of its width: 10 to 42 ends within 0.125
        // pixels. The lower limit is never tested, so it's returned even when the text overflows
        // at that size.
        for (int step = 0; step < 8; step++)
        {
            float mid = (low + high) / 2f;
            if (Fits(text, width, height, mid)) low = mid;
            else high = mid;
        }
        return low;
    }

    private bool Fits(Text text, float width, float height, float size)
    {
        var font = _fonts.For(text.Bold, size);
        Split(font, text.Content, size, text.WordWrap ? width : float.PositiveInfinity);
        float blockHeight = size + (_lines.Count - 1) * size * LineSpacing;
        if (blockHeight > height) return false;
        // Needed with wrapping too, since a single word wider than the rectangle isn't broken.
        foreach (var line in _lines)
            if (Raylib.MeasureTextEx(font, line, size, 0f).X > width) return false;
        return true;
    }

    /// <summary>Splits into lines at line breaks and, where a word would pass <paramref name="maxWidth"/>, before that word.</summary>
    private void Split(Font font, string content, float size, float maxWidth)
    {
        _lines.Clear();
        foreach (var paragraph in content.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth))
            {
                _lines.Add(paragraph);
                continue;
            }
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                // The length check gives an overlong first word its own line instead of putting an
                // empty line before it.
                if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, 0f).X > maxWidth)
                {
                    _lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            // Added even when empty, so blank lines keep their height and a layout has at least
            // one line.
            _lines.Add(line);
        }
    }

    // Upright text on whole pixels stays crisp; turned text keeps its exact place.
    private static Vector2 Snap(Vector2 at, float rotation) => rotation == 0f ? new Vector2(MathF.Round(at.X), MathF.Round(at.Y)) : at;

    private readonly record struct LayoutKey(string Content, float ScreenSize, float Width, float Height, bool Wrap, bool Bold, bool BestFit, float Min, float Max);

    private sealed record Layout(LayoutKey Key, float Size, string[] Lines, float[] Widths);
}
