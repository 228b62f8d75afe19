using System.Numerics;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// A control the player works with the pointer (the mouse acts as a touch), a keyboard shortcut or an input script:
/// <see cref="Button"/>, <see cref="Toggle"/>, <see cref="Slider"/>, <see cref="ScrollRect"/>, <see cref="Joystick"/>.
/// The UI system routes the pointer to the topmost raycast-target graphic and from there up the hierarchy to the
/// first control that takes it. A control is pressed while the pointer, a shortcut key or a script holds it; the
/// press ends (without a click) when the control is hidden or disabled.
/// </summary>
public abstract class UiControl : Component
{
    private static readonly Color Untinted = Color.White;
    private UiGraphic? _targetGraphic;
    private bool _targetChosen;
    private PressSource _sources;

    /// <summary>A control that is not interactable still stops the pointer but ignores it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>A key that presses the control while held and clicks it on release, while it is shown and interactable.</summary>
    public Key Shortcut { get; set; } = Key.None;

    /// <summary>
    /// The control a screen's first pad press focuses, before the one Enter works; for screens whose main action has
    /// no Enter key, such as a list whose best entry changes with progress.
    /// </summary>
    public bool IsMainAction { get; set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted while pressed or not interactable; the first graphic on this object unless set.</summary>
    public UiGraphic? TargetGraphic
    {
        get
        {
            // Looked up until found, so a graphic added after the control still becomes its target.
            if (!_targetChosen && SceneObject.GetComponent<UiGraphic>() is { } first) TargetGraphic = first;
            return _targetGraphic;
        }
        set
        {
            _targetChosen = true;
            _targetGraphic = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    public UiRect Rect => UiRect.On(SceneObject);

    public bool IsPressed => _sources != PressSource.None;

    /// <summary>Enabled, its object active in a live scene, under an enabled canvas.</summary>
    public bool IsShown => IsActiveAndEnabled && SceneObject.IsLive && Rect.Canvas is { IsActiveAndEnabled: true };

    /// <summary>Shown, <see cref="Interactable"/>, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable => Interactable && IsShown && CanvasGroup.InteractableAt(SceneObject);

    internal Color CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : Untinted;

    /// <summary>Takes presses and clicks (a scroll view only takes drags).</summary>
    internal virtual bool HandlesPress => true;

    internal virtual bool HandlesDrag => false;

    /// <summary>Drags from the first pixel (sliders, sticks) rather than after the pointer has moved a little.</summary>
    internal virtual bool DragsAtOnce => false;

    internal virtual bool HandlesScroll => false;

    internal bool IsPressedBy(PressSource source) => (_sources & source) != 0;

    /// <summary>Adds a holder; the first one starts the press. Refused while not interactable.</summary>
    internal bool Press(PressSource source)
    {
        if (!IsInteractable || IsPressedBy(source)) return false;
        bool first = _sources == PressSource.None;
        _sources |= source;
        if (first) OnPressStarted();
        return true;
    }

    /// <summary>Drops a holder; the last one ends the press, and clicks when asked and still interactable.</summary>
    internal void Release(PressSource source, bool click)
    {
        if (!IsPressedBy(source)) return;
        _sources &= ~source;
        if (_sources != PressSource.None) return;
        OnPressEnded();
        if (click && IsInteractable) OnClicked();
    }

    internal virtual void OnPressStarted() { }
    internal virtual void OnPressEnded() { }
    internal virtual void OnClicked() { }

    /// <summary>The pointer went down on this control at a window point.</summary>
    internal virtual void OnPointerDown(Vector2 screen) { }

    internal virtual void OnDragStarted(Vector2 screen) { }
    internal virtual void OnDragged(Vector2 screen) { }

    /// <summary>Wheel motion over the control; positive away from the player.</summary>
    internal virtual void OnScrolled(float delta) { }

    public override void OnEnable() => Engine.Ui.Register(this);

    /// <summary>A hidden control lets go at once, so a hold button hidden mid-press does not stay held.</summary>
    public override void OnDisable()
    {
        Engine.Ui.Unregister(this);
        if (_sources == PressSource.None) return;
        _sources = PressSource.None;
        OnPressEnded();
    }
}
