namespace Platform.Ads;

/// <summary>Why a load failed.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
