/*
 * Checks how gamepad input becomes key state, menu focus, notices and script commands. The tests
 * set raw pad state on Engine.Input, run a frame through UiFixture and then read keys, focus or
 * clicks, because the pad is translated during the frame. Without a layout the pad works the menu;
 * with one, its inputs hold the bound keys until a dialog takes over the buttons.
 */
using System.Numerics;
using Platform.Host;
using Platform.Input;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Input;

public sealed class PadKeysTests
{
    [Fact]
    public void A_stick_holds_its_key_from_above_a_half_until_under_three_tenths_so_a_wobble_near_the_edge_does_not_stutter()
    {
        var ui = new UiFixture();
        var e = ui.Engine;
        // One stick direction and one trigger are bound, so that a signed axis and a one-sided
        // axis go through the same steps.
        e.Pad.Layout = [new PadBinding(PadInput.RightStickLeft, Key.Q), new PadBinding(PadInput.RightTrigger, Key.Up)];
        int presses = 0;
        bool wasHeld = false;
        // Stick left is negative X; each value is held for one frame. The trigger runs the same thresholds from 0 to 1.
        (float Stick, float Trigger, bool Q, bool Up)[] frames =
        [
            (-0.45f, 0.45f, false, false),
            (-0.55f, 0.55f, true, true),
            (-0.35f, 0.35f, true, true),
            (-0.52f, 0.52f, true, true),
            (-0.31f, 0.31f, true, true),
            (-0.29f, 0.29f, false, false),
            (-0.45f, 0.45f, false, false),
            (-0.6f, 0.6f, true, true),
        ];
        // The frames depend on each other. At 0.35 the keys stay down because 0.55 came before,
        // while at 0.45 near the end they stay up because 0.29 had released them.
        foreach (var f in frames)
        {
            e.Input.SetPadAxis(PadAxis.RightX, f.Stick);
            e.Input.SetPadAxis(PadAxis.RightTrigger, f.Trigger);
            ui.Frame();
            Assert.Equal((f.Q, f.Up), (e.Input.IsKeyHeld(Key.Q), e.Input.IsKeyHeld(Key.Up)));
            // Counts changes from up to down. The swing between 0.31 and 0.55 is one press, and
            // 0.6 after the release is the second; a single threshold at a half would give three.
            if (f.Q && !wasHeld) presses++;
            wasHeld = f.Q;
        }
        Assert.Equal(2, presses);
    }

    [Fact]
    public void In_a_menu_the_dpad_moves_the_focus_A_presses_and_B_goes_back()
    {
        var ui = new UiFixture();
        var e = ui.Engine;
        var clicks = new List<string>();
        foreach (var (name, at) in new[] { ("Left", new Vector2(-300f, 100f)), ("Right", new Vector2(300f, 100f)), ("Below", new Vector2(-300f, -150f)) })
            ui.Button(name, at, new Vector2(150f, 60f)).OnClick.AddListener(() => clicks.Add(name));
        ui.Frame();

        // Press and release each get their own frame, so that every tap is seen as a new press.
        void Tap(PadButton b)
        {
            e.Input.PadButtonDown(b);
            ui.Frame();
            e.Input.PadButtonUp(b);
            ui.Frame();
        }

        Tap(PadButton.DpadRight); // nothing focused yet: the top-left control takes it
        Assert.Equal("Left", e.Ui.Focused?.SceneObject.Name);
        Tap(PadButton.DpadRight);
        Assert.Equal("Right", e.Ui.Focused?.SceneObject.Name);
        Tap(PadButton.DpadRight); // nothing further right: the focus stays
        Assert.Equal("Right", e.Ui.Focused?.SceneObject.Name);
        Tap(PadButton.A);
        Tap(PadButton.DpadLeft);
        Tap(PadButton.DpadDown);
        Assert.Equal("Below", e.Ui.Focused?.SceneObject.Name);
        Tap(PadButton.A);
        // A clicked Right, then left and down moved the focus by way of Left to Below, which the
        // second A clicked. Left only had the focus and must not appear.
        Assert.Equal(["Right", "Below"], clicks);

        bool backSeen = false;
        e.Input.PadButtonDown(PadButton.B);
        // A press lasts for one frame, so it is watched from inside the Input stage, and |= keeps
        // it once seen.
        e.AddSystem(FrameStage.Input, () => backSeen |= e.Input.WasKeyPressed(PadKeys.BackKey));
        ui.Frame();
        Assert.True(backSeen);
        ui.Frame();
        // The B button is still down here, yet the back key is not held: going back is a single
        // tap, however long the button is pressed.
        Assert.False(e.Input.IsKeyHeld(PadKeys.BackKey));
    }

