using Platform.Audio;

namespace Game.Scenes.Prefabs;

/// <summary>The sound of an old house falling in, synthesised once and shared by every house.</summary>
public static class DemolitionSounds
{
    private const int Rate = AudioClip.DefaultSampleRate;

    private static readonly Lazy<AudioClip> CollapseClip = new(BuildCollapse);

    /// <summary>A crack, a deep thud, then rubble knocking down over a rumble that dies away: about 2.4 s.</summary>
    public static AudioClip Collapse => CollapseClip.Value;

    private static AudioClip BuildCollapse()
    {
        var rumble = SoundSynth.Noise("Collapse rumble", 2.4f, 0.55f, smoothing: 0.985f, seed: 21, attackSeconds: 0.02f, releaseSeconds: 1.6f);
        var crack = SoundSynth.Noise("Collapse crack", 0.18f, 0.6f, smoothing: 0.3f, seed: 22, releaseSeconds: 0.15f);
        var thud = SoundSynth.Sweep("Collapse thud", 110f, 38f, 0.5f, Waveform.Sine, 0.7f);
        var samples = new float[rumble.SampleCount];
        Add(samples, rumble, 0f, 1f);
        Add(samples, crack, 0f, 1f);
        Add(samples, thud, 0.05f, 1f);
        // Loose parts landing one after another, each a little quieter.
        var knock = SoundSynth.Noise("Collapse knock", 0.12f, 0.5f, smoothing: 0.8f, seed: 23, releaseSeconds: 0.1f);
        float[] knockSeconds = [0.45f, 0.62f, 0.8f, 1.05f, 1.3f, 1.6f];
        for (int i = 0; i < knockSeconds.Length; i++) Add(samples, knock, knockSeconds[i], 1f - i * 0.13f);
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip("House collapse", samples);
    }

    private static void Add(float[] into, AudioClip clip, float atSeconds, float gain)
    {
        int start = (int)(atSeconds * Rate);
        var source = clip.Samples;
        for (int i = 0; i < source.Length && start + i < into.Length; i++) into[start + i] += source[i] * gain;
    }
}
