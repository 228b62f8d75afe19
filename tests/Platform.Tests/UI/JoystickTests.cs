/*
 * Checks how an on-screen stick turns a drag or held keys into named input axes, and when it gives
 * those axes back. Build makes the stick and its handle, and the tests read the results from the
 * engine's input rather than only from the stick, since that is where game code would look.
 * Pointer positions are given as offsets from the canvas centre, which is also the centre of the
 * stick.
 */
using System.Numerics;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public class JoystickTests
{
    /// <summary>A 200x200 stick at the canvas centre writing the rear-arm axes; full travel is 100 pixels.</summary>
    private static Joystick Build(UiFixture ui, Action<Joystick>? configure = null)
    {
        var o = ui.Element("joysticControl", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        o.AddComponent<Image>();
        var handle = ui.Element("Handle", new Vector2(0.5f), Vector2.Zero, new Vector2(80f, 80f), o).GetComponent<UiRect>();
        return o.AddComponent<Joystick>(j =>
        {
            j.HorizontalAxisName = "ExcavatorHorizontal";
            j.VerticalAxisName = "ExcavatorVerticle";
            j.Handle = handle;
            // The caller's settings run last, so they can replace the axis names and handle set
            // just above.
            configure?.Invoke(j);
        });
    }

    /// <summary>
    /// The offset is divided by the 100 pixel travel and cut to length 1: (300, 400) has length 500
    /// and becomes (0.6, 0.8). An offset of 10 gives 0.1, which is inside the 0.2 dead zone and
    /// reads 0. Beyond the zone the value is not rescaled, so 50 pixels still read 0.5.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(0f, 50f, 0f, 0.5f)]
    [InlineData(-60f, -80f, -0.6f, -0.8f)]
    [InlineData(300f, 400f, 0.6f, 0.8f)]
    [InlineData(10f, 0f, 0f, 0f)]
    public void Dragging_writes_the_named_axes_from_the_offset(float x, float y, float horizontal, float vertical)
    {
        var ui = new UiFixture();
        var stick = Build(ui, j => j.DeadZone = 0.2f);

        // The press lands off centre on purpose. Axes follow the distance from the stick's centre,
        // not from the press point, so the later move to (100, 0) reads exactly 1 and 0.
        ui.Press(UiFixture.Centre(5f, 5f));
        ui.MoveTo(UiFixture.Centre(x, y));

        Assert.Equal(horizontal, ui.Engine.Input.GetAxis("ExcavatorHorizontal"), 4);
        Assert.Equal(vertical, ui.Engine.Input.GetAxis("ExcavatorVerticle"), 4);
        Assert.Equal(horizontal, stick.Horizontal, 4);
        // The handle follows the processed value, so it stops at 100 pixels and stays centred
        // inside the dead zone.
        Assert.Equal(horizontal * 100f, stick.Handle!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Releasing_returns_both_axes_and_the_handle_to_the_centre()
    {
        var ui = new UiFixture();
        var stick = Build(ui);

        ui.Press(UiFixture.Centre(80f, -80f));
        ui.Release();

        Assert.Equal(0f, ui.Engine.Input.GetAxis("ExcavatorHorizontal"));
        Assert.Equal(0f, ui.Engine.Input.GetAxis("ExcavatorVerticle"));
        Assert.Equal(Vector2.Zero, stick.Handle!.AnchoredPosition);
    }

    [Fact]
    public void Hiding_a_held_stick_returns_its_axes_to_zero()
    {
        var ui = new UiFixture();
        var stick = Build(ui);

        ui.Press(UiFixture.Centre(100f, 0f));
        // The pointer is never released here; hiding the stick alone must reset the axis, or it
        // would stay at full travel.
        stick.SceneObject.SetActive(false);

        Assert.Equal(0f, ui.Engine.Input.GetAxis("ExcavatorHorizontal"));
    }

    [Fact]
    public void A_one_axis_stick_reports_only_its_axis()
    {
        var ui = new UiFixture();
        Build(ui, j =>
        {
            j.Axes = JoystickAxes.VerticalOnly;
            j.VerticalAxisName = "RodLifting";
        });

        ui.Press(UiFixture.Centre(60f, -80f));

        // The drag (60, -80) is exactly 100 pixels long, so the vertical part is -0.8; the
        // sideways part must not reach the horizontal axis, whose name is still set by Build.
        Assert.Equal(-0.8f, ui.Engine.Input.GetAxis("RodLifting"), 4);
        Assert.Equal(0f, ui.Engine.Input.GetAxis("ExcavatorHorizontal"));
    }

    [Fact]
    public void An_idle_stick_leaves_an_axis_set_by_a_script_alone()
    {
        var ui = new UiFixture();
        Build(ui);

        ui.Engine.Input.SetAxis("ExcavatorHorizontal", 0.7f);
        // A stick that nobody holds must not write zeros each frame, as that would wipe out the
        // script's 0.7.
        ui.Frame();
        ui.Frame();

        Assert.Equal(0.7f, ui.Engine.Input.GetAxis("ExcavatorHorizontal"));
    }

    [Fact]
    public void Keys_steer_the_stick_and_letting_go_centres_it()
    {
        var ui = new UiFixture();
        Build(ui, j =>
        {
            j.KeyLeft = Key.J;
            j.KeyRight = Key.L;
            j.KeyUp = Key.I;
            j.KeyDown = Key.K;
        });
        var input = ui.Engine.Input;

        input.KeyDown(Key.L);
        ui.Frame();
        Assert.Equal(1f, input.GetAxis("ExcavatorHorizontal"));
        input.KeyDown(Key.I);
        ui.Frame();
        // Right and up together make a diagonal that is cut to length 1, so each axis reads √0.5,
        // about 0.707, instead of 1.
        Assert.Equal(MathF.Sqrt(0.5f), input.GetAxis("ExcavatorVerticle"), 4);
        input.KeyUp(Key.L);
        input.KeyUp(Key.I);
        ui.Frame();

        Assert.Equal(0f, input.GetAxis("ExcavatorHorizontal"));
        Assert.Equal(0f, input.GetAxis("ExcavatorVerticle"));
    }
}
