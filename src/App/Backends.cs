using Platform;
using Platform.Host;

namespace App;

/// <summary>Picks the window backend for a windowed run.</summary>
internal static class Backends
{
    public static IHostBackend CreateWindow(Engine engine, RunOptions options)
        => throw new HostStartException("this build has no window yet; run with --headless");
}
