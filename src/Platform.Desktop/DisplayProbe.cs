using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: raylib draws through X11, and crashes the
/// whole process when the display it is given cannot be reached.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can be opened here, or null when the X display answers.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display to open the game window on (DISPLAY and WAYLAND_DISPLAY are not set); run with --headless, or under xvfb-run."
                : "No X display to open the game window on (only WAYLAND_DISPLAY is set; the window needs XWayland's DISPLAY); run with --headless, or under xvfb-run.";
        }
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return $"The display '{display}' does not answer; run with --headless, or under xvfb-run.";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"No X11 library (libX11) to open the game window with; run with --headless.";
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);
}
