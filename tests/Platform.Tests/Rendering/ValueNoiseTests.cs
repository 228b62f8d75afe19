/*
 * Samples fractal noise over one period and compares it with the samples a full period further in
 * X and in Y, which must agree for tiling.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class ValueNoiseTests
{
    [Theory]
    [InlineData(64, 16)]
    [InlineData(128, 32)]
    [InlineData(32, 8)]
    public void Noise_RepeatsEveryPeriod_SoGroundTexturesTileWithoutASeam(int period, int cellPixels)
    {
        var noise = new ValueNoise(seed: 3, period);
        // As 3 shares no factor with the cell sizes, the samples still reach every offset within a
        // cell.
        for (int y = 0; y < period; y += 3)
            for (int x = 0; x < period; x += 3)
            {
                float here = noise.Fractal(x, y, cellPixels);
                Assert.Equal(here, noise.Fractal(x + period, y, cellPixels), 5);
                Assert.Equal(here, noise.Fractal(x, y + period, cellPixels), 5);
                Assert.InRange(here, 0f, 1f);
            }
    }
}
