using System.Numerics;

namespace Game.Scenes.Prefabs;

/// <summary>The two end local positions of a sliding part, and its speed in metres per second.</summary>
public readonly record struct SlideRange(Vector3 Forward, Vector3 Rear, float MetresPerSecond);
