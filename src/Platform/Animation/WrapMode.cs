namespace Platform.Animation;

/// <summary>What a clip does when its time passes its end.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end, leaving the last pose.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Runs backwards to the start, then forwards again.</summary>
    PingPong,

    /// <summary>Holds the last pose and counts as playing until stopped.</summary>
    ClampForever,
}
