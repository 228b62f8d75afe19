namespace Platform.Devices;

/// <summary>A memory size chosen by a test or a command-line option.</summary>
public sealed class FixedMemory(int totalMegabytes) : ISystemMemory
{
    public int TotalMegabytes { get; } = totalMegabytes;
}
