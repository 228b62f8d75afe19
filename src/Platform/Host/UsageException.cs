namespace Platform.Host;

/// <summary>A wrong command-line option or input-script line; the message is the one line shown to the user.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
