namespace Platform.Host;

/// <summary>The host could not start (no display, no window); the message is the one line shown to the user.</summary>
public sealed class HostStartException : Exception
{
    public HostStartException(string message) : base(message) { }
}
