namespace Platform.Scenes;

/// <summary>
/// A scene loading in the background. It is built while the current scene keeps running; with activation
/// held back, progress stops at 0.9 until <see cref="AllowSceneActivation"/> is set.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    /// <summary>0 when asked, 0.9 once built, 1 once the scene is live.</summary>
    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal Platform.Objects.Scene? Staged { get; set; }
}
