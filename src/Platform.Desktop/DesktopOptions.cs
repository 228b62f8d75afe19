namespace Platform.Desktop;

/// <summary>How the desktop window opens. The defaults are the game's: a 1280x720 resizable window titled "Dig Site".</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Dig Site";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Start borderless full screen (F11 switches at any time).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Merge static scenery and moving renderers into few draw calls; off draws one call per renderer (for comparison).</summary>
    public bool BatchDrawing { get; init; } = true;

    /// <summary>Hold frames to the saved frame-rate cap; off draws as fast as the machine allows (bench runs).</summary>
    public bool CapFrameRate { get; init; } = true;

    /// <summary>Open the sound device; off (or no device) keeps the headless audio output.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>A TrueType font for the UI; null looks for a common sans-serif font on the system.</summary>
    public string? FontPath { get; init; }
}
