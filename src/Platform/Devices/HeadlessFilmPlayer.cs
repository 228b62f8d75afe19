using Platform.Logging;

namespace Platform.Devices;

/// <summary>
/// Films without a window: each finishes at once (with a log line), or after <c>filmSeconds</c> of real time
/// when a test wants the film to take its length.
/// </summary>
public sealed class HeadlessFilmPlayer : IFilmPlayer
{
    private readonly Log _log;
    private readonly float? _filmSeconds;
    private readonly List<(FilmPlayback Playback, double EndRealSeconds)> _playing = new();
    private double _nowRealSeconds;

    public HeadlessFilmPlayer(Log log, float? filmSeconds = null)
    {
        _log = log;
        _filmSeconds = filmSeconds;
    }

    public FilmPlayback Play(string fileName, bool cancelOnTouch)
    {
        var playback = new FilmPlayback(fileName, cancelOnTouch);
        if (_filmSeconds is not float seconds)
        {
            _log.Write($"Film {fileName} skipped: no window");
            playback.Finish();
            return playback;
        }
        _log.Write($"Film {fileName} playing for {seconds:0.##} s (headless)");
        _playing.Add((playback, _nowRealSeconds + seconds));
        return playback;
    }

    public void Update(Engine engine)
    {
        _nowRealSeconds = engine.Time.RealSeconds;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var (playback, end) = _playing[i];
            if (playback.IsFinished || _nowRealSeconds + 1e-9 >= end)
            {
                playback.Finish();
                _playing.RemoveAt(i);
            }
        }
    }

    public void Dispose() => _playing.Clear();
}
