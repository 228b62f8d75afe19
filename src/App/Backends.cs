/*
 * Opens the desktop window, batching draws unless plain drawing is asked for and capping the frame
 * rate unless benchmarking; failure becomes a HostStartException.
 */
using Platform;
using Platform.Desktop;
using Platform.Host;

namespace App;

/// <summary>Opens the desktop window for a windowed run.</summary>
internal static class Backends
{
    public static IHostBackend CreateWindow(Engine engine, RunOptions options)
        => DesktopBackend.TryCreate(engine, new DesktopOptions { BatchDrawing = !options.PlainDraw, CapFrameRate = !options.Bench }, out string? error)
            ?? throw new HostStartException(error ?? "the window could not be opened");
}
