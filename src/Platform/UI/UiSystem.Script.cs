using Platform.Host;
using Platform.Objects;

namespace Platform.UI;

/// <summary>Input-script commands on controls found by their object names.</summary>
public sealed partial class UiSystem : IScriptControls
{
    private const string Rule = "A control must be shown and interactable to be clicked.";
    private readonly Dictionary<string, UiControl> _scriptHeld = new(StringComparer.Ordinal);

    /// <summary>True when an object of that name is active in the hierarchy of the live scene or the survivors.</summary>
    public bool IsShown(string name) => _engine.Scenes.FindObject(name) is not null;

    /// <summary>Press and release of the named control, as a player's click; its handlers run before this returns.</summary>
    public string? Click(string name)
    {
        var error = Reach(name, out var control);
        if (error is not null) return error;
        control!.Press(PressSource.Script);
        control.Release(PressSource.Script, click: true);
        return null;
    }

    /// <summary>Presses the named control and keeps it held (a hold button's press handler runs) until <see cref="Up"/>.</summary>
    public string? Down(string name)
    {
        var error = Reach(name, out var control);
        if (error is not null) return error;
        if (control!.Press(PressSource.Script)) _scriptHeld[name] = control;
        return null;
    }

    /// <summary>Releases a control held by <see cref="Down"/>, clicking it when it is still shown and interactable.</summary>
    public string? Up(string name)
    {
        if (!_scriptHeld.Remove(name, out var control)) return $"'{name}' is not held: press it with 'down {name}' first.";
        // One hidden meanwhile has already let go; nothing is left to release.
        control.Release(PressSource.Script, click: true);
        return null;
    }

    /// <summary>Finds the named control and checks that a player could press it now.</summary>
    private string? Reach(string name, out UiControl? control)
    {
        control = null;
        if (string.IsNullOrWhiteSpace(name)) return "A control name is needed.";
        var error = Find(name, out control);
        if (error is not null) return error;
        if (!control!.HandlesPress) return $"'{name}' is a scroll view; it cannot be clicked.";
        if (!control.IsShown) return $"'{name}' is not shown. {Rule}";
        if (!control.IsInteractable) return $"'{name}' is not interactable. {Rule}";
        var centre = control.Rect.ScreenQuad.Center;
        if (!new PixelRect(0f, 0f, _windowSize.X, _windowSize.Y).Contains(centre)) return $"'{name}' lies outside the window. {Rule}";
        if (RectMask.ClipAt(control.SceneObject) is { } clip && !clip.Contains(centre)) return $"'{name}' is scrolled out of view. {Rule}";
        var hit = GraphicAt(centre);
        if (hit is null) return $"'{name}' has no raycast-target graphic at its centre, so the pointer cannot reach it.";
        if (FindHandler(hit, static c => c.HandlesPress) != control) return $"'{name}' is covered by '{hit.SceneObject.Name}'. {Rule}";
        return null;
    }

    /// <summary>The first active object of that name with a control, in the live scene then among survivors.</summary>
    private string? Find(string name, out UiControl? control)
    {
        control = null;
        SceneObject? anyNamed = null;
        SceneObject? activeNamed = null;
        foreach (var scene in new[] { _engine.Scenes.Active, _engine.Scenes.Persistent })
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.Name != name) continue;
                anyNamed ??= o;
                if (!o.ActiveInHierarchy) continue;
                activeNamed ??= o;
                if (o.GetComponent<UiControl>() is { } found)
                {
                    control = found;
                    return null;
                }
            }
        }
        if (activeNamed is not null) return $"'{name}' is not a control (no button, toggle, slider or joystick on it).";
        if (anyNamed is not null) return $"'{name}' is not shown. {Rule}";
        return $"No control named '{name}' in the scene.";
    }
}
