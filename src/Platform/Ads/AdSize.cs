namespace Platform.Ads;

/// <summary>
/// A banner format, in canvas units of the 1280x720 reference screen. A full-width size spans the window's width
/// at the format's height.
/// </summary>
public readonly record struct AdSize(string Name, float Width, float Height, bool FullWidth = false)
{
    /// <summary>The standard banner, 320 by 50.</summary>
    public static readonly AdSize Banner = new("Banner", 320f, 50f);

    /// <summary>As wide as the screen, 50 high.</summary>
    public static readonly AdSize SmartBanner = new("SmartBanner", 0f, 50f, FullWidth: true);

    /// <summary>The medium rectangle, 300 by 250.</summary>
    public static readonly AdSize MediumRectangle = new("MediumRectangle", 300f, 250f);

    public override string ToString() => Name;
}
