namespace Platform.Devices;

/// <summary>
/// Finds a program the way a shell would, but only in the absolute folders of PATH. Started by bare name, .NET
/// would look in the game's own folder and the current folder first, where any file of that name would run.
/// </summary>
public static class ProgramPath
{
    /// <summary>The absolute path of <paramref name="name"/> in PATH, or null when no folder there holds it.</summary>
    public static string? Find(string name, string? searchPath = null)
    {
        if (name.Length == 0 || name.Contains('/')) return null;
        searchPath ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (string folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // An empty or relative entry means a folder picked by wherever the game was started from.
            if (!Path.IsPathFullyQualified(folder)) continue;
            string candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutableFile(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsWindows()) return true;
        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
