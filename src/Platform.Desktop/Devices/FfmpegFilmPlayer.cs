/*
 * Runs ffmpeg as a child process and shows the raw frames it writes to its output pipe. Play
 * starts the process and a background thread, which collects whole frames and copies each into a
 * shared buffer under a lock. Update, called on the drawing side, uploads the newest frame to a
 * texture and ends the playback when the reader has stopped; Draw then paints it scaled over
 * black. Frames that arrive between two updates replace each other, so only the latest is shown.
 * Raylib calls stay out of the reader thread, because the graphics context belongs to the thread
 * that opened the window.
 */
using System.ComponentModel;
using System.Diagnostics;
using Platform.Devices;
using Platform.Logging;
using Raylib_cs;

namespace Platform.Desktop.Devices;

/// <summary>
/// Plays films in the game window by having the ffmpeg program decode them to raw frames, shown full
/// screen over everything on black, scaled to fit. Without ffmpeg or the file, the film finishes at once
/// and the log says why. One film at a time: a new one ends the last.
/// </summary>
internal sealed class FfmpegFilmPlayer : IFilmPlayer
{
    private const int FrameWidth = 960;
    private const int FrameHeight = 540;
    /// <summary>
    /// Four bytes per pixel, 2,073,600 in all. The size and the rgba format passed to ffmpeg must
    /// agree with this, since the pipe carries no frame markers and a mismatch would shift every
    /// later frame.
    /// </summary>
    private const int FrameBytes = FrameWidth * FrameHeight * 4;

    private readonly Log _log;
    /// <summary>
    /// Guards _latest and _fresh, which the reader thread writes and Update reads.
    /// </summary>
    private readonly object _lock = new();
    private readonly byte[] _latest = new byte[FrameBytes];
    private Process? _process;
    private FilmPlayback? _playback;
    /// <summary>
    /// Created at the first frame ever shown and kept between films; an Id of 0 means there is none
    /// yet.
    /// </summary>
    private Texture2D _texture;
    private bool _fresh;
    /// <summary>
    /// Reset by Play, so the texture's picture from an earlier film is not drawn while the new one
    /// is still starting.
    /// </summary>
    private bool _shownFrame;
    /// <summary>
    /// Volatile because the reader thread sets it and Update reads it outside the lock.
    /// </summary>
    private volatile bool _ended;

    public FfmpegFilmPlayer(Log log) => _log = log;

    public bool IsShowing => _playback is { IsFinished: false };

    public FilmPlayback Play(string fileName, bool cancelOnTouch)
    {
        StopCurrent();
        var playback = new FilmPlayback(fileName, cancelOnTouch);
        var path = Find(fileName);
        if (path is null)
        {
            _log.Write($"Film {fileName} skipped: file not found");
            // A film that cannot play is returned already finished, so callers waiting for its end
            // carry on. The later failure paths do the same.
            playback.Finish();
            return playback;
        }
        var ffmpeg = ProgramPath.Find("ffmpeg");
        if (ffmpeg is null)
        {
            _log.Write($"Film {fileName} skipped: the ffmpeg program is not installed");
            playback.Finish();
            return playback;
        }
        var info = new ProcessStartInfo(ffmpeg) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The -re option makes ffmpeg read at the film's own speed, which is the only pacing there
        // is. The filter fits the picture inside the frame and pads the rest: a 640x480 film
        // becomes 720x540 with 120 black pixels on each side.
        foreach (var a in new[]
        {
            "-loglevel", "error", "-re", "-i", path, "-an",
            "-vf", $"scale={FrameWidth}:{FrameHeight}:force_original_aspect_ratio=decrease,pad={FrameWidth}:{FrameHeight}:(ow-iw)/2:(oh-ih)/2:black",
            "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1",
        }) info.ArgumentList.Add(a);
        try
        {
            _process = Process.Start(info);
        }
        catch (Win32Exception e)
        {
            _log.Write($"Film {fileName} skipped: ffmpeg did not start ({e.Message})");
            playback.Finish();
            return playback;
        }
        if (_process is null)
        {
            _log.Write($"Film {fileName} skipped: ffmpeg did not start");
            playback.Finish();
            return playback;
        }
        _process.ErrorDataReceived += (_, e) => { if (!string.IsNullOrEmpty(e.Data)) _log.Write($"ffmpeg: {e.Data}"); };
        // Error output is redirected, so it has to be read continuously; a full pipe would block
        // ffmpeg.
        _process.BeginErrorReadLine();
        // Cleared before the reader starts, as a value left from the previous film would end this
        // one at the next Update.
        _ended = false;
        _shownFrame = false;
        var stream = _process.StandardOutput.BaseStream;
        new Thread(() => ReadFrames(stream)) { IsBackground = true, Name = "Film frames" }.Start();
        _playback = playback;
        playback.Cancelled += StopCurrent;
        _log.Write($"Film {fileName} playing");
        return playback;
    }

