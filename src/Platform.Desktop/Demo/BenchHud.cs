/*
 * Lays out a fixed HUD through one DemoUi, which places the elements and keeps the running control
 * count. Build works from the top bar down through the button rows, sticks and two side panels,
 * then compares that count with Controls and throws if they differ. Buttons draw their icons from
 * a shared counter, so the order of the loops decides which icon each button gets.
 */
using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Desktop.Demo;

/// <summary>A crowded HUD for the bench: 60 controls (buttons, sliders, toggles, sticks) with their icons, captions and bars.</summary>
internal static class BenchHud
{
    public const int Controls = 60;

    private static readonly string[] IconNames =
    {
        "pause", "home", "restart", "settings", "sound", "camera", "music", "help", "info", "shop", "gift", "video",
        "share", "more", "star", "lock", "hook", "horn", "light", "truck", "excavator", "rotate-left", "rotate-right", "next",
    };

    public static void Build(Scene scene)
    {
        var ui = new DemoUi(scene);
        int icon = 0;
        // The remainder wraps the list: there are 42 buttons for 24 names, so the 25th button,
        // "Bottom 2", starts again at "pause".
        string NextIcon() => IconNames[icon++ % IconNames.Length];

        var top = ui.Panel("Top bar", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(500f, 60f), DemoUi.ButtonFace);
        ui.Label("Title", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(300f, 44f), "Draw-call bench", 24f, TextAlignment.MiddleLeft, bold: true, parent: top);
        // Fixed text, not a live count; it has to be kept equal to the sum of StaticMeshes and
        // MovingMeshes in BenchScene.
        ui.Label("Count", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(160f, 44f), "500 meshes", 22f, TextAlignment.MiddleRight, parent: top);
        ui.Bar("Task bar", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(400f, 22f), 0.4f);

        for (int i = 0; i < 5; i++) ui.Button($"Top left {i}", new Vector2(0f, 1f), new Vector2(12f + i * 62f, -12f), 56f, NextIcon());
        // Offsets are negative because they run inward from the right edge, mirroring the left
        // row.
        for (int i = 0; i < 5; i++) ui.Button($"Top right {i}", new Vector2(1f, 1f), new Vector2(-12f - i * 62f, -12f), 56f, NextIcon());
        for (int i = 0; i < 6; i++) ui.Button($"Left {i}", new Vector2(0f, 1f), new Vector2(12f, -84f - i * 66f), 58f, NextIcon());
        for (int i = 0; i < 6; i++) ui.Button($"Right {i}", new Vector2(1f, 1f), new Vector2(-12f, -84f - i * 66f), 58f, NextIcon());
        ui.Stick("Left stick", Vector2.Zero, new Vector2(20f, 20f), 160f);
        ui.Stick("Right stick", new Vector2(1f, 0f), new Vector2(-20f, 20f), 160f);
        // Subtracting 5.5, the middle of 0 to 11, centres the row: offsets run from -330 to 330.
        for (int i = 0; i < 12; i++) ui.Button($"Bottom {i}", new Vector2(0.5f, 0f), new Vector2((i - 5.5f) * 60f, 14f), 54f, NextIcon());
        for (int i = 0; i < 8; i++)
            ui.Button($"Action {i}", new Vector2(0.5f, 0f), new Vector2((i - 3.5f) * 88f, 80f), 80f, NextIcon(), $"Action {i + 1}");

        var settings = ui.Panel("Settings", new Vector2(1f, 0.5f), new Vector2(-84f, 40f), new Vector2(250f, 310f), DemoUi.ButtonFace);
        // Values run from 1/9 to 8/9, so no slider sits at either end.
        for (int i = 0; i < 8; i++) ui.Slider($"Slider {i}", new Vector2(0.5f, 1f), new Vector2(0f, -14f - i * 36f), new Vector2(210f, 26f), (i + 1) / 9f, settings);
        var switches = ui.Panel("Switches", new Vector2(0f, 0.5f), new Vector2(84f, 40f), new Vector2(200f, 310f), DemoUi.ButtonFace);
        for (int i = 0; i < 8; i++)
        {
            ui.Toggle($"Toggle {i}", new Vector2(0f, 1f), new Vector2(12f, -10f - i * 37f), 32f, i % 2 == 0, switches);
            ui.Label($"Toggle label {i}", new Vector2(0f, 1f), new Vector2(52f, -10f - i * 37f), new Vector2(140f, 32f), $"Option {i + 1}", 18f, TextAlignment.MiddleLeft, parent: switches);
        }
        // The sum is 22 top and side buttons, 2 sticks, 12 bottom and 8 action buttons, 8 sliders
        // and 8 toggles. Adding or removing one of these means changing Controls too.
        if (ui.ControlCount != Controls) throw new InvalidOperationException($"The bench HUD has {ui.ControlCount} controls, not {Controls}.");
    }
}
