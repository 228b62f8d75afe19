/*
 * Checks that a held button raises one press and one release, whether a pointer, a script or a
 * shortcut key holds it. GasPedal records both events by name in a list, so comparing the whole
 * list catches repeats and wrong order as well as missing events. The tests differ in what starts
 * the hold and in what ends it: letting go, hiding the button, or the last of two holders leaving.
 */
using System.Numerics;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public class HoldButtonTests
{
    private static (UiFixture Ui, Button Gas, List<string> Events) GasPedal()
    {
        var ui = new UiFixture();
        var events = new List<string>();
        var gas = ui.Button("Gas", Vector2.Zero, new Vector2(120f, 120f));
        gas.OnPress.AddListener(() => events.Add("Gas"));
        gas.OnRelease.AddListener(() => events.Add("GasStop"));
        return (ui, gas, events);
    }

    [Fact]
    public void Holding_calls_press_once_and_letting_go_calls_release()
    {
        var (ui, gas, events) = GasPedal();

        ui.Press(UiFixture.Centre());
        // Thirty frames with the pointer down must not add a second press.
        for (int i = 0; i < 30; i++) ui.Frame();
        Assert.Equal(["Gas"], events);
        Assert.True(gas.IsPressed);

        ui.Release();
        Assert.Equal(["Gas", "GasStop"], events);
        Assert.False(gas.IsPressed);
    }

    [Fact]
    public void Sliding_off_the_button_keeps_it_held_until_release()
    {
        var (ui, gas, events) = GasPedal();

        ui.Press(UiFixture.Centre());
        // This point is far outside the 120 pixel button at the canvas centre, yet the hold
        // belongs to the pointer until it is released.
        ui.MoveTo(new Vector2(10f, 10f));
        Assert.True(gas.IsPressed);
        ui.Release();

        Assert.Equal(["Gas", "GasStop"], events);
    }

    [Fact]
    public void Hiding_a_held_button_releases_it_at_once()
    {
        var (ui, gas, events) = GasPedal();
        int clicks = 0;
        gas.OnClick.AddListener(() => clicks++);

        ui.Press(UiFixture.Centre());
        gas.SceneObject.SetActive(false);
        Assert.Equal(["Gas", "GasStop"], events);

        // The hold already ended when the button was hidden, so the later pointer release must add
        // neither a second release event nor a click.
        ui.Release();
        Assert.Equal(["Gas", "GasStop"], events);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Script_down_and_up_reach_the_press_and_release_handlers()
    {
        var (ui, _, events) = GasPedal();

        Assert.Null(ui.Engine.Controls!.Down("Gas"));
        ui.Frame();
        Assert.Equal(["Gas"], events);
        // The release is expected as soon as Up returns, with no frame in between.
        Assert.Null(ui.Engine.Controls.Up("Gas"));

        Assert.Equal(["Gas", "GasStop"], events);
    }

    [Fact]
    public void Pointer_and_script_holding_together_release_once_both_let_go()
    {
        var (ui, _, events) = GasPedal();

        ui.Press(UiFixture.Centre());
        ui.Engine.Controls!.Down("Gas");
        ui.Release();
        // The script still holds the button, so the pointer's release alone must not raise the
        // event.
        Assert.Equal(["Gas"], events);
        ui.Engine.Controls.Up("Gas");

        Assert.Equal(["Gas", "GasStop"], events);
    }

    [Fact]
    public void A_shortcut_key_holds_the_button_while_it_is_shown()
    {
        var (ui, gas, events) = GasPedal();
        gas.Shortcut = Key.W;

        ui.Engine.Input.KeyDown(Key.W);
        ui.Frame();
        ui.Frame();
        Assert.Equal(["Gas"], events);
        ui.Engine.Input.KeyUp(Key.W);
        ui.Frame();
        Assert.Equal(["Gas", "GasStop"], events);

        // Once hidden, the button ignores its key, so the list keeps the two events from before.
        gas.SceneObject.SetActive(false);
        ui.Engine.Input.KeyDown(Key.W);
        ui.Frame();
        Assert.Equal(["Gas", "GasStop"], events);
    }
}
