namespace Platform.Host;

/// <summary>What the frame loop needs from a window (or from nothing, when headless).</summary>
public interface IHostBackend : IDisposable
{
    /// <summary>Called before each frame: reads input into the engine and returns the real seconds since the last frame.</summary>
    float BeginFrame(Engine engine);

    /// <summary>Called after each frame, once drawing is done: shows the picture.</summary>
    void EndFrame(Engine engine);

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Milliseconds the last frame spent drawing (0 when nothing is drawn).</summary>
    double LastRenderMilliseconds { get; }

    /// <summary>Where the drawing time went, as one line printed under the <c>--bench</c> figures; null when nothing is drawn.</summary>
    string? BenchBreakdown => null;

    /// <summary>Writes the last drawn frame as a PNG; returns an error text, or null on success.</summary>
    string? SaveScreenshot(string path);
}
