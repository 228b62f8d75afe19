using Platform.Objects;

namespace Platform.Physics;

/// <summary>A shape on a scene object that takes part in collisions, or only reports overlaps when it is a trigger.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);
}
