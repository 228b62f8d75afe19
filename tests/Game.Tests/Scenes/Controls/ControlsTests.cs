/*
 * Checks the machine controls on a live canvas: their keys, the calls they make, the axes they
 * write, the help overlay and the layout at several window sizes. ControlsFixture builds the
 * controls, binds every button to a recorder that appends lines such as "Gas press" to Calls, and
 * runs one frame before a test starts. Input enters either through Ui.Down and Ui.Up on a named
 * control or through Hold and Release on a key, each of which runs a frame. Layout tests open the
 * panels they need, run a frame and then hand over to AssertInsideWithoutOverlaps.
 */
using Game.Scenes.Controls;
using Game.Scenes.Kit;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Scenes.Controls;

public class ControlsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryControl_HasKeys_AndNoTwoControlsShownTogetherShareOne(bool inLevel)
    {
        var f = new ControlsFixture(inLevel: inLevel);
        // Everything the in-level panels can show at once: every drawer open, the touch pad and a hint.
        if (inLevel) foreach (var panel in OpenableTogether(f.Controls.Panels!)) panel.SetActive(true);
        f.Frame();
        // Controls that are never up together may share a key, so only the shown ones are
        // compared. The two assertions below cover hidden ones as well.
        var shown = f.Controls.Bindings.Where(b => b.Control!.IsShown).ToList();

        Assert.All(f.Controls.Bindings, b => Assert.NotEmpty(b.Keys));
        Assert.All(f.Controls.Bindings, b => Assert.False(string.IsNullOrWhiteSpace(b.Description), b.SceneObject.Name));
        // One entry per key and control, plus the parts that have a key but no button. W on two
        // controls would make a group of two and be reported with both names.
        var keys = shown.SelectMany(b => b.Keys.Select(k => (Key: k, Control: b.SceneObject.Name)))
            .Concat(new[] { MachineKeys.HandBrake, MachineKeys.DoorLeft, MachineKeys.DoorRight, MachineKeys.WindowLeft, MachineKeys.WindowRight }.Select(k => (Key: k, Control: "keyboard-only part")))
            .ToList();
        var clashes = keys.GroupBy(k => k.Key).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(k => k.Control))}");
        Assert.Empty(clashes);
        // The jaw and tine keys only act with their modifier held; neither key may drive a control of its own.
        Assert.DoesNotContain(keys, k => k.Key is MachineKeys.PartForward or MachineKeys.PartBack or MachineKeys.JawModifier or MachineKeys.TinesModifier);
    }

    [Theory]
    [InlineData("Gas")]
    [InlineData("RighTurn")]
    [InlineData("BackPistonOpenActive")]
    [InlineData("BackArrowLeftMoveActive")]
    [InlineData("FrontBucketUpActive")]
    [InlineData("FronLifter")]
    [InlineData("ChangeRolvin_Cam")]
    public void PressingAControl_OnScreen_CallsItsPressThenReleaseAndClick(string name)
    {
        var f = new ControlsFixture();

        // Ui.Down returns null when the press landed; anything else is the reason it did not.
        Assert.Null(f.Engine.Ui.Down(name));
        f.Frame();
        Assert.Equal([$"{name} press"], f.Calls);
        Assert.Null(f.Engine.Ui.Up(name));
        // The calls are compared as one ordered list: the release comes before the click, and both
        // arrive without another frame.
        Assert.Equal([$"{name} press", $"{name} release", $"{name} click"], f.Calls);
    }

    [Theory]
    [InlineData(Key.Up, "Gas")]
    [InlineData(Key.W, "Gas")]
    [InlineData(Key.S, "Reverse")]
    [InlineData(Key.Left, "LeftTurn")]
    [InlineData(Key.D, "RighTurn")]
    [InlineData(Key.Q, "BackRodeLeftMoveActive")]
    [InlineData(Key.F, "BackPistonOpenActive")]
    [InlineData(Key.G, "BackPistonRodeOpenActive")]
    [InlineData(Key.Digit2, "FrontJack")]
    [InlineData(Key.Insert, "FolkLifter_Lift_Up")]
    [InlineData(Key.P, "Buffle")]
    public void HoldingAControlsKey_PressesIt_AndLettingGoReleasesAndClicksIt(Key key, string name)
    {
        var f = new ControlsFixture();

        f.Hold(key);
        // A second frame with the key still down must not add another press.
        f.Frame();
        Assert.Equal([$"{name} press"], f.Calls);
        f.Release(key);
        Assert.Equal([$"{name} press", $"{name} release", $"{name} click"], f.Calls);
    }

    /// <summary>
    /// A hidden button must let go, or the machine would drive on with no way to stop it. The
    /// release is recorded once and without a click, and lifting W afterwards adds nothing.
    /// </summary>
    [Fact]
    public void HidingAPanel_WhileAnExtraKeyHoldsItsButton_ReleasesTheButtonOnce()
    {
        var f = new ControlsFixture();
        f.Hold(Key.W);

        f.Controls.RolvinControls.SetActive(false);
        f.Frame();
        f.Release(Key.W);

        Assert.Equal(["Gas press", "Gas release"], f.Calls);
    }

    /// <summary>
    /// The signs differ between the two axes: Down is +1 on RodLifting, while Up is +1 on
    /// FrontRodLifting.
    /// </summary>
    [Theory]
    [InlineData("RodLiftingDown", "RodLifting", 1f)]
    [InlineData("RodLiftingUp", "RodLifting", -1f)]
    [InlineData("FrontRodLiftingUp", "FrontRodLifting", 1f)]
    [InlineData("FrontRodLiftingDown", "FrontRodLifting", -1f)]
    public void AxisButtons_HoldTheirAxisAtFullTravel_WhileHeld(string name, string axis, float value)
    {
        var f = new ControlsFixture();

        f.Engine.Ui.Down(name);
        f.Frame();
        Assert.Equal(value, f.Engine.Input.GetAxis(axis));
        f.Engine.Ui.Up(name);
        // Read with no frame in between, so the axis must drop to zero on the release itself.
        Assert.Equal(0f, f.Engine.Input.GetAxis(axis));
    }

    [Fact]
    public void BothButtonsOfAnAxis_Held_CancelOut_AndTheOneLeftHeldStillCounts()
    {
        var f = new ControlsFixture();

        f.Engine.Ui.Down("RodLiftingUp");
        f.Engine.Ui.Down("RodLiftingDown");
        // Up gives -1 and Down gives +1, so the sum is 0. Letting go of Up has to leave the +1 of
        // Down, not clear the axis.
        Assert.Equal(0f, f.Engine.Input.GetAxis("RodLifting"));
        f.Engine.Ui.Up("RodLiftingUp");
        Assert.Equal(1f, f.Engine.Input.GetAxis("RodLifting"));
    }

    [Theory]
    [InlineData(Key.L, "ExcavatorHorizontal", 1f)]
    [InlineData(Key.J, "ExcavatorHorizontal", -1f)]
    [InlineData(Key.I, "ExcavatorVerticle", 1f)]
    [InlineData(Key.K, "ExcavatorVerticle", -1f)]
    public void RearArmStickKeys_WriteItsAxes_UntilLetGo(Key key, string axis, float value)
    {
        var f = new ControlsFixture();

        f.Hold(key);
        Assert.Equal(value, f.Engine.Input.GetAxis(axis));
        Assert.Equal("joysticControl", f.Controls.RearArmJoystick.SceneObject.Name);
        f.Release(key);
        Assert.Equal(0f, f.Engine.Input.GetAxis(axis));
    }

    [Theory]
    [InlineData(Key.F1)]
    [InlineData(Key.H)]
    public void HelpKeys_ShowAndHideTheOverlay_ThatListsEveryBinding(Key key)
    {
        var f = new ControlsFixture();
        Assert.False(f.Controls.Help.IsShown);

        // Hold and Release make one full tap; the overlay toggles once per tap, so the second tap
        // below hides it.
        f.Hold(key);
        f.Release(key);
        Assert.True(f.Controls.Help.IsShown);
        var lines = f.Controls.Help.Overlay!.GetComponentsInChildren<Text>().Select(t => t.Content).ToHashSet();
        // Buttons under ExArrowControls are left out of the comparison; for the rest, both the
        // description and the key label must appear as text.
        Assert.All(f.Controls.Bindings.Where(b => b.SceneObject.Parent!.Name != "ExArrowControls"), b =>
        {
            Assert.Contains(b.Description, lines);
            Assert.Contains(KeyLabel.Of(b.Keys), lines);
        });
        Assert.All(MachineKeys.KeyboardOnly, k => Assert.Contains(k.What, lines));

        f.Hold(key);
        f.Release(key);
        Assert.False(f.Controls.Help.IsShown);
    }

    /// <summary>
    /// Ordinary, very wide, very flat and upright windows, each of which stretches the anchored
    /// panels differently.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, false)]
    [InlineData(1280f, 720f, true)]
    [InlineData(1920f, 1080f, false)]
    [InlineData(1024f, 768f, false)]
    [InlineData(1600f, 720f, true)]
    [InlineData(2560f, 1080f, false)] // a 21:9 monitor
    [InlineData(1900f, 600f, false)]
    [InlineData(800f, 1000f, false)]
    public void ShownControls_LieInsideTheWindow_WithoutOverlapping(float width, float height, bool arrowPanel)
    {
        var f = new ControlsFixture(width, height);
        if (arrowPanel) ShowArrowPanel(f);
        f.Frame();

        AssertInsideWithoutOverlaps(f, width, height);
    }

    /// <summary>
    /// The last argument is the name of the object to open. An empty string opens nothing, while
    /// "arrows" and "forklift" stand for swaps that take more than one step.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, "")]
    [InlineData(1280f, 720f, "resetBg")]
    [InlineData(1280f, 720f, "colorslider")]
    [InlineData(1280f, 720f, "backcontrolsslider")]
    [InlineData(1280f, 720f, "frontcontrolsslider")]
    [InlineData(1280f, 720f, "touchPad")]
    [InlineData(1280f, 720f, "objHint0")]
    [InlineData(1920f, 1080f, "colorslider")]
    [InlineData(1024f, 768f, "touchPad")]
    [InlineData(1024f, 768f, "backcontrolsslider")]
    [InlineData(1600f, 720f, "resetBg")]
    [InlineData(1600f, 720f, "colorslider")]
    [InlineData(1600f, 720f, "arrows")]
    [InlineData(1600f, 720f, "forklift")]
    public void InLevelControls_WithOnePanelOpen_LieInsideTheWindow_WithoutOverlapping(float width, float height, string open)
    {
        var f = new ControlsFixture(width, height, inLevel: true);
        if (open == "arrows") ShowArrowPanel(f);
        else if (open == "forklift")
        {
            // The forklift's panel with its prompt, where the front panel was, above both open drawers of the left edge.
            f.Controls.ExFrontControls.SetActive(false);
            f.Controls.ForkliftControls.SetActive(true);
            f.Controls.ForkliftControls.Find(MachineControlsBuilder.ForkPromptName)!.SetActive(true);
            f.Controls.Panels!.ResetPanel.SetActive(true);
            f.Controls.Panels.ColorPanel.SetActive(true);
        }
        else if (open.Length > 0) f.Controls.Canvas.FindDescendant(open)!.SetActive(true);
        // The panels were switched after the fixture's own frame, so another is needed before
        // their bounds are read.
        f.Frame();

        AssertInsideWithoutOverlaps(f, width, height);
    }

    [Fact]
    public void InLevelPanels_StartClosed_WithTheBucketsMarkedAndTheTiltRowShown()
    {
        var f = new ControlsFixture(inLevel: true);
        var p = f.Controls.Panels!;

        // The closed state is asserted on each object's own flag, with the object's name as the
        // message.
        Assert.All(new[] { p.ResetPanel, p.ColorPanel, p.BackControlsPanel, p.FrontControlsPanel, p.TouchPad, p.TouchOff, p.PawSlider, p.HelpText }.Concat(p.ObjectiveHints),
            o => Assert.False(o.ActiveSelf, o.Name));
        // Marks are compared by position: the second of three at the back, the first of three at
        // the front.
        Assert.Equal(new[] { false, true, false }, p.BackToolMarks.Select(m => m.ActiveSelf));
        Assert.Equal(new[] { true, false, false }, p.FrontToolMarks.Select(m => m.ActiveSelf));
        Assert.True(p.FrontSlider.ActiveSelf);
        Assert.True(p.TouchOn.ActiveSelf);
        Assert.Equal(ControlsFixture.HintCount, p.ObjectiveHints.Length);
        // The attachments live in the front drawer, out of reach until it opens.
        Assert.NotNull(f.Engine.Ui.Click("FronLifter"));
    }

    /// <summary>
    /// Takes just the first objective hint, as one hint stands for the rest.
    /// </summary>
    private static IEnumerable<Platform.Objects.SceneObject> OpenableTogether(InLevelPanels p) =>
        [p.ResetPanel, p.ColorPanel, p.BackControlsPanel, p.FrontControlsPanel, p.TouchPad, p.ObjectiveHints[0]];

    /// <summary>
    /// The arrow panel takes the place of the front controls, so one is hidden before the other is
    /// shown; with both up they could be reported as overlapping.
    /// </summary>
    private static void ShowArrowPanel(ControlsFixture f)
    {
        f.Controls.ExFrontControls.SetActive(false);
        f.Controls.ExArrowControls.SetActive(true);
    }

    private static void AssertInsideWithoutOverlaps(ControlsFixture f, float width, float height)
    {
        var shown = f.Controls.Canvas.GetComponentsInChildren<UiControl>().Where(c => c.IsShown).ToList();
        foreach (var c in shown)
        {
            // Bounds are in window pixels, and a control may touch the edge exactly.
            var b = c.Rect.ScreenBounds;
            Assert.True(b.X >= 0f && b.Y >= 0f && b.Right <= width && b.Bottom <= height, $"{c.SceneObject.Name} at {b} is outside the {width}x{height} window");
            // The control found at the centre must be this one, which also catches a control
            // covered by another.
            Assert.Same(c, f.Engine.Ui.ControlAt(b.Center));
        }
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var a = shown[i].Rect.ScreenBounds;
                var b = shown[j].Rect.ScreenBounds;
                // The comparisons are strict, so neighbours may share an edge: spans 0 to 100 and
                // 100 to 200 do not overlap, since 100 < 100 is false.
                bool overlap = a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
                Assert.False(overlap, $"{shown[i].SceneObject.Name} overlaps {shown[j].SceneObject.Name} at {width}x{height}");
            }
    }
}
