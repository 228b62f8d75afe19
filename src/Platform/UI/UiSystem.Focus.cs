using System.Numerics;

namespace Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// The control the gamepad's A presses, ringed on screen; null until the pad first moves the focus. Only a control
    /// a click could reach (<see cref="CanClick"/>) takes the focus.
    /// </summary>
    public UiControl? Focused
    {
        get => _focused;
        private set
        {
            if (value == _focused) return;
            _focused = value;
            // Scripts wait for this line to know the pad is on the control they mean to press.
            if (value is not null) _engine.Log.Write($"Focus: {value.SceneObject.Name}");
        }
    }

    private UiControl? _focused;

    private UiControl? _focusPressed;

    /// <summary>True when <see cref="Focused"/> is still there to be pressed, so the ring is worth drawing.</summary>
    public bool IsFocusShown => Focused is { IsShown: true, IsDestroyed: false };

    /// <summary>
    /// Moves the focus to the nearest reachable control in <paramref name="direction"/> (window pixels, Y down),
    /// preferring ones in line with the focused one; with nothing focused, focuses the main action (a control marked
    /// <see cref="UiControl.IsMainAction"/>, else the one Enter works) or else the top-left one.
    /// </summary>
    public void MoveFocus(Vector2 direction)
    {
        var candidates = Focusable();
        if (candidates.Count == 0)
        {
            Focused = null;
            return;
        }
        if (Focused is null || !candidates.Contains(Focused))
        {
            // The main action (the one marked so, else the one Enter works) first, else the top-left control.
            Focused = candidates.FirstOrDefault(c => c.IsMainAction)
                ?? candidates.FirstOrDefault(c => c.Shortcut == Input.Key.Enter)
                ?? candidates.OrderBy(c => c.Rect.ScreenBounds.Y + c.Rect.ScreenBounds.X * 0.5f).First();
            return;
        }
        var from = Focused.Rect.ScreenBounds.Center;
        UiControl? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == Focused) continue;
            var offset = c.Rect.ScreenBounds.Center - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best is not null) Focused = best;
    }

    /// <summary>
    /// Presses the focused control when a click could reach it now and holds it until <see cref="ReleaseFocused"/>
    /// (which clicks it), so hold buttons work too; true when pressed. With nothing to press it focuses the first
    /// control instead, as a first press should show where the focus is.
    /// </summary>
    public bool PressFocused()
    {
        if (Focused is { } control && control.IsShown && CanClick(control))
        {
            if (control.Press(PressSource.Pad)) _focusPressed = control;
            return _focusPressed is not null;
        }
        Focused = null;
        MoveFocus(Vector2.Zero);
        return false;
    }

    /// <summary>Lets go of the control <see cref="PressFocused"/> pressed, clicking it when it is still there.</summary>
    public void ReleaseFocused()
    {
        if (_focusPressed is not { } control) return;
        _focusPressed = null;
        control.Release(PressSource.Pad, click: control.IsShown);
    }

    private List<UiControl> Focusable()
    {
        return _controls.ToArray().Where(c => c.HandlesPress && c is not Joystick && c.IsShown && CanClick(c)).ToList();
    }
}
