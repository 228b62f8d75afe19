using System.Numerics;
using Platform;
using Platform.Objects;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Prefabs;

/// <summary>A live scene built by a lambda, on an engine with single-threaded physics so runs repeat exactly.</summary>
internal sealed class PrefabWorld : SceneBuilder
{
    public const float Frame = 1f / 60f;

    private readonly Action<Scene> _build;

    private PrefabWorld(Action<Scene> build) => _build = build;

    public override string Name => "Prefabs";

    public override void Build(Scene scene) => _build(scene);

    public static Engine Start(Action<Scene> build)
    {
        var engine = new Engine(new SceneBuilder[] { new PrefabWorld(build) }) { RethrowErrors = true };
        engine.Physics.MultiThreaded = false;
        engine.Start(0);
        return engine;
    }

    /// <summary>A flat static floor whose top is at height 0.</summary>
    public static void Ground(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = "base";
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(200f, 1f, 200f); c.Center = new Vector3(0f, -0.5f, 0f); });
    }

    public static void Seconds(Engine engine, float seconds)
    {
        for (int i = (int)MathF.Round(seconds * 60f); i > 0; i--) engine.Frame(Frame);
    }
}
