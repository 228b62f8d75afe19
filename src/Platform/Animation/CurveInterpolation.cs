namespace Platform.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next (no overshoot).</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
