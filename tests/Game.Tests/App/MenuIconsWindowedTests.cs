using System.Diagnostics;
using Game.Scenes;
using Game.State;
using Raylib_cs;

namespace Game.Tests.App;

/// <summary>
/// The menu drawn in a real window on a virtual display: icons drawn first inside the level list's clipped scroll
/// view must still show. Runs where <c>xvfb-run</c> is installed (the game's build machines); elsewhere it has
/// nothing to draw on and passes without checking.
/// </summary>
public sealed class MenuIconsWindowedTests
{
    private const string VirtualDisplay = "/usr/bin/xvfb-run";

    [Fact]
    public void TheLevelCards_ShowTheirMachineIcons_WhenTheMenuOpensStraightOnTheLevelList()
    {
        if (!File.Exists(VirtualDisplay)) return;
        var dir = Directory.CreateTempSubdirectory("menu-icons").FullName;
        try
        {
            string shot = Path.Combine(dir, "list.png");
            string script = Path.Combine(dir, "list.txt");
            // Long enough for the opening loading screen to lift on a busy machine, whose first frames come slowly.
            File.WriteAllText(script, $"wait 8\nscreenshot {shot}\nwait 0.2\nquit\n");
            Run(dir, "--save-dir", dir, "--scene", $"{BuildList.SiteMenu}", "--state-set", $"{SavedKeys.ComingFromGameplay}=text:Yes",
                "--state-set", $"{SavedKeys.DailyBonusDontShowAgain}=int:0", "--script", script);

            // The cards' machine icons sit in a band under the level numbers; nothing else there is yellow.
            Assert.True(YellowPixels(shot, top: 400, bottom: 465) > 500, "the level cards' machine icons are missing");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Runs the game on a display of its own. <c>xvfb-run -a</c> can race another run for the same display number,
    /// so the number comes from this process and a taken one is retried on the next.
    /// </summary>
    private static void Run(string dir, params string[] args)
    {
        for (int attempt = 0; ; attempt++)
        {
            int display = 300 + Environment.ProcessId % 500 + attempt * 11;
            var start = new ProcessStartInfo(VirtualDisplay) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-n", display.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24", "dotnet",
                         Path.Combine(AppContext.BaseDirectory, "DigSite.dll") }.Concat(args))
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("the windowed menu did not finish");
            }
            string said = error.Result + output.Result;
            if (process.ExitCode != 0 && attempt < 4 && (said.Contains("display", StringComparison.OrdinalIgnoreCase) || said.Contains("server already running", StringComparison.Ordinal)))
                continue;
            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {said}");
            Assert.True(File.Exists(Path.Combine(dir, "list.png")), output.Result);
            return;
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
