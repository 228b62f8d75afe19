/*
 * Plays sounds through a HeadlessAudioOutput, which keeps its voices in a list that tests can
 * inspect. Speaker builds one object with a source and, if asked, a listener, and returns them
 * with the output of the engine's AudioSystem. Tests compare two views of the same playback: the
 * source's own state, and the output's Voices, Started and MasterVolume. Loudness has two levels:
 * a voice carries its source's volume, while the master level depends on the global volume, the
 * pause and the listener.
 */
using Platform.Audio;
using Platform.Tests.Rendering;

namespace Platform.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip HalfSecond = SoundSynth.Tone("beep", 440f, 0.5f);

    private static (SceneFixture Fixture, AudioSource Source, HeadlessAudioOutput Output) Speaker(Action<AudioSource>? configure = null, bool listener = true)
    {
        var fixture = new SceneFixture(scene =>
        {
            var o = scene.CreateObject("Speaker");
            if (listener) o.AddComponent<AudioListener>();
            // The defaults are set before configure runs, so a test can override them: one turns
            // PlayOnAwake back on, another takes the clip away.
            o.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Clip = HalfSecond; configure?.Invoke(s); });
        });
        // The cast throws if the engine starts with another kind of output, so these tests depend
        // on the headless one being in place.
        var output = (HeadlessAudioOutput)AudioSystem.Of(fixture.Engine).Output;
        return (fixture, fixture.Object("Speaker").GetComponent<AudioSource>()!, output);
    }

    /// <summary>
    /// The clip lasts 0.5 s divided by pitch: 0.5 s at pitch 1 and 0.25 s at pitch 2. Each pair of
    /// rows looks 0.05 s before and after that end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, true)]
    [InlineData(1f, 0.55f, false)]
    [InlineData(2f, 0.2f, true)]
    [InlineData(2f, 0.3f, false)]
    public void AClip_PlaysForItsLengthDividedByPitch(float pitch, float seconds, bool stillPlaying)
    {
        var (fixture, source, output) = Speaker(s => s.Pitch = pitch);
        source.Play();

        fixture.Seconds(seconds);

        Assert.Equal(stillPlaying, source.IsPlaying);
        Assert.Equal(stillPlaying ? 1 : 0, output.Voices.Count);
    }

    [Fact]
    public void ALoop_KeepsPlaying_InRealTime_WhateverTheTimeScale()
    {
        var (fixture, source, output) = Speaker(s => s.Loop = true);
        // At this scale 1.2 real seconds are 0.000012 s of game time, so a source that followed
        // game time would still be at its start.
        fixture.Engine.Time.TimeScale = 0.00001f;
        source.Play();

        fixture.Seconds(1.2f);

        Assert.True(source.IsPlaying);
        // 1.2 s is two full passes of 0.5 s plus 0.2 s: the position counts within the current
        // pass, not from Play.
        Assert.Equal(0.2f, source.TimeSeconds, 1);
        var voice = Assert.Single(output.Voices.Values);
        Assert.True(voice.Loop);
    }

    [Fact]
    public void VolumeAndPitch_ReachWhatIsPlaying_AndAreClamped()
    {
        var (_, source, output) = Speaker();
        source.Play();

        // Both values are set after Play, so they have to reach a voice that already exists. 1.7
        // is cut to 1, while 1.25 is within the range for pitch.
        source.Volume = 1.7f;
        source.Pitch = 1.25f;

        var voice = Assert.Single(output.Voices.Values);
        Assert.Equal(1f, voice.Volume);
        Assert.Equal(1.25f, voice.Pitch);
    }

    [Fact]
    public void OneShots_Overlap_AndEachEndsOnItsOwn()
    {
        var click = SoundSynth.Tone("click", 2200f, 0.035f);
        var (fixture, source, output) = Speaker();
        source.Play();
        source.PlayOneShot(click, 0.5f);
        source.PlayOneShot(click);
        // One voice for the source's own clip and one for each one-shot.
        Assert.Equal(3, output.Voices.Count);
        Assert.Contains(output.Voices.Values, v => v.Clip == click && v.Volume == 0.5f);

        // Four frames outlast the 0.035 s clicks but not the 0.5 s beep, which is the one voice
        // left.
        fixture.Frames(4);

        Assert.Equal(0, source.OneShotCount);
        Assert.Single(output.Voices);
    }

    [Fact]
    public void PlayOnAwake_StartsTheClipWhenEnabled_AndDisablingStopsIt()
    {
        var (fixture, source, output) = Speaker(s => { s.PlayOnAwake = true; s.Loop = true; });
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Voices);

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        // Started keeps each start by clip name, so the second "beep" shows that enabling started
        // the clip again.
        Assert.Equal(new[] { "beep", "beep" }, output.Started);
    }

    [Fact]
    public void PlayingWithoutAClipOrWhileDisabled_IsLogged_NotThrown()
    {
        var (fixture, source, output) = Speaker(s => s.Clip = null);
        source.Play();
        // Disabling comes after Play, so that the first message is about the missing clip. The
        // one-shot brings its own clip, which leaves the disabled source as the only reason to
        // refuse it.
        source.Enabled = false;
        source.PlayOneShot(HalfSecond);

        Assert.Empty(output.Started);
        Assert.NotEqual(-1, fixture.Engine.Log.Find("Play without a clip"));
        Assert.NotEqual(-1, fixture.Engine.Log.Find("PlayOneShot on a disabled audio source"));
    }

    /// <summary>
    /// Volume is limited to 0 to 1, so 4 is heard as 1 and -1 as 0. Without a listener, or while
    /// paused, the level is 0 whatever the volume.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.6f, 0.6f)]
    [InlineData(false, false, 0.6f, 0f)]
    [InlineData(true, true, 0.6f, 0f)]
    [InlineData(true, false, 4f, 1f)]
    [InlineData(true, false, -1f, 0f)]
    public void TheOutputLevel_IsTheGlobalVolume_WhileAListenerIsOnAndAudioIsNotPaused(bool listener, bool paused, float volume, float heard)
    {
        var (fixture, _, output) = Speaker(listener: listener);
        var audio = AudioSystem.Of(fixture.Engine);
        audio.Volume = volume;
        audio.Paused = paused;

        Assert.Equal(heard, output.MasterVolume);
        Assert.Equal(heard, audio.EffectiveVolume);
    }

    [Fact]
    public void SwitchingTheListenerOff_SilencesTheOutput_AndOnAgainRestoresIt()
    {
        var (fixture, _, output) = Speaker();
        var listener = fixture.Object("Speaker").GetComponent<AudioListener>()!;
        AudioSystem.Of(fixture.Engine).Volume = 0.8f;

        listener.Enabled = false;
        Assert.Equal(0f, output.MasterVolume);

        listener.Enabled = true;
        // Getting 0.8 back shows that silence is applied on top of the global volume and does not
        // overwrite it.
        Assert.Equal(0.8f, output.MasterVolume);
    }

    [Fact]
    public void ReplacingTheOutput_MovesPlayingSoundsAcross()
    {
        var (fixture, source, first) = Speaker(s => s.Loop = true);
        source.Play();
        var second = new HeadlessAudioOutput();

        AudioSystem.Of(fixture.Engine).Output = second;

        // The old output has to let go of the voice too, or both would hold the same sound.
        Assert.Empty(first.Voices);
        Assert.Single(second.Voices);
        Assert.Equal(1f, second.MasterVolume);
    }
}
