using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>Scene-wide look: ambient light, fog and sky. Set by scene builders and game code; read by the renderer every frame.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches surfaces facing away from the sun.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    public bool Fog { get; set; } = true;

    /// <summary>Colour far things fade into; null takes the sky's horizon colour.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Exponential-squared fog density per metre; 0 picks one from the camera's far clip so the edge of the world fades out.</summary>
    public float FogDensity { get; set; }

    /// <summary>The sky drawn behind everything; null clears to the active camera's background colour.</summary>
    public Material? Skybox { get; set; } = DefaultSky;

    /// <summary>A clear midday sky: deep blue overhead, pale at the horizon, dusty below.</summary>
    public static Material DefaultSky => Material.GradientSky("Default sky",
        new Color(0.29f, 0.52f, 0.86f), new Color(0.78f, 0.86f, 0.93f), new Color(0.55f, 0.52f, 0.47f));
}
