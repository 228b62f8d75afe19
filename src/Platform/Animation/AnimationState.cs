namespace Platform.Animation;

/// <summary>Playback of one clip: its time, speed and wrap mode. Game code changes speed and time through it.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Playback rate; 1 is as keyed, 0.2 five times slower, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip, before wrapping.</summary>
    public float TimeSeconds { get; set; }

    public WrapMode WrapMode { get; set; }

    public float LengthSeconds => Clip.LengthSeconds;

    /// <summary>Time as a fraction of the length (1 is the end of the first run through).</summary>
    public float NormalizedTime
    {
        get => LengthSeconds > 0f ? TimeSeconds / LengthSeconds : 1f;
        set => TimeSeconds = value * LengthSeconds;
    }

    public bool IsPlaying { get; internal set; }

    /// <summary>The time to pose the clip at, after wrapping.</summary>
    internal float SampleSeconds
    {
        get
        {
            float length = LengthSeconds;
            if (length <= 0f) return 0f;
            return WrapMode switch
            {
                WrapMode.Loop => Positive(TimeSeconds % length, length),
                WrapMode.PingPong => PingPong(TimeSeconds, length),
                _ => Math.Clamp(TimeSeconds, 0f, length),
            };
        }
    }

    /// <summary>Moves the time on; returns false once a clip played once has reached its end (it then rests there).</summary>
    internal bool Advance(float deltaSeconds)
    {
        TimeSeconds += deltaSeconds * Speed;
        if (WrapMode != WrapMode.Once) return true;
        return Speed >= 0f ? TimeSeconds < LengthSeconds : TimeSeconds > 0f;
    }

    private static float Positive(float value, float length) => value < 0f ? value + length : value;

    private static float PingPong(float time, float length)
    {
        float s = Positive(time % (2f * length), 2f * length);
        return s <= length ? s : 2f * length - s;
    }
}
