/*
 * Checks horizontal scrolling by code, drag and wheel. BuildList makes the common scene, and
 * another test class uses it as well, so its sizes are part of those tests' arithmetic. A
 * normalized position of 0 shows the left end of the content and 1 the right end, with 800 canvas
 * units of travel between them.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400x100 clipped viewport at the canvas centre over a 1200-wide content, so 800 units are hidden.</summary>
    internal static ScrollRect BuildList(UiFixture ui, out UiRect content)
    {
        var view = ui.Element("scrollRect", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 100f));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        // Anchor and pivot are both at the left middle, so at position 0 the content's left edge
        // meets the viewport's, at window x 640 - 200 = 440.
        content = view.CreateChild("Content").AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1200f, 100f));
        // A lambda cannot capture an out parameter, so it captures this local copy.
        var c = content;
        return view.AddComponent<ScrollRect>(s => s.Content = c);
    }

    [Theory]
    [InlineData(0f, 440f)]
    [InlineData(0.5f, 40f)]
    [InlineData(1f, -360f)]
    [InlineData(1.5f, -360f)]
    [InlineData(-1f, 440f)]
    public void Normalized_position_moves_the_content_between_its_ends(float position, float contentLeftPixel)
    {
        var ui = new UiFixture();
        var scroll = BuildList(ui, out var content);

        scroll.HorizontalNormalizedPosition = position;

        // The left edge is 440 - 800 * position: 0.5 gives 40 and 1 gives -360. Positions outside
        // 0 to 1 are clamped to the nearer end.
        Assert.Equal(contentLeftPixel, content.ScreenBounds.X, 3);
        Assert.Equal(Math.Clamp(position, 0f, 1f), scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_stops_at_the_end()
    {
        var ui = new UiFixture();
        var scroll = BuildList(ui, out _);
        var changes = new List<float>();
        scroll.OnValueChanged.AddListener(v => changes.Add(v.X));

        ui.Press(UiFixture.Centre(150f));
        ui.MoveTo(UiFixture.Centre(50f));
        Assert.Equal(100f / 800f, scroll.HorizontalNormalizedPosition, 4);
        // Far outside the window and well past the 800 units of travel; the drag still follows the
        // pointer but stops at the end.
        ui.MoveTo(UiFixture.Centre(150f - 2000f));
        ui.Release();

        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(1f, changes[^1], 4);
    }

    [Fact]
    public void The_wheel_scrolls_a_horizontal_list_under_the_pointer()
    {
        var ui = new UiFixture();
        var scroll = BuildList(ui, out _);

        ui.Engine.Input.MovePointer(UiFixture.Centre());
        ui.Engine.Input.ScrollDelta = -2f;
        ui.Frame();

        // Two wheel steps move the list 80 units, 40 for each, and a negative delta moves it
        // towards the right end.
        Assert.Equal(80f / 800f, scroll.HorizontalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void Normalized_position_does_not_depend_on_the_window_size(int width, int height)
    {
        var ui = new UiFixture(width, height);
        var scroll = BuildList(ui, out var content);

        // The offset is in canvas units: 200 of 800 is 0.25, although the larger window shows it
        // as 400 pixels.
        content.AnchoredPosition = new Vector2(-200f, 0f);

        Assert.Equal(0.25f, scroll.HorizontalNormalizedPosition, 4);
    }
}
