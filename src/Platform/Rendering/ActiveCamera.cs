namespace Platform.Rendering;

/// <summary>Which camera the picture is drawn from.</summary>
public static class ActiveCamera
{
    /// <summary>
    /// The enabled camera (component enabled, object active in a live scene) of highest depth; among equal
    /// depths the one latest in <paramref name="camerasInEnableOrder"/>, so a camera shown later takes over.
    /// Null when none is enabled.
    /// </summary>
    public static Camera? Choose(IReadOnlyList<Camera> camerasInEnableOrder)
    {
        Camera? best = null;
        foreach (var camera in camerasInEnableOrder)
        {
            if (!camera.IsActiveAndEnabled) continue;
            if (best is null || camera.Depth >= best.Depth) best = camera;
        }
        return best;
    }
}
