using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Wide ramps through the origin for driving tests.</summary>
public static class Slopes
{
    /// <summary>Turn that tilts flat ground by <paramref name="degrees"/>: about X rises toward +Z, about Z rises toward −X.</summary>
    public static Quaternion Tilt(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, -degrees * MathF.PI / 180f);

    /// <summary>A static ramp whose top surface passes through the origin with the given tilt.</summary>
    public static SceneObject Ramp(Scene scene, Quaternion tilt)
    {
        var ramp = scene.CreateObject("Ramp");
        var normal = Vector3.Transform(Vector3.UnitY, tilt);
        ramp.Transform.SetPositionAndRotation(-normal * 0.5f, tilt);
        ramp.AddComponent<BoxCollider>(c => c.Size = new Vector3(200, 1, 200));
        return ramp;
    }
}
