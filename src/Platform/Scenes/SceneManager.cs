using Platform.Objects;

namespace Platform.Scenes;

/// <summary>
/// The build list and the scene that is live. Loads happen at the end of the frame: the old scene's
/// objects are destroyed (except those that survive scene loads), then the new one is built and wakes.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly IReadOnlyList<SceneBuilder> _buildList;
    private readonly List<SceneLoadOperation> _background = new();
    private int? _pendingIndex;

    internal SceneManager(Engine engine, IReadOnlyList<SceneBuilder> buildList)
    {
        _engine = engine;
        _buildList = buildList;
        Persistent = new Scene(engine, "Survivors", -1) { IsLoaded = true };
        Active = new Scene(engine, "Empty", -1) { IsLoaded = true };
    }

    public IReadOnlyList<SceneBuilder> BuildList => _buildList;
    public Scene Active { get; private set; }

    /// <summary>Holds objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a newly loaded scene has woken.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>
    /// Loads the scene at the end of this frame. When that scene is already loading in the background, its
    /// activation is released instead, so the scene is built once and that load finishes.
    /// </summary>
    public void Load(int buildIndex)
    {
        CheckIndex(buildIndex);
        if (_background.Find(op => op.BuildIndex == buildIndex) is { } loading)
        {
            loading.AllowSceneActivation = true;
            return;
        }
        _pendingIndex = buildIndex;
    }

    public void ReloadActive() => Load(Active.BuildIndex);

    /// <summary>Starts building the scene while the current one runs.</summary>
    public SceneLoadOperation LoadInBackground(int buildIndex)
    {
        CheckIndex(buildIndex);
        var operation = new SceneLoadOperation(buildIndex);
        _background.Add(operation);
        return operation;
    }

    /// <summary>First active component of a type, in the live scene and then among survivors, in hierarchy order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in new[] { Active, Persistent })
            foreach (var root in scene.RootList.ToArray())
                foreach (var c in root.GetComponentsInChildren<T>())
                    if (c is not Component component || component.IsActiveAndEnabled) return c;
        return null;
    }

    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var scene in new[] { Active, Persistent })
            foreach (var root in scene.RootList.ToArray())
                foreach (var c in root.GetComponentsInChildren<T>())
                    if (c is not Component component || component.IsActiveAndEnabled) yield return c;
    }

    /// <summary>First active object with this name, in the live scene and then among survivors.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var scene in new[] { Active, Persistent })
            foreach (var o in scene.AllObjects())
                if (o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>Called by the engine at the end of every frame.</summary>
    internal void ProcessLoads()
    {
        foreach (var op in _background.ToArray())
        {
            op.Staged ??= Build(op.BuildIndex);
            if (op.Progress < 0.9f) op.Progress = 0.9f;
            if (!op.AllowSceneActivation) continue;
            _background.Remove(op);
            _pendingIndex = null;
            Activate(op.Staged);
            op.Progress = 1f;
            op.IsDone = true;
            return;
        }
        if (_pendingIndex is int index)
        {
            _pendingIndex = null;
            Activate(Build(index));
        }
    }

    private Scene Build(int index)
    {
        var builder = _buildList[index];
        var scene = new Scene(_engine, builder.Name, index);
        builder.Build(scene);
        return scene;
    }

    private void Activate(Scene scene)
    {
        var old = Active;
        foreach (var root in old.RootList.ToArray()) root.DestroyImmediate();
        old.IsLoaded = false;
        Active = scene;
        scene.IsLoaded = true;
        _engine.Log.Write($"Scene loaded: {scene.Name} (build index {scene.BuildIndex})");
        Lifecycle.WakeScene(scene);
        Loaded?.Invoke(scene);
    }

    private void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene at build index {buildIndex}; the build list has {_buildList.Count}.");
    }
}
