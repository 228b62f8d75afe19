using Platform;
using Platform.Objects;
using Platform.Scenes;

namespace Game.Tests.Site.Machines;

/// <summary>A live scene built by a lambda on an engine whose physics repeats exactly from run to run.</summary>
public sealed class MachineScene : SceneBuilder
{
    public const float Frame = 1f / 60f;

    private readonly Action<Scene> _build;

    private MachineScene(Action<Scene> build) => _build = build;

    public override string Name => "Machines";

    public override void Build(Scene scene) => _build(scene);

    public static Engine Start(Action<Scene> build)
    {
        var engine = new Engine(new SceneBuilder[] { new MachineScene(build) }) { RethrowErrors = true };
        engine.Physics.MakeReproducible();
        engine.Start(0);
        return engine;
    }
}
