namespace Game.Scenes.Prefabs;

/// <summary>The shapes of background car.</summary>
public enum TrafficCarKind
{
    Hatchback,
    Van,
    Pickup,
}
