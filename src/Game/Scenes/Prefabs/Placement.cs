using System.Numerics;
using Platform.Objects;

namespace Game.Scenes.Prefabs;

/// <summary>Where a prefab's root goes: a new root object of a scene, or a child of an object (a level's machine list).</summary>
public readonly record struct Placement(Vector3 Position, float YawDegrees = 0f)
{
    internal SceneObject Create(Scene scene, string name) => Pose(scene.CreateObject(name));

    internal SceneObject Create(SceneObject parent, string name) => Pose(parent.CreateChild(name));

    private SceneObject Pose(SceneObject o)
    {
        o.Transform.LocalPosition = Position;
        o.Transform.LocalEulerAngles = new Vector3(0f, YawDegrees, 0f);
        return o;
    }
}
