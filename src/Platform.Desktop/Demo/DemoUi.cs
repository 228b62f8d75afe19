/*
 * Creates a canvas and builds controls on it out of plain scene objects. Each builder gets a
 * placed rectangle from Element, adds images to it and its children, and most then add the
 * component that gives the control its behaviour and return it. Whatever is given no parent hangs
 * from Root. Decorative images and texts turn RaycastTarget off, so that the pointer reaches the
 * control's own background image instead of the icon or knob drawn over it.
 */
using System.Numerics;
using Platform.Objects;
using Platform.UI;
using Color = Platform.Mathematics.Color;
using UiImage = Platform.UI.Image;

namespace Platform.Desktop.Demo;

/// <summary>Builds the demo scenes' on-screen controls: rounded buttons with icons, bars, sliders, toggles and sticks.</summary>
internal sealed class DemoUi
{
    public static readonly Color ButtonFace = new(0.12f, 0.14f, 0.18f, 0.78f);
    public static readonly Color Accent = Color.FromBytes(250, 190, 40);
    public static readonly Color Ink = new(0.96f, 0.96f, 0.94f);

    public DemoUi(Scene scene, string name = "Canvas")
    {
        Root = scene.CreateObject(name);
        // Halfway between matching the width and matching the height, so both count equally when
        // the canvas is scaled to the window.
        Root.AddComponent<Canvas>(c => c.MatchWidthOrHeight = 0.5f);
    }

    public SceneObject Root { get; }

    /// <summary>Controls made so far (buttons, sliders, toggles, sticks).</summary>
    public int ControlCount { get; private set; }

    /// <summary>
    /// Panels ignore the pointer, so one can lie behind or around other controls without taking
    /// their touches.
    /// </summary>
    public SceneObject Panel(string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, SceneObject? parent = null)
    {
        var o = Element(name, anchor, position, size, parent);
        o.AddComponent<UiImage>(i => { i.Sprite = new Sprite("panel"); i.Color = colour; i.RaycastTarget = false; });
        return o;
    }

