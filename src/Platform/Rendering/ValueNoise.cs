/*
 * Makes repeatable, tiling noise by filling a square lattice with random values from a seed and
 * blending between its points. Fractal adds up samples at halving cell sizes, Sample blends the
 * four lattice points around a position, and At wraps their coordinates.
 */
namespace Platform.Rendering;

/// <summary>Smooth lattice noise that wraps every <c>period</c> pixels, so textures made from it tile.</summary>
internal sealed class ValueNoise
{
    private readonly float[] _lattice;
    private readonly int _period;

    public ValueNoise(int seed, int period)
    {
        _period = Math.Max(period, 1);
        var random = new Random(seed);
        _lattice = new float[_period * _period];
        for (int i = 0; i < _lattice.Length; i++) _lattice[i] = (float)random.NextDouble();
    }

    /// <summary>A few octaves, the coarsest with cells of <paramref name="cellPixels"/>; result in 0..1.</summary>
    public float Fractal(int x, int y, int cellPixels)
    {
        float sum = 0f, weight = 0f, amplitude = 1f;
        for (int cell = Math.Max(cellPixels, 1); cell >= 1; cell /= 2)
        {
            // Position and wrap are divided by the same cell, so the octave still repeats after
            // the period: with period 32 and cell 8, x = 32 becomes lattice x 4, which wraps at 4
            // to 0.
            sum += Sample(x / (float)cell, y / (float)cell, _period / cell) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            if (cell == 1) break;
        }
        // Dividing by the summed amplitudes keeps the result within the lattice's 0..1.
        return sum / weight;
    }

    private float Sample(float x, float y, int wrap)
    {
        wrap = Math.Max(wrap, 1);
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = At(x0, y0, wrap), b = At(x0 + 1, y0, wrap), c = At(x0, y0 + 1, wrap), d = At(x0 + 1, y0 + 1, wrap);
        return (a + (b - a) * fx) * (1f - fy) + (c + (d - c) * fx) * fy;
    }

    private float At(int x, int y, int wrap)
    {
        x = ((x % wrap) + wrap) % wrap;
        y = ((y % wrap) + wrap) % wrap;
        return _lattice[y * _period + x];
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
