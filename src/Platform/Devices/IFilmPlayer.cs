namespace Platform.Devices;

/// <summary>Shows films full screen over the game, on a black background, scaled to fit.</summary>
public interface IFilmPlayer : IDisposable
{
    /// <summary>Starts a film; a film that cannot be shown finishes at once and the log says why.</summary>
    FilmPlayback Play(string fileName, bool cancelOnTouch);

    /// <summary>Called once per frame, after updates: moves playing films on.</summary>
    void Update(Engine engine);
}
