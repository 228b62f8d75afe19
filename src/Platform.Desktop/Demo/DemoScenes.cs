using Platform.Scenes;

namespace Platform.Desktop.Demo;

/// <summary>The renderer's demo scenes, in build-list order: 0 the lit test view, 1 the draw-call bench.</summary>
public static class DemoScenes
{
    public static IReadOnlyList<SceneBuilder> All { get; } = new SceneBuilder[] { new LitTestScene(), new BenchScene() };
}
