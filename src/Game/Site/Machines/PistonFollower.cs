using Game.Scenes.Prefabs;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>Re-aims piston pairs after every frame, for parts moved by clips or tweens rather than by a machine's rig.</summary>
public sealed class PistonFollower : Component
{
    public List<PistonPair> Pairs { get; } = new();

    public override void LateUpdate()
    {
        foreach (var pair in Pairs) pair.Aim();
    }
}
