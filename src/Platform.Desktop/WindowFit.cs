namespace Platform.Desktop;

/// <summary>
/// The window's opening size: the size asked for when it fits on the screen, otherwise the largest size of the same
/// shape that fits in <see cref="UsableShare"/> of the screen (room for panels and the title bar). The UI scales
/// with the window, so a smaller window shows all of it.
/// </summary>
public static class WindowFit
{
    public const float UsableShare = 0.9f;

    /// <summary>An unknown screen size (0 or less) leaves the asked size.</summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)) return (width, height);
        float scale = MathF.Min(screenWidth * UsableShare / width, screenHeight * UsableShare / height);
        return (Math.Max(1, (int)MathF.Floor(width * scale)), Math.Max(1, (int)MathF.Floor(height * scale)));
    }
}
