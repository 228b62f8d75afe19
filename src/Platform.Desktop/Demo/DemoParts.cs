/*
 * Extension methods that let a demo scene be written as one call per piece. Both Part overloads
 * create an object, in the scene or under a parent, and pass it to Place, which sets its transform
 * and gives it a mesh renderer. The light and camera helpers follow the same pattern of creating,
 * placing and adding a component.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Desktop.Demo;

/// <summary>Shorthands for building demo scenery out of procedural shapes.</summary>
internal static class DemoParts
{
    public static SceneObject Part(this Scene scene, string name, Mesh mesh, Material material, Vector3 position,
        Vector3? eulerDegrees = null, Vector3? scale = null, bool isStatic = true, bool castShadows = true)
    {
        var o = scene.CreateObject(name);
        Place(o, mesh, material, position, eulerDegrees, scale, isStatic, castShadows);
        return o;
    }

    /// <summary>
    /// Position, angles and scale are relative to the parent, so the pieces follow when it moves.
    /// That is why the renderer is marked non-static here, with no parameter to change it.
    /// </summary>
    public static SceneObject Part(this SceneObject parent, string name, Mesh mesh, Material material, Vector3 position,
        Vector3? eulerDegrees = null, Vector3? scale = null, bool castShadows = true)
    {
        var o = parent.CreateChild(name);
        Place(o, mesh, material, position, eulerDegrees, scale, isStatic: false, castShadows);
        return o;
    }

    public static void Sun(this Scene scene, Vector3 eulerDegrees)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = eulerDegrees;
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.75f; });
    }

    public static Camera Camera(this Scene scene, Vector3 position, Vector3 lookAt, float fieldOfView = 55f, float farClip = 400f)
    {
        var o = scene.CreateObject("Main Camera");
        o.Transform.LocalPosition = position;
        o.Transform.LookAt(lookAt);
        return o.AddComponent<Camera>(c => { c.FieldOfView = fieldOfView; c.FarClip = farClip; });
    }

    /// <summary>
    /// A null rotation or scale leaves the transform's own value alone.
    /// </summary>
    private static void Place(SceneObject o, Mesh mesh, Material material, Vector3 position, Vector3? euler, Vector3? scale, bool isStatic, bool castShadows)
    {
        o.Transform.LocalPosition = position;
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        if (scale is { } s) o.Transform.LocalScale = s;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.Static = isStatic; r.CastShadows = castShadows; });
    }

    /// <summary>
    /// Alpha is kept and nothing is clamped: factor 0.5 turns (0.8, 0.6, 0.4, 1) into (0.4, 0.3,
    /// 0.2, 1).
    /// </summary>
    public static Color Shade(this Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);
}
