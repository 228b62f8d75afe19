using Platform.Audio;

namespace Game.Scenes.Prefabs;

/// <summary>The sounds of sand being dug and tipped, synthesised once and shared by every pile and truck.</summary>
public static class SandSounds
{
    private static readonly Lazy<AudioClip> DigClip = new(BuildDig);
    private static readonly Lazy<AudioClip> PourClip = new(BuildPour);

    /// <summary>The bucket's edge scraping in and grit crunching as it fills: a little over half a second.</summary>
    public static AudioClip Dig => DigClip.Value;

    /// <summary>A load sliding off the bucket and hissing down onto the bed: a soft second and a half.</summary>
    public static AudioClip Pour => PourClip.Value;

    private static AudioClip BuildDig()
    {
        var scrape = SoundSynth.Noise("Dig scrape", 0.55f, 0.7f, smoothing: 0.6f, seed: 41, attackSeconds: 0.03f, releaseSeconds: 0.3f);
        var body = SoundSynth.Noise("Dig body", 0.45f, 0.6f, smoothing: 0.95f, seed: 42, attackSeconds: 0.02f, releaseSeconds: 0.3f);
        var grain = SoundSynth.Noise("Dig grain", 0.03f, 0.8f, smoothing: 0.3f, seed: 43, attackSeconds: 0.001f, releaseSeconds: 0.025f);
        var parts = new List<(AudioClip, float, float)> { (scrape, 0f, 1f), (body, 0f, 0.9f) };
        // Crunches of grit under the edge, coming thinner as the bucket fills.
        float[] grainSeconds = [0.02f, 0.07f, 0.1f, 0.16f, 0.21f, 0.29f, 0.36f, 0.45f];
        for (int i = 0; i < grainSeconds.Length; i++) parts.Add((grain, grainSeconds[i], 0.7f - i * 0.07f));
        return SoundSynth.Arrange("Sand dig", 0.6f, parts, peak: 0.75f, wrap: false);
    }

    private static AudioClip BuildPour()
    {
        var hiss = SoundSynth.Noise("Pour hiss", 1.5f, 0.5f, smoothing: 0.8f, seed: 44, attackSeconds: 0.2f, releaseSeconds: 0.9f);
        var rumble = SoundSynth.Noise("Pour rumble", 1.3f, 0.6f, smoothing: 0.97f, seed: 45, attackSeconds: 0.15f, releaseSeconds: 0.8f);
        var settle = SoundSynth.Noise("Pour settle", 0.25f, 0.4f, smoothing: 0.9f, seed: 46, attackSeconds: 0.02f, releaseSeconds: 0.2f);
        return SoundSynth.Arrange("Sand pour", 1.5f, [(hiss, 0f, 0.8f), (rumble, 0.05f, 1f), (settle, 0.5f, 0.6f)], peak: 0.5f, wrap: false);
    }
}
