using System.Numerics;
using Game.Scenes.Controls;
using Game.Scenes.Prefabs;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes;

/// <summary>
/// A sandy yard with the grey excavator to drive and dig with and a dump truck beside a sand pile; the
/// follow camera trails the excavator and the machine controls are on screen. It stands in for the
/// site levels until they exist.
/// </summary>
public sealed class SiteYardSceneBuilder : SceneBuilder
{
    public override string Name => "Site yard";

    public override void Build(Scene scene)
    {
        Ground(scene);
        SandPile(scene, new Vector3(-6f, 0f, 9f));
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -40f, 0f);
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.ShadowStrength = 0.7f; });

        var excavator = ExcavatorPrefab.Build(scene, "Grey Excavator", MachinePaint.Grey, new Placement(Vector3.Zero));
        ExcavatorRigSetup.Attach(excavator);
        DumpTruckPrefab.Build(scene, "Transport Truck", MachinePaint.Orange, new Placement(new Vector3(6f, 0f, 8f), -30f));

        var camera = scene.CreateObject("rolvinCamera");
        camera.Transform.LocalPosition = new Vector3(0f, 4f, -8f);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = 400f; });
        camera.AddComponent<FollowCamera>(f =>
        {
            f.Target = excavator.Root.Transform;
            f.Distance = 13f;
            f.Height = 2.5f;
            f.Pitch = 16f;
        });

        var relay = scene.CreateObject("GameManager1").AddComponent<GameManager1>(g =>
        {
            g.frontParts = excavator.FrontParts;
            g.rolvinCamera = camera;
            g.isBuffle = true;
        });
        RelayControlsSetup.Bind(MachineControlsBuilder.Build(scene), relay);
    }

    private static void Ground(Scene scene)
    {
        var sand = new Material("Yard sand") { MainTexture = ProceduralTextures.Sand(128) };
        var ground = scene.CreateObject("Ground");
        ground.Tag = "base";
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(300f, 300f, tilesPerMetre: 0.25f); r.Material = sand; r.Static = true; r.CastShadows = false; });
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(300f, 1f, 300f); c.Center = new Vector3(0f, -0.5f, 0f); });
        var road = new Material("Road") { MainTexture = ProceduralTextures.Asphalt(128) };
        var strip = scene.CreateObject("Road");
        strip.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        strip.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(6f, 80f, tilesPerMetre: 0.25f); r.Material = road; r.Static = true; r.CastShadows = false; });
    }

    private static void SandPile(Scene scene, Vector3 at)
    {
        var sand = new Material("Pile sand") { Color = new Color(0.86f, 0.72f, 0.46f), MainTexture = ProceduralTextures.Sand(64) };
        var pile = scene.CreateObject("Sand Pile");
        pile.Transform.LocalPosition = at;
        pile.Transform.LocalScale = new Vector3(1f, 0.45f, 1f);
        pile.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Sphere(3f, 16, 10); r.Material = sand; r.Static = true; });
    }
}
