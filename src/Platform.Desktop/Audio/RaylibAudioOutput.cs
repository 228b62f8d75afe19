using Platform.Audio;
using Platform.Logging;
using Raylib_cs;

namespace Platform.Desktop.Audio;

/// <summary>
/// Sound through the sound card. Each clip is loaded once; every voice plays through its own alias of it,
/// so one clip can overlap itself. Loops are restarted here when raylib reports their end.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, (Sound Sound, bool Loop)> _voices = new();
    private int _nextId = 1;
    private bool _paused;

    private RaylibAudioOutput() { }

    /// <summary>Opens the default sound device; null (and a log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(Log log)
    {
        if (!SoundSystemPresent())
        {
            log.Write("Audio: no sound card or sound server found; playing silently");
            return null;
        }
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        log.Write("Audio: no sound device; playing silently");
        return null;
    }

    /// <summary>
    /// Asking ALSA for a device on a machine with none fills the terminal with errors; look first for a
    /// sound server, a card, or an ALSA set-up of the user's own.
    /// </summary>
    private static bool SoundSystemPresent()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return true;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (File.Exists("/etc/asound.conf") || (home.Length > 0 && File.Exists(Path.Combine(home, ".asoundrc")))) return true;
        try
        {
            return File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _nextId++;
        var source = Load(clip);
        // An alias of an invalid sound crashes raylib; such a voice stays silent instead.
        if (!Raylib.IsSoundValid(source)) return id;
        var alias = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, MathF.Max(pitch, 0.01f));
        Raylib.PlaySound(alias);
        if (_paused) Raylib.PauseSound(alias);
        _voices[id] = (alias, loop);
        return id;
    }

    public void Change(int voice, float volume, float pitch, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        Raylib.SetSoundVolume(v.Sound, volume);
        Raylib.SetSoundPitch(v.Sound, MathF.Max(pitch, 0.01f));
        _voices[voice] = (v.Sound, loop);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (paused) Raylib.PauseSound(v.Sound);
            else Raylib.ResumeSound(v.Sound);
        }
    }

    public void Update()
    {
        if (_paused) return;
        foreach (var v in _voices.Values)
            if (v.Loop && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values)
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound Load(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var samples = clip.Samples;
        var pcm = new short[Math.Max(samples.Length, 1)];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        fixed (short* data = pcm)
        {
            // SampleCount counts frames per channel; raylib copies the samples, and the data stays ours.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
