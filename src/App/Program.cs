/*
 * Turns a command line into one run of the game and its exit code. Main settles the options,
 * replay, input script and start scene, so mistakes there end the run before a log or save folder
 * is opened. Run then opens the log and picks the data folder: the player's own, or a temporary
 * one for a replay. RunIn locks that folder, loads the saves, builds the engine with its services
 * and hands it to the host loop. Reminder and state-dump runs leave RunIn early, without an
 * engine.
 */
using Game.Scenes;
using Game.Services.Ads;
using Game.State;
using Platform;
using Platform.Ads;
using Platform.Analytics;
using Platform.Desktop.Demo;
using Platform.Host;
using Platform.Logging;
using Platform.State;

namespace App;

public static class Program
{
    /// <summary>The game could not start: no window, or another copy uses the same save folder.</summary>
    public const int ExitError = 1;
    /// <summary>
    /// Covers bad arguments, an unreadable replay, a scene past the list's end and a log file that
    /// cannot be opened.
    /// </summary>
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        RunOptions options;
        InputScript? script;
        Platform.Recording.Recording? replay = null;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                Console.WriteLine("Usage: DigSite [options]");
                Console.WriteLine(CommandLine.Usage);
                return HostLoop.ExitOk;
            }
            if (options.ReplayPath is { } replayPath)
            {
                replay = Replays.Load(replayPath);
                // The recording's scene, state sets, ad choices and hook level replace those
                // given; the other options, such as headless or the log path, stay as typed.
                options = Replays.StartOptions(replay, options);
            }
            script = options.ScriptPath is null ? null : InputScript.Load(options.ScriptPath, Game.Scenes.Controls.MachineControlsBuilder.Axes);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return ExitUsage;
        }
        var buildList = BuildList.All(new LitTestScene(), new BenchScene());
        if (options.HookLevel is not null)
        {
            // Naming the hook scene as well is allowed, which a replay relies on: its options
            // carry both the recorded start scene and the hook level.
            if (options.Scene is int other && other != BuildList.HookGameplay)
            {
                Console.Error.WriteLine($"error: --hook-level starts the hook gameplay scene ({BuildList.HookGameplay}); leave out --scene {other}");
                return ExitUsage;
            }
            options = options with { Scene = BuildList.HookGameplay };
        }
        // Scene numbers index the list from zero, so with seven scenes 6 is accepted and 7 is
        // refused.
        if (options.Scene is int scene && scene >= buildList.Count)
        {
            Console.Error.WriteLine($"error: --scene {scene} is not in the build list (0..{buildList.Count - 1})");
            return ExitUsage;
        }
        try
        {
            return Run(options, script, buildList, replay);
        }
        catch (HostStartException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return ExitError;
        }
    }

    private static int Run(RunOptions options, InputScript? script, IReadOnlyList<Platform.Scenes.SceneBuilder> buildList,
        Platform.Recording.Recording? replay)
    {
        using var log = new Log(Console.Out);
        if (options.LogPath is { } logPath)
        {
            try
            {
                log.WriteToFile(logPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"error: --log {EchoText.Of(logPath)} cannot be written: {EchoText.Of(e.Message)}");
                return ExitUsage;
            }
        }
        if (replay is null) return RunIn(DataFolder.Resolve(options.SaveDir), options, script, buildList, log, null);
        string replayFolder = Replays.SaveFolderFor(replay);
        try
        {
            return RunIn(replayFolder, options, script, buildList, log, replay);
        }
        finally
        {
            // RunIn has returned or thrown by now, so its folder lock is already released when the
            // folder is deleted.
            Directory.Delete(replayFolder, recursive: true);
        }
    }

    private static int RunIn(string dataDirectory, RunOptions options, InputScript? script,
        IReadOnlyList<Platform.Scenes.SceneBuilder> buildList, Log log, Platform.Recording.Recording? replay)
    {
        // Comes before the lock, so reminders can be shown while the game runs, and a game started
        // by a click does not find the folder held by this process.
        if (options.Remind) return Reminders.ShowDue(dataDirectory, log, new Platform.Devices.SystemProcessLauncher());
        // Held until RunIn returns, which keeps a second copy from using the same saves during the
        // whole run.
        using var folderLock = SaveFolderLock.Take(dataDirectory);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"error: the game is already running with the save folder {EchoText.Of(dataDirectory)}");
            return ExitError;
        }
        var store = SavedStateStore.Open(dataDirectory, log);
        // Must precede the state sets: a recording stores them separately among its options, and a
        // replay applies them again on top of this save.
        string startSave = store.Snapshot();
        foreach (var (key, value) in options.StateSets) store.Set(key, value);
        if (options.StateDump && options.Frames is null && options.Seconds is null && script is null)
        {
            // Only looking at the saves: no frames, no window.
            store.Flush();
            HostLoop.Dump(store, Console.Out);
            return HostLoop.ExitOk;
        }
        // A fresh seed for each run; Replays.Tap later stores it in a recording or overwrites it
        // with the replay's.
        var engine = new Engine(buildList, store, log) { RandomSeed = Random.Shared.Next() };
        engine.Services.Set(new AnalyticsSdk(engine, Path.Combine(dataDirectory, AnalyticsSdk.FileName)));
        // The presenter's reports are queued to the main thread before they reach the log.
        Reminders.Attach(engine, Reminders.Create(dataDirectory, log, onDesktop: !options.Headless,
            line => engine.RunOnMainThread(() => log.Write(line))), options);
        engine.Services.Set<IAdNetwork>(new HouseAdNetwork(engine, HouseAdCreatives.All,
            new HouseAdSettings { FailingIds = options.AdsFail, NoAds = options.NoAds }));
        using IHostBackend backend = options.Headless ? new HeadlessBackend() : Backends.CreateWindow(engine, options);
        // The hook menu's choice lives in statics kept per engine, so it is written once the engine exists.
        if (options.HookLevel is { } hook)
        {
            Constant.modenumber = hook.Mode;
            Constant.levelnumber = hook.Level;
        }
        int startScene = options.Scene ?? BuildList.Startup;
        // Must run before Start, so that the seed, clock and reproducible physics are in place
        // when the first scene begins.
        var tap = Replays.Tap(engine, options, replay, startSave, startScene);
        engine.Start(startScene);
        return new HostLoop(engine, backend, options, script, Console.Out, tap)
        {
            AfterLastFrame = exitCode => Replays.Finish(engine, options, tap, exitCode, Console.Out),
        }.Run();
    }
}
