/*
 * Adds the panels that machine controls carry only inside a level: the touch pad, four sliding
 * drawers, the objective hints and the tip. InLevel is the entry and must run after the rear arm
 * and front panels exist, because two drawers hang from them and two rows are looked up inside the
 * front one. Buttons made through ControlWidgets register themselves by object name with their
 * keys, so the code that works them binds handlers later by that name. Parts that change at run
 * time are handed back in an InLevelPanels. Here they only get their starting state, and drawer
 * movement is left to the clips attached by SlideClips.
 */
using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Controls;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Controls;

public static partial class MachineControlsBuilder
{
    /// <summary>
    /// The touch pad's joystick writes its sideways value under this name, so whatever reads the
    /// axis must use the same string.
    /// </summary>
    public const string TouchPadHorizontalAxis = "TouchPadHorizontal";
    public const string TouchPadVerticalAxis = "TouchPadVertical";

    /// <summary>
    /// Anchors are fractions of the parent, x from its left edge and y from its bottom, so (0, 0.5)
    /// is the middle of the left edge.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TabSize = new(50f, 96f);
    private static readonly Vector2 ToolSize = new(78f, 48f);
    /// <summary>
    /// At x 20 and 60 wide the toggle ends at x 80, which leaves 8 units before the drawer at x 88.
    /// </summary>
    private static readonly Vector2 DrawerToggleSize = new(60f, 56f);
    /// <summary>
    /// A height of 44 in a drawer 56 high leaves 6 units free above and below.
    /// </summary>
    private static readonly Vector2 DrawerButtonSize = new(56f, 44f);
    private const float DrawerHeight = 56f;
    /// <summary>
    /// Length of a drawer's travel; each caller adds the sign that gives the direction along x.
    /// </summary>
    private const float DrawerSlideUnits = 40f;

    // The reset and colour rows sit in the band between the front panel and the steering buttons; its middle lies
    // this far below the canvas middle whatever the window's height.
    private const float DrawerBandY = -85f;
    /// <summary>
    /// Distance between the middles of the two rows: reset lies at -85 + 32 = -53 and colour at -85
    /// - 32 = -117. With toggles 56 high, 8 units stay free between them.
    /// </summary>
    private const float DrawerRowGap = 64f;

    /// <summary>
    /// The attachment tuples serve both the plain front panel and the level's drawer. Only one of
    /// the two places builds them for a given front panel, and since Name is what BindClick looks
    /// up, the same binding works for either.
    /// </summary>
    private static readonly (string Name, string Caption, string Description, Key Key) AttachmentBucket = ("FronMudBucket", "BUCKET", "Fit the mud bucket", Key.Digit1);
    private static readonly (string Name, string Caption, string Description, Key Key) AttachmentJack = ("FrontJack", "JACK", "Fit the jack", Key.Digit2);
    private static readonly (string Name, string Caption, string Description, Key Key) AttachmentForks = ("FronLifter", "FORKS", "Fit the lifter", Key.Digit3);

    /// <summary>
    /// The prefix makes ControlWidgets draw the caption as text; without it the word would be taken
    /// for a sprite name.
    /// </summary>
    private static Button AttachmentButton(ControlWidgets w, SceneObject parent, Vector2 anchor, Vector2 at, Vector2 size,
        (string Name, string Caption, string Description, Key Key) attachment) =>
        w.Button(parent, attachment.Name, anchor, at, size, ControlWidgets.CaptionPrefix + attachment.Caption, Palette.Neutral, attachment.Description, attachment.Key);

