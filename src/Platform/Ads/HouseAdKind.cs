namespace Platform.Ads;

/// <summary>What a house ad promotes, which picks its drawing.</summary>
public enum HouseAdKind
{
    /// <summary>The other campaign: a crane truck with its hook and load.</summary>
    Campaign,

    /// <summary>One of the game's machines: an excavator.</summary>
    Machine,

    /// <summary>A tip on playing: a key cap.</summary>
    Tip,
}
