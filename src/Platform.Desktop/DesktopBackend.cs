using System.Diagnostics;
using Platform.Audio;
using Platform.Desktop.Audio;
using Platform.Desktop.Devices;
using Platform.Desktop.Input;
using Platform.Desktop.Rendering;
using Platform.Desktop.UI;
using Platform.Devices;
using Platform.Host;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The game in a desktop window: raylib drawing (scene, UI, films), mouse and keyboard input, sound and
/// the desktop's browser. Create it with <see cref="TryCreate"/> before the first frame; the host loop
/// then calls <see cref="BeginFrame"/>, <c>engine.Frame</c> and <see cref="EndFrame"/> in turn.
/// </summary>
public sealed class DesktopBackend : IHostBackend
{
    private readonly Engine _engine;
    private readonly SceneRenderer _renderer;
    private readonly FfmpegFilmPlayer _films;
    private readonly UiPainter _ui;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly RaylibPad _pad = new();
    private readonly DrawTimings _timings = new();
    private readonly IAudioOutput? _audio;
    private long _lastFrameTicks;
    private long _drawStartTicks;
    private bool _frameOpen;
    private bool _focused = true;
    private int _vSync = -1;
    private readonly bool _capFrameRate;
    private readonly int _displayHz;
    private int _targetFps = -1;
    private bool _closed;

    private DesktopBackend(Engine engine, DesktopOptions options)
    {
        _engine = engine;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened on this display");
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToScreen(options, engine);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        _capFrameRate = options.CapFrameRate;
        _displayHz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        engine.Log.Write(_displayHz > 0 ? $"Display refresh rate: {_displayHz} Hz" : "Display refresh rate: unknown");
        _renderer = new SceneRenderer(engine, options.BatchDrawing, _timings);
        _ui = new UiPainter(engine, options.FontPath, engine.Log);
        _films = new FfmpegFilmPlayer(engine.Log);
        if (options.Audio) _audio = RaylibAudioOutput.TryOpen(engine.Log);
        Attach(engine, _films, _audio, DrawScene);
        _lastFrameTicks = _clock.ElapsedTicks;
    }

    /// <summary>
    /// The desktop's parts of the engine: the browser, films, sound (when there is an output) and drawing. Apart
    /// from the window, so the systems the desktop adds can be checked without one.
    /// </summary>
    internal static void Attach(Engine engine, IFilmPlayer films, IAudioOutput? audio, Action draw)
    {
        var device = Device.Of(engine);
        device.Processes = new SystemProcessLauncher();
        device.Films = films;
        if (audio is not null) AudioSystem.Of(engine).Output = audio;
        engine.AddSystem(EngineSystem.Draw, draw);
    }

    /// <summary>
    /// Opens the window, or returns null with a one-line reason when there is no display to open it on
    /// (a window without one would crash the process).
    /// </summary>
    public static DesktopBackend? TryCreate(Engine engine, DesktopOptions options, out string? error)
    {
        error = DisplayProblem();
        if (error is not null) return null;
        try
        {
            return new DesktopBackend(engine, options);
        }
        catch (InvalidOperationException e)
        {
            error = $"No desktop window: {e.Message}.";
            return null;
        }
    }

    /// <summary>On a screen smaller than the asked size, the window opens smaller and centred; the UI scales with it.</summary>
    private static void FitToScreen(DesktopOptions options, Engine engine)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = WindowFit.Fit(options.Width, options.Height, screenWidth, screenHeight);
        if (width == options.Width && height == options.Height) return;
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
        engine.Log.Write($"Window {width}x{height}, to fit a {screenWidth}x{screenHeight} screen");
    }

    /// <summary>Why no window can be opened here (no display set, or it does not answer), or null when one can.</summary>
    public static string? DisplayProblem() => DisplayProbe.Problem();

    public bool CloseRequested { get; private set; }

    public double LastRenderMilliseconds { get; private set; }

    public string? BenchBreakdown => _timings.Summary();

    /// <summary>Mesh draw calls of the last frame, shadow pass included.</summary>
    public int LastDrawCalls => _renderer.DrawCalls;

    public float BeginFrame(Engine engine)
    {
        long now = _clock.ElapsedTicks;
        float seconds = (float)((now - _lastFrameTicks) / (double)Stopwatch.Frequency);
        _lastFrameTicks = now;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // A minimised window has no size; the UI keeps the last one.
        if (width > 0 && height > 0) engine.Ui.WindowSize = new System.Numerics.Vector2(width, height);
        RaylibInput.Read(engine.Input, engine.Bindings);
        _pad.Read(engine.Input);
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            engine.NotifyFocus(focused);
        }
        var device = Device.Of(engine);
        ApplyVSync(device.Quality.VSyncCount);
        ApplyFrameRate(_capFrameRate ? device.FrameRate.For(_displayHz) : 0);
        CloseRequested |= Raylib.WindowShouldClose();
        return seconds;
    }

    public void EndFrame(Engine engine)
    {
        if (!_frameOpen) DrawScene();
        DrawOverlays();
        _timings.Lap(DrawTimings.Overlays);
        Raylib.EndDrawing();
        _timings.Lap(DrawTimings.Present);
        _frameOpen = false;
        LastRenderMilliseconds = (_clock.ElapsedTicks - _drawStartTicks) * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>Draws the current state once more and writes it as a PNG; returns an error text, or null on success.</summary>
    public string? SaveScreenshot(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"Screenshot '{path}' must be a .png file.";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Screenshot '{path}': {e.Message}";
        }
        DrawScene();
        DrawOverlays();
        // Read the picture back before it is shown: after the swap the back buffer is undefined.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        _frameOpen = false;
        return written ? null : $"Screenshot '{path}' could not be written.";
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _films.Dispose();
        _ui.Dispose();
        _renderer.Dispose();
        if (_audio is not null)
        {
            AudioSystem.Of(_engine).Output = new HeadlessAudioOutput();
        }
        Raylib.CloseWindow();
    }

    private void DrawScene()
    {
        _drawStartTicks = _clock.ElapsedTicks;
        _timings.Start();
        Raylib.BeginDrawing();
        _renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _frameOpen = true;
    }

    private void DrawOverlays()
    {
        _ui.Paint();
        _films.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _ui.Notices.Paint(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Raylib waits out the rest of each frame's time when presenting, before it reads the input for the next.</summary>
    private void ApplyFrameRate(int framesPerSecond)
    {
        if (framesPerSecond == _targetFps) return;
        _targetFps = framesPerSecond;
        Raylib.SetTargetFPS(framesPerSecond);
    }

    private void ApplyVSync(int count)
    {
        if (count == _vSync) return;
        _vSync = count;
        if (count > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }
}
