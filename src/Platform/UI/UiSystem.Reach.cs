using System.Numerics;

namespace Platform.UI;

public sealed partial class UiSystem
{
    // The centre first, then four points inside the corners, so a control only partly covered is still reached.
    private static readonly Vector2[] ReachProbes =
        [new(0.5f, 0.5f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    /// <summary>
    /// True when a click could reach the control now: it is shown and interactable, and at some point of it the
    /// topmost raycast target leads to it, so no dialog, loading screen or film lies over it. Every key binding of an
    /// on-screen control asks this before it acts, so a key never does what the pointer could not. Reads the UI as it
    /// stands when called (the draw list is rebuilt); call it on key activity, not for every control every frame.
    /// A control scrolled wholly out of its scroll view counts as reached when that scroll view could be dragged.
    /// </summary>
    public bool CanClick(UiControl control)
    {
        // A film over the whole screen takes the pointer (Input.PointerBlocked), so the keys wait too.
        if (!control.IsInteractable || _engine.Input.PointerBlocked) return false;
        DrawList();
        bool byPress = control.HandlesPress;
        var clip = RectMask.ClipAt(control.SceneObject);
        bool anyInView = false;
        foreach (var probe in ReachProbes)
        {
            var at = control.Rect.NormalizedToScreen(probe);
            if (clip is { } view && !view.Contains(at)) continue;
            anyInView = true;
            if (Raycast(at) is { } hit && FindHandler(hit, c => byPress ? c.HandlesPress : c.HandlesDrag) == control) return true;
        }
        // Scrolled out of its view: the player could scroll it in, so it counts as reached where its scroll view is.
        return !anyInView && clip is { } clipped && ScrollerReached(control, clipped);
    }

    private bool ScrollerReached(UiControl control, PixelRect view)
    {
        for (var o = control.SceneObject.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroller)
                return scroller.IsInteractable && Raycast(view.Center) is { } hit && FindHandler(hit, static c => c.HandlesDrag) == scroller;
        return false;
    }

    /// <summary>
    /// True while something over the whole window takes the pointer without being a control: a dialog's dimmer, a
    /// loading screen, a film's cover. Keys that work the game world directly (no on-screen control of their own)
    /// wait while it holds, as a touch on the world would. Rebuilds the draw list: ask it only while such a key is held.
    /// </summary>
    public bool IsWindowCovered
    {
        get
        {
            if (_engine.Input.PointerBlocked) return true;
            var window = new PixelRect(0f, 0f, _windowSize.X, _windowSize.Y);
            foreach (var g in DrawList())
            {
                if (!g.RaycastTarget || !CanvasGroup.BlocksRaycastsAt(g.SceneObject)) continue;
                if (FindHandler(g, static c => c.HandlesPress || c.HandlesDrag) is not null) continue;
                var bounds = g.Rect.ScreenBounds;
                if (g.ClipRect is { } clip) bounds = bounds.Intersect(clip);
                if (bounds.Contains(new Vector2(window.X, window.Y)) && bounds.Contains(new Vector2(window.Right, window.Bottom))) return true;
            }
            return false;
        }
    }
}
