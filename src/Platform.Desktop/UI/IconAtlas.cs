using System.Numerics;
using Platform.Logging;
using Raylib_cs;

namespace Platform.Desktop.UI;

/// <summary>
/// One texture holding every icon drawn so far, plus a white cell for plain rectangles, so a whole UI of
/// icons and panels goes out in few draw calls. Icons are drawn at twice the cell size and scaled down,
/// which smooths their edges. Sprites that name a picture file instead are loaded as textures of their own.
/// An icon is drawn into the atlas on its first <see cref="Find"/>, so call it outside any scissor clip.
/// </summary>
internal sealed class IconAtlas : IDisposable
{
    private const int AtlasSize = 1024;
    private const int Cell = 128;
    private const int Gutter = 4;
    private const int PerRow = AtlasSize / Cell;

    private readonly Log _log;
    private readonly Dictionary<string, IconRegion> _regions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _files = new(StringComparer.Ordinal);
    private readonly RenderTexture2D _atlas;
    private readonly RenderTexture2D _scratch;
    private int _cells;

    public IconAtlas(Log log)
    {
        _log = log;
        _atlas = Raylib.LoadRenderTexture(AtlasSize, AtlasSize);
        _scratch = Raylib.LoadRenderTexture(Cell * 2, Cell * 2);
        Raylib.SetTextureFilter(_scratch.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(_atlas);
        Raylib.ClearBackground(IconPen.Clear);
        Raylib.EndTextureMode();
        // Plain rectangles read one texel in the middle of the white cell, never its see-through edges.
        var white = Add(pen => pen.Rect(-0.1f, -0.1f, 1.2f, 1.2f)).Uv;
        White = new IconRegion(null, new Rectangle(white.X + white.Width / 2f, white.Y + white.Height / 2f, 0f, 0f), FlipV: false);
    }

    /// <summary>The atlas texture; every <see cref="IconRegion"/> without its own texture lies on it.</summary>
    public Texture2D Texture => _atlas.Texture;

    /// <summary>A cell of plain white, for rectangles without a sprite.</summary>
    public IconRegion White { get; }

    /// <summary>Where to find a sprite's picture: an icon drawn in code, a picture file, or (logged once) plain white.</summary>
    public IconRegion Find(string spriteName)
    {
        if (_regions.TryGetValue(spriteName, out var region)) return region;
        if (Icons.Find(spriteName) is { } drawing && _cells < PerRow * PerRow) region = Add(drawing) with { SliceBorder = Icons.SliceBorder(spriteName) };
        else if (LoadFile(spriteName) is { } texture) region = new IconRegion(texture, new Rectangle(0f, 0f, 1f, 1f), FlipV: true);
        else
        {
            _log.Write($"UI sprite '{spriteName}' has no icon or picture file; drawn as a plain rectangle");
            region = White;
        }
        _regions[spriteName] = region;
        return region;
    }

    public void Dispose()
    {
        foreach (var t in _files.Values) Raylib.UnloadTexture(t);
        _files.Clear();
        Raylib.UnloadRenderTexture(_scratch);
        Raylib.UnloadRenderTexture(_atlas);
    }

    private IconRegion Add(Action<IconPen> drawing)
    {
        int index = _cells++;
        int cx = index % PerRow * Cell, cy = index / PerRow * Cell;
        Raylib.BeginTextureMode(_scratch);
        Raylib.ClearBackground(IconPen.Clear);
        Rlgl.DisableBackfaceCulling();
        drawing(new IconPen(Vector2.Zero, Cell * 2));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(_atlas);
        // Copy, not blend: the cell takes the icon's own alpha.
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Rlgl.SetBlendMode(BlendMode.Custom);
        int inner = Cell - 2 * Gutter;
        Raylib.DrawTexturePro(_scratch.Texture, new Rectangle(0, 0, Cell * 2, -Cell * 2), new Rectangle(cx + Gutter, cy + Gutter, inner, inner), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        var texture = _atlas.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);

        // Render textures are stored bottom row first: the cell drawn at (cx, cy) from the top sits that far from the top of V = 1.
        float u0 = (cx + Gutter + 0.5f) / AtlasSize, u1 = (cx + Gutter + inner - 0.5f) / AtlasSize;
        float vTop = 1f - (cy + Gutter + 0.5f) / AtlasSize, vBottom = 1f - (cy + Gutter + inner - 0.5f) / AtlasSize;
        return new IconRegion(null, new Rectangle(u0, vBottom, u1 - u0, vTop - vBottom), FlipV: false);
    }

    private Texture2D? LoadFile(string spriteName)
    {
        foreach (var path in new[] { spriteName, Path.Combine(AppContext.BaseDirectory, "Sprites", spriteName), Path.Combine(AppContext.BaseDirectory, "Sprites", spriteName + ".png") })
        {
            if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || !File.Exists(path)) continue;
            if (_files.TryGetValue(path, out var known)) return known;
            var texture = Raylib.LoadTexture(path);
            if (texture.Id == 0) continue;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            _files[path] = texture;
            return texture;
        }
        return null;
    }
}
