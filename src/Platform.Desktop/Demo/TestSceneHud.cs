/*
 * Lays out a fixed set of controls through a DemoUi, which creates the canvas they hang from. Each
 * is anchored to a window corner or edge, or to the top bar, and its offset points inwards, so the
 * groups keep to their edges when the window changes size. Texts and values are constants, and no
 * handlers are attached here.
 */
using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Desktop.Demo;

/// <summary>The lit test view's on-screen controls: a title bar with coins, a task bar, side buttons, a stick and pedals.</summary>
internal static class TestSceneHud
{
    public static void Build(Scene scene)
    {
        var ui = new DemoUi(scene);
        var top = ui.Panel("Top bar", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(760f, 64f), DemoUi.ButtonFace);
        ui.Label("Objective", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(430f, 48f), "Load the truck with sand", 26f, TextAlignment.MiddleLeft, bold: true, parent: top);
        // Made from a bare element because Panel always draws the panel sprite. It sits left of
        // the coin count, inside the top bar.
        var coin = ui.Element("Coin", new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(40f, 40f), top);
        coin.AddComponent<Image>(i => { i.Sprite = new Sprite("coin"); i.Color = DemoUi.Accent; i.RaycastTarget = false; });
        ui.Label("Coins", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 48f), "1 250", 28f, TextAlignment.MiddleRight, bold: true, parent: top);
        ui.Bar("Task bar", new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(420f, 26f), 0.65f);
        ui.Label("Task label", new Vector2(0.5f, 1f), new Vector2(0f, -116f), new Vector2(420f, 28f), "Task 2 of 3", 20f);

        string[] side = { "pause", "home", "restart", "settings", "sound", "camera" };
        // Each string serves as both object name and icon sprite name. Buttons of 72 at a step of
        // 84 leave gaps of 12, running down from -16 to -436.
        for (int i = 0; i < side.Length; i++)
            ui.Button(side[i], new Vector2(0f, 1f), new Vector2(16f, -16f - i * 84f), 72f, side[i]);

        ui.Stick("joysticControl", new Vector2(0f, 0f), new Vector2(40f, 40f), 190f);
        ui.Button("Brake", new Vector2(1f, 0f), new Vector2(-160f, 30f), 110f, "brake", "Brake");
        ui.Button("Accelerate", new Vector2(1f, 0f), new Vector2(-30f, 30f), 110f, "accelerate", "Drive");
        ui.Button("Hook up", new Vector2(1f, 0f), new Vector2(-95f, 170f), 64f, "arrow-up");
        ui.Slider("volumeSilder", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(220f, 36f), 0.7f);
        ui.Toggle("Music toggle", new Vector2(1f, 1f), new Vector2(-24f, -72f), 44f, true);
        ui.Label("Music", new Vector2(1f, 1f), new Vector2(-78f, -72f), new Vector2(120f, 44f), "Music", 22f, TextAlignment.MiddleRight);
    }
}
