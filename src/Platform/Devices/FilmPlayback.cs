namespace Platform.Devices;

/// <summary>One film being shown full screen. Poll <see cref="IsFinished"/> (for example with Wait.Until) to go on afterwards.</summary>
public sealed class FilmPlayback
{
    public FilmPlayback(string fileName, bool cancelOnTouch)
    {
        FileName = fileName;
        CancelOnTouch = cancelOnTouch;
    }

    public string FileName { get; }

    /// <summary>A click or touch anywhere ends the film early.</summary>
    public bool CancelOnTouch { get; }

    public bool IsFinished { get; private set; }
    public bool WasCancelled { get; private set; }

    /// <summary>Raised once when the film is cancelled, so the player can stop showing it.</summary>
    public event Action? Cancelled;

    /// <summary>Ends the film early.</summary>
    public void Cancel()
    {
        if (IsFinished) return;
        WasCancelled = true;
        IsFinished = true;
        Cancelled?.Invoke();
    }

    /// <summary>Called by the film player when the film has run to its end or could not be shown.</summary>
    public void Finish() => IsFinished = true;

    public override string ToString() => FileName;
}