    public Text Label(string name, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, SceneObject? parent = null)
    {
        var o = Element(name, anchor, position, size, parent);
        return o.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Bold = bold;
            t.Color = Ink;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A rounded button with an icon, and a caption under the icon when <paramref name="caption"/> is given.</summary>
    public Button Button(string name, Vector2 anchor, Vector2 position, float size, string icon, string? caption = null, SceneObject? parent = null)
    {
        // The button's object carries the background, which is the one image here that does not
        // switch off RaycastTarget.
        var o = Element(name, anchor, position, new Vector2(size, size), parent);
        o.AddComponent<UiImage>(i => { i.Sprite = new Sprite("panel"); i.Color = ButtonFace; });
        // A caption needs room below, so the icon shrinks and moves up. At size 110 it is 55
        // across and raised by 11; without a caption it would be 66 and centred.
        var iconArea = caption is null ? new Vector2(size * 0.6f) : new Vector2(size * 0.5f);
        var iconAt = caption is null ? Vector2.Zero : new Vector2(0f, size * 0.1f);
        var glyph = Element(name + " icon", new Vector2(0.5f), iconAt, iconArea, o);
        glyph.AddComponent<UiImage>(i => { i.Sprite = new Sprite(icon); i.Color = Ink; i.RaycastTarget = false; i.PreserveAspect = true; });
        // Anchored to the button's bottom edge and sized from it: at size 110 the text area is 110
        // by 28.6, lifted 6.6, with a font size of 18.7.
        if (caption is not null) Label(name + " caption", new Vector2(0.5f, 0f), new Vector2(0f, size * 0.06f), new Vector2(size, size * 0.26f), caption, size * 0.17f, parent: o);
        ControlCount++;
        return o.AddComponent<Button>();
    }

    /// <summary>A bar filled from the left, as task and progress bars are.</summary>
    public UiImage Bar(string name, Vector2 anchor, Vector2 position, Vector2 size, float fill, SceneObject? parent = null)
    {
        var back = Panel(name, anchor, position, size, new Color(0f, 0f, 0f, 0.45f), parent);
        // Leaves a rim of 4 units on each side, so a 420 by 26 bar holds a 412 by 18 fill. Both
        // sides of the size must exceed 8 for any fill to be left.
        var inner = Element(name + " fill", new Vector2(0.5f), Vector2.Zero, size - new Vector2(8f, 8f), back);
        return inner.AddComponent<UiImage>(i =>
        {
            i.Color = Accent;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = fill;
            i.RaycastTarget = false;
        });
    }

    public Slider Slider(string name, Vector2 anchor, Vector2 position, Vector2 size, float value, SceneObject? parent = null)
    {
        var o = Element(name, anchor, position, size, parent);
        // Almost invisible, but it covers the full size and keeps RaycastTarget as it is, so the
        // slider can be grabbed anywhere in its height and not just on the thin track.
        o.AddComponent<UiImage>(i => { i.Color = new Color(0f, 0f, 0f, 0.01f); });
        var track = Element(name + " track", new Vector2(0.5f), Vector2.Zero, new Vector2(size.X, size.Y * 0.28f), o);
        track.AddComponent<UiImage>(i => { i.Sprite = new Sprite("panel"); i.Color = new Color(0f, 0f, 0f, 0.5f); i.RaycastTarget = false; });
        // The slider moves these two by their anchors; their size deltas keep the fill as thin as the track and the knob round.
        var fill = o.CreateChild(name + " fill").AddComponent<UiRect>();
        // With stretched anchors a delta is added to the parent's height: for height 36 it is
        // -25.92, which leaves 10.08, the same as the track's 0.28 of 36.
        fill.SizeDelta = new Vector2(0f, -size.Y * 0.72f);
        fill.SceneObject.AddComponent<UiImage>(i => { i.Sprite = new Sprite("panel"); i.Color = Accent; i.RaycastTarget = false; });
        var handle = o.CreateChild(name + " handle").AddComponent<UiRect>();
        // The width equals the slider's height and the height delta is zero, so the knob is 36 by
        // 36 on a slider 36 high.
        handle.SizeDelta = new Vector2(size.Y, 0f);
        handle.SceneObject.AddComponent<UiImage>(i => { i.Sprite = new Sprite("knob"); i.Color = Ink; i.RaycastTarget = false; });
        ControlCount++;
        // Both rectangles are handed over before the value, so the slider already has its parts
        // when the value is set.
        return o.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle;
            s.Value = value;
        });
    }

    public Toggle Toggle(string name, Vector2 anchor, Vector2 position, float size, bool on, SceneObject? parent = null)
    {
        var o = Element(name, anchor, position, new Vector2(size, size), parent);
        o.AddComponent<UiImage>(i => { i.Sprite = new Sprite("panel"); i.Color = ButtonFace; });
        var mark = Element(name + " check", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.64f), o);
        mark.AddComponent<UiImage>(i => { i.Sprite = new Sprite("check"); i.Color = Accent; i.RaycastTarget = false; });
        ControlCount++;
        // The starting state is set through the call that does not notify, so building the screen
        // does not look like a user's change.
        return o.AddComponent<Toggle>(t =>
        {
            t.Checkmark = mark;
            t.SetIsOnWithoutNotify(on);
        });
    }

    public Joystick Stick(string name, Vector2 anchor, Vector2 position, float size, SceneObject? parent = null)
    {
        var o = Element(name, anchor, position, new Vector2(size, size), parent);
        o.AddComponent<UiImage>(i => { i.Sprite = new Sprite("joystick"); i.Color = new Color(1f, 1f, 1f, 0.7f); });
        var knob = Element(name + " knob", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.42f), o);
        knob.AddComponent<UiImage>(i => { i.Sprite = new Sprite("circle"); i.Color = new Color(1f, 1f, 1f, 0.85f); i.RaycastTarget = false; });
        ControlCount++;
        // The lookup finds the rectangle that Element added to the knob. The joystick itself sits
        // on the larger base, which receives the pointer.
        return o.AddComponent<Joystick>(j => j.Handle = knob.GetComponent<UiRect>());
    }

    /// <summary>
    /// The rectangle is added before any image or control, so callers can rely on every element
    /// having one.
    /// </summary>
    public SceneObject Element(string name, Vector2 anchor, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var o = (parent ?? Root).CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        return o;
    }
}
