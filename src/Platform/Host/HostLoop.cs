using System.Diagnostics;
using Platform.State;

namespace Platform.Host;

/// <summary>
/// Runs frames on a backend until the player, the game, the script or a limit from the command line ends the
/// run; then writes the screenshot, shuts the engine down and prints what was asked for.
/// </summary>
public sealed class HostLoop
{
    public const int ExitOk = 0;
    public const int ExitFailedExpectation = 3;

    /// <summary>The start of the line printed when an input script has run its last command.</summary>
    public const string ScriptDoneLine = "script: done";

    private readonly Engine _engine;
    private readonly IHostBackend _backend;
    private readonly RunOptions _options;
    private readonly ScriptRunner? _script;
    private readonly TextWriter _output;
    private readonly IFrameTap? _tap;
    private bool _scriptEndAnnounced;

    public HostLoop(Engine engine, IHostBackend backend, RunOptions options, InputScript? script, TextWriter output, IFrameTap? tap = null)
    {
        _tap = tap;
        _engine = engine;
        _backend = backend;
        _options = options;
        _script = script is null ? null : new ScriptRunner(script);
        _output = output;
    }

    public FrameStatistics Statistics { get; } = new();

    /// <summary>Runs after the last frame, before the engine shuts down, with the exit code so far; returns the exit code.</summary>
    public Func<int, int>? AfterLastFrame { get; init; }

    /// <summary>Runs to the end and returns the process exit code.</summary>
    public int Run()
    {
        int exitCode = ExitOk;
        var clock = new Stopwatch();
        long frames = 0;
        while (!ShouldStop(frames))
        {
            clock.Restart();
            float delta = _backend.BeginFrame(_engine);
            _script?.BeforeFrame(_engine);
            if (_script?.Failure is { } failure)
            {
                _output.WriteLine("error: " + failure);
                exitCode = ExitFailedExpectation;
                break;
            }
            if (_script?.QuitRequested == true)
            {
                AnnounceScriptEnd(frames);
                break;
            }
            if (_tap is not null) delta = _tap.BeforeFrame(delta);
            long frameStart = clock.ElapsedTicks;
            _engine.Frame(delta);
            _backend.EndFrame(_engine);
            _tap?.AfterFrame();
            // Drawing starts inside the frame and ends with presenting; what is left is the simulation.
            double simMs = TicksToMs(clock.ElapsedTicks - frameStart) - _backend.LastRenderMilliseconds;
            _script?.AfterFrame(_backend, _engine);
            frames++;
            if (_script is { IsFinished: true }) AnnounceScriptEnd(frames);
            if (_options.Bench) Statistics.Add(Math.Max(0, simMs), TicksToMs(clock.ElapsedTicks));
        }
        if (_options.ScreenshotPath is { } path)
        {
            string? error = _backend.SaveScreenshot(path);
            _engine.Log.Write(error is null ? $"Screenshot written: {path}" : $"Screenshot skipped: {error}");
        }
        if (AfterLastFrame is not null) exitCode = AfterLastFrame(exitCode);
        _engine.Shutdown();
        if (_options.StateDump) Dump(_engine.Store, _output);
        if (_options.Bench)
        {
            _output.WriteLine(Statistics.Summary());
            if (_backend.BenchBreakdown is { } breakdown) _output.WriteLine(breakdown);
        }
        return exitCode;
    }

    /// <summary>Every stored key as KEY, kind and value separated by tabs, sorted by key.</summary>
    public static void Dump(SavedStateStore store, TextWriter output)
    {
        foreach (var (key, value) in store.Entries())
            output.WriteLine($"{Escape(key)}\t{value.KindName}\t{Escape(value.ValueText)}");
    }

    /// <summary>One line when the script has run its last command (a window stays open after it until closed).</summary>
    private void AnnounceScriptEnd(long frames)
    {
        if (_scriptEndAnnounced) return;
        _scriptEndAnnounced = true;
        _output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{ScriptDoneLine} after {frames} frames, {_engine.Time.RealSeconds:0.00} s of the game's real-time clock"));
    }

    private bool ShouldStop(long frames)
    {
        if (_engine.QuitRequested || _backend.CloseRequested || _tap is { IsFinished: true }) return true;
        if (_options.Frames is int limit && frames >= limit) return true;
        if (_options.Seconds is double seconds && _engine.Time.RealSeconds >= seconds - 1e-9) return true;
        // A headless run with nothing else to stop it ends with its script.
        bool unlimited = _options.Frames is null && _options.Seconds is null;
        return unlimited && _options.Headless && _script is { IsFinished: true };
    }

    // One line per key, whatever the text holds.
    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");

    private static double TicksToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
