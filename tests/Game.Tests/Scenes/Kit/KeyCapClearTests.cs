/*
 * Brings the site level, the hook level, the hook menu and the vehicle shop to the state under
 * test, then passes the active scene's objects to a shared check. That check takes each shown
 * button with a key cap and compares the cap's screen rectangle with the icon's and with the
 * estimated extent of the caption's letters. Each call also names a button that must be among
 * those compared, so a screen that failed to appear cannot pass.
 */
using Game.Scenes.Kit;
using Game.Tests.Hook.Gameplay;
using Game.Tests.Hook.Menus;
using Game.Tests.Scenes.Gameplay;
using Game.Tests.Site.Menus;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Scenes.Kit;

/// <summary>A button's key cap (the dark tab in its corner) sits beside its icon and its caption, never over them, so the icon, the caption and the key all read.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class KeyCapClearTests
{
    [Fact]
    public void On_the_site_screen_in_play_and_paused()
    {
        var run = GameplaySceneRun.Start(1);
        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective));
        AssertClear(run.Engine.Scenes.Active.AllObjects(), "pause_game_play");

        // Pausing goes on from the same run, so the objective is already closed and the pause
        // button can be clicked.
        Assert.Null(run.TryPlay("click pause_game_play\nwait 0.2\n"));
        AssertClear(run.Engine.Scenes.Active.AllObjects(), "resume_game_play");
    }

    [Fact]
    public void On_the_hook_screen_in_play()
    {
        var run = HookSceneRun.Start(1, 1);
        run.WaitFor(() => run.Engine.Scenes.FindObject("okBtnPressed") is not null, 15, "the objective's OK button");
        run.Click("okBtnPressed").Frames(2);
        AssertClear(run.Engine.Scenes.Active.AllObjects(), "Pause_btn_pressed");
    }

    [Fact]
    public void On_the_hook_menus_first_visit_panel()
    {
        var run = HookMenuRun.Start();
        run.Seconds(1.5);
        AssertClear(run.Engine.Scenes.Active.AllObjects(), "CloseUserPanel");
    }

    [Fact]
    public void In_the_vehicle_shop()
    {
        var f = ShopFixture.Start();
        f.Play("click SelectionButtonEventRight");
        AssertClear(f.Engine.Scenes.Active.AllObjects(), "backVehicleSelection");
    }

    private static void AssertClear(IEnumerable<SceneObject> objects, string mustHave)
    {
        // An icon is not required here, so buttons with only a caption are checked too.
        var buttons = objects.Where(o => o.GetComponent<Button>() is { IsShown: true } && o.Find("Key") is { ActiveSelf: true } key && key.GetComponent<Image>() is not null).ToList();
        Assert.Contains(buttons, b => b.Name == mustHave);
        foreach (var b in buttons)
        {
            var cap = UiRect.On(b.Find("Key")!).ScreenBounds;
            // Icon and caption are tested independently: a button may have either, both or
            // neither, and a hidden one is skipped.
            if (b.Find("Icon") is { ActiveSelf: true } icon)
                AssertApart(cap, UiRect.On(icon).ScreenBounds, $"{b.Name}'s key cap lies over its icon");
            if (b.Find("Caption")?.GetComponent<Text>() is { IsActiveAndEnabled: true } caption)
                AssertApart(cap, Letters(caption), $"{b.Name}'s key cap lies over its caption \"{caption.Content}\"");
        }
    }

    /// <summary>Where the caption's letters fall, by the kit's own low estimate of their width; they may run past the rectangle.</summary>
    private static PixelRect Letters(Text caption)
    {
        var box = caption.Rect.ScreenBounds;
        // The estimate is made at the nominal font size and scaled to the screen: 60 wide at size
        // 20, drawn at 30, gives 90.
        float width = KeyButtons.CaptionWidthEstimate(caption.Content, caption.FontSize) * caption.ScreenFontSize / caption.FontSize;
        float height = caption.ScreenFontSize;
        // Any alignment but middle-left is taken as centred. Letters 90 wide in a box 80 wide at X
        // 100 start at 95 and stick out 5 on each side; middle-left they start at 100 and run to
        // 190.
        float left = caption.Alignment == TextAlignment.MiddleLeft ? box.X : box.X + (box.Width - width) / 2f;
        return new PixelRect(left, box.Y + (box.Height - height) / 2f, width, height);
    }

    private static void AssertApart(PixelRect a, PixelRect b, string what)
    {
        var overlap = a.Intersect(b);
        // An overlap of up to half a pixel in either direction is let through, so rounded edges
        // that merely touch do not fail.
        Assert.False(overlap.Width > 0.5f && overlap.Height > 0.5f, $"{what} by {overlap.Width}x{overlap.Height}");
    }
}
