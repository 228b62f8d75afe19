/*
 * Checks that a slider turns a pointer position into a value, reports changes and moves its fill
 * and handle to match. Build places the same 400 pixel wide slider for each test, so a value
 * follows from (x - 440) / 400, scaled to the slider's range. OnValueChanged feeds a list, which
 * shows both the values reported and the changes that were rightly left out.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class SliderTests
{
    /// <summary>A 400x40 slider at the canvas centre: window x 440 is its minimum, 840 its maximum.</summary>
    private static Slider Build(UiFixture ui, Action<Slider>? configure = null)
    {
        var o = ui.Element("volumeSilder", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 40f));
        // The image gives the pointer something to hit; the slider takes its presses through it.
        o.AddComponent<Image>();
        return o.AddComponent(configure);
    }

    [Theory]
    [InlineData(0f, 1f, false, SliderDirection.LeftToRight, 740f, 0.75f)]
    [InlineData(0f, 1f, false, SliderDirection.RightToLeft, 740f, 0.25f)]
    [InlineData(0f, 10f, true, SliderDirection.LeftToRight, 555f, 3f)]
    [InlineData(-1f, 1f, false, SliderDirection.LeftToRight, 300f, -1f)]
    [InlineData(0f, 1f, false, SliderDirection.LeftToRight, 2000f, 1f)]
    public void Pressing_and_dragging_set_the_value_under_the_pointer(float min, float max, bool whole, SliderDirection direction, float pointerX, float expected)
    {
        var ui = new UiFixture();
        var slider = Build(ui, s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = whole;
            s.Direction = direction;
        });
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The press must land on the slider to start the drag. After that the pointer may leave
        // it, as at x 300 and 2000, where the value stops at the minimum or maximum.
        ui.Press(new Vector2(640f, 360f));
        ui.MoveTo(new Vector2(pointerX, 360f));
        ui.Release();

        // At x 740 the share is 300 / 400 = 0.75, or 0.25 from right to left. At 555 it is 0.2875,
        // which on a range of 10 gives 2.875 and rounds to 3.
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, values[^1], 4);
    }

    [Fact]
    public void Dragging_reports_each_change_and_moves_fill_and_handle()
    {
        var ui = new UiFixture();
        var slider = Build(ui);
        var fill = slider.SceneObject.CreateChild("Fill").AddComponent<UiRect>();
        var handle = slider.SceneObject.CreateChild("Handle").AddComponent<UiRect>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        ui.Press(new Vector2(540f, 360f));
        ui.MoveTo(new Vector2(640f, 300f));
        // Only y changes, and it is already outside the slider's height, so the value stays 0.5
        // and no third change is reported.
        ui.MoveTo(new Vector2(640f, 200f));
        ui.Release();

        Assert.Equal([0.25f, 0.5f], values);
        // Fill and handle are moved through their anchors, as shares of the slider's width: 0.5
        // puts the handle's centre at 440 + 200 = 640.
        Assert.Equal(new Vector2(0.5f, 1f), fill.AnchorMax);
        Assert.Equal(0.5f, handle.AnchorMin.X);
        Assert.Equal(640f, handle.ScreenBounds.Center.X, 3);
    }

    [Fact]
    public void Setting_from_code_clamps_and_only_reports_real_changes()
    {
        var ui = new UiFixture();
        var slider = Build(ui);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        slider.Value = 2f;
        slider.Value = 1f;
        slider.SetValueWithoutNotify(0.3f);
        // NaN is turned into the minimum. That is a change from the silently set 0.3, so 0 is
        // reported, whereas setting 1 twice gave one report.
        slider.Value = float.NaN;

        Assert.Equal([1f, 0f], values);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        var ui = new UiFixture();
        var slider = Build(ui, s => s.Interactable = false);

        // On a working slider this press would give 0.75 and the move 0.9.
        ui.Press(new Vector2(740f, 360f));
        ui.MoveTo(new Vector2(800f, 360f));
        ui.Release();

        Assert.Equal(0f, slider.Value);
    }
}
