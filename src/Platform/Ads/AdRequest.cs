namespace Platform.Ads;

/// <summary>What is sent with a load. The game sends it empty: no keywords, no targeting.</summary>
public sealed class AdRequest;
