/*
 * Builds the front tool panels and the keyboard help overlay of the machine controls. FrontTools
 * and Arrows make two panels for the same spot on the canvas, and both add an up and down pair for
 * the loader axis to the shared controls object. HelpOverlay turns the bindings held by that
 * object into text and hands half to each Column call. It reads the bindings once, as they stand
 * when it is called, so it has to run after the controls it should list have been built.
 */
using System.Numerics;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Controls;

public static partial class MachineControlsBuilder
{
    /// <summary>
    /// Sets both the overlay's height and the step between its rows, so the text and its background
    /// grow together.
    /// </summary>
    private const float HelpLineHeight = 22f;

    /// <summary>
    /// Rows count down from RowTop in steps of RowHeight: the tool choice is row 0, the loader 1,
    /// the tilt 2 and the fork 3. The buttons of a row start 78 units apart, at 12, 90 and 168, and
    /// where a row has a caption it takes the first place.
    /// </summary>
    private static SceneObject FrontTools(SceneObject canvas, ControlWidgets w, MachineControls controls)
    {
        var panel = ControlWidgets.Panel(canvas, "exFrontControls", TopLeft, new Vector2(20f, -96f), new Vector2(250f, 262f), "FRONT TOOLS");
        w.Button(panel, "FronMudBucket", TopLeft, new Vector2(12f, RowTop), SmallButton, "text:BUCKET", ControlStyle.Neutral, "Fit the mud bucket", Key.Digit1);
        w.Button(panel, "FrontJack", TopLeft, new Vector2(90f, RowTop), SmallButton, "text:JACK", ControlStyle.Neutral, "Fit the jack", Key.Digit2);
        w.Button(panel, "FronLifter", TopLeft, new Vector2(168f, RowTop), SmallButton, "text:FORKS", ControlStyle.Neutral, "Fit the lifter", Key.Digit3);
        LoaderRow(w, panel, 1, controls);
        Row(w, panel, 2, "TILT", ("FrontBucketUpActive", ControlIcons.ArrowUp, "Tilt the front tool back", Key.Home), ("FrontBucketDownActive", ControlIcons.ArrowDown, "Tilt the front tool forward", Key.End));
        float y = RowTop - 3 * RowHeight;
        ControlWidgets.Label(panel, "FORK label", TopLeft, new Vector2(12f, y - 14f), new Vector2(72f, 20f), "FORK", ControlStyle.CaptionSize, ControlStyle.Caption, TextAlignment.MiddleLeft, bold: true);
        w.Button(panel, "FolkLifter_Lift_Up", TopLeft, new Vector2(90f, y), SmallButton, ControlIcons.ArrowUp, ControlStyle.Machine, "Raise the fork", Key.Insert);
        w.Button(panel, "FolkLifter_Lift_Down", TopLeft, new Vector2(168f, y), SmallButton, ControlIcons.ArrowDown, ControlStyle.Machine, "Lower the fork", Key.Delete);
        return panel;
    }

    /// <summary>The loader arm's up and down buttons, writing its axis (up is +1, as the rig raises the arm above 0.7).</summary>
    private static void LoaderRow(ControlWidgets w, SceneObject panel, int row, MachineControls controls)
    {
        float y = RowTop - row * RowHeight;
        ControlWidgets.Label(panel, "LOADER label", TopLeft, new Vector2(12f, y - 14f), new Vector2(72f, 20f), "LOADER", ControlStyle.CaptionSize, ControlStyle.Caption, TextAlignment.MiddleLeft, bold: true);
        var up = w.Button(panel, "FrontRodLiftingUp", TopLeft, new Vector2(90f, y), SmallButton, ControlIcons.ArrowUp, ControlStyle.Machine, "Raise the loader arm", Key.PageUp);
        var down = w.Button(panel, "FrontRodLiftingDown", TopLeft, new Vector2(168f, y), SmallButton, ControlIcons.ArrowDown, ControlStyle.Machine, "Lower the loader arm", Key.PageDown);
        // The up button goes first because it stands for +1; swapping the two would reverse the
        // arm.
        controls.Axes.Add(new AxisButtons(LoaderAxis, up, down));
    }

