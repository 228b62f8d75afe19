using System.Runtime.InteropServices;

namespace Platform.State;

/// <summary>
/// Makes a rename inside a folder durable: until the folder itself is synced, a power loss can bring back the
/// old directory entry and with it the previous save.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Syncs the folder's entries to disk; false when the system would not (the rename still happened).</summary>
    public static bool Sync(string directory)
    {
        if (OperatingSystem.IsWindows()) return true;
        int fd = Open(directory, ReadOnly);
        if (fd < 0) return false;
        try
        {
            return FileSync(fd) == 0;
        }
        finally
        {
            Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
