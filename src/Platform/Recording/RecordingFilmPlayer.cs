using Platform.Devices;

namespace Platform.Recording;

/// <summary>
/// Plays films with the real player and notes the frame each one ends on (and whether it ended as it started), so a
/// replay ends it there too.
/// </summary>
internal sealed class RecordingFilmPlayer : IFilmPlayer
{
    private readonly IFilmPlayer _inner;
    private readonly Action<string, bool> _ended;
    private readonly List<FilmPlayback> _playing = new();

    public RecordingFilmPlayer(IFilmPlayer inner, Action<string, bool> ended)
    {
        _inner = inner;
        _ended = ended;
    }

    public FilmPlayback Play(string fileName, bool cancelOnTouch)
    {
        var playback = _inner.Play(fileName, cancelOnTouch);
        if (playback.IsFinished) _ended(fileName, true);
        else _playing.Add(playback);
        return playback;
    }

    public void Update(Engine engine)
    {
        _inner.Update(engine);
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].IsFinished) continue;
            _ended(_playing[i].FileName, false);
            _playing.RemoveAt(i);
        }
    }

    public void Dispose() => _inner.Dispose();
}
