using System.Numerics;

namespace Game.Scenes.Hook;

/// <summary>A place on the hook map: a position on the ground in metres and a heading in degrees (0 faces +Z, north).</summary>
public readonly record struct HookPose(Vector3 Position, float YawDegrees = 0f);
