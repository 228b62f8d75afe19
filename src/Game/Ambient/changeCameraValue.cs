using Platform.Objects;
using Platform.Vehicles;

namespace Game.Ambient;

/// <summary>A vehicle's own chase view: when enabled it writes its distance, height and, if asked, field of view and pitch into the follow camera.</summary>
public sealed class changeCameraValue : Component
{
    public FollowCamera? rolvin_camera;
    public float cameraDistance;
    public float Height;
    public bool isUsedFOV;
    public float TPSMinimumFOV = 50f;
    public float TPSMaximumFOV = 60f;
    public bool isUsedTPSPitchAngle;
    public float TPSPitchAngle;

    public override void OnEnable()
    {
        if (rolvin_camera is not { } camera) return;
        camera.Distance = cameraDistance;
        camera.Height = Height;
        if (isUsedFOV) SetFOV();
        if (isUsedTPSPitchAngle) camera.Pitch = TPSPitchAngle;
    }

    public void SetFOV()
    {
        if (rolvin_camera is not { } camera) return;
        camera.MinFieldOfView = TPSMinimumFOV;
        camera.MaxFieldOfView = TPSMaximumFOV;
    }
}
