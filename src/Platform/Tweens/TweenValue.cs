namespace Platform.Tweens;

/// <summary>The value side of a tween: reads where it starts and writes eased progress through the setter.</summary>
internal abstract class TweenValue
{
    /// <summary>Reads the start value; called once, when the delay has passed.</summary>
    public abstract void Capture();

    /// <summary>Writes the value at eased progress (0 start, 1 end; may overshoot).</summary>
    public abstract void Apply(float eased);

    /// <summary>Moves start and end on for the next loop of an incremental tween.</summary>
    public abstract void ContinueLoop();
}
