using Platform.Objects;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>A plain scene that only shows the host runs frames; it stands in until the start-up scene exists.</summary>
public sealed class HostCheckSceneBuilder : SceneBuilder
{
    public override string Name => "HostCheck";

    public override void Build(Scene scene) => scene.CreateObject("HostCheck").AddComponent<HostCheck>();
}
