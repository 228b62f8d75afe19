namespace Platform.Host;

/// <summary>No window, no sound: every frame is 1/60 s of real time, run as fast as the machine allows.</summary>
public sealed class HeadlessBackend : IHostBackend
{
    public const float FrameSeconds = 1f / 60f;

    public bool CloseRequested => false;
    public double LastRenderMilliseconds => 0;

    public float BeginFrame(Engine engine) => FrameSeconds;

    public void EndFrame(Engine engine) { }

    public string? SaveScreenshot(string path) => "there is no window in a headless run";

    public void Dispose() { }
}
