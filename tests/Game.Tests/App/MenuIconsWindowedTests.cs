using System.Diagnostics;
using Game.Scenes;
using Game.Site.Menus;
using Game.State;
using Game.Tests.Site.Menus;
using Platform.UI;
using Raylib_cs;

namespace Game.Tests.App;

/// <summary>
/// The menu drawn in a real window on a virtual display: icons drawn first inside the level list's clipped scroll
/// view must still show, and the privacy button's icon reads as privacy. Runs where <c>xvfb-run</c> is installed (the game's build machines); elsewhere it has
/// nothing to draw on and passes without checking.
/// </summary>
public sealed class MenuIconsWindowedTests
{
    private const string VirtualDisplay = "/usr/bin/xvfb-run";
    private const int CoverLimitSeconds = 120;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(CoverLimitSeconds + 60);

    /// <summary>What a run says when it never had a display of its own: another run took the number first.</summary>
    private static readonly string[] NoDisplay = ["Xvfb failed to start", "Failed to open display", "does not answer", "server already running", "already active"];

    [Fact]
    public void TheLevelCards_ShowTheirMachineIcons_WhenTheMenuOpensStraightOnTheLevelList()
    {
        if (!File.Exists(VirtualDisplay)) return;
        var dir = Directory.CreateTempSubdirectory("menu-icons").FullName;
        try
        {
            string shot = Path.Combine(dir, "list.png");
            string script = Path.Combine(dir, "list.txt");
            // The opening loading screen lifts after a second of game time, which a busy machine's few slow first frames
            // can stretch over many seconds of the clock: wait for it to go, then for the list's scroll to settle.
            File.WriteAllText(script, $"wait-for-hidden loadingScreenObject {CoverLimitSeconds}\nwait 1.5\nscreenshot {shot}\nwait 0.2\nquit\n");
            Run(shot, "--save-dir", dir, "--scene", $"{BuildList.SiteMenu}", "--state-set", $"{SavedKeys.ComingFromGameplay}=text:Yes",
                "--state-set", $"{SavedKeys.DailyBonusDontShowAgain}=int:0", "--script", script);

            // The cards' machine icons sit in a band under the level numbers; nothing else there is yellow.
            Assert.True(YellowPixels(shot, top: 400, bottom: 465) > 500, "the level cards' machine icons are missing");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The privacy button reads as privacy: a shield, wide at the shoulders and closing to a tip, with a keyhole cut through.</summary>
    [Fact]
    public async Task ThePrivacyButton_ShowsAShieldWithAKeyhole()
    {
        if (!File.Exists(VirtualDisplay)) return;
        PixelRect icon;
        using (var layout = await SiteMenuRun.StartReadyAsync())
            icon = UiRect.On(layout.Menu.privacyButton!.Find(nameof(Menus_Script_Handler.privacyButton_Click))!.Find("Icon")!).ScreenBounds;
        var dir = Directory.CreateTempSubdirectory("menu-privacy").FullName;
        try
        {
            string shot = Path.Combine(dir, "menu.png");
            string script = Path.Combine(dir, "menu.txt");
            File.WriteAllText(script, $"wait-for-hidden loadingScreenObject {CoverLimitSeconds}\nwait 0.5\nscreenshot {shot}\nwait 0.2\nquit\n");
            Run(shot, "--save-dir", dir, "--scene", $"{BuildList.SiteMenu}", "--state-set", $"{SavedKeys.DailyBonusDontShowAgain}=int:0", "--script", script);

            // points of the icon's box, and whether the shield's paint covers each
            (float X, float Y, bool Painted)[] points =
            [
                (0.3f, 0.3f, true), (0.7f, 0.3f, true), (0.5f, 0.85f, true),
                (0.5f, 0.42f, false), (0.2f, 0.85f, false), (0.8f, 0.85f, false),
            ];
            var image = Raylib.LoadImage(shot);
            try
            {
                foreach (var (x, y, painted) in points)
                {
                    var c = Raylib.GetImageColor(image, (int)(icon.X + x * icon.Width), (int)(icon.Y + y * icon.Height));
                    Assert.True((c.R > 180 && c.G > 180 && c.B > 180) == painted, $"the privacy icon at ({x}, {y}) of its box is {c}; {(painted ? "the shield" : "a hole or the button")} belongs there");
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Runs the game on a display of its own. <c>xvfb-run -a</c> can race another run for the same display number,
    /// so the number comes from this process (<see cref="FreeDisplay"/>) and a run that never had its display is tried
    /// again on another. A loaded machine draws its first
    /// frames slowly, so the run may take minutes of the clock; the script waits for what it needs, not for a time.
    /// </summary>
    private static void Run(string shot, params string[] args)
    {
        for (int attempt = 0; ; attempt++)
        {
            int display = FreeDisplay(attempt);
            var start = new ProcessStartInfo(VirtualDisplay) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-n", display.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24", "dotnet",
                         Path.Combine(AppContext.BaseDirectory, "DigSite.dll") }.Concat(args))
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(RunLimit))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("the windowed menu did not finish");
            }
            string said = error.Result + output.Result;
            if (process.ExitCode != 0 && attempt < 4 && NoDisplay.Any(n => said.Contains(n, StringComparison.OrdinalIgnoreCase)))
                continue;
            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {said}");
            Assert.True(File.Exists(shot), output.Result);
            return;
        }
    }

    /// <summary>
    /// A display number no server holds a lock on, spread over a wide range by this process's id, so runs started
    /// side by side rarely even try the same one.
    /// </summary>
    private static int FreeDisplay(int attempt)
    {
        const int First = 1000, Count = 28000;
        for (int step = 0; ; step++)
        {
            int display = First + (int)(((long)Environment.ProcessId * 7919 + (attempt * 97 + step) * 104729) % Count);
            if (!File.Exists($"/tmp/.X{display}-lock")) return display;
        }
    }

    private static int YellowPixels(string png, int top, int bottom)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            int count = 0;
            for (int y = top; y < bottom && y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 200 && c.G > 150 && c.B < 100) count++;
                }
            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
