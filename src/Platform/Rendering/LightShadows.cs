namespace Platform.Rendering;

/// <summary>What shadows a light casts, where the quality level allows them.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
