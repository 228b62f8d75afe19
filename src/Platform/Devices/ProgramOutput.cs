using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Devices;

/// <summary>Runs a helper program found in PATH and reads what it prints, giving up (and ending it) after a time limit.</summary>
public static class ProgramOutput
{
    /// <summary>The program's standard output, or null when it is not installed, fails, or is still busy after <paramref name="limit"/>.</summary>
    public static string? Read(string program, IReadOnlyList<string> arguments, TimeSpan limit, string? searchPath = null)
    {
        if (ProgramPath.Find(program, searchPath) is not { } path) return null;
        var info = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info);
            if (process is null) return null;
            _ = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            var deadline = Stopwatch.StartNew();
            if (!output.Wait(limit) || !process.WaitForExit(Remaining(limit, deadline)))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or AggregateException)
        {
            return null;
        }
    }

    private static TimeSpan Remaining(TimeSpan limit, Stopwatch elapsed)
        => limit > elapsed.Elapsed ? limit - elapsed.Elapsed : TimeSpan.Zero;
}
