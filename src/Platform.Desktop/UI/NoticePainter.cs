using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop.UI;

/// <summary>
/// Draws the engine's current notices as dark strips at the top of the window, above the UI and any film,
/// so trouble such as progress that cannot be saved is seen whatever the scene shows; brief ones (a gamepad's coming
/// and going) sit low in the middle instead, clear of the play screens' task card and controls.
/// </summary>
internal sealed class NoticePainter
{
    private const float ReferenceHeight = 720f;
    private const float FontPixels = 20f;
    private const float PaddingPixels = 10f;
    private const float MarginPixels = 12f;

    private static readonly Color Strip = new(24, 24, 28, 235);
    private static readonly Color Edge = new(245, 180, 40, 255);
    private static readonly Color Ink = new(255, 244, 214, 255);

    private readonly Engine _engine;
    private readonly FontSet _fonts;

    public NoticePainter(Engine engine, FontSet fonts)
    {
        _engine = engine;
        _fonts = fonts;
    }

    public void Paint(int screenWidth, int screenHeight)
    {
        float scale = Math.Max(0.5f, screenHeight / ReferenceHeight);
        float size = FontPixels * scale, padding = PaddingPixels * scale, margin = MarginPixels * scale;
        var font = _fonts.For(bold: true, size);
        float y = margin;
        var current = _engine.Notices.Current().ToList();
        // Only the newest passing line: a pad lost and found again reads as its last state.
        if (current.LastOrDefault(n => n.IsBrief) is { } brief) PaintBrief(font, brief.Text, size, screenWidth, screenHeight);
        foreach (var notice in current.Where(n => !n.IsBrief))
        {
            string text = Fit(font, notice.Text, size, screenWidth - 2 * (margin + padding));
            var extent = Raylib.MeasureTextEx(font, text, size, 0f);
            float width = extent.X + 2 * padding, height = extent.Y + 2 * padding;
            var box = new Rectangle((screenWidth - width) / 2f, y, width, height);
            Raylib.DrawRectangleRec(box, Strip);
            Raylib.DrawRectangleLinesEx(box, Math.Max(1f, 2f * scale), Edge);
            Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(box.X + padding), MathF.Round(box.Y + padding)), size, 0f, Ink);
            y += height + margin / 2f;
        }
    }

    // One line in a strip of the brief band's height, low in the middle.
    private static void PaintBrief(Font font, string text, float size, int screenWidth, int screenHeight)
    {
        var extent = Raylib.MeasureTextEx(font, text, size, 0f);
        var band = Platform.UI.Notices.BriefBand(extent.X + 2 * PaddingPixels * size / FontPixels, screenWidth, screenHeight);
        var box = new Rectangle(band.X, band.Y, band.Width, band.Height);
        Raylib.DrawRectangleRec(box, Strip);
        Raylib.DrawRectangleLinesEx(box, Math.Max(1f, 2f * size / FontPixels), Edge);
        var at = new Vector2(MathF.Round(band.Center.X - extent.X / 2f), MathF.Round(band.Center.Y - extent.Y / 2f));
        Raylib.DrawTextEx(font, text, at, size, 0f, Ink);
    }

    // A long notice breaks into lines that fit the window.
    private static string Fit(Font font, string text, float size, float maxWidth)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string wider = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, wider, size, 0f).X > maxWidth)
            {
                lines.Add(line);
                line = word;
            }
            else line = wider;
        }
        lines.Add(line);
        return string.Join('\n', lines);
    }
}
