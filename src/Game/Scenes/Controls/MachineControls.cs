using Game.Site.Controls;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Controls;

/// <summary>
/// The built machine controls: their canvas, the panels the gameplay controller shows and hides, and every control
/// by its name (a control is named after the handler it calls; the arrow panel repeats some front-tool names).
/// Handlers are bound afterwards with <see cref="BindHold"/> and <see cref="BindClick"/>.
/// </summary>
public sealed class MachineControls
{
    private readonly Dictionary<string, List<Button>> _buttons = new(StringComparer.Ordinal);

    internal MachineControls(SceneObject canvas) => Canvas = canvas;

    public SceneObject Canvas { get; }

    /// <summary>Driving: steering, gas, reverse.</summary>
    public SceneObject RolvinControls { get; internal set; } = null!;

    /// <summary>The digging arm's buttons: swing, boom, side shift, rod.</summary>
    public SceneObject ExcavatorControls { get; internal set; } = null!;

    /// <summary>The panel with the rear-arm joystick (elbow and bucket).</summary>
    public SceneObject JoystickControls { get; internal set; } = null!;

    /// <summary>Front tools: attachments, loader arm, plate tilt, fork.</summary>
    public SceneObject ExFrontControls { get; internal set; } = null!;

    /// <summary>Back tools: lift legs and the blade pulse.</summary>
    public SceneObject ExBackControls { get; internal set; } = null!;

    /// <summary>The sand pick-up machine's arrow controls (loader arm and bucket); hidden at first.</summary>
    public SceneObject ExArrowControls { get; internal set; } = null!;

    /// <summary>The forklift's fork buttons, with the prompt "frontSlider" shown at a load; hidden at first.</summary>
    public SceneObject ForkliftControls { get; internal set; } = null!;

    /// <summary>The rear-arm joystick, named "joysticControl", writing "ExcavatorHorizontal" and "ExcavatorVerticle".</summary>
    public Joystick RearArmJoystick { get; internal set; } = null!;

    public ControlsHelp Help { get; internal set; } = null!;

    /// <summary>The in-level panels; null for controls built without them.</summary>
    public InLevelPanels? Panels { get; internal set; }

    public List<AxisButtons> Axes { get; } = new();

    /// <summary>Every control with its keys, in the order the help lists them.</summary>
    public List<ControlKeys> Bindings { get; } = new();

    public IEnumerable<string> ButtonNames => _buttons.Keys;

    /// <summary>Every button of that name; a clear error naming it when there is none.</summary>
    public IReadOnlyList<Button> Buttons(string name) => _buttons.TryGetValue(name, out var list)
        ? list
        : throw new KeyNotFoundException($"The machine controls have no button named '{name}'.");

    /// <summary>A hold button: <paramref name="press"/> when it goes down, <paramref name="release"/> when it comes up.</summary>
    public void BindHold(string name, Action press, Action release)
    {
        foreach (var button in Buttons(name))
        {
            button.OnPress.AddListener(press);
            button.OnRelease.AddListener(release);
        }
    }

    public void BindClick(string name, Action click)
    {
        foreach (var button in Buttons(name)) button.OnClick.AddListener(click);
    }

    internal void Add(Button button)
    {
        var name = button.SceneObject.Name;
        if (!_buttons.TryGetValue(name, out var list)) _buttons[name] = list = new List<Button>();
        list.Add(button);
    }
}
