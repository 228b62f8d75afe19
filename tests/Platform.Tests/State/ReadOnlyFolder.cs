using System.Diagnostics;

namespace Platform.Tests.State;

/// <summary>
/// Makes a folder that nothing may be written in. Permissions do not hold back the superuser, so when the
/// tests run as root the folder is also marked immutable.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class ReadOnlyFolder
{
    public static void Make(string folder)
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (CanWrite(folder)) Run("chattr", "+i", folder);
        if (CanWrite(folder)) throw new InvalidOperationException($"{folder} cannot be made read-only here");
    }

    public static void Undo(string folder)
    {
        if (!Directory.Exists(folder)) return;
        if (!CanWrite(folder)) Run("chattr", "-i", folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
            process?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
    }
}
