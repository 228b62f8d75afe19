using Game.Scenes;
using Platform.Desktop.Demo;
using Platform.Scenes;

namespace App;

/// <summary>The game's scenes, then the renderer's demo scenes (the lit test view and the draw-call bench).</summary>
internal static class BuildList
{
    public static IReadOnlyList<SceneBuilder> All() => GameScenes.BuildList().Concat(DemoScenes.All).ToArray();
}
