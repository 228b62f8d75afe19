using Platform.Input;
using Platform.Objects;

namespace Game.Site.Controls;

/// <summary>The help overlay that lists every control's keys; its button (also F1 and H) shows and hides it.</summary>
public sealed class ControlsHelp : Component
{
    public static readonly Key[] ToggleKeys = [Key.F1, Key.H];

    public SceneObject? Overlay { get; set; }

    public bool IsShown => Overlay is { ActiveSelf: true };

    public void Toggle() => Overlay?.SetActive(!IsShown);
}
