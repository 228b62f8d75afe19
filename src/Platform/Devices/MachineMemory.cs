using System.Globalization;

namespace Platform.Devices;

/// <summary>The machine's total memory, from /proc/meminfo, or what the runtime reports where that is missing.</summary>
public sealed class MachineMemory : ISystemMemory
{
    private readonly Lazy<int> _megabytes = new(Read);

    public int TotalMegabytes => _megabytes.Value;

    /// <summary>The MemTotal line of a /proc/meminfo text, in megabytes; null when it has none.</summary>
    public static int? ParseMemInfo(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 1 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kilobytes))
                return (int)(kilobytes / 1024);
        }
        return null;
    }

    private static int Read()
    {
        try
        {
            if (File.Exists("/proc/meminfo") && ParseMemInfo(File.ReadAllText("/proc/meminfo")) is int mb) return mb;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
