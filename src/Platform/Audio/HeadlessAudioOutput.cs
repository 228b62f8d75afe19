namespace Platform.Audio;

/// <summary>The audio output when there is no sound device: it keeps track of what would be heard, for tests and headless runs.</summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<string> _started = new();
    private int _nextId = 1;

    /// <summary>A voice as the output last heard of it.</summary>
    public sealed record Voice(AudioClip Clip, float Volume, float Pitch, bool Loop);

    public float MasterVolume { get; private set; } = 1f;
    public bool Paused { get; private set; }
    public IReadOnlyDictionary<int, Voice> Voices => _voices;

    /// <summary>Names of every clip started, in order.</summary>
    public IReadOnlyList<string> Started => _started;

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _nextId++;
        _voices[id] = new Voice(clip, volume, pitch, loop);
        _started.Add(clip.Name);
        return id;
    }

    public void Change(int voice, float volume, float pitch, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Volume = volume, Pitch = pitch, Loop = loop };
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetPaused(bool paused) => Paused = paused;

    public void Update() { }

    public void Dispose() => _voices.Clear();
}
