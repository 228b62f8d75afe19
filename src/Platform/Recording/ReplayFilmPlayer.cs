/*
 * Replaces real playback with a queue of recorded film ends. Play finishes a film at once if the
 * head of the queue says so; otherwise the film waits until Update reaches its end.
 */
using Platform.Devices;

namespace Platform.Recording;

/// <summary>Films in a replay: none is shown, and each ends on the frame the recording saw it end.</summary>
internal sealed class ReplayFilmPlayer : IFilmPlayer
{
    private readonly Queue<RecordedInput> _ends;
    private readonly Func<long> _frame;
    private readonly List<FilmPlayback> _playing = new();

    public ReplayFilmPlayer(IEnumerable<RecordedInput> filmEnds, Func<long> frame)
    {
        _ends = new Queue<RecordedInput>(filmEnds);
        _frame = frame;
    }

    public FilmPlayback Play(string fileName, bool cancelOnTouch)
    {
        var playback = new FilmPlayback(fileName, cancelOnTouch);
        // X is 1 for a film that ended as it started; only the head is checked, which keeps the
        // ends in order.
        if (_ends.TryPeek(out var end) && end.Frame == _frame() && end.X == 1f && end.Text == fileName)
        {
            _ends.Dequeue();
            playback.Finish();
        }
        else _playing.Add(playback);
        return playback;
    }

    public void Update(Engine engine)
    {
        while (_ends.TryPeek(out var end) && end.X == 0f && end.Frame <= _frame())
        {
            _ends.Dequeue();
            // Of two films with the same name, the one started first ends first; an end that
            // matches none is dropped.
            if (_playing.FirstOrDefault(p => p.FileName == end.Text) is { } playback)
            {
                playback.Finish();
                _playing.Remove(playback);
            }
        }
    }

    public void Dispose() => _playing.Clear();
}
