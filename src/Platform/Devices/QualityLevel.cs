namespace Platform.Devices;

/// <summary>
/// What one quality level draws. Shadow map size 0 means no shadows; the filter radius softens shadow
/// edges (0 hard, 1 a 3x3 blur, 2 a 5x5 blur); shadows reach <see cref="ShadowDistanceMetres"/> from the
/// camera; cameras see <see cref="DrawDistanceScale"/> of their far clip; particle effects emit
/// <see cref="ParticleDetail"/> of their rate; anti-aliasing 2 or more smooths edges.
/// </summary>
public sealed record QualityLevel(
    string Name,
    int ShadowMapSize,
    int ShadowFilterRadius,
    float ShadowDistanceMetres,
    float DrawDistanceScale,
    float ParticleDetail,
    int AntiAliasing);
