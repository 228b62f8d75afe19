using Platform.Mathematics;

namespace Platform.Ads;

/// <summary>One house ad: what it promotes, its lines and its colour. The game supplies its own.</summary>
public sealed record HouseAdCreative(HouseAdKind Kind, string Label, string Headline, string Body, Color Accent);
