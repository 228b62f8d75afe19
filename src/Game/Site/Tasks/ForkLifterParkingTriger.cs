using Game.Site.Levels;
using Platform.Objects;
using Platform.Physics;

namespace Game.Site.Tasks;

/// <summary>The zone before the drop-off: once the load is picked, anything arriving here arms the drop-off spot.</summary>
public sealed class ForkLifterParkingTriger : Component
{
    /// <summary>Carries the drop-off spot's box collider, switched off in the scene until armed.</summary>
    public SceneObject? parking;

    public override void OnTriggerEnter(Collider other)
    {
        if (Gameplay_Script_Handler.gsh is not { isBoxPicked: true }) return;
        if (parking?.GetComponent<BoxCollider>() is { } spot) spot.Enabled = true;
    }
}
