using Platform.Input;
using Platform.Objects;

namespace Game.Site.Controls;

/// <summary>
/// The help overlay that lists every control's keys; its button (also F1 and H) shows and hides it, and its own close
/// button takes Esc, drawn over the pause button so the back key closes the help before it pauses anything.
/// </summary>
public sealed class ControlsHelp : Component
{
    public static readonly Key[] ToggleKeys = [Key.F1, Key.H];

    public SceneObject? Overlay { get; set; }

    public bool IsShown => Overlay is { ActiveSelf: true };

    public void Toggle() => Overlay?.SetActive(!IsShown);

    public void Hide() => Overlay?.SetActive(false);
}
