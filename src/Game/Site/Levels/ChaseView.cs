using System.Numerics;
using Platform.Vehicles;

namespace Game.Site.Levels;

/// <summary>
/// Where the follow camera sits behind one machine of a level: <paramref name="DistanceMetres"/> back along the
/// ground and <paramref name="HeightMetres"/> up from a point <paramref name="SideMetres"/> to the machine's right,
/// looking down by <paramref name="PitchDegrees"/>, turned <paramref name="YawDegrees"/> about the machine (positive
/// swings the camera round to the machine's left, looking across it to the right).
/// </summary>
public readonly record struct ChaseView(float DistanceMetres, float HeightMetres, float PitchDegrees, float SideMetres = 0f, float YawDegrees = 0f)
{
    public void ApplyTo(FollowCamera camera)
    {
        camera.Distance = DistanceMetres;
        camera.Height = HeightMetres;
        camera.Pitch = PitchDegrees;
        camera.Yaw = YawDegrees;
        camera.Offset = new Vector3(SideMetres, 0f, 0f);
        camera.Snap();
    }
}
