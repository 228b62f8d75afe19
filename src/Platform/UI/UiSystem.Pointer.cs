using System.Numerics;
using Platform.Input;

namespace Platform.UI;

public sealed partial class UiSystem
{
    private bool _pointerDown;
    private Vector2 _pressScreen;
    private UiControl? _pressTarget;
    private UiControl? _dragTarget;
    private bool _dragging;
    private bool _clickEligible;

    /// <summary>
    /// One frame of the pointer, which acts as a single touch: a press goes to the control under it, moves drag the
    /// control that takes drags, a release ends both and clicks when it comes up over the control it went down on.
    /// A press and release within one frame make a whole click.
    /// </summary>
    private void RoutePointer(InputState input)
    {
        var at = input.PointerPosition;
        if (_pointerDown && input.PointerReleased) EndPointer(at);
        if (input.PointerBlocked) return;
        if (input.PointerPressed) BeginPointer(at);
        if (_pointerDown)
        {
            if (input.PointerHeld) MovePointer(at);
            else EndPointer(at);
        }
        if (input.ScrollDelta != 0f && Raycast(at) is { } hit && FindHandler(hit, static c => c.HandlesScroll) is { } scroller && scroller.IsInteractable)
            scroller.OnScrolled(input.ScrollDelta);
    }

    private void BeginPointer(Vector2 at)
    {
        _pointerDown = true;
        _pressScreen = at;
        _dragging = false;
        _clickEligible = true;
        var hit = Raycast(at);
        _pressTarget = hit is null ? null : FindHandler(hit, static c => c.HandlesPress);
        _dragTarget = hit is null ? null : FindHandler(hit, static c => c.HandlesDrag);
        if (_pressTarget is not null)
        {
            if (_pressTarget.Press(PressSource.Pointer)) _pressTarget.OnPointerDown(at);
            else _pressTarget = null;
        }
        // A slider or a stick follows the pointer from the press; a refused press does not drag it either.
        if (_dragTarget is { DragsAtOnce: true } && _dragTarget != _pressTarget) _dragTarget = null;
        if (_dragTarget is { DragsAtOnce: true })
        {
            _dragging = true;
            _dragTarget.OnDragStarted(at);
        }
    }

    private void MovePointer(Vector2 at)
    {
        if (_dragTarget is null) return;
        if (!_dragTarget.IsActiveAndEnabled || !_dragTarget.IsInteractable)
        {
            StopDrag();
            return;
        }
        if (!_dragging)
        {
            if (Vector2.Distance(at, _pressScreen) < DragThresholdPixels) return;
            _dragging = true;
            // Dragging a scroll view through a button cancels that button's click.
            if (_dragTarget != _pressTarget) _clickEligible = false;
            _dragTarget.OnDragStarted(_pressScreen);
        }
        _dragTarget.OnDragged(at);
    }

    private void EndPointer(Vector2 at)
    {
        if (_dragging && _dragTarget is { IsActiveAndEnabled: true } dragged) dragged.OnDragged(at);
        StopDrag();
        if (_pressTarget is { } pressed)
        {
            bool over = Raycast(at) is { } hit && FindHandler(hit, static c => c.HandlesPress) == pressed;
            pressed.Release(PressSource.Pointer, click: over && _clickEligible);
        }
        _pressTarget = null;
        _pointerDown = false;
    }

    private void StopDrag()
    {
        _dragging = false;
        _dragTarget = null;
    }
}
