using System.Globalization;

namespace Platform.State;

/// <summary>The store's file: reading it back at start, writing it by write-then-rename, recovering from what it finds.</summary>
public sealed partial class SavedStateStore
{
    /// <summary>A save is a few kilobytes; anything far larger is not one and is not read into memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public const string WriteFailedCause = "save-write";
    public const string BackupBlockedCause = "save-backup";
    public const string SetAsideFailedCause = "save-set-aside";

    private static readonly string[] TemporarySuffixes = [".tmp", ".tmp-2"];

    private bool _writeFailed;

    // A damaged file that could not be moved aside must never become the backup of the next write.
    private bool _damagedInPlace;

    /// <summary>Writes the file if anything changed. Called by the engine at most once per frame and on quit.</summary>
    public void Flush()
    {
        if (!IsDirty || FilePath is null) return;
        IsDirty = false;
        try
        {
            Write(FilePath);
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            if (!_writeFailed) _log.Error($"Saved state could not be written to {FilePath}: {e.Message}");
            _writeFailed = true;
            Report(WriteFailedCause, "Progress cannot be saved: " + e.Message);
        }
    }

    private void Write(string path)
    {
        string directory = Path.GetDirectoryName(path)!;
        CreatePrivateFolder(directory);
        if (_damagedInPlace)
        {
            SetAside(path);
            _damagedInPlace = false;
        }
        if (Directory.Exists(path)) throw new IOException($"a folder is in the place of {path}");
        string temporary = FreshTemporary(path);
        // CreateNew never opens through a link or an old file: a name that appeared meanwhile is an error.
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(SavedStateFile.Serialize(_values));
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path) && !Directory.Exists(BackupPath))
        {
            File.Replace(temporary, path, BackupPath);
        }
        else
        {
            File.Move(temporary, path, overwrite: true);
            if (Directory.Exists(BackupPath))
            {
                _log.Error($"Saved state backup {BackupPath} is a folder; saving without a backup copy.");
                Report(BackupBlockedCause, "The backup copy of your progress cannot be kept: a folder is in its place.");
            }
        }
        FolderSync.Sync(directory);
    }

    /// <summary>The temporary name to write to, with whatever was left there removed (a link is removed, not followed).</summary>
    private static string FreshTemporary(string path)
    {
        foreach (string suffix in TemporarySuffixes)
        {
            string candidate = path + suffix;
            if (Directory.Exists(candidate) && new DirectoryInfo(candidate).LinkTarget is null) continue;
            File.Delete(candidate);
            return candidate;
        }
        throw new IOException($"folders are in the place of every temporary file beside {path}");
    }

    internal static void CreatePrivateFolder(string directory)
    {
        if (Directory.Exists(directory)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(directory);
        else Directory.CreateDirectory(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private void Load()
    {
        string path = FilePath!;
        var found = Read(path, out var values, out string reason);
        if (found == ReadResult.Read)
        {
            Replace(values);
            return;
        }
        bool haveBackup = Read(BackupPath!, out var backup, out _) == ReadResult.Read;
        if (found == ReadResult.Missing)
        {
            // An interrupted write can leave only the backup behind.
            if (!haveBackup) return;
            Replace(backup);
            IsDirty = true;
            _log.Write($"Saved state {path} was missing; went back to the last good copy.");
            return;
        }
        string kept;
        try
        {
            kept = "kept it as " + SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _damagedInPlace = true;
            kept = $"it could not be set aside ({e.Message})";
            Report(SetAsideFailedCause, haveBackup
                ? "Saved progress was damaged and cannot be set aside; playing on with the last good copy."
                : "Saved progress was damaged and cannot be set aside; playing on from the start.");
        }
        if (haveBackup)
        {
            Replace(backup);
            IsDirty = true;
            _log.Error($"Saved state {path} was damaged ({reason}); {kept} and went back to the last good copy.");
        }
        else
        {
            _log.Error($"Saved state {path} was damaged ({reason}); {kept} and started from defaults.");
        }
    }

    private void Replace(Dictionary<string, StoredValue> values)
    {
        _values.Clear();
        foreach (var (k, v) in values) _values[k] = v;
    }

    private enum ReadResult
    {
        Read,
        Missing,
        Damaged,
    }

    /// <summary>Every way reading can fail, other than there being nothing, counts as damage.</summary>
    private static ReadResult Read(string path, out Dictionary<string, StoredValue> values, out string reason)
    {
        values = new();
        reason = "";
        try
        {
            if (Directory.Exists(path))
            {
                reason = "a folder is in its place";
                return ReadResult.Damaged;
            }
            var info = new FileInfo(path);
            if (!info.Exists) return info.LinkTarget is null ? ReadResult.Missing : Damaged("a link to nothing", out reason);
            // A pipe or a device has no length; reading one could wait for ever or never end.
            if (info.Length == 0) return Damaged("empty, or not a plain file", out reason);
            if (info.Length > MaxFileBytes) return Damaged($"{info.Length} bytes, far too large", out reason);
            values = SavedStateFile.Parse(File.ReadAllBytes(path));
            return ReadResult.Read;
        }
        catch (FormatException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            reason = "unreadable: " + e.Message;
        }
        return ReadResult.Damaged;
    }

    private static ReadResult Damaged(string why, out string reason)
    {
        reason = why;
        return ReadResult.Damaged;
    }

    private static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; Path.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }
}
