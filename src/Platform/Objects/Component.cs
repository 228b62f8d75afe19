using Platform.Physics;
using Platform.Routines;

namespace Platform.Objects;

/// <summary>
/// Base of every behaviour on a scene object. The engine calls, in this order over a component's life:
/// <see cref="Awake"/> (first time its object is active in a loaded scene, even when the component is disabled),
/// <see cref="OnEnable"/> (each time it becomes enabled and active),
/// <see cref="Start"/> (once, before its first <see cref="FixedUpdate"/> or <see cref="Update"/>);
/// then every frame <see cref="FixedUpdate"/> (per physics step, before the step), trigger and collision calls
/// (after the step), <see cref="Update"/>, <see cref="LateUpdate"/>;
/// focus and quit calls when the host reports them; <see cref="OnDisable"/> and finally <see cref="OnDestroy"/>.
/// Frame-wide order: <see cref="Engine.Frame"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;
    internal List<Routine>? Routines;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;

    /// <summary>Switches per-frame calls on and off; routines keep running while the object stays active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (!SceneObject.IsLive || !Awoken) return;
            if (value) Lifecycle.Enable(this);
            else Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => LiveEnabled;
    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool LiveEnabled { get; set; }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
    public virtual void OnApplicationFocus(bool hasFocus) { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>
    /// Starts a timed routine owned by this component. Its first part runs at once, up to the first wait.
    /// It stops when this object is deactivated or destroyed, not when the component is disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> body, string? name = null) => Engine.Routines.Start(this, body, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component that was started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name)
    {
        if (Routines is null) return;
        foreach (var r in Routines.ToArray()) if (r.Name == name) r.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines is null) return;
        foreach (var r in Routines.ToArray()) r.Stop();
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Removes this component at once: disable and destroy calls, then it is gone from its object.</summary>
    public void Destroy() => Lifecycle.Destroy(this);

    public override string ToString() => $"{_sceneObject?.Name ?? "?"}.{GetType().Name}";
}
