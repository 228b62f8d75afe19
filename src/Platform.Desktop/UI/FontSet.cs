using Platform.Devices;
using Platform.Logging;
using Raylib_cs;

namespace Platform.Desktop.UI;

/// <summary>
/// The UI's TrueType font, regular and bold, found on the system (or given), each loaded at a few pixel sizes
/// on first use so text is drawn from the next size up and stays sharp. Without a usable font file, raylib's
/// built-in font is used and the log says so.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] Sizes = { 24, 48, 96 };

    private static readonly string[] RegularCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    };

    private static readonly string[] BoldCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
    };

    // Latin-1 plus the punctuation and symbols game texts use.
    private static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 96))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713 })
        .ToArray();

    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly Dictionary<(bool Bold, int Size), Font> _fonts = new();

    public FontSet(string? fontPath, Log log)
    {
        _regularPath = fontPath is not null && File.Exists(fontPath) ? fontPath : Locate(RegularCandidates, "sans-serif");
        _boldPath = fontPath is not null && File.Exists(fontPath) ? fontPath : Locate(BoldCandidates, "sans-serif:bold") ?? _regularPath;
        if (fontPath is not null && !File.Exists(fontPath)) log.Write($"UI font '{fontPath}' not found; looking for one on the system");
        log.Write(_regularPath is null ? "UI font: none found on the system, using the built-in font" : $"UI font: {_regularPath}");
    }

    /// <summary>The font to draw text of <paramref name="pixelSize"/> with: the smallest loaded size at or above it.</summary>
    public Font For(bool bold, float pixelSize)
    {
        var path = bold ? _boldPath : _regularPath;
        if (path is null) return Raylib.GetFontDefault();
        int size = Sizes.FirstOrDefault(s => s >= pixelSize * 0.95f, Sizes[^1]);
        if (_fonts.TryGetValue((bold, size), out var font)) return font;
        font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font)) font = Raylib.GetFontDefault();
        else
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        _fonts[(bold, size)] = font;
        return font;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var f in _fonts.Values)
            if (f.Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(f);
        _fonts.Clear();
    }

    private static string? Locate(string[] candidates, string pattern)
    {
        foreach (var c in candidates) if (File.Exists(c)) return c;
        return AskFontconfig(pattern);
    }

    /// <summary>How long fc-match may take before the game starts without its answer.</summary>
    private static readonly TimeSpan FontconfigLimit = TimeSpan.FromSeconds(2);

    /// <summary>fc-match knows the desktop's own choice of font; asked directly, never through a shell, and not waited on for ever.</summary>
    private static string? AskFontconfig(string pattern)
    {
        string? file = ProgramOutput.Read("fc-match", ["-f", "%{file}", pattern], FontconfigLimit)?.Trim();
        return file is not null && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
    }
}
