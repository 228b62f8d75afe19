using System.Numerics;
using Game.Scenes.Controls;
using Game.Scenes.Kit;
using Game.Scenes.Menus;
using Game.Scenes.Prefabs;
using Game.Site.Levels;
using Game.Site.Machines;
using Game.Site.Menus;
using Game.State;
using Platform.Objects;
using Platform.Input;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes;

/// <summary>
/// A sandy yard to drive in freely: the vehicle last taken in the showroom ("selectedCar", the excavator until one
/// is), in the paint picked for it, with a dump truck beside a sand pile; the follow camera trails it and the
/// machine controls are on screen. The main menu's FREE DRIVE opens it.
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

        int vehicle = ShopPaints.SelectedVehicle();
        var relay = scene.CreateObject("GameManager1").AddComponent<GameManager1>(g => g.isBuffle = true);
        var driven = Vehicle(scene, vehicle, relay);
        if (vehicle != ShopLineup.DumpTruck)
            DumpTruckPrefab.Build(scene, "Transport Truck", ShopPaints.Or(ShopLineup.DumpTruck, MachinePaint.Orange), new Placement(new Vector3(6f, 0f, 8f), -30f));

        var camera = scene.CreateObject("rolvinCamera");
        camera.Transform.LocalPosition = new Vector3(0f, 4f, -8f);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = 400f; });
        var follow = camera.AddComponent<FollowCamera>(f => f.Target = driven.Transform);
        YardViews[vehicle].ApplyTo(follow);
        relay.rolvinCamera = camera;
        RelayControlsSetup.Bind(MachineControlsBuilder.Build(scene), relay);
        HomeButton(scene);
    }

    /// <summary>Top right, where the levels have their pause button: back to the site menu.</summary>
    private static void HomeButton(Scene scene)
    {
        var canvas = scene.CreateObject("Yard HUD");
        // Expanding like the machine's canvas, so the button keeps its place above the legs panel in any window.
        canvas.AddComponent<Canvas>(c => { c.SortOrder = 20; c.Expand = true; });
        var exit = canvas.AddComponent<FreeDrive>();
        KeyButtons.Button(canvas, nameof(exit.home), Widgets.TopRight, new Vector2(-20f, -20f), new Vector2(150f, 64f), "home", "HOME", Palette.Home, exit.home, Key.Escape);
    }

    /// <summary>
    /// The follow camera's view of each showroom vehicle in the yard: over the excavator's arm, so it swings clear of
    /// the panels on the right; closer behind the smaller machines. The machine sits a little left of the middle.
    /// </summary>
    public static readonly IReadOnlyList<ChaseView> YardViews =
        [new(13f, 10f, 30f, 2.5f, 10f), new(11f, 8f, 26f, 2.5f, 10f), new(10f, 7f, 26f, 2.5f, 10f), new(8f, 6f, 26f, 2.5f, 10f)];

    /// <summary>The showroom vehicle <paramref name="vehicle"/>, rigged to drive, in the paint picked for it; the relay drives it.</summary>
    private static SceneObject Vehicle(Scene scene, int vehicle, GameManager1 relay)
    {
        var at = new Placement(Vector3.Zero);
        var shop = ShopLineup.Vehicles[vehicle];
        switch (vehicle)
        {
            case ShopLineup.DumpTruck:
                var truck = DumpTruckPrefab.Build(scene, "Transport Truck", ShopPaints.Or(vehicle, shop.Paints[0]), at);
                DumpTruckRigSetup.Attach(truck);
                return truck.Root;
            case ShopLineup.SandPickUp:
                var loader = SandPickUpPrefab.Build(scene, "Sand Pick-up", ShopPaints.Or(vehicle, shop.Paints[0]), at);
                SandPickUpRigSetup.Attach(loader);
                return loader.Root;
            case ShopLineup.Forklift:
                var forklift = ForkliftPrefab.Build(scene, "Forklift", ShopPaints.Or(vehicle, shop.Paints[0]), at);
                ForkliftRigSetup.Attach(forklift);
                relay.FolkLifter = forklift.FolkLifter;
                return forklift.Root;
            default:
                // The excavator's colour of this run, as the levels paint it.
                var paint = shop.Paints[Math.Clamp(GameConstant.currentTexure, 0, shop.Paints.Length - 1)];
                var excavator = ExcavatorPrefab.Build(scene, "Excavator", paint, at);
                ExcavatorRigSetup.Attach(excavator);
                relay.frontParts = excavator.FrontParts;
                return excavator.Root;
        }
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
        var street = scene.CreateObject("Street");
        street.Transform.LocalPosition = new Vector3(0f, 0.012f, StreetZ);
        street.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(130f, 10f, tilesPerMetre: 0.25f); r.Material = road; r.Static = true; r.CastShadows = false; });
        Traffic(scene);
    }

    /// <summary>Where the street crosses the yard's road, metres north of the start.</summary>
    public const float StreetZ = 24f;

    /// <summary>Cars going round the street that crosses the road ahead: they stop for the machine and for each other.</summary>
    private static void Traffic(Scene scene)
    {
        var loop = new[] { new Vector3(-60f, 0f, StreetZ - 2.5f), new Vector3(60f, 0f, StreetZ - 2.5f), new Vector3(60f, 0f, StreetZ + 2.5f), new Vector3(-60f, 0f, StreetZ + 2.5f) };
        var traffic = scene.CreateObject("Traffic");
        var cars = new[]
        {
            (TrafficCarKind.Hatchback, new Color(0.2f, 0.45f, 0.8f), 0, 6.5f),
            (TrafficCarKind.Pickup, new Color(0.75f, 0.2f, 0.16f), 1, 5.5f),
            (TrafficCarKind.Van, new Color(0.92f, 0.92f, 0.9f), 3, 5f),
        };
        foreach (var (kind, paint, start, speed) in cars)
            TrafficCarPrefab.Build(traffic, $"Traffic {kind}", kind, paint, loop.Skip(start).Concat(loop.Take(start)).ToArray(), speed);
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
