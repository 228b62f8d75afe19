using System.Numerics;
using Game.Tests.Site.Machines;
using Platform;
using Platform.Objects;
using Platform.Physics;

namespace Game.Tests.Scenes.Prefabs;

/// <summary>Live scenes for the prefab tests: the machine tests' repeatable engine, a floor and a clock.</summary>
internal static class PrefabWorld
{
    public const float Frame = MachineScene.Frame;

    public static Engine Start(Action<Scene> build) => MachineScene.Start(build);

    /// <summary>A flat static floor whose top is at height 0.</summary>
    public static void Ground(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = "base";
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(200f, 1f, 200f); c.Center = new Vector3(0f, -0.5f, 0f); });
    }

}
