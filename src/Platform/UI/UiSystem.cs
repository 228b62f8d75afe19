using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// The UI of one engine (<see cref="Engine.Ui"/>): knows the window size, keeps the enabled canvases and controls,
/// routes the pointer, shortcut keys and input-script commands to controls at the start of every frame
/// (<see cref="FrameStage.Input"/>), and hands the painter its <see cref="DrawList"/>.
/// </summary>
public sealed partial class UiSystem
{
    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sortedCanvases = new();
    private readonly List<UiControl> _controls = new();
    private readonly List<UiControl> _controlBuffer = new();
    private readonly List<UiGraphic> _graphics = new();
    private Vector2 _windowSize = Canvas.DefaultReferenceResolution;
    private long _nextCanvasSequence;
    private SceneObject? _modal;

    internal UiSystem(Engine engine)
    {
        _engine = engine;
        engine.AddSystem(EngineSystem.Ui, Update);
    }

    /// <summary>The window's drawable size in pixels; set by the host whenever the window changes (1280x720 until then).</summary>
    public Vector2 WindowSize
    {
        get => _windowSize;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The window size must be positive.");
            _windowSize = value;
        }
    }

    /// <summary>Pixels the pointer must travel from its press before a scroll view starts dragging.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>
    /// A full-screen overlay (an ad) that owns the keyboard and the pointer while it is live: the game reads every key
    /// as up, shortcut keys and presses reach only controls below this object. Set it when the overlay opens and
    /// clear it when it closes; the keyboard stays blocked to the end of that frame, so the key that closed the
    /// overlay does not also reach the game.
    /// </summary>
    public SceneObject? Modal
    {
        get => _modal;
        set
        {
            _modal = value;
            if (value is not null) _engine.Input.KeysBlocked = true;
        }
    }

    /// <summary>True when the pointer was over a raycast-target graphic at this frame's routing.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>Enabled canvases in draw order, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            _sortedCanvases.Clear();
            _sortedCanvases.AddRange(_canvases);
            _sortedCanvases.Sort(CanvasOrder);
            return _sortedCanvases;
        }
    }

    /// <summary>
    /// Every graphic to paint this frame, back to front: canvases by sort order, then each canvas depth first in
    /// hierarchy order (a parent before its children, later siblings over earlier ones). Only enabled graphics whose
    /// objects are active under an enabled canvas are listed; fully transparent ones are listed too, so skip
    /// <see cref="UiGraphic.EffectiveColor"/> alpha 0. The list is reused: read it before the next call.
    /// </summary>
    public IReadOnlyList<UiGraphic> DrawList()
    {
        _graphics.Clear();
        foreach (var canvas in Canvases)
            if (canvas.SceneObject.IsLive) Collect(canvas.SceneObject, canvas.SceneObject);
        return _graphics;
    }

    /// <summary>The topmost raycast-target graphic at a window point, or null.</summary>
    public UiGraphic? GraphicAt(Vector2 screen)
    {
        DrawList();
        return Raycast(screen);
    }

    /// <summary>The control a press at this window point reaches, or null when none (or something above blocks it).</summary>
    public UiControl? ControlAt(Vector2 screen) => GraphicAt(screen) is { } hit ? FindHandler(hit, static c => c.HandlesPress) : null;

    internal void Register(Canvas canvas)
    {
        if (canvas.Sequence < 0) canvas.Sequence = _nextCanvasSequence++;
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(UiControl control)
    {
        if (!_controls.Contains(control)) _controls.Add(control);
    }

    internal void Unregister(UiControl control) => _controls.Remove(control);

    /// <summary>Runs at the start of every frame, before any component call.</summary>
    private void Update()
    {
        var input = _engine.Input;
        if (_modal is { IsLive: false }) _modal = null;
        input.KeysBlocked = _modal is not null;
        _controlBuffer.Clear();
        _controlBuffer.AddRange(_controls);
        ChooseShortcutTakers(input);
        foreach (var control in _controlBuffer)
        {
            RouteShortcut(control, input);
            if (control is Joystick stick && stick.IsActiveAndEnabled) stick.ReadKeys(input, this);
        }
        DrawList();
        IsPointerOverUi = Raycast(input.PointerPosition) is not null;
        RoutePointer(input);
    }

    private void Collect(SceneObject o, SceneObject root)
    {
        if (!o.ActiveInHierarchy) return;
        // A canvas further down is a root of its own, drawn in its own sort order.
        if (o != root && o.GetComponent<Canvas>() is not null) return;
        foreach (var c in o.Components)
            if (c is UiGraphic { IsActiveAndEnabled: true } graphic) _graphics.Add(graphic);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], root);
    }

    private UiGraphic? Raycast(Vector2 screen)
    {
        for (int i = _graphics.Count - 1; i >= 0; i--)
        {
            var g = _graphics[i];
            if (g.RaycastTarget && !g.IsDestroyed && g.IsActiveAndEnabled && CanvasGroup.BlocksRaycastsAt(g.SceneObject) && g.HitBy(screen)) return g;
        }
        return null;
    }

    private bool IsUnderModal(Component c) => _modal is not null && IsAtOrUnder(c.SceneObject, _modal);

    private static bool IsAtOrUnder(SceneObject o, SceneObject root)
    {
        for (SceneObject? at = o; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    /// <summary>The first enabled control on the hit graphic's object or above it that takes this kind of event.</summary>
    private UiControl? FindHandler(UiGraphic hit, Func<UiControl, bool> takes)
    {
        var control = FindAnyHandler(hit, takes);
        return control is not null && _modal is not null && !IsUnderModal(control) ? null : control;
    }

    private static UiControl? FindAnyHandler(UiGraphic hit, Func<UiControl, bool> takes)
    {
        for (var o = hit.SceneObject; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is UiControl { IsActiveAndEnabled: true } control && takes(control)) return control;
        return null;
    }
}
