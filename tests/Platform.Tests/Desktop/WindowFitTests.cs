/*
 * Checks the window size picked for a screen, then lays out UI elements in a window of that size.
 * The second test passes the result of WindowFit.Fit to a UiFixture, so it depends on both the
 * fitting and the UI scaling.
 */
using System.Numerics;
using Platform.Desktop;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Desktop;

public class WindowFitTests
{
    /// <summary>
    /// A screen that is too small gets the largest 16:9 window within nine tenths of it, fractions
    /// dropped: 1024 × 0.9 = 921.6 gives 921, and 600 × 0.9 = 540 high gives 960 wide. A screen of
    /// exactly 1280 by 720 is not reduced, and one reported as 0 by 0 is ignored.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 921, 518)]
    [InlineData(800, 600, 720, 405)]
    [InlineData(1366, 600, 960, 540)]
    [InlineData(0, 0, 1280, 720)]
    public void The_window_opens_at_its_size_or_the_largest_of_that_shape_that_fits_the_screen(int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowFit.Fit(1280, 720, screenWidth, screenHeight));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    public void In_a_fitted_window_the_corner_controls_stay_on_screen(int screenWidth, int screenHeight)
    {
        var (width, height) = WindowFit.Fit(1280, 720, screenWidth, screenHeight);
        var ui = new UiFixture(width, height);
        // The two elements sit in opposite corners, so together they test all four edges.
        var corner = ui.Element("pause_game_play", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(64f, 64f)).GetComponent<UiRect>()!;
        var opposite = ui.Element("Left", Vector2.Zero, new Vector2(28f, 28f), new Vector2(118f, 118f)).GetComponent<UiRect>()!;

        foreach (var rect in new[] { corner, opposite })
        {
            var b = rect.ScreenBounds;
            Assert.True(b.X >= 0f && b.Y >= 0f && b.Right <= width && b.Bottom <= height, $"{rect.SceneObject.Name} at {b} in {width}x{height}");
        }
        Assert.True(corner.ScreenSize.X < 64f, "the UI scales down with the window");
    }
}
