/*
 * Plays the gameplay scene headlessly and checks the two services it brings up: analytics, through
 * the file it leaves on disk, and sound, through the service's sources and the output's voices.
 * Each test starts a run, drives it with a script and then reads the results. The temporary
 * directory belongs to one test instance and is deleted with it; only the completion test hands it
 * to its run.
 */
using System.Text.Json;
using Game.Services;
using Platform.Audio;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>The site's sound and analytics services as the gameplay scene sets them up.</summary>
public sealed class SiteServicesSceneTests : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("site-services").FullName;

    public void Dispose() => Directory.Delete(_dataDirectory, recursive: true);

    /// <summary>
    /// Read afresh from the static on each use, so a run must have started first. Comparing it with
    /// a reference kept earlier shows whether the service was replaced.
    /// </summary>
    private static SoundManager_Script Sound => SoundManager_Script._instance!;

    private static HeadlessAudioOutput Output(GameplaySceneRun run) => (HeadlessAudioOutput)AudioSystem.Of(run.Engine).Output;

    [Fact]
    public async Task A_completed_level_leaves_its_start_and_completion_in_the_analytics_file_as_written()
    {
        var run = await GameplaySceneRun.StartAsync(8, _dataDirectory);

        Assert.Null(run.TryPlay("""
            wait-for-shown Ok_dailoug_pressed 8
            click Ok_dailoug_pressed
            wait 2.5
            down Gas
            wait 8
            up Gas
            wait-for-shown next_button_pressed 15
            """));

        var events = File.ReadAllLines(Path.Combine(_dataDirectory, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString());
        // Compares the whole sequence, so a missing, repeated or reordered event fails as well as
        // a misspelt one.
        Assert.Equal(new[] { "User started playing : 8", "User Completed LevelNo : 8" }, events);
        // The level's end switches the service's listener off; the scene's own ears still hear the jingle.
        Assert.Same(SiteSounds.LevelComplete, Sound.OutcomeSource!.Clip);
        Assert.True(Sound.OutcomeSource.IsPlaying);
        Assert.False(Sound.MusicSource!.IsPlaying);
        Assert.True(AudioSystem.Of(run.Engine).EffectiveVolume > 0f);
    }

    [Fact]
    public void The_gameplay_music_loops_audibly_from_the_start_and_starts_over_with_one_service_after_a_restart()
    {
        var run = GameplaySceneRun.Start(2);
        var service = Sound;

        Assert.True(service.MusicSource!.IsPlaying);
        Assert.Same(SiteSounds.GameplayMusic, service.MusicSource.Clip);
        Assert.Contains(Output(run).Voices.Values, v => v.Clip == SiteSounds.GameplayMusic && v.Loop && v.Volume > 0f);
        Assert.True(AudioSystem.Of(run.Engine).EffectiveVolume > 0f);

        Assert.Null(run.TryPlay("""
            wait-for-shown Ok_dailoug_pressed 8
            click Ok_dailoug_pressed
            wait 2.5
            click pause_game_play
            wait 0.2
            click restart_game_play
            wait 0.5
            """));

        Assert.Same(service, Sound);
        // Looks through the persistent objects as well as the active scene, because a second
        // service could sit in either and the static would show only one of them.
        Assert.Single(run.Engine.Scenes.Active.AllObjects().Concat(run.Engine.Scenes.Persistent.AllObjects()),
            o => o.GetComponent<SoundManager_Script>() is not null);
        Assert.True(service.MusicSource.IsPlaying);
        // A restart that began the music again without ending the old voice would leave two voices
        // with this clip.
        Assert.Single(Output(run).Voices.Values, v => v.Clip == SiteSounds.GameplayMusic);
    }
}
