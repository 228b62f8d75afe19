namespace Platform.UI;

/// <summary>How much of an image shows for its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A band growing from the left or right side.</summary>
    Horizontal,

    /// <summary>A band growing from the bottom or top side.</summary>
    Vertical,

    /// <summary>A pie slice around the centre, starting at the fill origin's side.</summary>
    Radial360,
}
