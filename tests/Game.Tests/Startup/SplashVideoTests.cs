/*
 * Checks which film the splash component picks from its brand flags and when it moves on to build
 * index 1. The first test reads the file name from a bare component; the others run it in a
 * one-component scene through Splash and count frames until the next scene is live. The engine log
 * shows whether a film played, was skipped or was never asked for.
 */
using Game.Startup;
using Platform.Devices;

namespace Game.Tests.Startup;

public sealed class SplashVideoTests
{
    /// <summary>
    /// Where several flags are set, the earlier parameter wins: quenby and ostrel together give
    /// Quenby.mp4. With none set the name is null, not an empty text.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false, false, "Pemric.mp4")]
    [InlineData(true, true, true, true, true, "Orvane.mp4")]
    [InlineData(false, false, true, false, false, "Larrow.mp4")]
    [InlineData(false, false, false, true, true, "Quenby.mp4")]
    [InlineData(false, false, false, false, true, "Ostrel.mp4")]
    [InlineData(false, false, false, false, false, null)]
    public void TheFirstFlagSet_PicksTheFilm(bool orvane, bool pemric, bool larrow, bool quenby, bool ostrel, string? film)
    {
        var splash = new SplashVideo { orvaneSplash = orvane, pemricSplash = pemric, larrowSplash = larrow, quenbySplash = quenby, ostrelSplash = ostrel };
        Assert.Equal(film, splash.FilmFileName);
    }

    private static OneComponentScene Splash(Action<SplashVideo> flags, float? filmSeconds)
    {
        var scene = new OneComponentScene(s => s.CreateObject("SplashVideo").AddComponent(flags));
        // The film player has to be in place before Start opens the scene and the component looks
        // for it. A null length leaves the device's own player, which skips the film for want of a
        // window.
        if (filmSeconds is float seconds) Device.Of(scene.Engine).Films = new HeadlessFilmPlayer(scene.Engine.Log, seconds);
        return scene.Start();
    }

    [Fact]
    public void PlaysOnlyTheFirstBrandsFilm_ThenOpensBuildIndexOne_WhenItEnds()
    {
        var scene = Splash(s => { s.pemricSplash = true; s.larrowSplash = true; }, filmSeconds: 3f);

        // Three seconds are 180 frames, and the next scene is live one frame later.
        Assert.Equal(181, scene.FramesUntilNextScene(limit: 400));
        var films = scene.Engine.Log.Lines.Where(l => l.StartsWith("Film ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "Film Pemric.mp4 playing for 3 s (headless)" }, films);
    }

    [Fact]
    public void ATouch_EndsTheFilm_AndOpensBuildIndexOne()
    {
        var scene = Splash(s => s.orvaneSplash = true, filmSeconds: 3f);
        scene.Frames(30);
        scene.Engine.Input.PointerDown();

        // Counting begins after the 30 frames already run, so the touch ends the film about two
        // and a half seconds early.
        Assert.Equal(2, scene.FramesUntilNextScene(limit: 10));
    }

    [Fact]
    public void AFilmThatCannotPlay_IsSkipped_AndBuildIndexOneOpensOnTheFirstFrame()
    {
        var scene = Splash(s => s.ostrelSplash = true, filmSeconds: null);

        Assert.Equal(1, scene.FramesUntilNextScene(limit: 10));
        Assert.True(scene.Engine.Log.Find("Film Ostrel.mp4 skipped: no window") >= 0);
    }

    [Fact]
    public void WithNoFlag_OpensBuildIndexOneAtOnce_WithoutAFilm()
    {
        // A working player is supplied, so the missing film lines come from the unset flags and
        // not from a skipped film.
        var scene = Splash(_ => { }, filmSeconds: 3f);

        Assert.Equal(1, scene.FramesUntilNextScene(limit: 10));
        Assert.DoesNotContain(scene.Engine.Log.Lines, l => l.StartsWith("Film ", StringComparison.Ordinal));
    }
}
