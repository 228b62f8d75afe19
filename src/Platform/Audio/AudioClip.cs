namespace Platform.Audio;

/// <summary>A mono sound held in memory as float samples in -1..1. Shared by any number of sources.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate.");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public const int DefaultSampleRate = 44100;

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => _samples;
    public int SampleCount => _samples.Length;

    /// <summary>Length at pitch 1, in seconds.</summary>
    public float LengthSeconds => _samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({LengthSeconds:0.00} s)";
}
