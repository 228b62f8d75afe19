namespace Platform.Ads;

/// <summary>What a rewarded format reports when the player watched it to its end.</summary>
public sealed record Reward(string Type, double Amount);
