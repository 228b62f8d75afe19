namespace Platform.Physics;

/// <summary>
/// Grip of a tyre in one direction, as a multiple of the load on it. Up to <see cref="ExtremumSlip"/> metres per
/// second of slip the tyre grips with <see cref="ExtremumValue"/>; the grip then falls in a straight line to
/// <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and stays there. <see cref="Stiffness"/> scales it all.
/// </summary>
public readonly record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    /// <summary>Along the wheel's rolling direction.</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    /// <summary>Across the wheel.</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Grip coefficient at a slip speed in metres per second.</summary>
    public float Evaluate(float slipMetresPerSecond)
    {
        float slip = MathF.Abs(slipMetresPerSecond);
        float value;
        if (slip <= ExtremumSlip || AsymptoteSlip <= ExtremumSlip) value = slip <= ExtremumSlip ? ExtremumValue : AsymptoteValue;
        else if (slip >= AsymptoteSlip) value = AsymptoteValue;
        else value = ExtremumValue + (AsymptoteValue - ExtremumValue) * (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return MathF.Max(0f, value * Stiffness);
    }
}
