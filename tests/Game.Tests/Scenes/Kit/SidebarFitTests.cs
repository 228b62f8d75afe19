/*
 * Starts each menu once per window size and passes its sidebar to a shared check, which resizes
 * the window, lets the layout follow and measures the pieces in screen pixels. The site menu's row
 * of links is measured afterwards at that same size. Positions and overlaps are allowed half a
 * pixel of slack.
 */
using System.Numerics;
using Game.State;
using Game.Tests.Hook.Menus;
using Game.Tests.Site.Menus;
using Platform.Objects;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Scenes.Kit;

/// <summary>Both menus' sidebars at every window shape: each button and label inside the window, no button over another piece, each reachable.</summary>
public sealed class SidebarFitTests
{
    /// <summary>
    /// The shapes run from 1.25 to 1 (1280x1024) to about 3.56 to 1 (2560x720), with heights down
    /// to 400.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 400 }, { 1280, 480 }, { 1024, 600 }, { 800, 600 }, { 1280, 1024 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public async Task The_site_menus_sidebar_fits_the_window(int width, int height)
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        var sidebar = run.Menu.main_menu_screen!.Find("Sidebar")!;
        // Must come before the links are measured, since this call is what sets the window size.
        AssertFits(run, sidebar, width, height);

        // The yard's row of links stays whole, in the window and clear of the sidebar.
        var links = UiRect.On(run.Menu.main_menu_screen.Find("Links")!).ScreenBounds;
        var side = UiRect.On(sidebar).ScreenBounds;
        Assert.True(links.X >= side.Right && links.Right <= width + 0.5f && links.Bottom <= height + 0.5f, $"the links {links} lie over the sidebar {side} or leave the {width}x{height} window");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_hook_menus_sidebar_fits_the_window(int width, int height)
    {
        // Set before the menu starts, so the run opens on the main menu and not on the first-visit
        // panel.
        var run = HookMenuRun.Start(s => s.SetInt(SavedKeys.OnceUser, 1));
        run.Seconds(1.5);
        AssertFits(run, run.Menu.mainMenuPanel!.Find("Sidebar")!, width, height);
    }

    private static void AssertFits(Harness run, SceneObject sidebar, int width, int height)
    {
        run.Engine.Ui.WindowSize = new Vector2(width, height);
        // The boxes are read only after these frames, so that they belong to the new size.
        run.Frames(2);
        var window = new PixelRect(0f, 0f, width, height);
        // The buttons and the labels; a glow behind a button is left out.
        var pieces = sidebar.Children.Where(c => c.ActiveSelf && (c.GetComponent<Button>() is not null || c.GetComponent<Text>() is not null))
            .Select(c => (c.Name, Box: UiRect.On(c).ScreenBounds, Button: c.GetComponent<Button>())).ToList();
        // A sidebar without buttons would otherwise pass with nothing clicked or compared.
        Assert.Contains(pieces, p => p.Button is not null);
        foreach (var (name, box, button) in pieces)
        {
            Assert.True(Inside(box, window), $"{name} at {box} leaves the {width}x{height} window");
            // Labels only have to stay inside the window; the click and overlap checks start from
            // buttons, which still covers a button lying over a label.
            if (button is null) continue;
            Assert.True(run.Engine.Ui.CanClick(button), $"{name} cannot be clicked at {width}x{height}");
            // Leaves out the button itself, which would overlap its own box completely.
            foreach (var other in pieces.Where(p => p.Name != name))
            {
                var overlap = box.Intersect(other.Box);
                Assert.False(overlap.Width > 0.5f && overlap.Height > 0.5f, $"{name} lies over {other.Name} at {width}x{height}");
            }
        }
    }

    private static bool Inside(PixelRect box, PixelRect window) =>
        box.X >= window.X - 0.5f && box.Y >= window.Y - 0.5f && box.Right <= window.Right + 0.5f && box.Bottom <= window.Bottom + 0.5f;
}
