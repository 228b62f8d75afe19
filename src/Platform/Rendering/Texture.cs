using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>An RGBA image made in code, 8 bits per channel, rows from the top. It repeats when drawn past its edges.</summary>
public sealed class Texture
{
    private readonly byte[] _pixels;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must be at least 1x1, not {width}x{height}.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Texture '{name}' is {width}x{height} and needs {width * height * 4} bytes, not {rgba.Length}.");
        Name = name;
        Width = width;
        Height = height;
        _pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Fills every pixel from <paramref name="pixel"/>(x, y), with (0, 0) at the top left.</summary>
    public static Texture Generate(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var data = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                int i = (y * width + x) * 4;
                data[i] = ToByte(c.R);
                data[i + 1] = ToByte(c.G);
                data[i + 2] = ToByte(c.B);
                data[i + 3] = ToByte(c.A);
            }
        }
        return new Texture(name, width, height, data);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
