using Platform.Objects;
using Platform.Scenes;

namespace Game.Tests;

/// <summary>
/// A build list for tests: each given scene at its own build index (taken from the game's build list), an empty
/// stand-in in every other slot up to the highest one given.
/// </summary>
internal static class StandInScenes
{
    public static SceneBuilder[] At(params (int Index, SceneBuilder Scene)[] scenes)
    {
        var list = new SceneBuilder[scenes.Max(s => s.Index) + 1];
        for (int i = 0; i < list.Length; i++) list[i] = Of("Empty", _ => { });
        foreach (var (index, scene) in scenes) list[index] = scene;
        return list;
    }

    /// <summary>A scene named <paramref name="name"/> that <paramref name="build"/> fills.</summary>
    public static SceneBuilder Of(string name, Action<Scene> build) => new Built(name, build);

    private sealed class Built(string name, Action<Scene> build) : SceneBuilder
    {
        public override string Name => name;
        public override void Build(Scene scene) => build(scene);
    }
}
