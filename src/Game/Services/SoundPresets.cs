using Platform.Audio;

namespace Game.Services;

/// <summary>
/// The game's own synthesised sounds: the diesel engine, the hydraulics, the button click and a backing tune.
/// Loops (engine hum, hydraulics, music) repeat without a click. The same arguments and seed give the same clip.
/// </summary>
public static class SoundPresets
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// A diesel engine at idle, looping: firing pulses at <paramref name="firingHz"/> with rough harmonics.
    /// Raise the source's pitch with the throttle.
    /// </summary>
    public static AudioClip EngineHum(string name, float firingHz = 32f, float volume = 0.5f, int seed = 7)
    {
        float seconds = 1f;
        int frames = Frames(seconds);
        var random = new Random(seed);
        // Every partial is a whole number of cycles per loop, so the end meets the start.
        int fundamental = (int)MathF.Round(firingHz * seconds);
        var partials = new (int Cycles, float Amplitude, double Phase)[12];
        for (int k = 0; k < partials.Length; k++)
            partials[k] = (fundamental * (k + 1) + (k > 3 ? random.Next(-2, 3) : 0), 1f / (k + 1.5f), random.NextDouble() * Math.Tau);
        var samples = new float[frames];
        float peak = 0f;
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)frames;
            double pulse = Math.Pow(0.5 + 0.5 * Math.Sin(Math.Tau * fundamental * t), 4.0);
            double v = 0;
            foreach (var p in partials) v += p.Amplitude * Math.Sin(Math.Tau * p.Cycles * t + p.Phase);
            samples[i] = (float)(v * (0.55 + 0.45 * pulse));
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        Normalise(samples, peak, volume);
        return new AudioClip(name, samples);
    }

    /// <summary>A hydraulic pump under load, looping: a whine over a hiss.</summary>
    public static AudioClip Hydraulic(string name, float whineHz = 180f, float volume = 0.35f, int seed = 11)
    {
        float seconds = 1f;
        int frames = Frames(seconds);
        var random = new Random(seed);
        int whine = (int)MathF.Round(whineHz * seconds);
        // Hiss from many whole-cycle partials with random phases keeps the loop seamless.
        var hiss = new (int Cycles, double Phase)[60];
        for (int k = 0; k < hiss.Length; k++) hiss[k] = (400 + random.Next(0, 3000), random.NextDouble() * Math.Tau);
        var samples = new float[frames];
        float peak = 0f;
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)frames;
            double v = 0.6 * Math.Sin(Math.Tau * whine * t) + 0.25 * Math.Sin(Math.Tau * whine * 2 * t + 0.7);
            double h = 0;
            foreach (var p in hiss) h += Math.Sin(Math.Tau * p.Cycles * t + p.Phase);
            samples[i] = (float)(v + 0.12 * h / Math.Sqrt(hiss.Length));
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        Normalise(samples, peak, volume);
        return new AudioClip(name, samples);
    }

    /// <summary>A short, crisp button click.</summary>
    public static AudioClip Click(string name, float volume = 0.5f)
    {
        var samples = new float[Frames(0.035f)];
        var random = new Random(5);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float decay = MathF.Exp(-t * 180f);
            float tone = MathF.Sin(MathF.Tau * 2200f * t) * 0.7f;
            float tick = (float)(random.NextDouble() * 2.0 - 1.0) * 0.3f;
            samples[i] = (tone + tick) * decay * volume;
        }
        return new AudioClip(name, samples);
    }

    /// <summary>
    /// A cheerful looping backing tune: bass and arpeggio over four chords, bars of four beats.
    /// <paramref name="rootMidi"/> sets the key (60 is C).
    /// </summary>
    public static AudioClip MusicLoop(string name, float beatsPerMinute = 112f, int rootMidi = 57, float volume = 0.35f)
    {
        int[][] chords = { new[] { 0, 4, 7 }, new[] { 7, 11, 14 }, new[] { 9, 12, 16 }, new[] { 5, 9, 12 } };
        float beat = 60f / beatsPerMinute;
        var bass = new List<Note>();
        var arpeggio = new List<Note>();
        foreach (var chord in chords)
        {
            for (int b = 0; b < 4; b++) bass.Add(new Note(Note.Midi(rootMidi - 12 + chord[0]), beat, b == 0 ? 1f : 0.7f));
            for (int s = 0; s < 8; s++) arpeggio.Add(new Note(Note.Midi(rootMidi + 12 + chord[s % 3] + (s >= 6 ? 12 : 0)), beat / 2f, 0.6f));
        }
        return SoundSynth.Mix(name,
            SoundSynth.Sequence(name + " bass", bass, Waveform.Triangle, volume),
            SoundSynth.Sequence(name + " arpeggio", arpeggio, Waveform.Square, volume * 0.35f));
    }

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(Math.Max(seconds, 0f) * Rate));

    private static void Normalise(float[] samples, float peak, float volume)
    {
        if (peak <= 0f) return;
        for (int i = 0; i < samples.Length; i++) samples[i] = samples[i] / peak * volume;
    }
}
