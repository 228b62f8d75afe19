namespace Platform.Ads;

/// <summary>One mediation adapter's state after initialisation.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description);