    /// <summary>The rest of the in-level panels, once the machine panels they hang from are built.</summary>
    private static InLevelPanels InLevel(SceneObject canvas, ControlWidgets w, MachineControls controls, IReadOnlyList<string> hints)
    {
        var (touchOn, touchOff) = TouchToggle(canvas, w);
        var touch = TouchPad(canvas, w);
        // Drawn under the machine panels, so a drawer sliding over its corner stays on top.
        touch.Pad.SetSiblingIndex(controls.ExcavatorControls.SiblingIndex);
        // Spans 156 to 92 units from the right edge; the touch-pad button starts its own span at
        // 164, so 8 units part them.
        w.Button(canvas, "CurrentObjective", TopRight, new Vector2(-92f, -20f), new Vector2(64f, 64f), Icons.Info, Palette.Neutral, "Show the level's objective again", Key.F7);
        var reset = ResetDrawer(canvas, w);
        var color = ColorDrawer(canvas, w);
        // As children of the machine panels, the tool drawers and their tabs are shown and hidden
        // together with the panel they serve.
        var (back, backMarks) = BackDrawer(controls.ExcavatorControls, w);
        var (front, frontMarks) = FrontDrawer(controls.ExFrontControls, w);
        // List order is level order, and an empty list gives an empty array rather than null.
        var objectiveHints = hints.Select((text, i) => ObjectiveHint(canvas, w, i, text)).ToArray();
        // The tilt and jack rows are found by name and exist only if FrontTools ran with inLevel
        // set. The ! only quiets the compiler, so renaming either group there must be matched
        // here.
        return new InLevelPanels
        {
            ResetPanel = reset,
            ColorPanel = color,
            BackControlsPanel = back,
            FrontControlsPanel = front,
            FrontSlider = controls.ExFrontControls.Find("frontslider")!,
            PawSlider = controls.ExFrontControls.Find("pawslider")!,
            BackToolMarks = backMarks,
            FrontToolMarks = frontMarks,
            TouchPad = touch.Pad,
            TouchPadStick = touch.Stick,
            TouchOn = touchOn,
            TouchOff = touchOff,
            ObjectiveHints = objectiveHints,
            HelpText = HelpToast(canvas),
        };
    }

