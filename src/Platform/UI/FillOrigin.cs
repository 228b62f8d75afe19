namespace Platform.UI;

/// <summary>The side a fill grows from (horizontal: left or right; vertical: bottom or top; radial: the side the sweep starts at).</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
