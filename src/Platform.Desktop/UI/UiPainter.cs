using System.Numerics;
using Platform.Logging;
using Platform.UI;
using Raylib_cs;
using UiImage = Platform.UI.Image;

namespace Platform.Desktop.UI;

/// <summary>
/// Paints the engine's UI over the 3D picture, back to front as <see cref="UiSystem.DrawList"/> gives it:
/// images as textured fans (their fill shape, from the icon atlas or a picture), texts with the TrueType
/// font, each clipped to its masks. Called at the end of the frame, once the UI is laid out.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    private readonly Engine _engine;
    private readonly IconAtlas _atlas;
    private readonly FontSet _fonts;
    private readonly TextPainter _text;
    private readonly List<Vector2> _fan = new();

    public UiPainter(Engine engine, string? fontPath, Log log)
    {
        _engine = engine;
        _atlas = new IconAtlas(log);
        _fonts = new FontSet(fontPath, log);
        _text = new TextPainter(_fonts);
        Notices = new NoticePainter(engine, _fonts);
    }

    /// <summary>The engine's notices, painted last of all.</summary>
    public NoticePainter Notices { get; }

    public void Paint()
    {
        var graphics = _engine.Ui.DrawList();
        if (graphics.Count == 0) return;
        PrepareSprites(graphics);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        PixelRect? clip = null;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            var colour = g.EffectiveColor;
            if (colour.A <= 0.002f) continue;
            var wanted = g.ClipRect;
            if (wanted != clip)
            {
                if (clip is not null) Raylib.EndScissorMode();
                clip = wanted;
                if (clip is { } c) Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
            }
            if (clip is { Width: <= 0f } or { Height: <= 0f }) continue;
            switch (g)
            {
                case UiImage image:
                    DrawImage(image, Rendering.LitShader.ToRaylib(colour));
                    break;
                case Text text:
                    _text.Draw(text, Rendering.LitShader.ToRaylib(colour));
                    break;
            }
        }
        if (clip is not null) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        PaintFocus();
    }

    private static readonly Raylib_cs.Color FocusRing = new(255, 214, 64, 255);

    // The gamepad's focus: a bright ring just outside the control, thick enough to see on any panel colour.
    private void PaintFocus()
    {
        if (!_engine.Ui.IsFocusShown || _engine.Ui.Focused is not { } focused) return;
        var b = focused.Rect.ScreenBounds;
        float width = MathF.Max(3f, 4f * _engine.Ui.WindowSize.Y / 720f);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(b.X - width, b.Y - width, b.Width + 2f * width, b.Height + 2f * width), 0.2f, 6, width, FocusRing);
    }

    /// <summary>
    /// Draws every icon this frame needs into the atlas before any clip begins: an icon first drawn inside a scroll
    /// view's scissor would be cut away in the atlas too, and stay blank for the rest of the run.
    /// </summary>
    private void PrepareSprites(IReadOnlyList<UiGraphic> graphics)
    {
        for (int i = 0; i < graphics.Count; i++)
            if (graphics[i] is UiImage { Sprite: { } sprite }) _atlas.Find(sprite.Name);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _atlas.Dispose();
    }

    private void DrawImage(UiImage image, Color colour)
    {
        image.GetFillShape(_fan);
        if (_fan.Count < 3) return;
        var region = image.Sprite is { } sprite ? _atlas.Find(sprite.Name) : _atlas.White;
        var quad = image.Rect.ScreenQuad;
        var origin = quad.BottomLeft;
        var across = quad.BottomRight - quad.BottomLeft;
        var up = quad.TopLeft - quad.BottomLeft;
        var (offset, scale) = image.PreserveAspect && image.Sprite is { } s ? Letterbox(across.Length(), up.Length(), AspectOf(s, region)) : (Vector2.Zero, Vector2.One);
        var texture = region.OwnTexture ?? _atlas.Texture;
        if (region.SliceBorder > 0f && image.FillMethod == FillMethod.None)
        {
            DrawSliced(region, texture, colour, origin, across, up);
            return;
        }
        // Quads throughout (a triangle repeats its last corner), so neighbouring images share one draw call.
        // SetTexture after Begin: a change of primitive resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        if (_fan.Count == 4)
        {
            for (int i = 0; i < 4; i++) Vertex(_fan[i]);
        }
        else
        {
            for (int i = 1; i + 1 < _fan.Count; i++)
            {
                Vertex(_fan[0]);
                Vertex(_fan[i]);
                Vertex(_fan[i + 1]);
                Vertex(_fan[i + 1]);
            }
        }
        Rlgl.End();

        void Vertex(Vector2 p)
        {
            float v = region.Uv.Y + p.Y * region.Uv.Height;
            Rlgl.TexCoord2f(region.Uv.X + p.X * region.Uv.Width, region.FlipV ? 1f - v : v);
            var at = origin + across * (offset.X + p.X * scale.X) + up * (offset.Y + p.Y * scale.Y);
            Rlgl.Vertex2f(at.X, at.Y);
        }
    }

    /// <summary>Nine pieces: corners keep their shape, edges stretch one way, the middle both.</summary>
    private static void DrawSliced(IconRegion region, Texture2D texture, Color colour, Vector2 origin, Vector2 across, Vector2 up)
    {
        float width = across.Length(), height = up.Length();
        if (width <= 0f || height <= 0f) return;
        float border = region.SliceBorder;
        float corner = MathF.Min(width, height) * border;
        float[] xs = { 0f, corner / width, 1f - corner / width, 1f };
        float[] ys = { 0f, corner / height, 1f - corner / height, 1f };
        float[] uvs = { 0f, border, 1f - border, 1f };
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                Corner(i, j);
                Corner(i + 1, j);
                Corner(i + 1, j + 1);
                Corner(i, j + 1);
            }
        }
        Rlgl.End();

        void Corner(int i, int j)
        {
            float v = region.Uv.Y + uvs[j] * region.Uv.Height;
            Rlgl.TexCoord2f(region.Uv.X + uvs[i] * region.Uv.Width, region.FlipV ? 1f - v : v);
            var at = origin + across * xs[i] + up * ys[j];
            Rlgl.Vertex2f(at.X, at.Y);
        }
    }

    private static float AspectOf(Sprite sprite, IconRegion region)
    {
        if (sprite.NativeSize.X > 0f && sprite.NativeSize.Y > 0f) return sprite.NativeSize.X / sprite.NativeSize.Y;
        if (region.OwnTexture is { } t && t.Height > 0) return t.Width / (float)t.Height;
        return 1f;
    }

    /// <summary>The part of a width x height rectangle a picture of <paramref name="aspect"/> fills when kept in proportion, centred.</summary>
    private static (Vector2 Offset, Vector2 Scale) Letterbox(float width, float height, float aspect)
    {
        if (width <= 0f || height <= 0f) return (Vector2.Zero, Vector2.One);
        float rectAspect = width / height;
        if (rectAspect > aspect)
        {
            float s = aspect / rectAspect;
            return (new Vector2((1f - s) / 2f, 0f), new Vector2(s, 1f));
        }
        float t = rectAspect / aspect;
        return (new Vector2(0f, (1f - t) / 2f), new Vector2(1f, t));
    }
}