    /// <summary>A wide see-through pad in the middle of the screen, hidden until its button hands it the view.</summary>
    private static (SceneObject Pad, Joystick Stick) TouchPad(SceneObject canvas, ControlWidgets w)
    {
        var pad = canvas.CreateChild("touchPad", active: false);
        pad.AddComponent<UiRect>().Place(Middle, Vector2.Zero, new Vector2(400f, 220f));
        // Raycasts are not switched off here as they are on the icons, because a drag has to land
        // on this image to reach the joystick.
        pad.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.PadBack; });
        HudIcon(pad, "Turn left", Left, new Vector2(18f, 0f), 44f, Icons.TurnLeft, Palette.Caption);
        HudIcon(pad, "Turn right", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), 44f, Icons.TurnRight, Palette.Caption);
        Widgets.Label(pad, "Caption", Middle, new Vector2(0f, 10f), new Vector2(260f, 24f), "DRAG TO LOOK AROUND", Palette.PanelTitleSize, Palette.Title, TextAlignment.MiddleCenter, bold: true, outline: Palette.TextRim);
        // This text is fixed, not made from the bindings, so change it together with the keys
        // passed to w.Pad.
        Widgets.Label(pad, "Keys", Middle, new Vector2(0f, -16f), new Vector2(260f, 20f), "or  , .  turn   = -  up / down", Palette.ControlCaptionSize, Palette.Caption, TextAlignment.MiddleCenter, outline: Palette.TextRim);
        // Keys go in the order left, right, up, down: comma turns left, period right, equal looks
        // up and minus down.
        var stick = w.Pad(pad, TouchPadHorizontalAxis, TouchPadVerticalAxis, "Look around the machine (touch pad)", Key.Comma, Key.Period, Key.Equal, Key.Minus);
        pad.AddComponent<TouchPadLook>(t => t.pad = stick);
        return (pad, stick);
    }

    /// <summary>The touch-pad button: "LOOK" (<c>touchOn</c>) hands the view to the pad, "FOLLOW" (<c>touchOff</c>) gives it back.</summary>
    private static (SceneObject On, SceneObject Off) TouchToggle(SceneObject canvas, ControlWidgets w)
    {
        var button = w.Button(canvas, "touchPadEnable", TopRight, new Vector2(-164f, -20f), new Vector2(64f, 64f), ControlWidgets.CaptionPrefix + "LOOK", Palette.Neutral,
            "Touch pad on or off (look around)", Key.F6);
        // Button creates a child named "Caption" only for prefixed text, and it must be found
        // under that name before the rename.
        var on = button.SceneObject.Find("Caption")!;
        on.Name = "touchOn";
        // Takes the same place as the first caption, so just one of the two may be active at a
        // time.
        var off = Widgets.Label(button.SceneObject, "touchOff", Middle, new Vector2(0f, -2f), new Vector2(60f, 20f), "FOLLOW", Palette.ControlCaptionSize, Palette.Icon, TextAlignment.MiddleCenter, bold: true).SceneObject;
        // The pad starts hidden, so the button starts out offering LOOK.
        off.SetActive(false);
        return (on, off);
    }

    /// <summary>
    /// The toggle is a sibling of the drawer, not its child, so it stays in place while the drawer
    /// slides. Only the drawer is returned.
    /// </summary>
    private static SceneObject ResetDrawer(SceneObject canvas, ControlWidgets w)
    {
        float y = DrawerBandY + DrawerRowGap / 2f;
        w.Button(canvas, "ShowHidePanelReset", Left, new Vector2(20f, y), DrawerToggleSize, Icons.Reset, Palette.Neutral, "Open or close the reset panel", Key.F2);
        // The width of 176 is the 160 of the button plus 8 on either side.
        var drawer = Drawer(canvas, "resetBg", new Vector2(88f, y), new Vector2(176f, DrawerHeight), new Vector2(-DrawerSlideUnits, 0f), "ResetBgOpenAnim", "ResetBgCloseAnim");
        w.Button(drawer, "ResetVehiclePosition", Left, new Vector2(8f, 0f), new Vector2(160f, DrawerButtonSize.Y), ControlWidgets.CaptionPrefix + "RESET MACHINE", Palette.Stop,
            "Put the machine back on its wheels", Key.Backspace);
        return drawer;
    }

    private static SceneObject ColorDrawer(SceneObject canvas, ControlWidgets w)
    {
        float y = DrawerBandY - DrawerRowGap / 2f;
        var toggle = w.Button(canvas, "ShowHidePanelColor", Left, new Vector2(20f, y), DrawerToggleSize, ControlWidgets.CaptionPrefix + "PAINT", Palette.Neutral, "Open or close the colour panel", Key.F3);
        // Lifts the caption from y -2 to 6 to make room for the colour dots at y -14.
        UiRect.On(toggle.SceneObject.Find("Caption")!).AnchoredPosition = new Vector2(0f, 6f);
        (string Name, string Colour, Color Swatch, Key Key)[] colours =
        [
            ("Whitetexture", "white", Palette.SwatchWhite, Key.Y),
            ("Redtexture", "red", Palette.SwatchRed, Key.U),
            ("Yellowtexture", "yellow", Palette.SwatchYellow, Key.O),
        ];
        // Offsets come out as -14, 0 and 14. The i - 1 centres the dots only for three colours, so
        // a fourth would need another offset.
        for (int i = 0; i < colours.Length; i++)
            HudIcon(toggle.SceneObject, "Swatch " + i, Middle, new Vector2((i - 1) * 14f, -14f), 11f, Icons.Swatch, colours[i].Swatch);
        // One margin of 8, then a button and a gap per colour: 8 + 3 * (56 + 8) = 200.
        var drawer = Drawer(canvas, "colorslider", new Vector2(88f, y), new Vector2(8f + colours.Length * (DrawerButtonSize.X + 8f), DrawerHeight), new Vector2(-DrawerSlideUnits, 0f),
            "ColorSliderOpenAnim", "ColorSliderCloseAnim");
        // Buttons start at x 8, 72 and 136; the last ends at 192, leaving the same margin of 8 on
        // the right.
        for (int i = 0; i < colours.Length; i++)
        {
            var (name, colour, swatch, key) = colours[i];
            var button = w.Button(drawer, name, Left, new Vector2(8f + i * (DrawerButtonSize.X + 8f), 0f), DrawerButtonSize, Icons.Swatch, Palette.Neutral, $"Paint the excavator {colour}", key);
            // Button tints every icon with the common icon colour, so the swatch colour has to be
            // set afterwards. The "Icon" child exists because this button was given a sprite and
            // not a prefixed caption.
            button.SceneObject.Find("Icon")!.GetComponent<Image>()!.Color = swatch;
        }
        return drawer;
    }

    /// <summary>The back tools beside the rear arm panel: a tab on its inner edge and the drawer it slides out.</summary>
    private static (SceneObject Drawer, SceneObject[] Marks) BackDrawer(SceneObject rearArm, ControlWidgets w)
    {
        // A negative x puts the tab outside the panel: it runs from -58 to -8, left of the panel's
        // edge.
        w.Button(rearArm, "ShowHidePanelBackControls", TopLeft, new Vector2(-TabSize.X - 8f, 0f), TabSize, ControlWidgets.CaptionPrefix + "TOOL", Palette.Machine, "Open or close the back tools", Key.F4);
        // The x is -50 - 16 - 78 - 16 = -160. The drawer is 94 wide, so it ends at -66, 8 units
        // short of the tab.
        var drawer = ToolDrawer(rearArm, "backcontrolsslider", TopLeft, new Vector2(-TabSize.X - 16f - ToolSize.X - 16f, 0f), "BACK", new Vector2(DrawerSlideUnits, 0f),
            "backControlOpenAnim", "backControlCloseAnim");
        var marks = new SceneObject[3];
        (string Name, string Caption, string Description, Key Key, int Mark)[] tools =
        [
            ("HammerActive", "HAMMER", "Choose the hammer", Key.Digit4, 0),
            ("BucketActive", "BUCKET", "Choose the bucket", Key.Digit5, 1),
            ("GrapActive", "GRAB", "Choose the grab", Key.Digit6, 2),
        ];
        for (int i = 0; i < tools.Length; i++)
        {
            var t = tools[i];
            var button = w.Button(drawer, t.Name, TopLeft, ToolAt(i), ToolSize, ControlWidgets.CaptionPrefix + t.Caption, Palette.Neutral, t.Description, t.Key);
            // Stored by the tool's own number, which InLevelPanels documents, so the rows can be
            // reordered without changing which mark means which tool. Mark 1, the bucket, is lit
            // at first.
            marks[t.Mark] = Mark(button, "dot" + t.Mark, shown: t.Mark == 1);
        }
        return (drawer, marks);
    }

    /// <summary>The attachments beside the front panel, each with its mark; the mud bucket is fitted at first.</summary>
    private static (SceneObject Drawer, SceneObject[] Marks) FrontDrawer(SceneObject frontPanel, ControlWidgets w)
    {
        w.Button(frontPanel, "ShowHidePanelFrontControls", TopRight, new Vector2(TabSize.X + 8f, 0f), TabSize, ControlWidgets.CaptionPrefix + "TOOL", Palette.Machine, "Open or close the front tools", Key.F5);
        // Mirrors the back drawer: its right edge is 160 units beyond the panel's, its left edge
        // 66, and the tab ends at 58. The travel has the opposite sign for the same reason.
        var drawer = ToolDrawer(frontPanel, "frontcontrolsslider", TopRight, new Vector2(TabSize.X + 16f + ToolSize.X + 16f, 0f), "FRONT", new Vector2(-DrawerSlideUnits, 0f),
            "frontControlOpenAnim", "frontControlCloseAnim");
        var marks = new SceneObject[3];
        // Button order and mark order differ here: the jack is the second button but mark 2, and
        // the lifter is the third but mark 1.
        var attachments = new[] { (AttachmentBucket, Mark: 0), (AttachmentJack, Mark: 2), (AttachmentForks, Mark: 1) };
        for (int i = 0; i < attachments.Length; i++)
        {
            var button = AttachmentButton(w, drawer, TopLeft, ToolAt(i), ToolSize, attachments[i].Item1);
            int mark = attachments[i].Mark;
            // For i = 1 the jack's dot becomes "dotfront2" in marks[2], so the array reads mud
            // bucket, lifter, jack whatever the button order.
            marks[mark] = Mark(button, "dotfront" + mark, shown: mark == 0);
        }
        return (drawer, marks);
    }

    /// <summary>
    /// Leaves 28 units for the title, then goes down one row height per tool; y is negative because
    /// it counts down from the top.
    /// </summary>
    private static Vector2 ToolAt(int index) => new(8f, -28f - index * RowHeight);

    private static SceneObject ToolDrawer(SceneObject panel, string name, Vector2 anchor, Vector2 position, string title, Vector2 travel, string openClip, string closeClip)
    {
        var drawer = panel.CreateChild(name);
        // Adds 8 units on each side of a tool button, matching the x of ToolAt. The height holds
        // exactly three rows, so a fourth tool needs a taller drawer.
        drawer.AddComponent<UiRect>().Place(anchor, position, new Vector2(ToolSize.X + 16f, 28f + 3 * RowHeight));
        drawer.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.DrawerBack; });
        Widgets.Label(drawer, "Title", TopLeft, new Vector2(10f, -5f), new Vector2(ToolSize.X, 20f), title, Palette.PanelTitleSize, Palette.Title, TextAlignment.MiddleLeft, bold: true);
        SlideClips.Attach(drawer, openClip, closeClip, travel);
        return drawer;
    }

    /// <summary>
    /// The untitled, one-row kind of drawer, placed from the middle of the canvas's left edge,
    /// unlike the tool drawers that hang from a machine panel.
    /// </summary>
    private static SceneObject Drawer(SceneObject canvas, string name, Vector2 position, Vector2 size, Vector2 travel, string openClip, string closeClip)
    {
        var drawer = canvas.CreateChild(name);
        drawer.AddComponent<UiRect>().Place(Left, position, size);
        drawer.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.DrawerBack; });
        SlideClips.Attach(drawer, openClip, closeClip, travel);
        return drawer;
    }

    /// <summary>A yellow dot in the button's top-right corner: the tool in use.</summary>
    private static SceneObject Mark(Button button, string name, bool shown)
    {
        // The dot is an object of its own, so switching it on or off leaves the button untouched.
        var mark = HudIcon(button.SceneObject, name, TopRight, new Vector2(-5f, -5f), 12f, Icons.Swatch, Palette.Machine).SceneObject;
        mark.SetActive(shown);
        return mark;
    }

    /// <summary>One level's objective under the task bar, with its close button; hidden until asked for.</summary>
    private static SceneObject ObjectiveHint(SceneObject canvas, ControlWidgets w, int index, string text)
    {
        // Names count from 0 while the title counts from 1: "objHint0" is the card of level 1.
        var hint = canvas.CreateChild("objHint" + index, active: false);
        // Under the task bar, narrow enough to leave the tool drawers beside it clear.
        hint.AddComponent<UiRect>().Place(Top, new Vector2(0f, -92f), new Vector2(400f, 156f));
        hint.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.CardBack; });
        Widgets.Label(hint, "Title", TopLeft, new Vector2(16f, -10f), new Vector2(300f, 22f), $"LEVEL {index + 1}  ·  OBJECTIVE", Palette.PanelTitleSize, Palette.Title, TextAlignment.MiddleLeft, bold: true);
        // Starts at 52 down, just under the close button, which ends at 50, and stops at 150
        // inside the card's 156.
        Widgets.Label(hint, "Text", TopLeft, new Vector2(16f, -52f), new Vector2(368f, 98f), text, 15f, Palette.Icon, TextAlignment.UpperLeft, wrap: true);
        // Each hint adds a button of this same name. MachineControls keeps them in one list, so a
        // single BindClick reaches them all, and the help shows their shared key once.
        w.Button(hint, "CloseCurrentObjective", TopRight, new Vector2(-8f, -8f), new Vector2(48f, 42f), Icons.Close, Palette.Neutral, "Hide the objective", Key.F8);
        return hint;
    }

    /// <summary>The tip that shows itself now and then, low on the screen between the steering buttons and the stick.</summary>
    private static SceneObject HelpToast(SceneObject canvas)
    {
        var toast = canvas.CreateChild("helpText", active: false);
        toast.AddComponent<UiRect>().Place(BottomLeft, new Vector2(296f, 28f), new Vector2(330f, 62f));
        // Takes no raycasts, so the tip does not catch clicks or drags meant for what lies beneath
        // it.
        toast.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.CardBack; i.RaycastTarget = false; });
        Widgets.Label(toast, "Title", TopLeft, new Vector2(12f, -6f), new Vector2(60f, 20f), "TIP", Palette.PanelTitleSize, Palette.Title, TextAlignment.MiddleLeft, bold: true);
        // Names the reset toggle's key and the reset button's caption as plain text; keep it in
        // step with ResetDrawer.
        Widgets.Label(toast, "Text", TopLeft, new Vector2(52f, -6f), new Vector2(270f, 52f), "F1 or H lists every control. Machine stuck? F2, then RESET MACHINE.",
            Palette.ControlCaptionSize, Palette.Icon, TextAlignment.UpperLeft, wrap: true);
        return toast;
    }

    /// <summary>
    /// A square picture for show only. It takes no raycasts, so a press on a dot or swatch still
    /// reaches the button under it, and a drag begun on an arrow still reaches the pad.
    /// </summary>
    private static Image HudIcon(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string sprite, Color color)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, new Vector2(size, size));
        return o.AddComponent<Image>(i => { i.Sprite = new Sprite(sprite); i.Color = color; i.PreserveAspect = true; i.RaycastTarget = false; });
    }
}
