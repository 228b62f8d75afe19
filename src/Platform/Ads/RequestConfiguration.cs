namespace Platform.Ads;

/// <summary>Settings for every later request: the devices that only ever get test ads.</summary>
public sealed class RequestConfiguration
{
    public IReadOnlyList<string> TestDeviceIds { get; init; } = Array.Empty<string>();
}
