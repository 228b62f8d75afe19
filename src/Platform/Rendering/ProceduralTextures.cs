using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>
/// Ground and marking textures drawn in code. Each tiles seamlessly and is the same for the same seed.
/// Sizes are in pixels and powers of two.
/// </summary>
public static class ProceduralTextures
{
    public static Texture Sand(int size = 128, int seed = 1) => Noisy("Sand", size, seed,
        new Color(0.86f, 0.74f, 0.52f), new Color(0.74f, 0.6f, 0.4f), grain: 0.35f);

    public static Texture Asphalt(int size = 128, int seed = 2) => Noisy("Asphalt", size, seed,
        new Color(0.27f, 0.28f, 0.3f), new Color(0.18f, 0.19f, 0.2f), grain: 0.6f);

    public static Texture Grass(int size = 128, int seed = 3) => Noisy("Grass", size, seed,
        new Color(0.42f, 0.62f, 0.28f), new Color(0.3f, 0.48f, 0.2f), grain: 0.45f);

    /// <summary>Yellow and black diagonal bands, <paramref name="stripes"/> pairs across the texture.</summary>
    public static Texture HazardStripes(int size = 64, int stripes = 4)
    {
        var yellow = new Color(0.98f, 0.78f, 0.1f);
        var black = new Color(0.1f, 0.1f, 0.1f);
        return Texture.Generate("HazardStripes", size, size, (x, y) =>
            (x + y) * stripes * 2 / size % 2 == 0 ? yellow : black);
    }

    /// <summary>White chevrons pointing to +U on a see-through ground, for guide arrows that scroll.</summary>
    public static Texture Arrows(int size = 64)
    {
        var arrow = new Color(1f, 1f, 1f, 0.95f);
        return Texture.Generate("Arrows", size, size, (x, y) =>
        {
            float u = x / (float)size, v = y / (float)size;
            float along = u + MathF.Abs(v - 0.5f) * 0.8f;
            float frac = along - MathF.Floor(along);
            bool inside = frac < 0.3f && v > 0.15f && v < 0.85f;
            return inside ? arrow : new Color(1f, 1f, 1f, 0f);
        });
    }

    /// <summary>Dark rubber with raised cross bars along V, for crawler tracks whose texture scrolls.</summary>
    public static Texture CrawlerTracks(int size = 64, int bars = 4)
    {
        var plate = new Color(0.22f, 0.22f, 0.22f);
        var bar = new Color(0.42f, 0.42f, 0.4f);
        var edge = new Color(0.12f, 0.12f, 0.12f);
        return Texture.Generate("CrawlerTracks", size, size, (x, y) =>
        {
            int period = size / bars;
            int inPeriod = y % period;
            if (inPeriod < 2) return edge;
            if (inPeriod < period / 2 && x > size / 8 && x < size - size / 8) return bar;
            return plate;
        });
    }

    /// <summary>A plain painted panel with faint speckle, for machine bodies in a chosen colour.</summary>
    public static Texture Paint(Color color, int size = 32, int seed = 4)
    {
        var noise = new ValueNoise(seed, size);
        return Texture.Generate("Paint", size, size, (x, y) =>
        {
            float n = 0.94f + 0.06f * noise.Fractal(x, y, 8);
            return new Color(color.R * n, color.G * n, color.B * n, color.A);
        });
    }

    private static Texture Noisy(string name, int size, int seed, Color light, Color dark, float grain)
    {
        var noise = new ValueNoise(seed, size);
        var speckle = new Random(seed);
        var grains = new float[size * size];
        for (int i = 0; i < grains.Length; i++) grains[i] = (float)speckle.NextDouble();
        return Texture.Generate(name, size, size, (x, y) =>
        {
            float t = noise.Fractal(x, y, size / 4);
            t = Math.Clamp(t * (1f - grain) + grains[y * size + x] * grain, 0f, 1f);
            return Color.Lerp(dark, light, t);
        });
    }
}
