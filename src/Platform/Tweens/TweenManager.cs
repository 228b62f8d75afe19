namespace Platform.Tweens;

/// <summary>Runs every tween of one engine; updated once per frame.</summary>
public sealed class TweenManager
{
    /// <summary>Called by the engine once per frame with the frame's game and real seconds.</summary>
    internal void Update(float gameDeltaSeconds, float realDeltaSeconds)
    {
    }
}
