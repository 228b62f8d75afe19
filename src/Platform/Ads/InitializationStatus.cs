namespace Platform.Ads;

/// <summary>What initialisation reports: every mediation adapter by name, in a fixed order.</summary>
public sealed class InitializationStatus(IReadOnlyList<KeyValuePair<string, AdapterStatus>> adapters)
{
    public IReadOnlyList<KeyValuePair<string, AdapterStatus>> AdapterStatusMap { get; } = adapters;
}
