namespace Game.Scenes.Prefabs;

/// <summary>How far and how fast a turning part of a model may move: local Euler degrees and degrees per second.</summary>
public readonly record struct JointRange(float MinDegrees, float MaxDegrees, float DegreesPerSecond);
