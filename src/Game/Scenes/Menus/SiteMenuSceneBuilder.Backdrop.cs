/*
 * Builds the 3D side of the main menu: a yard of machines and props, a light and a camera.
 * Backdrop creates the "env" root, lays the ground and sand pile, places four machines, then hands
 * the root to Cones, Pipes and Fence, which hang their pieces under it. Sun and MenuCamera add
 * separate top-level objects, so switching env off leaves light and camera in place. Positions are
 * in metres with the ground at y = 0, and the props are arranged for the one fixed view MenuCamera
 * sets.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Menus;

public sealed partial class SiteMenuSceneBuilder
{
    public const string CameraName = "Main Camera";

    /// <summary>
    /// The yard behind the main menu: the site machines at work around a sand pile on the right of the view, where
    /// the menu's sidebar leaves the screen open, with cones, stacked pipes and a striped fence behind them.
    /// </summary>
    private static SceneObject Backdrop(Scene scene)
    {
        var env = scene.CreateObject("env");
        var sand = new Material("Yard sand") { MainTexture = ProceduralTextures.Sand(128) };
        var ground = env.CreateChild("Ground");
        ground.Tag = "base";
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(200f, 200f, tilesPerMetre: 0.25f); r.Material = sand; r.Static = true; r.CastShadows = false; });
        // The box is 1 m thick and centred at y = -0.5, so its top face lies at y = 0, level with
        // the flat mesh.
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(200f, 1f, 200f); c.Center = new Vector3(0f, -0.5f, 0f); });

        var pileSand = new Material("Pile sand") { Color = new Color(0.86f, 0.72f, 0.46f), MainTexture = ProceduralTextures.Sand(64) };
        var pile = env.CreateChild("Sand Pile");
        // The sphere's centre sits at ground level and its height is halved, so the lower half is
        // buried and the rest reads as a low mound.
        pile.Transform.LocalPosition = new Vector3(7f, 0f, 10f);
        pile.Transform.LocalScale = new Vector3(1.2f, 0.5f, 1f);
        pile.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Sphere(3.4f, 16, 10); r.Material = pileSand; r.Static = true; });

        // The machines are scenery here: what Build returns is dropped, so nothing in this method
        // drives them.
        ExcavatorPrefab.Build(env, "Yellow Excavator", MachinePaint.Yellow, new Placement(new Vector3(5.5f, 0f, 3f), -125f));
        DumpTruckPrefab.Build(env, "Transport Truck", MachinePaint.Orange, new Placement(new Vector3(11f, 0f, 3.5f), -150f));
        ForkliftPrefab.Build(env, "Forklift", MachinePaint.Red, new Placement(new Vector3(1.5f, 0f, 10f), 150f));
        ExcavatorPrefab.Build(env, "Grey Excavator", MachinePaint.Grey, new Placement(new Vector3(15f, 0f, 14f), -100f));

        Cones(env);
        Pipes(env);
        Fence(env);
        return env;
    }

    private static void Cones(SceneObject env)
    {
        var orange = new Material("Cone") { Color = new Color(0.98f, 0.45f, 0.08f) };
        // The spots run in a slanting row in front of the machines, about 2.5 m apart: from the
        // first to the second is 2 m across and 1.5 m nearer the camera.
        var spots = new[] { new Vector3(0.5f, 0f, -1.5f), new Vector3(2.5f, 0f, -3f), new Vector3(4.8f, 0f, -4f), new Vector3(7.2f, 0f, -4.6f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var cone = env.CreateChild("Cone " + i);
            cone.Transform.LocalPosition = spots[i];
            cone.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Cone(0.28f, 0.75f, 12); r.Material = orange; r.Static = true; });
        }
    }

    private static void Pipes(SceneObject env)
    {
        var concrete = new Material("Pipe") { Color = new Color(0.66f, 0.65f, 0.62f) };
        var stack = env.CreateChild("Pipes");
        stack.Transform.LocalPosition = new Vector3(-1f, 0f, 18f);
        stack.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        // Offsets are local to the turned stack. With a radius of 0.55, three pipes 1.1 apart
        // touch and rest on the ground at y = 0.55. The upper two lie over the gaps: 0.55 across
        // and 0.95 up is about 1.1, again two radii, so a new radius needs new offsets.
        var layers = new[] { new Vector3(-1.1f, 0.55f, 0f), new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.55f, 0f), new Vector3(-0.55f, 1.5f, 0f), new Vector3(0.55f, 1.5f, 0f) };
        for (int i = 0; i < layers.Length; i++)
        {
            var pipe = stack.CreateChild("Pipe " + i);
            pipe.Transform.LocalPosition = layers[i];
            // Tips the upright cylinder over so that it lies along the stack's z axis.
            pipe.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            pipe.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Cylinder(0.55f, 3.5f, 16); r.Material = concrete; r.Static = true; });
        }
    }

    private static void Fence(SceneObject env)
    {
        var stripes = new Material("Fence") { MainTexture = ProceduralTextures.HazardStripes() };
        var fence = env.CreateChild("Fence");
        // Half of the 2 m height, so the fence stands on the ground; 60 m long, it spans x from
        // -22 to 38.
        fence.Transform.LocalPosition = new Vector3(8f, 1f, 24f);
        fence.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(new Vector3(60f, 2f, 0.3f), tilesPerMetre: 0.5f); r.Material = stripes; r.Static = true; });
    }

    private static void Sun(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48f, -35f, 0f);
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.ShadowStrength = 0.7f; });
    }

    /// <summary>The view of the yard; it carries a listener of its own, as the service's may have been switched off by a level.</summary>
    private static void MenuCamera(Scene scene)
    {
        var camera = scene.CreateObject(CameraName);
        camera.Transform.LocalPosition = new Vector3(-3f, 4.5f, -13f);
        // LookAt works from the current position, so it has to follow the line that sets it. The
        // aim point is left of the machines, which puts them on the right of the view.
        camera.Transform.LookAt(new Vector3(0.6f, 1.6f, 5f));
        camera.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.FarClip = 300f; });
        camera.AddComponent<AudioListener>();
    }
}
