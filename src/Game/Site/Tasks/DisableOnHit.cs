using Platform.Objects;
using Platform.Physics;

namespace Game.Site.Tasks;

/// <summary>Hides one object when the player's machine touches this one.</summary>
public sealed class DisableOnHit : Component
{
    public SceneObject? objects;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) objects?.SetActive(false);
    }
}