    [Fact]
    public void With_a_layout_a_dialog_over_the_window_takes_the_dpad_and_A_and_the_keys_the_pad_holds_are_not_dropped()
    {
        var ui = new UiFixture();
        var e = ui.Engine;
        // A is bound to C, so the test can tell whether a press went to the layout or to the
        // dialog.
        e.Pad.Layout = [new PadBinding(PadInput.A, Key.C), new PadBinding(PadInput.RightTrigger, Key.Up)];
        e.Input.SetPadAxis(PadAxis.RightTrigger, 1f);
        ui.Frame();
        Assert.True(e.Input.IsKeyHeld(Key.Up));

        // An image across the whole 1280 by 720 window, with the button as its child, forms the
        // dialog that covers the rest.
        var veil = ui.Element("Dimmer", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f));
        veil.AddComponent<Image>();
        int ok = 0;
        ui.Button("Ok", Vector2.Zero, new Vector2(200f, 80f), veil).OnClick.AddListener(() => ok++);
        ui.Frame();
        e.Input.PadButtonDown(PadButton.A); // focuses the dialog's button
        ui.Frame();
        // The dialog took this press, so the key bound to A must stay up.
        Assert.False(e.Input.IsKeyHeld(Key.C));
        e.Input.PadButtonUp(PadButton.A);
        ui.Frame();
        e.Input.PadButtonDown(PadButton.A);
        ui.Frame();
        e.Input.PadButtonUp(PadButton.A);
        ui.Frame();
        // The first press only gave the button the focus; the second one clicked it.
        Assert.Equal(1, ok);
        // The trigger was held throughout, and opening the dialog must not break that hold. A
        // release followed by a new press would look the same in the last check alone.
        Assert.False(e.Input.WasKeyReleased(Key.Up));
        Assert.True(e.Input.IsKeyHeld(Key.Up));
    }

    [Fact]
    public void A_pad_coming_and_going_says_so_on_screen_each_time()
    {
        var ui = new UiFixture();
        var e = ui.Engine;
        foreach (bool on in new[] { true, false, true })
        {
            e.Input.PadConnected = on;
            ui.Frame();
        }
        // The second "Gamepad connected" repeats an earlier text and is still shown, so these
        // notices are not limited to one per text.
        Assert.Equal(["Gamepad connected", "Gamepad lost", "Gamepad connected"], e.Notices.All.Select(n => n.Text));
    }

    /// <summary>
    /// A null error means the line is valid. Sticks run from -1 to 1 but triggers only from 0 to 1,
    /// so -0.5 is refused for right-trigger while -1 is accepted for left-x.
    /// </summary>
    [Theory]
    [InlineData("pad-button a down", null)]
    [InlineData("pad-button dpad-up up", null)]
    [InlineData("pad-axis left-trigger 0.7", null)]
    [InlineData("pad-axis left-x -1", null)]
    [InlineData("pad-button z down", "unknown pad button 'z'")]
    [InlineData("pad-button a sideways", "'sideways' is neither down nor up")]
    [InlineData("pad-axis right-trigger -0.5", "is not a value from 0 to 1")]
    [InlineData("pad-axis left-y 2", "is not a value from -1 to 1")]
    [InlineData("pad-axis wheel 0", "unknown pad axis 'wheel'")]
    [InlineData("pad-button a", "takes the form")]
    public void Pad_script_lines_are_read_strictly(string line, string? error)
    {
        if (error is null)
        {
            Assert.Single(InputScript.Parse(line).Commands);
            return;
        }
        var thrown = Assert.Throws<UsageException>(() => InputScript.Parse(line));
        // Only a part of the message is compared, which leaves the wording around it free to
        // change.
        Assert.Contains(error, thrown.Message);
    }
}
