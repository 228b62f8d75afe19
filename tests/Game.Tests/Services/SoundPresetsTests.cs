/*
 * Checks the generated preset sounds by their samples alone: loops must join end to start without
 * a jump, and the click must fade out, stay in range and be audible. Loop builds a fresh clip for
 * each name in Loops, so a new loop needs an entry in both places.
 */
using Game.Services;
using Platform.Audio;

namespace Game.Tests.Services;

public class SoundPresetsTests
{
    public static TheoryData<string> Loops => new() { "engine", "hydraulic", "music" };

    private static AudioClip Loop(string name) => name switch
    {
        "engine" => SoundPresets.EngineHum("engine"),
        "hydraulic" => SoundPresets.Hydraulic("hydraulic"),
        "music" => SoundPresets.MusicLoop("music"),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_MeetTheirOwnStart_WithoutAClick(string name)
    {
        var s = Loop(name).Samples;
        // The jump from the last sample back to the first is no bigger than the clip's usual step.
        float typical = 0f;
        for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"{name}: seam {MathF.Abs(s[0] - s[^1])} against steps up to {typical}");
    }

    [Fact]
    public void TheClick_EndsInSilence_AndStaysInRange()
    {
        var clip = SoundPresets.Click("click");
        var s = clip.Samples;
        Assert.True(clip.SampleCount > 100);
        Assert.Equal(0f, s[^1], 2);
        foreach (float v in s) Assert.InRange(v, -1f, 1f);
        // An all-zero clip would pass the range and fade-out checks, so a minimum peak is required
        // as well.
        float peak = s.ToArray().Max(MathF.Abs);
        Assert.True(peak > 0.1f, "the click is nearly silent");
    }
}
