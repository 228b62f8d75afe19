/*
 * Checks how rectangles in canvas units become window pixels. The canvas gets its scale from the
 * window size and its reference resolution of 1280 by 720; anchors, pivots, offsets and transforms
 * are then applied and read back through ScreenBounds. Canvas y grows upwards from the bottom,
 * while window y grows downwards from the top, so the expected tops are flipped. AssertRect
 * compares the results with a small tolerance for float rounding.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiLayoutTests
{
    /// <summary>
    /// In the first row the anchor is the top right corner: the right edge is at 1280 - 20 = 1260,
    /// so the left is 1160, and 20 units down gives top 20. In the third row the anchor is the
    /// bottom left, so the top is 720 - 10 - 50 = 660. Doubling the window doubles all four
    /// numbers.
    /// </summary>
    [Theory]
    // window, match, anchor (also pivot), position, size -> window-pixel rectangle
    [InlineData(1280, 720, 0.5f, 1f, 1f, -20f, -20f, 100f, 50f, 1160f, 20f, 100f, 50f)]
    [InlineData(2560, 1440, 0.5f, 1f, 1f, -20f, -20f, 100f, 50f, 2320f, 40f, 200f, 100f)]
    [InlineData(1280, 720, 0.5f, 0f, 0f, 10f, 10f, 100f, 50f, 10f, 660f, 100f, 50f)]
    [InlineData(2560, 1440, 0.5f, 0f, 0f, 10f, 10f, 100f, 50f, 20f, 1320f, 200f, 100f)]
    [InlineData(640, 360, 0.5f, 0.5f, 0.5f, 0f, 100f, 200f, 40f, 270f, 120f, 100f, 20f)]
    // Wider than the reference: width-matching scales by 1.5, height-matching keeps 1.
    [InlineData(1920, 720, 0f, 1f, 1f, -20f, -20f, 100f, 50f, 1740f, 30f, 150f, 75f)]
    [InlineData(1920, 720, 1f, 1f, 1f, -20f, -20f, 100f, 50f, 1800f, 20f, 100f, 50f)]
    public void Anchored_rectangles_land_at_scaled_window_pixels(
        int width, int height, float match, float anchorX, float anchorY, float x, float y, float w, float h,
        float left, float top, float pixelWidth, float pixelHeight)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.MatchWidthOrHeight = match;
        var rect = ui.Element("Box", new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(w, h)).GetComponent<UiRect>()!;

        AssertRect(new PixelRect(left, top, pixelWidth, pixelHeight), rect.ScreenBounds);
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(1920, 720, 0f, 1.5f)]
    [InlineData(1920, 720, 1f, 1f)]
    [InlineData(1920, 720, 0.5f, 1.2247449f)]
    [InlineData(1280, 1440, 0.5f, 1.4142135f)]
    public void Canvas_scale_blends_width_and_height_ratios_logarithmically(int width, int height, float match, float expected)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.MatchWidthOrHeight = match;

        // The scale is the width ratio to the power 1 - match times the height ratio to the power
        // match. For 1920 by 720 at 0.5 that is the square root of 1.5 * 1, about 1.2247, where a
        // plain average would give 1.25.
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        // The canvas size is the window measured in canvas units, so a larger scale leaves fewer
        // units to lay out in.
        Assert.Equal(width / expected, ui.Canvas.Size.X, 2);
    }

    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(2560, 1080, 1.5f, 1706.67f, 720f)]
    [InlineData(1900, 600, 0.8333f, 2280f, 720f)]
    [InlineData(800, 1000, 0.625f, 1280f, 1600f)]
    [InlineData(640, 400, 0.5f, 1280f, 800f)]
    public void An_expanding_canvas_keeps_the_whole_reference_area_inside_any_window(int width, int height, float expected, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.Expand = true;

        // Expanding takes the smaller of the two ratios. For 2560 by 1080 these are 2 and 1.5, so
        // the scale is 1.5 and the canvas is 1706.67 by 720: the spare room goes to the width and
        // nothing of the reference area is lost.
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 0);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 0);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void Stretched_rectangles_follow_the_window_and_keep_scaled_insets(int width, int height)
    {
        var ui = new UiFixture(width, height);
        var panel = ui.Root.CreateChild("Panel").AddComponent<UiRect>().FillParent(20f);
        var leftHalf = panel.SceneObject.CreateChild("LeftHalf").AddComponent<UiRect>();
        leftHalf.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f));
        // SizeDelta is added to the span between the anchors, so zero makes the rectangle exactly
        // the left half of the panel, not of the window.
        leftHalf.SizeDelta = Vector2.Zero;

        float s = width / 1280f;
        AssertRect(new PixelRect(20f * s, 20f * s, width - 40f * s, height - 40f * s), panel.ScreenBounds);
        // At 1280 by 720 the panel is 1240 by 680 after its insets, so the half is 620 wide and
        // starts at the same corner.
        AssertRect(new PixelRect(20f * s, 20f * s, (width - 40f * s) / 2f, height - 40f * s), leftHalf.ScreenBounds);
    }

    [Fact]
    public void Children_are_placed_inside_their_parent_by_its_pivot()
    {
        var ui = new UiFixture();
        var parent = ui.Element("Parent", new Vector2(0f, 0f), new Vector2(100f, 100f), new Vector2(400f, 200f));
        ui.Element("Child", new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(50f, 20f), parent);
        var child = parent.Find("Child")!.GetComponent<UiRect>()!;

        // Parent spans x 100..500 and, from the window's bottom, y 100..300.
        AssertRect(new PixelRect(440f, 430f, 50f, 20f), child.ScreenBounds);
    }

    [Fact]
    public void The_transform_scales_and_turns_an_element_about_its_pivot()
    {
        var ui = new UiFixture();
        var rect = ui.Element("Box", new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f)).GetComponent<UiRect>()!;

        rect.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        AssertRect(new PixelRect(585f, 332.5f, 110f, 55f), rect.ScreenBounds);

        // The scale is put back first, so the turn is measured on the plain 100 by 50 element.
        rect.Transform.LocalScale = Vector3.One;
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // A quarter turn anticlockwise as seen: the element's top side now faces left.
        Assert.Equal(-90f, rect.ScreenRotationDegrees, 3);
        // The bounds enclose the turned element, so width and height change places around the
        // centre (640, 360). ScreenSize below keeps the element's own 100 by 50.
        AssertRect(new PixelRect(615f, 310f, 50f, 100f), rect.ScreenBounds);
        Assert.Equal(new Vector2(100f, 50f), rect.ScreenSize, new Vector2Comparer());
        Assert.True(rect.ScreenQuad.TopLeft.X < rect.ScreenQuad.BottomLeft.X);
    }

    [Theory]
    [InlineData(1280, 720, 24f)]
    [InlineData(2560, 1440, 48f)]
    public void Text_size_on_screen_follows_the_canvas_scale(int width, int height, float pixels)
    {
        var ui = new UiFixture(width, height);
        var text = ui.Element("Label", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 40f)).AddComponent<Text>(t => t.FontSize = 24f);

        Assert.Equal(pixels, text.ScreenFontSize, 3);
    }

    [Fact]
    public void Bad_sizes_are_refused_with_a_clear_error()
    {
        var ui = new UiFixture();

        // The setter itself refuses the value, so a zero width cannot get as far as the scale,
        // where the layout depends on it.
        var window = Assert.Throws<ArgumentOutOfRangeException>(() => ui.Engine.Ui.WindowSize = new Vector2(0f, 720f));
        Assert.Contains("window size must be positive", window.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Canvas.ReferenceResolution = new Vector2(-1f, 720f));
    }

    internal static void AssertRect(PixelRect expected, PixelRect actual)
    {
        // Compared side by side to two decimals, so a failure shows which number is off.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Equality within a tolerance cannot agree with a hash of the value, as two nearly equal
        /// vectors would hash differently. A constant keeps the rule that equal items share a hash
        /// code.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
