/*
 * Checks the samples of the site's music and effects directly, without playing them: loops must
 * join up and keep headroom, effects must be short and fade out. Clip turns the names used as test
 * data into the clips themselves.
 */
using Game.Services;
using Platform.Audio;

namespace Game.Tests.Services;

public class SiteSoundsTests
{
    public static TheoryData<string> Music => new() { "gameplay", "menu" };

    /// <summary>
    /// Names other than the first four give the button click, which is how "click" is resolved.
    /// </summary>
    private static AudioClip Clip(string name) => name switch
    {
        "gameplay" => SiteSounds.GameplayMusic,
        "menu" => SiteSounds.MenuMusic,
        "complete" => SiteSounds.LevelComplete,
        "fail" => SiteSounds.LevelFail,
        _ => SiteSounds.ButtonClick,
    };

    [Theory]
    [MemberData(nameof(Music))]
    public void The_music_loops_meet_their_start_without_a_click_and_leave_headroom(string name)
    {
        var s = Clip(name).Samples;
        float step = 0f, peak = 0f;
        // The largest jump between neighbouring samples is the yardstick: a seam no bigger than
        // that blends in with the rest of the waveform.
        for (int i = 1; i < s.Length; i++) step = MathF.Max(step, MathF.Abs(s[i] - s[i - 1]));
        foreach (float v in s) peak = MathF.Max(peak, MathF.Abs(v));

        Assert.True(MathF.Abs(s[0] - s[^1]) <= step, $"{name}: seam {MathF.Abs(s[0] - s[^1])} against steps up to {step}");
        Assert.InRange(peak, 0.3f, 0.8f);
        Assert.InRange(Clip(name).LengthSeconds, 12f, 30f);
    }

    [Theory]
    [InlineData("complete")]
    [InlineData("fail")]
    [InlineData("click")]
    public void The_effects_are_short_stay_in_range_and_die_away(string name)
    {
        var clip = Clip(name);
        var s = clip.Samples;

        Assert.InRange(clip.LengthSeconds, 0.02f, 4f);
        Assert.All(s.ToArray(), v => Assert.InRange(v, -0.8f, 0.8f));
        // Compared to two decimals, so a tiny remainder at the end still counts as silence.
        Assert.Equal(0f, s[^1], 2);
    }
}
