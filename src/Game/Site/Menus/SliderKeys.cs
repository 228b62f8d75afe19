using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Menus;

/// <summary>
/// Keyboard binding of a slider: one key steps its value down, another up, where a click could reach the slider.
/// The slider reports the change as if the pointer had moved it.
/// </summary>
public sealed class SliderKeys : Component
{
    public Slider? slider;
    public Key downKey = Key.None;
    public Key upKey = Key.None;

    /// <summary>How far one key press moves the value, in the slider's units.</summary>
    public float stepValue = 0.1f;

    public override void Update()
    {
        if (slider is null) return;
        var input = Engine.Input;
        float step = 0f;
        if (input.WasKeyPressed(downKey)) step -= stepValue;
        if (input.WasKeyPressed(upKey)) step += stepValue;
        if (step != 0f && !Engine.Ui.CanClick(slider)) return;
        // Rounded so ten steps land exactly on the ends instead of a hair short.
        if (step != 0f) slider.Value = MathF.Round((slider.Value + step) / stepValue) * stepValue;
    }
}
