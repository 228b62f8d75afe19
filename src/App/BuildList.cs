using Game.Scenes;
using Platform.Desktop.Demo;
using Platform.Scenes;

namespace App;

/// <summary>The game's scenes (0 to 4), then the renderer's demo scenes: 5 the lit test view, 6 the draw-call bench.</summary>
internal static class BuildList
{
    public static IReadOnlyList<SceneBuilder> All() => GameScenes.BuildList().Concat(DemoScenes.All).ToArray();
}
