using Platform.Objects;
using Platform.Physics;

namespace Game.Scenes.Prefabs;

/// <summary>A machine's wheels: steered front ones and driven rear ones, visual and physics index-aligned.</summary>
public sealed class WheelSet
{
    public List<SceneObject> FrontVisuals { get; } = new();
    public List<WheelCollider> FrontColliders { get; } = new();
    public List<SceneObject> RearVisuals { get; } = new();
    public List<WheelCollider> RearColliders { get; } = new();

    /// <summary>Radius the visual wheels are drawn with, in metres.</summary>
    public float Radius { get; internal set; }

    internal void AddFront((SceneObject Visual, WheelCollider Physics) wheel)
    {
        FrontVisuals.Add(wheel.Visual);
        FrontColliders.Add(wheel.Physics);
    }

    internal void AddRear((SceneObject Visual, WheelCollider Physics) wheel)
    {
        RearVisuals.Add(wheel.Visual);
        RearColliders.Add(wheel.Physics);
    }
}
