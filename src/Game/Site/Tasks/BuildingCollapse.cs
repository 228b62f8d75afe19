using Platform.Objects;
using Platform.Physics;

namespace Game.Site.Tasks;

/// <summary>The release shared by both demolition behaviours: every direct part and the root fall to the physics.</summary>
internal static class BuildingCollapse
{
    /// <summary>The root's direct children in child order, each made dynamic with the root; parts without a body are kept but not moved.</summary>
    public static SceneObject[] Release(SceneObject root)
    {
        var children = root.Children;
        var parts = new SceneObject[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            parts[i] = children[i];
            if (children[i].GetComponent<RigidBody>() is { } part) part.IsKinematic = false;
            if (root.GetComponent<RigidBody>() is { } body) body.IsKinematic = false;
        }
        return parts;
    }
}