    /// <summary>The sand pick-up machine's cross of arrows: up and down move the loader arm, left and right tilt the bucket.</summary>
    private static SceneObject Arrows(SceneObject canvas, ControlWidgets w, MachineControls controls)
    {
        var panel = ControlWidgets.Panel(canvas, "ExArrowControls", TopLeft, new Vector2(20f, -96f), new Vector2(250f, 220f), "LOADER");
        // Starts hidden because it covers the same corner as the front tools panel and binds the
        // same loader and tilt keys.
        panel.SetActive(false);
        // The cross is centred on (90, -92). Its arms sit 76 units to each side and 60 above and
        // below, which leaves gaps of 6 between a 70 by 54 button and the empty centre.
        var size = new Vector2(70f, 54f);
        var up = w.Button(panel, "FrontRodLiftingUp", TopLeft, new Vector2(90f, -32f), size, ControlIcons.ArrowUp, ControlStyle.Machine, "Raise the loader arm", Key.PageUp);
        var down = w.Button(panel, "FrontRodLiftingDown", TopLeft, new Vector2(90f, -152f), size, ControlIcons.ArrowDown, ControlStyle.Machine, "Lower the loader arm", Key.PageDown);
        controls.Axes.Add(new AxisButtons(LoaderAxis, up, down));
        w.Button(panel, "FrontBucketUpActive", TopLeft, new Vector2(14f, -92f), size, ControlIcons.ArrowLeft, ControlStyle.Machine, "Tilt the bucket back", Key.Home);
        w.Button(panel, "FrontBucketDownActive", TopLeft, new Vector2(166f, -92f), size, ControlIcons.ArrowRight, ControlStyle.Machine, "Tilt the bucket forward", Key.End);
        return panel;
    }

    /// <summary>A centred panel listing every binding in two columns; hidden until the help button or F1 / H.</summary>
    private static SceneObject HelpOverlay(SceneObject canvas, MachineControls controls)
    {
        var overlay = canvas.CreateChild("Controls Help");
        var rect = overlay.AddComponent<UiRect>();
        overlay.AddComponent<Image>(i => i.Color = new Platform.Mathematics.Color(0.05f, 0.06f, 0.08f, 0.92f));
        ControlWidgets.Label(overlay, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(780f, 30f), "CONTROLS   (F1 or H to close)", 22f, ControlStyle.Title, TextAlignment.MiddleCenter, bold: true);
        // The arrow panel repeats keys that the front tools panel already lists, so its bindings
        // are left out, as are those directly under the forklift panel. Only the immediate
        // parent's name is checked, so renaming either panel or nesting its buttons deeper would
        // let them into the list. Keys that have no on-screen control are added at the end.
        var lines = controls.Bindings
            .Where(b => b.SceneObject.Parent?.Name is not ("ExArrowControls" or ForkliftPanelName))
            .Select(b => (KeyLabel.Of(b.Keys), b.Description))
            .Concat(MachineKeys.KeyboardOnly)
            .ToList();
        // Rounds up so that an odd line goes to the left column: 7 lines give 4 on the left and 3
        // on the right.
        int half = (lines.Count + 1) / 2;
        // Placed only now because the height depends on the line count: 4 rows give 84 + 4 * 22 =
        // 172.
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 84f + half * HelpLineHeight));
        Column(overlay, "Left column", 30f, lines.Take(half));
        Column(overlay, "Right column", 420f, lines.Skip(half));
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Each row is a 120 wide key label and, 124 further right, a 250 wide description, so a column
    /// spans 374 units. From 30 it ends at 404, clear of the right column at 420, which ends at 794
    /// inside the 820 wide panel.
    /// </summary>
    private static void Column(SceneObject overlay, string name, float x, IEnumerable<(string Keys, string What)> lines)
    {
        var list = lines.ToList();
        const float height = HelpLineHeight;
        for (int i = 0; i < list.Count; i++)
        {
            // The first 60 units are left for the title; row 3 then sits at -60 - 3 * 22 = -126.
            float y = -60f - i * height;
            ControlWidgets.Label(overlay, $"{name} key {i}", new Vector2(0f, 1f), new Vector2(x, y), new Vector2(120f, height), list[i].Keys, 16f, ControlStyle.Title, TextAlignment.MiddleLeft, bold: true);
            ControlWidgets.Label(overlay, $"{name} text {i}", new Vector2(0f, 1f), new Vector2(x + 124f, y), new Vector2(250f, height), list[i].What, 16f, ControlStyle.Caption, TextAlignment.MiddleLeft);
        }
    }
}
