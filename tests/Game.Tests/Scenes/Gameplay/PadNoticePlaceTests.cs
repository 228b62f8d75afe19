/*
 * Checks that the band for a short notice stays clear of the screen's controls and of one progress
 * card. Each test brings its screen to a state where the controls are up and hands the card to
 * AssertClear, which resizes the window, runs a frame and compares the band with the box of each
 * shown control.
 */
using System.Numerics;
using Game.Tests.Hook.Gameplay;
using Platform;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// The gamepad's "connected"/"lost" line, drawn in the notices' brief band, lies over no control and no card of the
/// site and hook play screens at any window shape.
/// </summary>
[Collection(HookGameplayCollection.Name)]
public sealed class PadNoticePlaceTests
{
    // Wider than "Gamepad connected" in the notices' font, so a longer word still fits the checked band.
    private const float LineWidthAt720 = 320f;

    public static TheoryData<int, int, int> SiteWindows => new()
    {
        { 1, 1280, 720 }, { 4, 1280, 720 }, { 4, 2560, 1080 }, { 4, 800, 1000 }, { 4, 1024, 768 }, { 6, 1280, 720 }, { 7, 1280, 720 },
    };

    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 2560, 1080 }, { 800, 1000 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(SiteWindows))]
    public void On_the_site_screen(int level, int width, int height)
    {
        var run = GameplaySceneRun.Start(level);
        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective));

        AssertClear(run.Engine, width, height, run.Controller.gp_3!.FindDescendant("Task Bar")!);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void On_the_hook_screen_with_the_hook_panel_up(int width, int height)
    {
        var run = HookSceneRun.Start(1, 4);
        run.WaitFor(() => run.Engine.Scenes.FindObject("okBtnPressed") is not null, 15, "the objective's OK button");
        run.Click("okBtnPressed").Frames(2);
        // Switched on directly, so the check needs no play up to the point where the panel would
        // appear.
        run.GamePlay.fourcontrols!.SetActive(true);

        AssertClear(run.Engine, width, height, run.GamePlay.progressbar!.SceneObject.Parent!);
    }

    private static void AssertClear(Engine engine, int width, int height, SceneObject card)
    {
        engine.Ui.WindowSize = new Vector2(width, height);
        // The size is set before this frame so that the boxes read below belong to the new window.
        engine.Frame(1f / 60f);
        float scale = MathF.Max(0.5f, height / 720f);
        var band = Notices.BriefBand(LineWidthAt720 * scale, width, height);
        var boxes = engine.Scenes.Active.AllObjects().Select(o => o.GetComponent<UiControl>()).OfType<UiControl>()
            .Where(c => c.IsShown && c is not ScrollRect).Select(c => (c.SceneObject.Name, c.Rect.ScreenBounds)).ToList();
        // Must come before the card is added, or a screen without controls would pass unnoticed.
        Assert.NotEmpty(boxes);
        boxes.Add((card.Name, UiRect.On(card).ScreenBounds));
        foreach (var (name, box) in boxes)
        {
            var o = band.Intersect(box);
            // Both sides must exceed half a unit, so boxes that only touch, or overlap by 200 x
            // 0.3, pass.
            Assert.False(o.Width > 0.5f && o.Height > 0.5f, $"the pad's notice at {band} lies over {name} at {box} in a {width}x{height} window");
        }
    }
}
