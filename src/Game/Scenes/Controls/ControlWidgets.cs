using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Controls;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Controls;

/// <summary>Builds the machine controls' own pieces, each bound to its keys: icon buttons, sticks and pads.</summary>
internal sealed class ControlWidgets
{
    public const string CaptionPrefix = "text:";

    private readonly MachineControls _controls;

    public ControlWidgets(MachineControls controls) => _controls = controls;

    /// <summary>
    /// A button named after its handler: a dark rounded tile with a coloured strip along its bottom, an icon (or, for
    /// a picture the icon set lacks, a caption: pass it as <c>"text:CAPTION"</c>), and its first key in the top-left
    /// corner. <paramref name="keys"/> are its keyboard binding, the first one its shortcut.
    /// </summary>
    public Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string icon,
        Color accent, string description, params Key[] keys)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        o.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.ButtonBack; });
        var button = o.AddComponent<Button>();
        var strip = o.CreateChild("Accent");
        strip.AddComponent<UiRect>(r => { r.SetAnchors(Vector2.Zero, new Vector2(1f, 0f)); r.Pivot = new Vector2(0.5f, 0f); r.AnchoredPosition = new Vector2(0f, 3f); r.SizeDelta = new Vector2(-16f, 4f); });
        strip.AddComponent<Image>(i => { i.Color = accent; i.RaycastTarget = false; });
        float iconSize = MathF.Min(size.X, size.Y) * 0.58f;
        if (icon.StartsWith(CaptionPrefix, StringComparison.Ordinal))
            Widgets.Label(o, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, -2f), new Vector2(size.X - 8f, 20f), icon[CaptionPrefix.Length..], Palette.ControlCaptionSize, Palette.Icon, TextAlignment.MiddleCenter, bold: true);
        else
        {
            var glyph = o.CreateChild("Icon");
            glyph.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -1f), new Vector2(iconSize, iconSize));
            glyph.AddComponent<Image>(i => { i.Sprite = new Sprite(icon); i.Color = Palette.Icon; i.RaycastTarget = false; i.PreserveAspect = true; });
        }
        Widgets.Label(o, "Key", new Vector2(0f, 1f), new Vector2(5f, -3f), new Vector2(size.X - 10f, 14f), KeyLabel.Of(keys[0]), Palette.KeyHintSize, Palette.KeyHint, TextAlignment.UpperLeft);
        Bind(button, description, keys);
        _controls.Add(button);
        return button;
    }

    /// <summary>An on-screen stick: a ring with a knob, writing two named axes; keys steer it too.</summary>
    public Joystick Stick(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter,
        string horizontalAxis, string verticalAxis, string description, Key left, Key right, Key up, Key down)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, new Vector2(diameter, diameter));
        o.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.StickRing); i.Color = Palette.StickRing; });
        var knob = o.CreateChild("Knob");
        var knobRect = knob.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.42f, diameter * 0.42f));
        knob.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.StickKnob); i.Color = Palette.Machine; i.RaycastTarget = false; });
        var stick = o.AddComponent<Joystick>(j =>
        {
            j.HorizontalAxisName = horizontalAxis;
            j.VerticalAxisName = verticalAxis;
            j.Handle = knobRect;
            j.HandleRange = 0.6f;
            j.KeyLeft = left;
            j.KeyRight = right;
            j.KeyUp = up;
            j.KeyDown = down;
        });
        Bind(stick, description, [left, right, up, down]);
        return stick;
    }

    /// <summary>
    /// A stick with no knob over the whole of <paramref name="o"/>: dragging from its middle writes two named axes,
    /// as far as the pointer is from the middle; keys steer it too.
    /// </summary>
    public Joystick Pad(SceneObject o, string horizontalAxis, string verticalAxis, string description, Key left, Key right, Key up, Key down)
    {
        var pad = o.AddComponent<Joystick>(j =>
        {
            j.HorizontalAxisName = horizontalAxis;
            j.VerticalAxisName = verticalAxis;
            j.KeyLeft = left;
            j.KeyRight = right;
            j.KeyUp = up;
            j.KeyDown = down;
        });
        Bind(pad, description, [left, right, up, down]);
        return pad;
    }

    private void Bind(UiControl control, string description, Key[] keys)
    {
        var binding = control.SceneObject.AddComponent<ControlKeys>(k => k.Description = description);
        binding.Bind(control, keys);
        _controls.Bindings.Add(binding);
    }
}
