namespace Platform.State;

/// <summary>
/// Keeps a second copy of the game off a save folder that one is already using: two copies writing the same
/// saves would each undo the other's progress. The lock is the operating system's, so it goes with the
/// process however that ends.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "saved-state.lock";

    private readonly FileStream? _file;

    private SaveFolderLock(FileStream? file) => _file = file;

    /// <summary>True when the folder could hold no lock file (read-only, or not a folder): nothing is locked.</summary>
    public bool HoldsNothing => _file is null;

    /// <summary>
    /// Takes the folder; null when another process holds it. Where no lock file can be made, the game plays on
    /// without one and the store says that progress cannot be saved.
    /// </summary>
    public static SaveFolderLock? Take(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            SavedStateStore.CreatePrivateFolder(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveFolderLock(null);
        }
        try
        {
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return new SaveFolderLock(null);
        }
        catch (IOException) when (File.Exists(path) && !IsFolderReadOnly(directory))
        {
            return null;
        }
        catch (IOException)
        {
            return new SaveFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    private static bool IsFolderReadOnly(string directory)
    {
        if (OperatingSystem.IsWindows()) return false;
        return (File.GetUnixFileMode(directory) & UnixFileMode.UserWrite) == 0;
    }
}
