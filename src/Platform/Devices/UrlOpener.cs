using Platform.Logging;

namespace Platform.Devices;

/// <summary>
/// Opens web addresses in the system browser with xdg-open. Only absolute http and https addresses are
/// opened; the address goes to xdg-open as one argument, never through a shell.
/// </summary>
public sealed class UrlOpener
{
    public const string Program = "xdg-open";

    private readonly IProcessLauncher _launcher;
    private readonly Log _log;

    public UrlOpener(IProcessLauncher launcher, Log log)
    {
        _launcher = launcher;
        _log = log;
    }

    /// <summary>Opens the address, or logs one line saying why not. Returns true when the browser was asked to open it.</summary>
    public bool Open(string? address)
    {
        if (Check(address) is { } refusal)
        {
            _log.Write($"Not opening address: {refusal}");
            return false;
        }
        var uri = new Uri(address!.Trim(), UriKind.Absolute);
        if (_launcher.Start(Program, new[] { uri.AbsoluteUri }) is { } error)
        {
            _log.Write($"Could not open {uri.AbsoluteUri}: {error}");
            return false;
        }
        _log.Write($"Opening {uri.AbsoluteUri} in the browser");
        return true;
    }

    /// <summary>Why an address is refused, or null when it may be opened.</summary>
    public static string? Check(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return "the address is empty";
        var text = address.Trim();
        if (text.Any(char.IsControl)) return "the address contains control characters";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return $"'{text}' is not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return $"'{text}' is not an http or https address";
        if (string.IsNullOrEmpty(uri.Host)) return $"'{text}' has no host";
        return null;
    }
}
