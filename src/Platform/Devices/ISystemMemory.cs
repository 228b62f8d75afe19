namespace Platform.Devices;

/// <summary>How much memory the machine has.</summary>
public interface ISystemMemory
{
    /// <summary>Total physical memory in megabytes (1024 x 1024 bytes).</summary>
    int TotalMegabytes { get; }
}
