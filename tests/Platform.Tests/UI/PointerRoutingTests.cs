/*
 * Checks which control a pointer press reaches and which press, release and click events follow
 * from it. The tests lay out elements in a UiFixture, whose pointer helpers change the input and
 * then run a frame, so routing happens inside Engine.Frame and the handlers have run by the time a
 * helper returns. Listeners note what fired in a list or a counter, which the assertions then
 * compare. Positions are mostly offsets from the centre of a 1280 by 720 window, where one canvas
 * unit is one pixel.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class PointerRoutingTests
{
    public enum Cover
    {
        None,
        LaterSibling,
        HigherSortCanvas,
        BlockingImage,
        ClickThroughImage,
        HiddenOverlay,
        NonBlockingGroup,
        DisabledImage,
    }

    [Theory]
    [InlineData(Cover.None, "Bottom")]
    [InlineData(Cover.LaterSibling, "Top")]
    [InlineData(Cover.HigherSortCanvas, "Top")]
    [InlineData(Cover.BlockingImage, "")]
    [InlineData(Cover.ClickThroughImage, "Bottom")]
    [InlineData(Cover.HiddenOverlay, "Bottom")]
    [InlineData(Cover.NonBlockingGroup, "Bottom")]
    [InlineData(Cover.DisabledImage, "Bottom")]
    public void A_tap_reaches_only_the_topmost_control_under_the_pointer(Cover cover, string expected)
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        // Built first, so by hierarchy order it is under everything added later.
        var higher = ui.Engine.Scenes.Active.CreateObject("HighCanvas");
        // This canvas exists in every case but holds a control only for HigherSortCanvas, so the
        // other cases also show that an empty canvas sorted higher does not take the tap.
        higher.AddComponent<Canvas>(c => c.SortOrder = 5);
        var bottom = ui.Button("Bottom", Vector2.Zero, new Vector2(200f, 100f));
        bottom.OnClick.AddListener(() => clicks.Add("Bottom"));
        switch (cover)
        {
            case Cover.LaterSibling:
                ui.Button("Top", new Vector2(50f, 0f), new Vector2(200f, 100f)).OnClick.AddListener(() => clicks.Add("Top"));
                break;
            case Cover.HigherSortCanvas:
                // Under the main canvas in hierarchy order, yet drawn over it.
                var top = ui.Button("Top", new Vector2(50f, 0f), new Vector2(200f, 100f), higher);
                top.OnClick.AddListener(() => clicks.Add("Top"));
                break;
            case Cover.BlockingImage:
                // Full transparency does not let the pointer through: an image with alpha 0 still
                // takes the tap, and as it belongs to no control, nothing is clicked.
                ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f)).AddComponent<Image>(i => i.Color = i.Color.WithAlpha(0f));
                break;
            case Cover.ClickThroughImage:
                // Same veil, but taken out of hit testing by its own flag, so the tap goes on to
                // the button below.
                ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f)).AddComponent<Image>(i => i.RaycastTarget = false);
                break;
            case Cover.HiddenOverlay:
                var overlay = ui.Element("Overlay", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f));
                overlay.AddComponent<Image>();
                overlay.SetActive(false);
                break;
            case Cover.NonBlockingGroup:
                var group = ui.Element("Group", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f));
                // The group has no image of its own. Its setting has to reach the image on the
                // child added below, which would otherwise block the tap as in BlockingImage.
                group.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
                ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f), group).AddComponent<Image>();
                break;
            case Cover.DisabledImage:
                // The component is switched off while its object stays active, unlike
                // HiddenOverlay, where the whole object is inactive.
                ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f)).AddComponent<Image>(i => i.Enabled = false);
                break;
        }

        // Window x is 650. Bottom spans 540 to 740 and Top, shifted by 50, spans 590 to 790, so
        // the tap falls on both and only the stacking decides.
        ui.Tap(UiFixture.Centre(10f));

        // Joining the names also catches a tap that reaches two controls, which would read like
        // "Top,Bottom", and an empty string means no click at all.
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_control()
    {
        var ui = new UiFixture();
        var events = new List<string>();
        foreach (var (name, x) in new[] { ("Left", -150f), ("Right", 150f) })
        {
            var b = ui.Button(name, new Vector2(x, 0f), new Vector2(100f, 100f));
            b.OnPress.AddListener(() => events.Add(name + " press"));
            b.OnRelease.AddListener(() => events.Add(name + " release"));
            b.OnClick.AddListener(() => events.Add(name + " click"));
        }

        ui.Press(UiFixture.Centre(-150f));
        // Left spans x 440 to 540 and Right 740 to 840, so the pointer is over Right when it is
        // released. The release still goes to Left, which was pressed, and neither button gets a
        // click.
        ui.MoveTo(UiFixture.Centre(150f));
        ui.Release();
        Assert.Equal(["Left press", "Left release"], events);

        events.Clear();
        ui.Press(UiFixture.Centre(150f));
        // A move of 10 pixels stays inside Right, so the press still ends as a click.
        ui.MoveTo(UiFixture.Centre(160f));
        ui.Release();
        Assert.Equal(["Right press", "Right release", "Right click"], events);
    }

    [Fact]
    public void The_tap_that_ends_a_film_does_not_press_the_button_behind_it()
    {
        var ui = new UiFixture();
        int clicks = 0;
        ui.Button("Play", Vector2.Zero, new Vector2(200f, 100f)).OnClick.AddListener(() => clicks++);
        var device = Platform.Devices.Device.Of(ui.Engine);
        // Ten seconds is far longer than the few frames run here, so the film cannot end by itself
        // and hide what the tap did.
        device.Films = new Platform.Devices.HeadlessFilmPlayer(ui.Engine.Log, filmSeconds: 10f);
        var film = device.PlayFilm("Orvane.mp4");
        ui.Frame();

        // This tap is used up by cancelling the film. The same tap repeated below must reach the
        // button, which shows that input is not held back afterwards.
        ui.Tap(UiFixture.Centre());
        Assert.True(film.WasCancelled);
        Assert.Equal(0, clicks);

        ui.Tap(UiFixture.Centre());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_and_release_within_one_frame_make_a_whole_click()
    {
        var ui = new UiFixture();
        int clicks = 0;
        ui.Button("Ok", Vector2.Zero, new Vector2(100f, 100f)).OnClick.AddListener(() => clicks++);

        // The input is driven directly because the fixture's Tap runs a frame between press and
        // release. Here both fall before a single frame, which must still see the two of them.
        ui.Engine.Input.MovePointer(UiFixture.Centre());
        ui.Engine.Input.PointerDown();
        ui.Engine.Input.PointerUp();
        ui.Frame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_press_to_the_button()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = ui.Button("Play", Vector2.Zero, new Vector2(200f, 80f));
        button.OnClick.AddListener(() => clicks++);
        ui.Element("Label", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 80f), button.SceneObject).AddComponent<Text>(t => t.Content = "Play");

        ui.Tap(UiFixture.Centre());

        Assert.Equal(1, clicks);
        // The label covers the whole button and is its child, so the lookup must answer with the
        // button that owns the label, not with the label or null.
        Assert.Same(button, ui.Engine.Ui.ControlAt(UiFixture.Centre()));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_control_that_is_not_interactable_blocks_the_pointer_and_ignores_it(bool viaGroup, bool viaFlag)
    {
        var ui = new UiFixture();
        var events = new List<string>();
        ui.Button("Under", Vector2.Zero, new Vector2(300f, 300f)).OnClick.AddListener(() => events.Add("under"));
        var locked = ui.Button("Locked", Vector2.Zero, new Vector2(100f, 100f));
        locked.OnPress.AddListener(() => events.Add("press"));
        locked.OnClick.AddListener(() => events.Add("click"));
        // Either way of locking must give the same result: a group on the button's own object or
        // the button's own flag. IsInteractable below takes both into account.
        if (viaGroup) locked.SceneObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        if (viaFlag) locked.Interactable = false;

        ui.Tap(UiFixture.Centre());

        Assert.Empty(events);
        Assert.False(locked.IsInteractable);
        // A locked button is drawn at half opacity. The test assigns no TargetGraphic, so the
        // button has picked up the image on its own object.
        Assert.Equal(0.5f, locked.TargetGraphic!.EffectiveColor.A, 3);
    }

    [Fact]
    public void Dragging_a_scroll_view_through_a_button_cancels_its_click()
    {
        var ui = new UiFixture();
        var scroll = ScrollRectTests.BuildList(ui, out var content);
        int clicks = 0, releases = 0;
        var item = ui.Button("Item", new Vector2(-450f, 0f), new Vector2(100f, 100f), content.SceneObject);
        item.OnClick.AddListener(() => clicks++);
        item.OnRelease.AddListener(() => releases++);
        var itemCentre = item.Rect.ScreenQuad.Center;

        ui.Press(itemCentre);
        // Five pixels are too few to start a drag, so the list stays put and the press still
        // belongs to the button.
        ui.MoveTo(itemCentre - new Vector2(5f, 0f));
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        // At 60 pixels the list scrolls. The item moves along with the pointer and is still under
        // it at release, so it is the drag that cancels the click, not leaving the button. The
        // release is reported all the same.
        ui.MoveTo(itemCentre - new Vector2(60f, 0f));
        ui.Release();

        Assert.Equal(0, clicks);
        Assert.Equal(1, releases);
        Assert.True(scroll.HorizontalNormalizedPosition > 0f);
    }

    [Fact]
    public void The_pointer_over_ui_flag_follows_raycast_targets()
    {
        var ui = new UiFixture();
        ui.Button("Ok", Vector2.Zero, new Vector2(100f, 100f));

        ui.MoveTo(UiFixture.Centre());
        Assert.True(ui.Engine.Ui.IsPointerOverUi);
        // The canvas covers this corner too, but without a raycast target there the pointer does
        // not count as over the UI.
        ui.MoveTo(new Vector2(5f, 5f));
        Assert.False(ui.Engine.Ui.IsPointerOverUi);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var ui = new UiFixture();
        // The fixture turns rethrowing on so that handler errors fail a test. It has to be off
        // here, or the exception would leave the frame before the log could be checked.
        ui.Engine.RethrowErrors = false;
        var calls = new List<int>();
        var button = ui.Button("Ok", Vector2.Zero, new Vector2(100f, 100f));
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.OnClick.AddListener(() => calls.Add(2));

        ui.Tap(UiFixture.Centre());

        Assert.Equal([2], calls);
        Assert.Contains(ui.Engine.Log.Lines, l => l.Contains("OnClick") && l.Contains("broken handler"));
    }
}
