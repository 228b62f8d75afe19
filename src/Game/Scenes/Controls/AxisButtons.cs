using Platform.UI;

namespace Game.Scenes.Controls;

/// <summary>
/// Two hold buttons that write a named input axis, for the lift legs and the loader arm: the axis reads +1 while only
/// the plus button is held, -1 while only the minus one is, and 0 otherwise.
/// </summary>
public sealed class AxisButtons
{
    public AxisButtons(string axisName, Button plus, Button minus)
    {
        AxisName = axisName;
        Plus = plus;
        Minus = minus;
        foreach (var button in new[] { plus, minus })
        {
            button.OnPress.AddListener(Write);
            button.OnRelease.AddListener(Write);
        }
    }

    public string AxisName { get; }
    public Button Plus { get; }
    public Button Minus { get; }

    private void Write() => Plus.Engine.Input.SetAxis(AxisName, (Plus.IsPressed ? 1f : 0f) - (Minus.IsPressed ? 1f : 0f));
}
