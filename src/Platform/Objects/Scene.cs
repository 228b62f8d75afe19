namespace Platform.Objects;

/// <summary>
/// A set of root objects built by one scene builder. Objects created while the scene is being built
/// stay asleep until it goes live.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }
    public string Name { get; }

    /// <summary>Index in the build list; -1 for the scene that holds objects surviving scene loads.</summary>
    public int BuildIndex { get; }

    /// <summary>True once the scene is live: its active objects get calls.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;
    internal List<SceneObject> RootList => _roots;

    public SceneObject CreateObject(string name, bool active = true)
    {
        var o = new SceneObject(name, this, null);
        if (!active) o.SetActive(false);
        return o;
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in _roots.ToArray())
            foreach (var o in root.SelfAndDescendants()) yield return o;
    }

    internal void AddRoot(SceneObject o) => _roots.Add(o);
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
