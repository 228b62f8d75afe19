namespace Platform.Animation;

/// <summary>Transform values a clip can drive, one axis each. Rotations are local Euler angles in degrees.</summary>
public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalEulerX, LocalEulerY, LocalEulerZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
}
