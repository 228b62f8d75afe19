namespace Platform.UI;

/// <summary>Which directions an on-screen stick reports.</summary>
public enum JoystickAxes
{
    Both,
    HorizontalOnly,
    VerticalOnly,
}
