namespace Platform.Vehicles;

/// <summary>How the follow camera looks at its vehicle.</summary>
public enum FollowCameraMode
{
    /// <summary>Chasing from behind and above, turning after the vehicle.</summary>
    ThirdPerson,

    /// <summary>From high above at fixed angles, keeping the vehicle in the middle.</summary>
    TopDown,
}
