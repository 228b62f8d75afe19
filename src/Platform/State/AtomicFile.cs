namespace Platform.State;

/// <summary>
/// The small files kept beside the saved state (reminders, control bindings): written whole to a fresh temporary
/// file renamed over the old one, so a crash mid-write leaves the old file; a damaged one is moved aside, not lost.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes through <paramref name="write"/>; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>, leaving the old file.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // A stale temporary (or a link left in its place) is removed, never written through.
        if (File.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null) File.Delete(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Moves a damaged file to a dated name beside it; returns that name, or the reason it could not be moved.</summary>
    public static (string? Aside, string? Problem) SetAside(string path, DateTime utcNow)
    {
        string aside = $"{path}.damaged-{utcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside);
            return (aside, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }
}
