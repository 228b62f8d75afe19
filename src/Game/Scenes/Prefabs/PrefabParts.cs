using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Scenes.Prefabs;

/// <summary>Shorthands the machine prefabs are written with.</summary>
internal static class PrefabParts
{
    /// <summary>A child at a local position and local Euler angles in degrees.</summary>
    public static SceneObject Part(this SceneObject parent, string name, Vector3 position, Vector3 eulerDegrees = default, bool active = true)
    {
        var o = parent.CreateChild(name, active);
        o.Transform.LocalPosition = position;
        if (eulerDegrees != default) o.Transform.LocalEulerAngles = eulerDegrees;
        return o;
    }

    /// <summary>Draws the kit's shapes on <paramref name="o"/> with <paramref name="material"/>; nothing when the kit is empty.</summary>
    public static SceneObject Draw(this SceneObject o, MeshKit kit, Material material, bool castShadows = true)
    {
        if (kit.IsEmpty) return o;
        var mesh = kit.Build($"{o.Name} ({material.Name})");
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.CastShadows = castShadows; });
        return o;
    }

    public static BoxCollider Box(this SceneObject o, Vector3 centre, Vector3 size, bool trigger = false)
        => o.AddComponent<BoxCollider>(c => { c.Center = centre; c.Size = size; c.IsTrigger = trigger; });
}
