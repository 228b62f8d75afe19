/*
 * Checks what the UI hands to the painter: which graphics are listed, in what order, in what
 * colour and clipped to what area. Each test builds a small hierarchy with UiFixture and then
 * reads DrawList or a graphic's computed properties. Where pointer input matters, it goes through
 * the fixture as well, so drawing and hit testing are checked against the same layout.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.UI;

namespace Platform.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Graphics_are_listed_back_to_front_by_canvas_order_then_hierarchy()
    {
        var ui = new UiFixture();
        var overlay = ui.Engine.Scenes.Active.CreateObject("Overlay");
        overlay.AddComponent<Canvas>(c => c.SortOrder = 10);
        ui.Element("Fade", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f), overlay).AddComponent<Image>();
        var panel = ui.Element("Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        panel.AddComponent<Image>();
        ui.Element("Title", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f), panel).AddComponent<Text>();
        var nested = ui.Element("Popup", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f), panel);
        // Popup lies inside Panel, but its own canvas with order 20 takes its content out of
        // Panel's place in the list and puts it after Fade, whose canvas has order 10.
        nested.AddComponent<Canvas>(c => c.SortOrder = 20);
        ui.Element("PopupFace", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f), nested).AddComponent<Image>();
        ui.Element("Hidden", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f)).AddComponent<Image>().SceneObject.SetActive(false);
        ui.Element("Footer", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f)).AddComponent<Image>();

        var names = ui.Engine.Ui.DrawList().Select(g => g.SceneObject.Name).ToArray();

        Assert.Equal(["Panel", "Title", "Footer", "Fade", "PopupFace"], names);
    }

    [Fact]
    public void A_disabled_canvas_draws_nothing()
    {
        var ui = new UiFixture();
        ui.Element("Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f)).AddComponent<Image>();

        ui.Canvas.Enabled = false;

        Assert.Empty(ui.Engine.Ui.DrawList());
    }

    [Fact]
    public void Canvas_group_alpha_and_press_tint_reach_the_painted_colour()
    {
        var ui = new UiFixture();
        var group = ui.Element("Dialog", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        group.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        ui.Button("Ok", Vector2.Zero, new Vector2(100f, 100f), group);
        var face = ui.Engine.Ui.DrawList().Single(g => g.SceneObject.Name == "Ok");
        face.Color = new Color(1f, 1f, 1f, 0.8f);

        // The group's alpha multiplies the graphic's own: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, face.EffectiveColor.A, 4);
        ui.Press(UiFixture.Centre());
        // Pressing tints the red channel from 1 to 0.78, and releasing takes the tint away again.
        Assert.Equal(0.78f, face.EffectiveColor.R, 4);
        ui.Release();
        Assert.Equal(1f, face.EffectiveColor.R, 4);
    }

    [Fact]
    public void A_rect_mask_clips_drawing_and_the_pointer()
    {
        var ui = new UiFixture();
        var view = ui.Element("View", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        view.AddComponent<RectMask>();
        int clicks = 0;
        var wide = ui.Button("Wide", Vector2.Zero, new Vector2(600f, 100f), view);
        wide.OnClick.AddListener(() => clicks++);

        // The clip area is the mask's rectangle, not the 600 pixel wide button's: 200x100 around
        // the canvas centre (640, 360) starts at (540, 310).
        UiLayoutTests.AssertRect(new PixelRect(540f, 310f, 200f, 100f), wide.TargetGraphic!.ClipRect!.Value);
        // An offset of 250 is inside the button, which reaches 300 to each side, but outside the
        // mask, which reaches 100. The tap at 90 is inside both.
        ui.Tap(UiFixture.Centre(250f));
        Assert.Equal(0, clicks);
        ui.Tap(UiFixture.Centre(90f));
        Assert.Equal(1, clicks);
    }
}
