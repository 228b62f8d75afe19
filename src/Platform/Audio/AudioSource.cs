using Platform.Objects;

namespace Platform.Audio;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Loop"/>)
/// and any number of overlapping one-shots. Pitch speeds the sound up (2 is an octave higher and twice as
/// fast). Time runs in real seconds. With <see cref="PlayOnAwake"/> the clip starts whenever the source is
/// enabled; disabling the source or its object stops everything on it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, AudioClip Clip, float Scale, float Seconds)> _oneShots = new();
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private int _voice;
    private AudioClip? _playing;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1 (values outside are clamped); applies at once to what is playing.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); Changed(); }
    }

    /// <summary>Playback rate, 0..3 (values outside are clamped).</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 3f); Changed(); }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Changed(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; Changed(); }
    }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the main clip plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Position in the main clip, in seconds of the clip.</summary>
    public float TimeSeconds { get; private set; }

    public int OneShotCount => _oneShots.Count;

    /// <summary>Plays <see cref="Clip"/> from its beginning (again, if it was playing). Logs and does nothing while disabled or without a clip.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play))) return;
        StopVoice();
        TimeSeconds = 0f;
        IsPlaying = true;
        _playing = Clip!;
        _voice = System.Output.Start(_playing, Level, _pitch, _loop);
    }

    public void Stop()
    {
        StopVoice();
        IsPlaying = false;
        TimeSeconds = 0f;
    }

    /// <summary>Plays a clip over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, nameof(PlayOneShot))) return;
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        _oneShots.Add((System.Output.Start(clip, Level * scale, _pitch, false), clip, scale, 0f));
    }

    public override void OnEnable()
    {
        System.Add(this);
        if (PlayOnAwake && Clip is not null) Play();
    }

    public override void OnDisable()
    {
        Stop();
        foreach (var shot in _oneShots) System.Output.Stop(shot.Voice);
        _oneShots.Clear();
        System.Remove(this);
    }

    /// <summary>Called by the audio system once per frame with the real seconds that passed.</summary>
    internal void Advance(float realSeconds)
    {
        float clipSeconds = realSeconds * _pitch;
        if (IsPlaying && _playing is not null)
        {
            TimeSeconds += clipSeconds;
            if (TimeSeconds >= _playing.LengthSeconds)
            {
                if (_loop && _playing.LengthSeconds > 0f) TimeSeconds %= _playing.LengthSeconds;
                else Stop();
            }
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Seconds += clipSeconds;
            if (shot.Seconds >= shot.Clip.LengthSeconds)
            {
                System.Output.Stop(shot.Voice);
                _oneShots.RemoveAt(i);
            }
            else _oneShots[i] = shot;
        }
    }

    /// <summary>The output is being replaced: forget its voices.</summary>
    internal void Detach(IAudioOutput old)
    {
        if (_voice != 0) old.Stop(_voice);
        _voice = 0;
        foreach (var shot in _oneShots) old.Stop(shot.Voice);
        _oneShots.Clear();
    }

    internal void Reattach()
    {
        if (IsPlaying && _playing is not null) _voice = System.Output.Start(_playing, Level, _pitch, _loop);
    }

    private AudioSystem System => AudioSystem.Of(Engine);

    private float Level => _mute ? 0f : _volume;

    private bool CanPlay(AudioClip? clip, string call)
    {
        if (clip is null)
        {
            Engine.Log.Write($"{SceneObject.Name}: {call} without a clip, nothing played.");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Engine.Log.Write($"{SceneObject.Name}: {call} on a disabled audio source, nothing played.");
            return false;
        }
        return true;
    }

    private void Changed()
    {
        if (!IsActiveAndEnabled) return;
        var output = System.Output;
        if (_voice != 0) output.Change(_voice, Level, _pitch, _loop);
        foreach (var shot in _oneShots) output.Change(shot.Voice, Level * shot.Scale, _pitch, false);
    }

    private void StopVoice()
    {
        if (_voice == 0) return;
        System.Output.Stop(_voice);
        _voice = 0;
    }
}
