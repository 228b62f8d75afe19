/*
 * Looks the name up with ProgramPath, starts the file found and returns without waiting; a failed
 * lookup or start comes back as text, and the Process object lives on only if a caller wants the
 * exit code.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Devices;

/// <summary>Starts real programs directly (no shell), found by absolute path, with the argument list handed over item by item.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public string? Start(string program, IReadOnlyList<string> arguments, Action<int>? exited = null)
    {
        if (ProgramPath.Find(program) is not { } path) return $"{program} is not installed";
        var info = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        // ArgumentList does any quoting itself, so an argument containing spaces still arrives as
        // one.
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            var process = Process.Start(info);
            if (process is null) return $"{program} did not start";
            if (exited is null)
            {
                // Disposing frees only our handle; the program keeps running.
                process.Dispose();
                return null;
            }
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                // Read before Dispose, after which ExitCode would throw.
                int code = process.ExitCode;
                process.Dispose();
                exited(code);
            };
            return null;
        }
        catch (Win32Exception e)
        {
            // Reached when the file exists but the system refuses to run it.
            return $"{program} could not be started: {e.Message}";
        }
    }
}
