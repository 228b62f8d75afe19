using Platform.Rendering;

namespace Platform.Devices;

/// <summary>
/// The machine as the game sees it: memory size, vibration, the browser, quality levels and film playback.
/// Headless by default (nothing is launched, films finish at once); the desktop host swaps in real parts
/// before the first frame. Films move on once per frame in <see cref="FrameStage.Animate"/>.
/// </summary>
public sealed class Device
{
    /// <summary>How long a vibration shakes the view, in real seconds.</summary>
    public const float VibrationSeconds = 0.3f;

    /// <summary>How far the view moves at the start of a vibration, in metres.</summary>
    public const float VibrationMetres = 0.06f;

    private readonly Engine _engine;
    private readonly List<FilmPlayback> _films = new();
    private IProcessLauncher _processes = new RecordingProcessLauncher();

    private Device(Engine engine)
    {
        _engine = engine;
        Quality = new QualitySettings(engine.Log);
        FrameRate = new FrameRateCap(engine.Store, engine.Log);
        Films = new HeadlessFilmPlayer(engine.Log);
        Addresses = new UrlOpener(_processes, engine.Log, engine.Notices, engine.RunOnMainThread);
        engine.AddSystem(EngineSystem.Films, UpdateFilms);
    }

    /// <summary>The Device of <paramref name="engine"/>, made on first use and kept among its services.</summary>
    public static Device Of(Engine engine)
    {
        if (engine.Services.Find<Device>() is { } existing) return existing;
        var created = new Device(engine);
        engine.Services.Set(created);
        return created;
    }

    public ISystemMemory Memory { get; set; } = new MachineMemory();

    /// <summary>Total memory in megabytes; read whenever asked.</summary>
    public int SystemMemoryMegabytes => Memory.TotalMegabytes;

    /// <summary>Starts other programs (the browser); records instead of starting when headless.</summary>
    public IProcessLauncher Processes
    {
        get => _processes;
        set
        {
            _processes = value;
            Addresses = new UrlOpener(value, _engine.Log, _engine.Notices, _engine.RunOnMainThread);
        }
    }

    public UrlOpener Addresses { get; private set; }

    public QualitySettings Quality { get; }

    /// <summary>The most frames a second the window draws; a saved choice.</summary>
    public FrameRateCap FrameRate { get; }

    public IFilmPlayer Films { get; set; }

    /// <summary>Opens an http or https address in the browser; anything else is refused with a log line.</summary>
    public bool OpenAddress(string? address) => Addresses.Open(address);

    /// <summary>Plays a film full screen; see <see cref="IFilmPlayer.Play"/>.</summary>
    public FilmPlayback PlayFilm(string fileName, bool cancelOnTouch = true)
    {
        var playback = Films.Play(fileName, cancelOnTouch);
        if (!playback.IsFinished) _films.Add(playback);
        _engine.Input.PointerBlocked = _films.Count > 0;
        return playback;
    }

    /// <summary>A desktop has no vibration motor: the view shakes briefly and the log says so.</summary>
    public void Vibrate()
    {
        _engine.Log.Write("Vibrate");
        RenderWorld.Of(_engine).Shake.Start(VibrationSeconds, VibrationMetres);
    }

    private void UpdateFilms()
    {
        bool touched = _engine.Input.PointerPressed;
        for (int i = _films.Count - 1; i >= 0; i--)
        {
            var film = _films[i];
            if (touched && film.CancelOnTouch) film.Cancel();
            if (film.IsFinished) _films.RemoveAt(i);
        }
        Films.Update(_engine);
        _engine.Input.PointerBlocked = _films.Count > 0;
    }
}
