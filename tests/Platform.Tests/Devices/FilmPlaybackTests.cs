/*
 * Plays films through a Device without a window and watches IsFinished and WasCancelled on the
 * film it returns. The player that a fixture starts with ends a film at once, so tests that need a
 * running film first put a HeadlessFilmPlayer with a length into device.Films.
 */
using Platform.Devices;
using Platform.Tests.Rendering;

namespace Platform.Tests.Devices;

public class FilmPlaybackTests
{
    [Fact]
    public void WithoutAWindow_AFilmFinishesAtOnce_AndTheLogSaysWhy()
    {
        var fixture = new SceneFixture(_ => { });

        var film = Device.Of(fixture.Engine).PlayFilm("Orvane.mp4");

        Assert.True(film.IsFinished);
        Assert.False(film.WasCancelled);
        Assert.Contains("Film Orvane.mp4 skipped: no window", fixture.Engine.Log.Lines);
    }

    [Fact]
    public void AFilmGivenALength_RunsThatLongInRealTime()
    {
        var fixture = new SceneFixture(_ => { });
        var device = Device.Of(fixture.Engine);
        device.Films = new HeadlessFilmPlayer(fixture.Engine.Log, filmSeconds: 2f);
        // With game time stopped, only real time can carry the film past its two seconds: it still
        // runs at 1.9 s and is over at 2.1 s.
        fixture.Engine.Time.TimeScale = 0f;

        var film = device.PlayFilm("Pemric.mp4");
        fixture.Seconds(1.9f);
        Assert.False(film.IsFinished);
        fixture.Seconds(0.2f);
        Assert.True(film.IsFinished);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AClick_CancelsAFilmThatAllowsIt(bool cancelOnTouch, bool cancelled)
    {
        var fixture = new SceneFixture(_ => { });
        var device = Device.Of(fixture.Engine);
        device.Films = new HeadlessFilmPlayer(fixture.Engine.Log, filmSeconds: 10f);
        var film = device.PlayFilm("Larrow.mp4", cancelOnTouch);
        fixture.Frames(3);

        fixture.Engine.Input.PointerDown();
        fixture.Frames(1);

        // Ten seconds are far from over, so only the click can have finished the film;
        // WasCancelled tells this apart from a film that ran to its end.
        Assert.Equal(cancelled, film.IsFinished);
        Assert.Equal(cancelled, film.WasCancelled);
    }
}
