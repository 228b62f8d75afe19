using System.Numerics;
using Platform.UI;
using Raylib_cs;

namespace Platform.Desktop.UI;

/// <summary>
/// Lays a <see cref="Text"/> out in its rectangle on screen (word wrap, alignment, best fit) and draws it,
/// turned with the rectangle when the rectangle is turned.
/// </summary>
internal sealed class TextPainter
{
    private const float LineSpacing = 1.15f;
    private readonly FontSet _fonts;
    private readonly List<string> _lines = new();

    public TextPainter(FontSet fonts) => _fonts = fonts;

    public void Draw(Text text, Color colour)
    {
        if (text.Content.Length == 0) return;
        var quad = text.Rect.ScreenQuad;
        var across = quad.TopRight - quad.TopLeft;
        var down = quad.BottomLeft - quad.TopLeft;
        float width = across.Length(), height = down.Length();
        if (width < 1f || height < 1f) return;
        var xAxis = across / width;
        var yAxis = down / height;

        float unitsToPixels = text.ScreenFontSize / text.FontSize;
        float size = text.ScreenFontSize;
        if (text.BestFit) size = BestFit(text, width, height, text.MinFontSize * unitsToPixels, text.MaxFontSize * unitsToPixels);
        var font = _fonts.For(text.Bold, size);
        Layout(font, text.Content, size, text.WordWrap ? width : float.PositiveInfinity);

        float lineHeight = size * LineSpacing;
        float blockHeight = size + (_lines.Count - 1) * lineHeight;
        float top = Vertical(text.Alignment) switch
        {
            0 => 0f,
            1 => (height - blockHeight) / 2f,
            _ => height - blockHeight,
        };
        float rotation = MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        for (int i = 0; i < _lines.Count; i++)
        {
            float lineWidth = Raylib.MeasureTextEx(font, _lines[i], size, 0f).X;
            float left = Horizontal(text.Alignment) switch
            {
                0 => 0f,
                1 => (width - lineWidth) / 2f,
                _ => width - lineWidth,
            };
            var at = quad.TopLeft + xAxis * left + yAxis * (top + i * lineHeight);
            Raylib.DrawTextPro(font, _lines[i], Snap(at, rotation), Vector2.Zero, rotation, size, 0f, colour);
        }
    }

    private float BestFit(Text text, float width, float height, float min, float max)
    {
        float low = MathF.Max(1f, MathF.Min(min, max)), high = MathF.Max(low, max);
        if (Fits(text, width, height, high)) return high;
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
        Layout(font, text.Content, size, text.WordWrap ? width : float.PositiveInfinity);
        float blockHeight = size + (_lines.Count - 1) * size * LineSpacing;
        if (blockHeight > height) return false;
        foreach (var line in _lines)
            if (Raylib.MeasureTextEx(font, line, size, 0f).X > width) return false;
        return true;
    }

    /// <summary>Splits into lines at line breaks and, where a word would pass <paramref name="maxWidth"/>, before that word.</summary>
    private void Layout(Font font, string content, float size, float maxWidth)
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
                if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, 0f).X > maxWidth)
                {
                    _lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            _lines.Add(line);
        }
    }

    // Upright text on whole pixels stays crisp; turned text keeps its exact place.
    private static Vector2 Snap(Vector2 at, float rotation) => rotation == 0f ? new Vector2(MathF.Round(at.X), MathF.Round(at.Y)) : at;

    private static int Horizontal(TextAlignment a) => (int)a % 3;

    private static int Vertical(TextAlignment a) => (int)a / 3;
}
