using Platform.Mathematics;

namespace Platform.UI;

/// <summary>
/// A text inside its rectangle. Sizes are in canvas units; the painter draws at <see cref="ScreenFontSize"/>,
/// wraps at the rectangle's width when <see cref="WordWrap"/> is set, and with <see cref="BestFit"/> picks the
/// largest size between the limits at which the text fits.
/// </summary>
public sealed class Text : UiGraphic
{
    private string _content = "";
    private float _fontSize = 24f;

    public Text() => Color = Color.Black;

    /// <summary>The characters shown; null is stored as empty.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>Height of a line in canvas units; must be above 0.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Font size of {this} must be above 0.");
            _fontSize = value;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    public bool WordWrap { get; set; } = true;

    /// <summary>A rim of this colour round every glyph, so the text reads over any picture; null for none.</summary>
    public Color? Outline { get; set; }

    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;
    public float MaxFontSize { get; set; } = 40f;

    /// <summary>Font size in window pixels: the size in canvas units times the element's vertical scale on screen.</summary>
    public float ScreenFontSize
    {
        get
        {
            var m = Rect.LocalToScreen;
            return _fontSize * new System.Numerics.Vector2(m.M21, m.M22).Length();
        }
    }
}
