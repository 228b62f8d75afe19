using System.Numerics;
using Game.Scenes.Kit;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Controls;

public static partial class MachineControlsBuilder
{
    /// <summary>
    /// The front panel. On its own it starts with the three attachment buttons; in a level those sit in the drawer
    /// beside it, and the tilt row (<c>frontslider</c>) gives way to the jack's row (<c>pawslider</c>) while the jack is on.
    /// </summary>
    private static SceneObject FrontTools(SceneObject canvas, ControlWidgets w, MachineControls controls, bool inLevel)
    {
        int rows = inLevel ? 3 : 4;
        var panel = Widgets.Panel(canvas, "exFrontControls", TopLeft, new Vector2(20f, -96f), new Vector2(250f, PanelHeight(rows)), "FRONT TOOLS");
        int row = 0;
        if (!inLevel)
        {
            AttachmentButton(w, panel, TopLeft, new Vector2(12f, RowTop), SmallButton, AttachmentBucket);
            AttachmentButton(w, panel, TopLeft, new Vector2(90f, RowTop), SmallButton, AttachmentJack);
            AttachmentButton(w, panel, TopLeft, new Vector2(168f, RowTop), SmallButton, AttachmentForks);
            row++;
        }
        LoaderRow(w, panel, row++, controls);
        var tilt = inLevel ? Widgets.Group(panel, "frontslider") : panel;
        Row(w, tilt, row, "TILT", ("FrontBucketUpActive", Icons.ArrowUp, "Tilt the front tool back", Key.Home), ("FrontBucketDownActive", Icons.ArrowDown, "Tilt the front tool forward", Key.End));
        if (inLevel) JackRow(panel, row);
        row++;
        float y = RowTop - row * RowHeight;
        Widgets.Label(panel, "FORK label", TopLeft, new Vector2(12f, y - 14f), new Vector2(72f, 20f), "FORK", Palette.ControlCaptionSize, Palette.Caption, TextAlignment.MiddleLeft, bold: true);
        w.Button(panel, "FolkLifter_Lift_Up", TopLeft, new Vector2(90f, y), SmallButton, Icons.ArrowUp, Palette.Machine, "Raise the fork", Key.Insert);
        w.Button(panel, "FolkLifter_Lift_Down", TopLeft, new Vector2(168f, y), SmallButton, Icons.ArrowDown, Palette.Machine, "Lower the fork", Key.Delete);
        return panel;
    }

    /// <summary>A panel's height for its title and <paramref name="rows"/> rows of buttons.</summary>
    private static float PanelHeight(int rows) => 38f + rows * RowHeight;

    /// <summary>The jack has no part to tilt: its row, hidden at first, tells how it is worked instead.</summary>
    private static void JackRow(SceneObject panel, int row)
    {
        var jack = Widgets.Group(panel, "pawslider", active: false);
        float y = RowTop - row * RowHeight;
        Widgets.Label(jack, "JACK label", TopLeft, new Vector2(12f, y - 14f), new Vector2(72f, 20f), "JACK", Palette.ControlCaptionSize, Palette.Caption, TextAlignment.MiddleLeft, bold: true);
        Widgets.Label(jack, "How", TopLeft, new Vector2(90f, y - 2f), new Vector2(148f, 44f), "Press it down with the loader arm", Palette.ControlCaptionSize, Palette.Title, TextAlignment.MiddleLeft, wrap: true);
    }

    /// <summary>The loader arm's up and down buttons, writing its axis (up is +1, as the rig raises the arm above 0.7).</summary>
    private static void LoaderRow(ControlWidgets w, SceneObject panel, int row, MachineControls controls)
    {
        float y = RowTop - row * RowHeight;
        Widgets.Label(panel, "LOADER label", TopLeft, new Vector2(12f, y - 14f), new Vector2(72f, 20f), "LOADER", Palette.ControlCaptionSize, Palette.Caption, TextAlignment.MiddleLeft, bold: true);
        var up = w.Button(panel, "FrontRodLiftingUp", TopLeft, new Vector2(90f, y), SmallButton, Icons.ArrowUp, Palette.Machine, "Raise the loader arm", Key.PageUp);
        var down = w.Button(panel, "FrontRodLiftingDown", TopLeft, new Vector2(168f, y), SmallButton, Icons.ArrowDown, Palette.Machine, "Lower the loader arm", Key.PageDown);
        controls.Axes.Add(new AxisButtons(LoaderAxis, up, down));
    }

    /// <summary>The sand pick-up machine's cross of arrows: up and down move the loader arm, left and right tilt the bucket.</summary>
    private static SceneObject Arrows(SceneObject canvas, ControlWidgets w, MachineControls controls)
    {
        var panel = Widgets.Panel(canvas, "ExArrowControls", TopLeft, new Vector2(20f, -96f), new Vector2(250f, 220f), "LOADER");
        panel.SetActive(false);
        var size = new Vector2(70f, 54f);
        var up = w.Button(panel, "FrontRodLiftingUp", TopLeft, new Vector2(90f, -32f), size, Icons.ArrowUp, Palette.Machine, "Raise the loader arm", Key.PageUp);
        var down = w.Button(panel, "FrontRodLiftingDown", TopLeft, new Vector2(90f, -152f), size, Icons.ArrowDown, Palette.Machine, "Lower the loader arm", Key.PageDown);
        controls.Axes.Add(new AxisButtons(LoaderAxis, up, down));
        w.Button(panel, "FrontBucketUpActive", TopLeft, new Vector2(14f, -92f), size, Icons.ArrowLeft, Palette.Machine, "Tilt the bucket back", Key.Home);
        w.Button(panel, "FrontBucketDownActive", TopLeft, new Vector2(166f, -92f), size, Icons.ArrowRight, Palette.Machine, "Tilt the bucket forward", Key.End);
        return panel;
    }
}
