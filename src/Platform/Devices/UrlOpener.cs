using Platform.Logging;
using Platform.UI;

namespace Platform.Devices;

/// <summary>
/// Opens web addresses in the system browser with xdg-open. Only absolute http and https addresses are
/// opened; the address goes to xdg-open as one argument, never through a shell. When no browser can be
/// reached (no xdg-open, or it ends in failure) the player sees a notice with the address instead of a
/// button that seems to do nothing.
/// </summary>
public sealed class UrlOpener
{
    public const string Program = "xdg-open";
    public const string CannotOpenCause = "link";

    private readonly IProcessLauncher _launcher;
    private readonly Log _log;
    private readonly Notices? _notices;
    private readonly Action<Action> _onMainThread;

    /// <param name="notices">Where a link that cannot open is shown; null only logs it.</param>
    /// <param name="onMainThread">Hands the browser's late answer to the main thread; null runs it where it comes.</param>
    public UrlOpener(IProcessLauncher launcher, Log log, Notices? notices = null, Action<Action>? onMainThread = null)
    {
        _launcher = launcher;
        _log = log;
        _notices = notices;
        _onMainThread = onMainThread ?? (static work => work());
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
        string shown = uri.AbsoluteUri;
        if (_launcher.Start(Program, new[] { shown }, code => _onMainThread(() => Ended(shown, code))) is { } error)
        {
            _log.Write($"Could not open {shown}: {error}");
            CannotOpen(shown, "no web browser could be started");
            return false;
        }
        _log.Write($"Opening {uri.AbsoluteUri} in the browser");
        return true;
    }

    private void Ended(string address, int exitCode)
    {
        if (exitCode == 0) return;
        _log.Write($"Could not open {address}: {Program} ended with code {exitCode}");
        CannotOpen(address, "no web browser answered");
    }

    private void CannotOpen(string address, string why)
        => _notices?.Raise(CannotOpenCause + " " + address, $"This link cannot be opened here ({why}). The address is {address}");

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
