using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Devices;

/// <summary>Starts real programs directly (no shell), with the argument list handed over item by item.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public string? Start(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info);
            return process is null ? $"{program} did not start" : null;
        }
        catch (Win32Exception e)
        {
            return $"{program} could not be started: {e.Message}";
        }
    }
}
