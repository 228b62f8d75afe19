using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Controls;
using Platform.Input;
using Platform.Objects;
using Platform.UI;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Controls;

public static partial class MachineControlsBuilder
{
    public const string HelpCanvasName = "Controls Help Canvas";
    public const string HelpOverlayName = "Controls Help";

    /// <summary>Above every HUD canvas of the levels and the yard, so no control shows through the list.</summary>
    public const int HelpSortOrder = 60;

    private const int HelpColumns = 3;
    private const float HelpColumnWidth = 392f;
    private const float HelpLineHeight = 18f;
    private const float HelpHeaderHeight = 26f;
    private const float HelpTop = -52f;

    /// <summary>Below the top row of buttons and the task bar, so the help button itself stays in reach to close it.</summary>
    private const float HelpPanelTop = -118f;

    /// <summary>
    /// The help's groups, in the order they are listed, and the panels or controls (by object name) each holds; a
    /// control named in a group goes there before its panel's group.
    /// </summary>
    public static readonly IReadOnlyList<(string Group, string[] Panels)> HelpGroups =
    [
        ("DRIVE", ["rolvinControls"]),
        ("REAR ARM", ["excavatorControls", "joystickControls", "exBackControls"]),
        ("LOADER", ["exFrontControls", "ExArrowControls"]),
        // The front tools' fork row works the same fork as the forklift's panel, so it is listed there, once.
        ("FORKLIFT", [ForkliftPanelName, "FolkLifter_Lift_Up", "FolkLifter_Lift_Down"]),
        ("CAMERA", ["ChangeRolvin_Cam", "touchPadEnable", "touchPad"]),
        ("PANELS", []),
    ];

    /// <summary>
    /// The help: on a canvas of its own above the HUD, a panel under the top row of buttons listing every binding under
    /// the panel it belongs to, the groups flowing down three columns; hidden until the help button or F1 / H.
    /// </summary>
    private static SceneObject HelpOverlay(SceneObject parent, MachineControls controls)
    {
        var canvas = parent.CreateChild(HelpCanvasName);
        canvas.AddComponent<Canvas>(c => { c.SortOrder = HelpSortOrder; c.Expand = true; });
        var overlay = canvas.CreateChild(HelpOverlayName);
        var rect = overlay.AddComponent<UiRect>();
        overlay.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.08f, 0.95f));
        Widgets.Label(overlay, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(900f, 30f), HelpTitle, 22f, Palette.Title, TextAlignment.MiddleCenter, bold: true);
        HelpClose(overlay, controls.Help);

        var groups = HelpLines(controls);
        float total = groups.Sum(g => HelpHeaderHeight + g.Lines.Count * HelpLineHeight);
        float columnTarget = total / HelpColumns;
        int column = 0;
        float y = 0f, tallest = 0f;
        foreach (var (group, lines) in groups)
        {
            float height = HelpHeaderHeight + lines.Count * HelpLineHeight;
            if (y > 0f && y + height / 2f > columnTarget && column < HelpColumns - 1)
            {
                column++;
                y = 0f;
            }
            float x = 24f + column * HelpColumnWidth;
            Widgets.Label(overlay, $"{group} header", new Vector2(0f, 1f), new Vector2(x, HelpTop - y), new Vector2(HelpColumnWidth - 24f, HelpHeaderHeight), group, 17f, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);
            for (int i = 0; i < lines.Count; i++)
            {
                float lineY = HelpTop - y - HelpHeaderHeight - i * HelpLineHeight;
                Widgets.Label(overlay, $"{group} key {i}", new Vector2(0f, 1f), new Vector2(x + 8f, lineY), new Vector2(112f, HelpLineHeight), lines[i].Keys, 14f, Palette.Title, TextAlignment.MiddleLeft, bold: true);
                Widgets.Label(overlay, $"{group} text {i}", new Vector2(0f, 1f), new Vector2(x + 124f, lineY), new Vector2(HelpColumnWidth - 148f, HelpLineHeight), lines[i].What, 14f, Palette.Caption, TextAlignment.MiddleLeft);
            }
            y += height + 6f;
            tallest = MathF.Max(tallest, y);
        }
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, HelpPanelTop), new Vector2(HelpColumns * HelpColumnWidth + 24f, -HelpTop + tallest + 4f));
        overlay.SetActive(false);
        return overlay;
    }

    public const string HelpTitle = "CONTROLS   (F1, H or Esc to close)";

    /// <summary>The help's close button in its top-right corner, worked by Esc (the pad's B or Start).</summary>
    internal static Button HelpClose(SceneObject overlay, ControlsHelp help) =>
        KeyButtons.Button(overlay, "HelpClose", Widgets.TopRight, new Vector2(-10f, -10f), new Vector2(150f, 48f), Icons.Close, "CLOSE", Palette.Quiet,
            help.Hide, Key.Escape, Palette.SmallSize + 1f);

    /// <summary>Each group with its lines: the bindings of the controls under its panels, and the keys of the parts no control drives.</summary>
    public static IReadOnlyList<(string Group, IReadOnlyList<(string Keys, string What)> Lines)> HelpLines(MachineControls controls)
    {
        var lines = HelpGroups.ToDictionary(g => g.Group, _ => new List<(string Keys, string What)>());
        foreach (var binding in controls.Bindings)
        {
            var line = (KeyLabel.Of(binding.Keys), binding.Description);
            var list = lines[GroupOf(binding.SceneObject)];
            // One key is one action: the sand pick-up's arrows and the front panel share the loader's keys.
            if (!list.Exists(l => l.Keys == line.Item1)) list.Add(line);
        }
        foreach (var (group, keys, what) in MachineKeys.KeyboardOnly) lines[group].Add((keys, what));
        return [.. HelpGroups.Where(g => lines[g.Group].Count > 0).Select(g => (g.Group, (IReadOnlyList<(string, string)>)lines[g.Group]))];
    }

    private static string GroupOf(SceneObject control)
    {
        for (var o = control; o is not null; o = o.Parent)
            foreach (var (group, panels) in HelpGroups)
                if (panels.Contains(o.Name)) return group;
        return "PANELS";
    }
}
