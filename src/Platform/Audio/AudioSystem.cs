namespace Platform.Audio;

/// <summary>
/// Sound for one engine: the master volume, the pause switch, the enabled listeners and sources, and the
/// <see cref="IAudioOutput"/> they play through (a <see cref="HeadlessAudioOutput"/> until the host sets
/// another). Sources advance once per frame in real time, in <see cref="FrameStage.Animate"/>, so game
/// slow-downs do not stretch sounds.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine _engine;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private IAudioOutput _output = new HeadlessAudioOutput();
    private float _volume = 1f;
    private bool _paused;
    private float _sentVolume = -1f;

    private AudioSystem(Engine engine)
    {
        _engine = engine;
        engine.AddSystem(EngineSystem.Audio, Advance);
    }

    /// <summary>The AudioSystem of <paramref name="engine"/>, made on first use and kept among its services.</summary>
    public static AudioSystem Of(Engine engine)
    {
        if (engine.Services.Find<AudioSystem>() is { } existing) return existing;
        var created = new AudioSystem(engine);
        engine.Services.Set(created);
        return created;
    }

    /// <summary>Set by the host before the first frame; sounds already playing move over to the new output.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            if (value == _output) return;
            var old = _output;
            foreach (var s in _sources) s.Detach(old);
            _output = value;
            _sentVolume = -1f;
            SendVolume();
            _output.SetPaused(_paused);
            foreach (var s in _sources) s.Reattach();
            old.Dispose();
        }
    }

    /// <summary>The global output volume, 0..1 (values outside are clamped).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            SendVolume();
        }
    }

    /// <summary>Holds every source where it is; their time stands still until released.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            _output.SetPaused(value);
            SendVolume();
        }
    }

    public bool HasListener => _listeners.Count > 0;

    /// <summary>The level actually sent to the output: the volume, or 0 with no listener or while paused.</summary>
    public float EffectiveVolume => HasListener && !_paused ? _volume : 0f;

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal Engine Engine => _engine;

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal void Add(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
        SendVolume();
    }

    internal void Remove(AudioListener listener)
    {
        _listeners.Remove(listener);
        SendVolume();
    }

    private void SendVolume()
    {
        float v = EffectiveVolume;
        if (v == _sentVolume) return;
        _sentVolume = v;
        _output.SetMasterVolume(v);
    }

    private void Advance()
    {
        if (!_paused)
        {
            float seconds = _engine.Time.UnscaledDeltaSeconds;
            for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(seconds);
        }
        _output.Update();
    }
}