    public void Update(Engine engine)
    {
        if (_playback is null) return;
        // Covers a playback that was finished from outside; the process still has to be stopped.
        if (_playback.IsFinished)
        {
            StopCurrent();
            return;
        }
        // Held during the upload so the reader cannot overwrite the buffer halfway and mix two
        // frames.
        lock (_lock)
        {
            if (_fresh)
            {
                if (_texture.Id == 0) _texture = CreateTexture();
                Raylib.UpdateTexture(_texture, _latest);
                _fresh = false;
                _shownFrame = true;
            }
        }
        // Checked after the upload, so a waiting last frame reaches the texture first. Finish must
        // come before StopCurrent, which drops the reference to the playback.
        if (_ended)
        {
            _playback.Finish();
            StopCurrent();
        }
    }

    /// <summary>Called last in the frame, over the UI, while a film plays.</summary>
    public void Draw(int width, int height)
    {
        if (!IsShowing) return;
        Raylib.DrawRectangle(0, 0, width, height, Color.Black);
        if (!_shownFrame) return;
        // The smaller ratio keeps the whole frame visible: in a 1280x1024 window it is 1.333,
        // giving 1280x720 with 152 pixels of black above and below.
        float scale = MathF.Min(width / (float)FrameWidth, height / (float)FrameHeight);
        float w = FrameWidth * scale, h = FrameHeight * scale;
        Raylib.DrawTexturePro(_texture, new Rectangle(0, 0, FrameWidth, FrameHeight), new Rectangle((width - w) / 2f, (height - h) / 2f, w, h), default, 0f, Color.White);
    }

    public void Dispose()
    {
        StopCurrent();
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }

    private void ReadFrames(Stream stream)
    {
        // A private buffer, so a partly read frame never reaches _latest.
        var buffer = new byte[FrameBytes];
        try
        {
            while (true)
            {
                int filled = 0;
                while (filled < FrameBytes)
                {
                    // A pipe may return fewer bytes than asked, hence the loop. Zero means the
                    // output has closed, and an incomplete last frame is dropped.
                    int n = stream.Read(buffer, filled, FrameBytes - filled);
                    if (n <= 0) return;
                    filled += n;
                }
                lock (_lock)
                {
                    Buffer.BlockCopy(buffer, 0, _latest, 0, FrameBytes);
                    _fresh = true;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        finally
        {
            // Set on every way out, including a read broken off by StopCurrent, so Update learns
            // that no more frames will come.
            _ended = true;
        }
    }

    /// <summary>
    /// Does nothing harmful when no film is running, so Play, Update, Dispose and the Cancelled
    /// event can all call it.
    /// </summary>
    private void StopCurrent()
    {
        if (_playback is { } p) p.Cancelled -= StopCurrent;
        _playback = null;
        if (_process is { } process)
        {
            try
            {
                // The process can exit between the check and the kill, which throws
                // InvalidOperationException; it is ignored because the process is gone anyway.
                if (!process.HasExited) process.Kill();
            }
            catch (InvalidOperationException)
            {
            }
            process.Dispose();
        }
        _process = null;
    }

    private static unsafe Texture2D CreateTexture()
    {
        // The generated image has four 8-bit channels, matching the rgba bytes that UpdateTexture
        // later copies in. It is only needed until the texture exists.
        var image = Raylib.GenImageColor(FrameWidth, FrameHeight, Color.Black);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>The film as given, or beside the game (in Films/ or its own folder), or in the working folder.</summary>
    private static string? Find(string fileName)
    {
        if (Path.IsPathRooted(fileName)) return File.Exists(fileName) ? fileName : null;
        // The first match wins, so a copy in Films hides one of the same name in the later
        // folders.
        foreach (var folder in new[] { Path.Combine(AppContext.BaseDirectory, "Films"), AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            var candidate = Path.Combine(folder, fileName);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
