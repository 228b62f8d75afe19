/*
 * Measures the samples of each synthesised clip directly, without playing them, for length, peak,
 * overall loudness and a quiet end.
 */
using Game.Scenes.Prefabs;
using Platform.Audio;

namespace Game.Tests.Scenes.Prefabs;

/// <summary>The synthesised clips of what the machines strike and shift: short, heard, never clipped, ending in silence.</summary>
public sealed class EffectClipsTests
{
    public static TheoryData<string> Clips => new() { "rock knock", "sand dig", "sand pour" };

    private static AudioClip Clip(string name) => name switch
    {
        "rock knock" => ImpactSounds.RockKnock,
        "sand dig" => SandSounds.Dig,
        "sand pour" => SandSounds.Pour,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such clip"),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_short_loud_enough_and_within_full_scale(string name)
    {
        var clip = Clip(name);
        var s = clip.Samples;
        float peak = 0f;
        double energy = 0;
        foreach (float v in s)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
            energy += v * v;
        }
        // Peak alone would accept a lone click: one sample of 0.5 among 10000 silent ones has a
        // peak of 0.5 but an rms of only 0.005, which fails.
        float rms = (float)Math.Sqrt(energy / s.Length);

        Assert.InRange(clip.LengthSeconds, 0.1f, 2f);
        Assert.InRange(peak, 0.3f, 1f);
        Assert.True(rms > 0.02f, $"{name}: rms {rms}");
        // Compared to two decimals, so a last sample of 0.004 passes and 0.02 fails.
        Assert.Equal(0f, s[^1], 2);
    }
}
