using Platform.Audio;

namespace Game.Scenes.Prefabs;

/// <summary>The knock of the machine striking a rock or a loose wall, synthesised once and shared.</summary>
public static class ImpactSounds
{
    private static readonly Lazy<AudioClip> RockKnockClip = new(BuildRockKnock);

    /// <summary>A sharp crack on a dull thud, then grit rattling off: about a third of a second.</summary>
    public static AudioClip RockKnock => RockKnockClip.Value;

    private static AudioClip BuildRockKnock()
    {
        var thud = SoundSynth.Sweep("Knock thud", 170f, 60f, 0.14f, Waveform.Sine, 0.9f);
        var crack = SoundSynth.Noise("Knock crack", 0.05f, 0.9f, smoothing: 0.2f, seed: 31, attackSeconds: 0.001f, releaseSeconds: 0.045f);
        var grit = SoundSynth.Noise("Knock grit", 0.24f, 0.5f, smoothing: 0.55f, seed: 32, attackSeconds: 0.01f, releaseSeconds: 0.2f);
        var chip = SoundSynth.Noise("Knock chip", 0.035f, 0.6f, smoothing: 0.35f, seed: 33, attackSeconds: 0.001f, releaseSeconds: 0.03f);
        return SoundSynth.Arrange("Rock knock", 0.34f,
            [(thud, 0f, 1f), (crack, 0f, 1f), (grit, 0.02f, 0.8f), (chip, 0.09f, 0.5f), (chip, 0.16f, 0.35f)],
            peak: 0.85f, wrap: false);
    }
}
