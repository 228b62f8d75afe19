/*
 * Checks generated audio sample by sample. Each kind of sound has to begin and end near zero,
 * since a jump at either end is heard as a click, and has to stay within -1 to 1. The arrangement
 * tests mix tiny hand-made clips, so that each output sample can be worked out by hand.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// Each name needs an arm in Shot, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Shots => new() { "tone", "sweep", "noise", "tune" };

    private static AudioClip Shot(string name) => name switch
    {
        "tone" => SoundSynth.Tone("tone", 440f, 0.3f, Waveform.Square),
        "sweep" => SoundSynth.Sweep("sweep", 800f, 200f, 0.4f),
        "noise" => SoundSynth.Noise("noise", 0.3f, smoothing: 0.8f),
        "tune" => SoundSynth.Sequence("tune", new[] { new Note(Note.Midi(60), 0.1f), new Note(0f, 0.05f), new Note(Note.Midi(67), 0.2f) }),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Sounds_StartAndEndInSilence_AndStayInRange(string name)
    {
        var clip = Shot(name);
        var s = clip.Samples;
        Assert.True(clip.SampleCount > 100);
        Assert.Equal(0f, s[^1], 2);
        Assert.Equal(0f, s[0], 2);
        foreach (float v in s) Assert.InRange(v, -1f, 1f);
        // A clip of zeros would pass the checks above, so the peak has to be audible as well.
        float peak = s.ToArray().Max(MathF.Abs);
        Assert.True(peak > 0.1f, $"{name} is nearly silent");
    }

    [Fact]
    public void ATune_LastsTheSumOfItsNotes()
    {
        // A note of frequency 0 still takes up its full time: 0.25 + 0.5 + 0.25 is 1 s.
        var tune = SoundSynth.Sequence("tune", new[] { new Note(440f, 0.25f), new Note(0f, 0.5f), new Note(660f, 0.25f) });
        Assert.Equal(1f, tune.LengthSeconds, 3);
    }

    /// <summary>
    /// The result is ten samples long. "fall" starts at sample 8, so its 0.25 lands one past the
    /// end: with wrap it is added to the 0.5 of "dot" at sample 0, making 0.75, and without wrap it
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.75f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 0.5f })]
    [InlineData(false, new[] { 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 0.5f })]
    public void AnArrangement_PutsEachClipAtItsTime_BringsTheTailRoundWhenLooping_AndScalesToItsPeak(bool wrap, float[] expected)
    {
        const int rate = AudioClip.DefaultSampleRate;
        var fall = new AudioClip("fall", new[] { 1f, 0.5f, 0.25f });
        var dot = new AudioClip("dot", new[] { 1f });

        var arranged = SoundSynth.Arrange("timeline", 10f / rate, new[] { (fall, 8f / rate, 1f), (dot, 0f, 0.5f) }, peak: 0.5f, wrap: wrap);

        // The expected values are the mix before scaling. Its loudest sample is 1, so a peak of
        // 0.5 halves them all.
        Assert.Equal(expected.Select(v => v * 0.5f), arranged.Samples.ToArray().Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void AnArrangement_RefusesAClipStartingPastItsEnd_NamingIt()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => SoundSynth.Arrange("song", 1f, new[] { (SoundSynth.Tone("late click", 2200f, 0.035f), 1.5f, 1f) }));
        Assert.Contains("'late click' in 'song'", e.Message);
    }
}
