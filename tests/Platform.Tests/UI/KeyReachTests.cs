/*
 * Checks that keys bound to on-screen controls obey the same reach rules as the pointer. Lay sets
 * up one kind of obstacle at a time, and the tests compare CanClick, the effect of a real key
 * press, and in one case a real tap. Related rules are covered too: when the window as a whole
 * counts as covered, how a held key reacts to covers that come and go, and which button wins a
 * shared key. Key state is set on the engine's input and takes effect when a frame runs, so each
 * key change is followed by a frame.
 */
using System.Numerics;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A key bound to an on-screen control acts only where a click on that control could.</summary>
public class KeyReachTests
{
    /// <summary>
    /// The cases vary three things: how much is covered, whether the cover takes the pointer, and
    /// whether the button itself accepts clicks.
    /// </summary>
    public enum Cover
    {
        None,
        FullScreenVeil,
        VeilOnHigherCanvas,
        ClickThroughVeil,
        NonBlockingGroup,
        CentreOnly,
        NotInteractable,
    }

    /// <summary>Puts <paramref name="cover"/> over a 200x100 button at the canvas centre.</summary>
    private static void Lay(UiFixture ui, Button button, Cover cover)
    {
        // The button must exist before this runs: a cover on the same canvas is added as a later
        // sibling and is therefore drawn over it.
        switch (cover)
        {
            case Cover.FullScreenVeil:
                ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f)).AddComponent<Image>();
                break;
            case Cover.VeilOnHigherCanvas:
                var higher = ui.Engine.Scenes.Active.CreateObject("Loading");
                // The sort order puts this canvas above the fixture's, so the veil covers the
                // button from outside its hierarchy.
                higher.AddComponent<Canvas>(c => c.SortOrder = 5);
                ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f), higher).AddComponent<Image>();
                break;
            case Cover.ClickThroughVeil:
                // The veil is still drawn over the whole screen, but clicks pass through it.
                ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f)).AddComponent<Image>(i => i.RaycastTarget = false);
                break;
            case Cover.NonBlockingGroup:
                var group = ui.Element("Group", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f));
                // The setting is on the parent group, while the veil below keeps its own default,
                // so this case depends on the group's choice reaching its children.
                group.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
                ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f), group).AddComponent<Image>();
                break;
            case Cover.CentreOnly:
                // A badge over the middle leaves the rest of the button to click.
                ui.Element("Badge", new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 30f)).AddComponent<Image>();
                break;
            case Cover.NotInteractable:
                // Nothing lies over the button here; it refuses clicks by itself, and the key has
                // to respect that too.
                button.Interactable = false;
                break;
        }
    }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.FullScreenVeil, false)]
    [InlineData(Cover.VeilOnHigherCanvas, false)]
    [InlineData(Cover.ClickThroughVeil, true)]
    [InlineData(Cover.NonBlockingGroup, true)]
    [InlineData(Cover.CentreOnly, true)]
    [InlineData(Cover.NotInteractable, false)]
    public void A_shortcut_clicks_its_button_only_where_a_tap_would(Cover cover, bool clicks)
    {
        var ui = new UiFixture();
        var button = ui.Button("Play", Vector2.Zero, new Vector2(200f, 100f));
        button.Shortcut = Key.Enter;
        int keyClicks = 0;
        button.OnClick.AddListener(() => keyClicks++);
        Lay(ui, button, cover);

        Assert.Equal(clicks, ui.Engine.Ui.CanClick(button));
        ui.Engine.Input.KeyDown(Key.Enter);
        ui.Frame();
        ui.Engine.Input.KeyUp(Key.Enter);
        ui.Frame();
        // Key and tap share one counter, so the key's clicks are saved before the tap adds its
        // own.
        int byKey = keyClicks;
        // A tap on a free part of the button gives the same answer as the key.
        ui.Tap(UiFixture.Centre(80f, 40f));

        Assert.Equal(clicks ? 1 : 0, byKey);
        // A reachable button has been clicked once by the key and once by the tap; an unreachable
        // one by neither.
        Assert.Equal(clicks ? 2 : 0, keyClicks);
    }

    [Fact]
    public void A_key_held_under_a_cover_waits_and_then_holds_the_stick_once_the_cover_lifts()
    {
        var ui = new UiFixture();
        var o = ui.Element("joysticControl", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        o.AddComponent<Image>();
        o.AddComponent<Joystick>(j => { j.HorizontalAxisName = "ExcavatorHorizontal"; j.KeyRight = Key.L; });
        var loading = ui.Element("Loading", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f));
        loading.AddComponent<Image>();

        ui.Engine.Input.KeyDown(Key.L);
        ui.Frame();
        Assert.Equal(0f, ui.Engine.Input.GetAxis("ExcavatorHorizontal"));

        // The key is still down and is not pressed again, so the stick must look at the held state
        // each frame and not only at the moment of pressing.
        loading.SetActive(false);
        ui.Frame();
        Assert.Equal(1f, ui.Engine.Input.GetAxis("ExcavatorHorizontal"));

        // Covering the stick again ends the hold and centres the axis even though the key has not
        // been let go.
        loading.SetActive(true);
        ui.Frame();
        Assert.Equal(0f, ui.Engine.Input.GetAxis("ExcavatorHorizontal"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_button_scrolled_out_of_view_is_reached_through_its_scroll_view_unless_that_is_covered(bool covered, bool reached)
    {
        var ui = new UiFixture();
        var scroll = ScrollRectTests.BuildList(ui, out var content);
        var far = ui.Button("PlayLevel8", Vector2.Zero, new Vector2(100f, 80f), content.SceneObject);
        // The button is placed 1000 pixels along the content, which puts it out of view until the
        // list is scrolled.
        far.Rect.Place(new Vector2(0f, 0.5f), new Vector2(1000f, 0f), new Vector2(100f, 80f));
        if (covered) ui.Element("Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f)).AddComponent<Image>();

        Assert.Equal(reached, ui.Engine.Ui.CanClick(far));
        // Scrolling to the end brings the button into view, and the answer must stay the same:
        // reach depends on the veil, not on the scroll position.
        scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(reached, ui.Engine.Ui.CanClick(far));
    }

    /// <summary>
    /// A cover counts only if it both fills the window and takes the pointer. The badge fails the
    /// first test; the click-through veil and the non-blocking group fail the second.
    /// </summary>
    [Theory]
    [InlineData(Cover.None, false)]
    [InlineData(Cover.FullScreenVeil, true)]
    [InlineData(Cover.VeilOnHigherCanvas, true)]
    [InlineData(Cover.ClickThroughVeil, false)]
    [InlineData(Cover.NonBlockingGroup, false)]
    [InlineData(Cover.CentreOnly, false)]
    public void The_window_is_covered_only_by_something_over_all_of_it_that_takes_the_pointer(Cover cover, bool covered)
    {
        var ui = new UiFixture();
        var button = ui.Button("Gas", Vector2.Zero, new Vector2(200f, 100f));
        Lay(ui, button, cover);

        Assert.Equal(covered, ui.Engine.Ui.IsWindowCovered);
    }

    [Fact]
    public void A_film_over_the_screen_holds_the_keys_as_it_holds_the_pointer()
    {
        var ui = new UiFixture();
        var button = ui.Button("playButton", Vector2.Zero, new Vector2(200f, 100f));
        button.Shortcut = Key.Enter;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // No UI element is added; this input flag alone must make the button unreachable and the
        // window count as covered.
        ui.Engine.Input.PointerBlocked = true;

        Assert.False(ui.Engine.Ui.CanClick(button));
        Assert.True(ui.Engine.Ui.IsWindowCovered);
        ui.Engine.Input.KeyDown(Key.Enter);
        ui.Frame();
        ui.Engine.Input.KeyUp(Key.Enter);
        ui.Frame();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_full_screen_control_such_as_a_look_pad_does_not_cover_the_window()
    {
        var ui = new UiFixture();
        // This button fills the 1280x720 canvas just as the veils do, but it is itself a control,
        // so keys for the rest of the window must not be held back by it.
        ui.Button("touchPad", Vector2.Zero, new Vector2(1280f, 720f));

        Assert.False(ui.Engine.Ui.IsWindowCovered);
    }

    // where the second button with the same key lies: true when it is drawn over the first
    [Theory]
    [InlineData("later sibling", true)]
    [InlineData("earlier sibling", false)]
    [InlineData("higher canvas", true)]
    [InlineData("lower canvas", false)]
    public void A_key_two_reachable_buttons_share_goes_to_the_one_drawn_on_top_and_is_marked_taken(string where, bool secondOnTop)
    {
        var ui = new UiFixture();
        // With no parent given, the second button goes on the same canvas as the first, which is
        // what the two sibling cases need.
        SceneObject? parent = null;
        if (where.EndsWith("canvas", StringComparison.Ordinal))
        {
            parent = ui.Engine.Scenes.Active.CreateObject("Other canvas");
            parent.AddComponent<Canvas>(c => c.SortOrder = where == "higher canvas" ? 5 : -5);
        }
        // The buttons are 400 pixels apart and only 100 wide, so neither hides the other and both
        // can be clicked. Draw order alone decides who gets the key.
        var first = ui.Button("Pause", new Vector2(-200f, 0f), new Vector2(100f, 60f));
        var second = ui.Button("Close", new Vector2(200f, 0f), new Vector2(100f, 60f), parent);
        // The button made later is drawn on top, so it is moved to the front of the sibling list
        // to put it underneath.
        if (where == "earlier sibling") second.SceneObject.SetSiblingIndex(0);
        var clicked = new List<string>();
        foreach (var b in new[] { first, second })
        {
            b.Shortcut = Key.Escape;
            b.OnClick.AddListener(() => clicked.Add(b.SceneObject.Name));
        }

        ui.Engine.Input.KeyDown(Key.Escape);
        ui.Frame();
        // The key is reported as taken while a button uses it, which lets other code leave it
        // alone; the mark is gone after the frame that follows its release.
        Assert.True(ui.Engine.Ui.TookKey(Key.Escape));
        ui.Engine.Input.KeyUp(Key.Escape);
        ui.Frame();

        // A list of exactly one name shows that the losing button was not clicked as well.
        Assert.Equal([secondOnTop ? "Close" : "Pause"], clicked);
        Assert.False(ui.Engine.Ui.TookKey(Key.Escape));
    }
}
