/*
 * Brings three different screens into their most crowded state and checks their layout at four
 * window sizes. Each test picks the card that must stay uncovered and hands it to AssertFits,
 * which resizes the window, runs a frame and then compares screen rectangles. Overlap decides what
 * counts as covering, and IsUnder exempts buttons that belong to the card itself.
 */
using System.Numerics;
using Game.Scenes;
using Game.Tests.Hook.Gameplay;
using Game.Tests.Site.Menus;
using Platform;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// The in-level screens and the yard at window shapes far from 16:9: every shown button inside the window, clear of
/// the other buttons and of the card at the top (the task card, the hook's progress bar, the yard's legs panel).
/// </summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HudWindowShapesTests
{
    /// <summary>
    /// Width to height runs from 0.8 to about 3.2, so both tall and very wide layouts are tried.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 2560, 1080 }, { 1900, 600 }, { 800, 1000 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_site_screen_with_the_rear_arm_out(int width, int height)
    {
        var run = GameplaySceneRun.Start(4);
        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective));
        var taskCard = run.Controller.gp_3!.FindDescendant("Task Bar")!;

        AssertFits(run.Engine, width, height, taskCard);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_hook_screen_with_the_hook_panel_up(int width, int height)
    {
        var run = HookSceneRun.Start(1, 4);
        // The button can be clicked only once the objective is on screen, so the run waits up to
        // 15 s for it.
        run.WaitFor(() => run.Engine.Scenes.FindObject("okBtnPressed") is not null, 15, "the objective's OK button");
        run.Click("okBtnPressed").Frames(2);
        // Switched on directly, so the layout is tested without playing up to the point where the
        // panel appears.
        run.GamePlay.fourcontrols!.SetActive(true);

        var bar = run.GamePlay.progressbar!.SceneObject.Parent!;
        AssertFits(run.Engine, width, height, bar);
        var coins = run.GamePlay.CoinsTxt!.SceneObject.Parent!;
        // The coins are not among the buttons AssertFits compares, so they need their own check.
        // It must follow AssertFits, which sets the window size.
        Assert.False(Overlap(UiRect.On(coins).ScreenBounds, UiRect.On(bar).ScreenBounds), $"the coins lie over the progress bar at {width}x{height}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public async Task The_yard_with_its_home_button(int width, int height)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Play("key d\nwait 0.5\n");
        Assert.Equal(BuildList.SiteYard, run.Engine.Scenes.Active.BuildIndex);
        var legs = run.Engine.Scenes.Active.AllObjects().First(o => o.Name == "exBackControls");

        AssertFits(run.Engine, width, height, legs);
    }

    private static void AssertFits(Engine engine, int width, int height, SceneObject card)
    {
        // The frame has to run after the size is set, so that the rectangles read below belong to
        // the new window.
        engine.Ui.WindowSize = new Vector2(width, height);
        engine.Frame(1f / 60f);
        var buttons = engine.Scenes.Active.AllObjects().Select(o => o.GetComponent<Button>()).OfType<Button>().Where(b => b.IsShown).ToList();
        // With no buttons shown the loop would check nothing and the test would pass.
        Assert.NotEmpty(buttons);
        var cardBox = UiRect.On(card).ScreenBounds;
        foreach (var button in buttons)
        {
            var box = button.Rect.ScreenBounds;
            string name = button.SceneObject.Name;
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.True(box.X >= -0.5f && box.Y >= -0.5f && box.Right <= width + 0.5f && box.Bottom <= height + 0.5f, $"{name} at {box} leaves the {width}x{height} window");
            if (!IsUnder(button.SceneObject, card)) Assert.False(Overlap(box, cardBox), $"{name} lies under the {card.Name} at {width}x{height}");
            foreach (var other in buttons.Where(o => o != button))
                Assert.False(Overlap(box, other.Rect.ScreenBounds), $"{name} overlaps {other.SceneObject.Name} at {width}x{height}");
        }
    }

    /// <summary>
    /// Climbs the parents of o, so o itself does not count as being under root.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    private static bool Overlap(PixelRect a, PixelRect b)
    {
        // Both sides of the common area must exceed half a pixel: a strip 0.4 wide and 30 high is
        // merely touching, not an overlap.
        var o = a.Intersect(b);
        return o.Width > 0.5f && o.Height > 0.5f;
    }
}
