namespace Platform.Physics;

/// <summary>The local axis a capsule lies along.</summary>
public enum CapsuleDirection
{
    XAxis = 0,
    YAxis = 1,
    ZAxis = 2,
}
