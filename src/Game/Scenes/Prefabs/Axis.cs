namespace Game.Scenes.Prefabs;

/// <summary>A local axis a round part lies along.</summary>
internal enum Axis
{
    X,
    Y,
    Z,
}
