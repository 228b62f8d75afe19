namespace Platform.Audio;

/// <summary>
/// Makes clips in code: tones, sweeps, noise, tunes, mixes and arrangements. Results are the same for the same
/// arguments and seed.
/// Volumes are peak amplitudes 0..1; times are in seconds.
/// </summary>
public static class SoundSynth
{
    private const int Rate = AudioClip.DefaultSampleRate;

    public static AudioClip Tone(string name, float frequencyHz, float durationSeconds, Waveform waveform = Waveform.Sine,
        float volume = 0.5f, float attackSeconds = 0.005f, float releaseSeconds = 0.05f)
    {
        var samples = new float[Frames(durationSeconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Oscillate(waveform, phase) * volume * Envelope(i, samples.Length, attackSeconds, releaseSeconds);
            phase += frequencyHz / (double)Rate;
        }
        return new AudioClip(name, samples);
    }

    /// <summary>A glide from one pitch to another, for whooshes and falling "fail" sounds.</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float durationSeconds, Waveform waveform = Waveform.Sine, float volume = 0.5f)
    {
        var samples = new float[Frames(durationSeconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)samples.Length;
            samples[i] = Oscillate(waveform, phase) * volume * Envelope(i, samples.Length, 0.005f, 0.05f);
            phase += (fromHz + (toHz - fromHz) * t) / Rate;
        }
        return new AudioClip(name, samples);
    }

    /// <summary>Noise; <paramref name="smoothing"/> 0 is hiss, towards 1 a dull rumble.</summary>
    public static AudioClip Noise(string name, float durationSeconds, float volume = 0.4f, float smoothing = 0f, int seed = 1,
        float attackSeconds = 0.005f, float releaseSeconds = 0.05f)
    {
        var random = new Random(seed);
        var samples = new float[Frames(durationSeconds)];
        float filtered = 0f, keep = Math.Clamp(smoothing, 0f, 0.999f);
        // Quieter raw noise passes a low-pass at the same loudness: make up the lost level.
        float gain = 1f / MathF.Sqrt((1f - keep) / (1f + keep));
        for (int i = 0; i < samples.Length; i++)
        {
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            filtered = filtered * keep + white * (1f - keep);
            samples[i] = Math.Clamp(filtered * gain, -1f, 1f) * volume * Envelope(i, samples.Length, attackSeconds, releaseSeconds);
        }
        return new AudioClip(name, samples);
    }

    /// <summary>A tune: notes one after another, each with a short attack and release so they do not click.</summary>
    public static AudioClip Sequence(string name, IReadOnlyList<Note> notes, Waveform waveform = Waveform.Triangle, float volume = 0.5f)
    {
        var all = new List<float>();
        foreach (var note in notes)
        {
            int frames = Frames(note.DurationSeconds);
            double phase = 0;
            for (int i = 0; i < frames; i++)
            {
                float v = note.FrequencyHz > 0f ? Oscillate(waveform, phase) * Envelope(i, frames, 0.01f, Math.Min(0.08f, note.DurationSeconds / 3f)) : 0f;
                all.Add(v * note.Volume * volume);
                phase += note.FrequencyHz / (double)Rate;
            }
        }
        return new AudioClip(name, all.ToArray());
    }

    /// <summary>Clips played together from their starts, as long as the longest; clipped to -1..1.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        var samples = new float[clips.Length == 0 ? 0 : clips.Max(c => c.SampleCount)];
        foreach (var clip in clips)
        {
            var source = clip.Samples;
            for (int i = 0; i < source.Length; i++) samples[i] += source[i];
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples);
    }

    /// <summary>
    /// Clips laid out on a timeline <paramref name="lengthSeconds"/> long, each from its start time and at its gain,
    /// then scaled so the loudest sample is <paramref name="peak"/>. With <paramref name="wrap"/> whatever rings on
    /// past the end comes back in at the start, so a music loop meets itself; without it the tail is cut.
    /// </summary>
    public static AudioClip Arrange(string name, float lengthSeconds, IEnumerable<(AudioClip Clip, float AtSeconds, float Gain)> parts,
        float peak = 0.8f, bool wrap = true)
    {
        var samples = new float[Frames(lengthSeconds)];
        foreach (var (clip, atSeconds, gain) in parts)
        {
            if (atSeconds < 0f || atSeconds >= lengthSeconds)
                throw new ArgumentOutOfRangeException(nameof(parts), atSeconds, $"'{clip.Name}' in '{name}' starts outside its {lengthSeconds} s.");
            if (clip.SampleRate != Rate)
                throw new ArgumentException($"'{clip.Name}' in '{name}' runs at {clip.SampleRate} Hz; arrangements take {Rate} Hz clips.", nameof(parts));
            var source = clip.Samples;
            int start = (int)MathF.Round(atSeconds * Rate);
            for (int i = 0; i < source.Length; i++)
            {
                int at = start + i;
                if (at >= samples.Length)
                {
                    if (!wrap) break;
                    at %= samples.Length;
                }
                samples[at] += source[i] * gain;
            }
        }
        float loudest = 0f;
        foreach (float v in samples) loudest = MathF.Max(loudest, MathF.Abs(v));
        Normalise(samples, loudest, Math.Clamp(peak, 0f, 1f));
        return new AudioClip(name, samples);
    }

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(Math.Max(seconds, 0f) * Rate));

    private static float Envelope(int i, int frames, float attackSeconds, float releaseSeconds)
    {
        float attack = Math.Max(1f, attackSeconds * Rate);
        float release = Math.Max(1f, releaseSeconds * Rate);
        float up = Math.Min(1f, i / attack);
        float down = Math.Min(1f, (frames - 1 - i) / release);
        return Math.Max(0f, Math.Min(up, down));
    }

    private static float Oscillate(Waveform waveform, double phase)
    {
        double p = phase - Math.Floor(phase);
        return waveform switch
        {
            Waveform.Square => p < 0.5 ? 0.8f : -0.8f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Sawtooth => (float)(2 * p - 1) * 0.8f,
            _ => (float)Math.Sin(Math.Tau * p),
        };
    }

    private static void Normalise(float[] samples, float peak, float volume)
    {
        if (peak <= 0f) return;
        for (int i = 0; i < samples.Length; i++) samples[i] = samples[i] / peak * volume;
    }
}
