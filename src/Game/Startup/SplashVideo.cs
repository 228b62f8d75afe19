using Game.Scenes;
using Platform.Devices;
using Platform.Objects;
using Platform.Routines;

namespace Game.Startup;

/// <summary>
/// Plays the publisher's splash film of the first brand flag that is set, full screen (a click or touch ends it),
/// then opens build index 1. With no flag set, or a film that cannot be shown, it opens build index 1 at once.
/// </summary>
public sealed class SplashVideo : Component
{

    public bool orvaneSplash;
    public bool pemricSplash;
    public bool larrowSplash;
    public bool quenbySplash;
    public bool ostrelSplash;

    /// <summary>The film file of the first flag set, in flag order; null when no flag is set.</summary>
    public string? FilmFileName =>
        orvaneSplash ? "Orvane.mp4"
        : pemricSplash ? "Pemric.mp4"
        : larrowSplash ? "Larrow.mp4"
        : quenbySplash ? "Quenby.mp4"
        : ostrelSplash ? "Ostrel.mp4"
        : null;

    public override void Start() => StartRoutine(PlayThenOpen(), nameof(PlayThenOpen));

    private IEnumerator<Wait> PlayThenOpen()
    {
        if (FilmFileName is { } file)
        {
            var film = Device.Of(Engine).PlayFilm(file, cancelOnTouch: true);
            if (!film.IsFinished) yield return Wait.Until(() => film.IsFinished);
        }
        Engine.Scenes.Load(BuildList.SiteMenu);
    }
}
