namespace Platform.Ads;

/// <summary>One load the house network was asked for: format, identifier and, for banners, the size.</summary>
public sealed record HouseAdRequest(string Format, string AdUnitId, AdSize? Size = null);
