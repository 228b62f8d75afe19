using System.Numerics;

namespace Game.Scenes.Gameplay;

/// <summary>A place on the site: a ground position in metres and a heading in degrees about Y (0 faces +Z).</summary>
public readonly record struct SitePose(Vector3 Position, float YawDegrees = 0f)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawDegrees * MathF.PI / 180f);
}
