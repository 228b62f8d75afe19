/*
 * Lays out a display scene in one pass: ground and concrete pad, sunlight, a camera, then five
 * machines in a loose row. Each prefab builder returns the parts of its machine, and Build
 * collects them in Built so that a caller can pose them or attach a rig afterwards; this builder
 * itself attaches none. Built is set last, so it stays null until Build has run through, and a
 * second run replaces it.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Every site machine standing on a sandy yard under the sun, seen from a camera at the front left: for looking
/// at the models and for screenshots.
/// </summary>
public sealed class MachineShowcaseSceneBuilder : SceneBuilder
{
    public override string Name => "Machine showcase";

    /// <summary>The machines as built, once the scene is built; for setting them up or posing them.</summary>
    public MachineShowcase? Built { get; private set; }

    public override void Build(Scene scene)
    {
        Yard(scene);
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -40f, 0f);
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.ShadowStrength = 0.7f; });
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(2f, 9f, 21f);
        // LookAt works from the camera's current position, so the position has to be set first.
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        camera.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.FarClip = 400f; });

        // Each root stands at height 0, the top of the ground collider. The 60 degree yaw turns a
        // nose along +Z to about (0.87, 0, 0.5), partly toward the camera.
        Built = new MachineShowcase(
            ExcavatorPrefab.Build(scene, "Grey Excavator", MachinePaint.Grey, new Placement(new Vector3(-12f, 0f, -1f), 60f)),
            ExcavatorPrefab.Build(scene, "Yellow Excavator", MachinePaint.Yellow, new Placement(new Vector3(-4.5f, 0f, 1.5f), 60f)),
            DumpTruckPrefab.Build(scene, "Transport Truck", MachinePaint.Orange, new Placement(new Vector3(4f, 0f, -2f), 60f)),
            SandPickUpPrefab.Build(scene, "Sand Pick-up", MachinePaint.Yellow, new Placement(new Vector3(10.5f, 0f, 3f), 60f)),
            ForkliftPrefab.Build(scene, "Forklift", MachinePaint.Red, new Placement(new Vector3(13f, 0f, -4f), 60f)));
    }

    private static void Yard(Scene scene)
    {
        var sand = new Material("Yard sand") { MainTexture = ProceduralTextures.Sand(128) };
        var ground = scene.CreateObject("Ground");
        ground.Tag = "base";
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(200f, 200f, tilesPerMetre: 0.25f); r.Material = sand; r.Static = true; r.CastShadows = false; });
        // The box is 1 m thick and centred at -0.5, so its top face lies at y = 0, level with the
        // drawn plane.
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(200f, 1f, 200f); c.Center = new Vector3(0f, -0.5f, 0f); });
        var concrete = new Material("Pad") { Color = new Color(0.7f, 0.69f, 0.66f) };
        var pad = scene.CreateObject("Pad");
        // Raised 1 cm so the two planes do not flicker through each other. The pad gets no
        // collider, so wheels rest on the ground box.
        pad.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        pad.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(40f, 22f); r.Material = concrete; r.Static = true; r.CastShadows = false; });
    }
}
