namespace Platform.Objects;

/// <summary>
/// An object in a scene: a name, a tag, an active flag, a transform, ordered children and components.
/// Its components wake the first time the object is active in the hierarchy of a loaded scene.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(string name, Scene scene, SceneObject? parent)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        Parent = parent;
        if (parent is null) scene.AddRoot(this);
        else parent._children.Add(this);
        ActiveInHierarchy = (parent?.ActiveInHierarchy ?? true) && _activeSelf;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = DefaultTag;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public Engine Engine => Scene.Engine;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }
    internal List<SceneObject> ChildList => _children;

    /// <summary>True when the object is active and its scene is live, so its components get calls.</summary>
    public bool IsLive => ActiveInHierarchy && Scene.IsLoaded && !IsDestroyed;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public SceneObject CreateChild(string name, bool active = true)
    {
        var child = new SceneObject(name, Scene, this) { _activeSelf = active };
        child.ActiveInHierarchy = ActiveInHierarchy && active;
        return child;
    }

    /// <summary>Adds a component; <paramref name="configure"/> runs before it wakes, so fields are set by then.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        configure?.Invoke(component);
        if (IsLive) Lifecycle.Wake(component);
        return component;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        bool nowActive = active && (Parent?.ActiveInHierarchy ?? true);
        if (nowActive != ActiveInHierarchy) Lifecycle.PropagateActive(this, nowActive);
    }

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    /// <summary>Moves the object under a new parent (or to its scene's root), keeping its world pose.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = true)
    {
        if (newParent == Parent) return;
        for (var p = newParent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var lossyScale = Transform.LossyScale;
        Detach();
        Parent = newParent;
        if (newParent is null) Scene.AddRoot(this);
        else
        {
            newParent._children.Add(this);
            MoveToScene(newParent.Scene);
        }
        Transform.MarkDirty();
        if (keepWorldPose)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            var parentScale = newParent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = lossyScale / parentScale;
        }
        bool nowActive = _activeSelf && (newParent?.ActiveInHierarchy ?? true);
        if (nowActive != ActiveInHierarchy) Lifecycle.PropagateActive(this, nowActive);
    }

    /// <summary>Moves this root object into the scene that survives scene loads.</summary>
    public void SurviveSceneLoads()
    {
        if (Parent is not null) SetParent(null);
        var persistent = Engine.Scenes.Persistent;
        if (Scene == persistent) return;
        Scene.RemoveRoot(this);
        MoveToScene(persistent);
        persistent.AddRoot(this);
    }

    public int SiblingIndex => Parent is null ? Scene.IndexOfRoot(this) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? Scene.RootList : Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Arm/Bucket"), active or not.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current._children.FirstOrDefault(c => c.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree below this object, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            if (child.FindDescendant(name) is { } found) return found;
        }
        return null;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components) if (c is T match && !c.IsDestroyed) yield return match;
    }

    /// <summary>This object first, then its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in _children.ToArray())
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive)) yield return c;
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var o in child.SelfAndDescendants()) yield return o;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending) return;
        DestroyPending = true;
        Engine.QueueDestroy(this);
    }

    /// <summary>Destroys the object and its subtree now: disable, then destroy calls, deepest first.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) Lifecycle.PropagateActive(this, false);
        foreach (var o in SelfAndDescendants().Reverse())
        {
            foreach (var c in o._components.ToArray()) Lifecycle.Destroy(c);
            o.IsDestroyed = true;
        }
        Detach();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void Detach()
    {
        if (Parent is null) Scene.RemoveRoot(this);
        else Parent._children.Remove(this);
        Parent = null;
    }

    private void MoveToScene(Scene scene)
    {
        foreach (var o in SelfAndDescendants()) o.Scene = scene;
    }

    public override string ToString() => Name;
}
