using System.Numerics;
using Game.Scenes.Prefabs;
using Game.Site.Tasks;
using Platform.Animation;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    public const int BuildingPartCount = 5;
    public const string HouseClip = "Scene";

    /// <summary>Length of the house clip at speed 1; the level plays it at 0.2, over its 10 s finale.</summary>
    public const float HouseClipSeconds = 2f;

    // Low, so a thrown storey slides clear of the one below instead of stopping on it.
    private const float BuildingBlockFriction = 0.15f;

    private static readonly Vector3 BuildingAt = new(0f, 0f, 16f);
    private static readonly Vector3 HouseAt = new(0f, 0f, 14f);

    /// <summary>How deep the house waits under its plot: its roof's top, 7.5 m up, stays under the ground until it rises.</summary>
    private const float HouseSunkMetres = 8f;

    private sealed record FinaleProps(SceneObject?[] BuildingParts, SceneObject? Camera, SceneObject? DummyHencock,
        SceneObject? DummyHouse, SceneObject? TruckRods, SceneObject? House);

    private static FinaleProps Finale(SceneObject level, int number) => number switch
    {
        7 => new FinaleProps(Building(level), FinaleCamera(level, BuildingAt), null, null, null, null),
        8 => HouseRaising(level),
        _ => new FinaleProps([], null, null, null, null, null),
    };

    /// <summary>
    /// A five-storey concrete block of flats, each storey four blocks held still until their storey's demolition
    /// lets them fall: window bands front and back and at the ends, a door on the ground floor, balconies, a parapet.
    /// The parts run from the roof down, so each storey is thrown off the ones still standing.
    /// </summary>
    private static SceneObject?[] Building(SceneObject level)
    {
        var concrete = new Material("Old building");
        var scheme = CityScheme.OldConcrete;
        var blockSize = new Vector3(2.9f, 2.9f, 6f);
        var building = level.CreateChild("Old Building");
        building.Transform.Position = BuildingAt;
        var parts = new SceneObject?[BuildingPartCount];
        for (int storey = 0; storey < BuildingPartCount; storey++)
        {
            var part = building.CreateChild("Storey " + storey);
            part.Transform.LocalPosition = new Vector3(0f, storey * 3f, 0f);
            for (int block = 0; block < 4; block++)
            {
                var o = part.CreateChild("Block " + block);
                o.Transform.LocalPosition = new Vector3(-4.5f + block * 3f, 1.5f, 0f);
                o.Draw(BuildingBlock(storey, block, blockSize, scheme), concrete);
                o.AddComponent<BoxCollider>(c => { c.Size = blockSize; c.Friction = BuildingBlockFriction; });
                o.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.Mass = 40f; });
            }
            var sound = part.AddComponent<AudioSource>(s => { s.Clip = DemolitionSounds.Collapse; s.PlayOnAwake = false; });
            // On the building, not the storey: every direct child of a storey is a falling block.
            var dust = building.CreateChild("Dust " + storey, active: false);
            dust.Transform.LocalPosition = new Vector3(0f, storey * 3f, 0f);
            var effect = Dust(dust, new Vector3(0f, 1f, -3f), 6f);
            effect.PlayOnAwake = true;
            part.AddComponent<DestroyBuliding>(d => { d.Enabled = false; d.destructionSound = sound; d.dustParticles = dust; d.fallTowards = -Vector3.UnitZ; });
            parts[BuildingPartCount - 1 - storey] = part;
        }
        return parts;
    }

    private static MeshKit BuildingBlock(int storey, int block, Vector3 size, CityScheme scheme)
    {
        var faces = CityFaces.Front | CityFaces.Back | (block == 0 ? CityFaces.Left : CityFaces.None) | (block == 3 ? CityFaces.Right : CityFaces.None);
        var kit = CityBuildingKit.Storey(new MeshKit(), Vector3.Zero, size, scheme, faces, shopFront: storey == 0);
        if (storey == 0 && block == 1) CityBuildingKit.Door(kit, new Vector3(1.45f, -size.Y / 2f, -size.Z / 2f), scheme);
        if (storey is > 0 and < BuildingPartCount - 1 && block is 0 or 3) CityBuildingKit.Balcony(kit, Vector3.Zero, size, scheme, 0f);
        if (storey == BuildingPartCount - 1)
        {
            float top = size.Y / 2f + 0.25f;
            kit.Box(new Vector3(0f, top, -size.Z / 2f), new Vector3(size.X + 0.1f, 0.5f, 0.2f), scheme.Trim)
                .Box(new Vector3(0f, top, size.Z / 2f), new Vector3(size.X + 0.1f, 0.5f, 0.2f), scheme.Trim);
            if (block is 0 or 3) kit.Box(new Vector3((block == 0 ? -1f : 1f) * size.X / 2f, top, 0f), new Vector3(0.2f, 0.5f, size.Z), scheme.Trim);
        }
        return kit;
    }

    private static FinaleProps HouseRaising(SceneObject level)
    {
        var walls = new Material("House walls") { Color = HouseLoad.Wall };
        var roof = new Material("House roof") { Color = HouseLoad.Roof };
        var house = level.CreateChild("house");
        house.Transform.Position = HouseAt - new Vector3(0f, HouseSunkMetres, 0f);
        house.CreateChild("Walls").AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(new Vector3(8f, 5f, 7f)); r.Material = walls; }).SceneObject.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        house.CreateChild("Roof").AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Wedge(new Vector3(8.4f, 2.5f, 7.4f)); r.Material = roof; }).SceneObject.Transform.LocalPosition = new Vector3(0f, 6.25f, 0f);
        var clip = new AnimationClip(HouseClip);
        clip.SetPositionKeys("", CurveInterpolation.Linear, (0f, house.Transform.LocalPosition), (HouseClipSeconds, HouseAt));
        house.AddComponent<Animation>(a => { a.PlayAutomatically = false; a.Clip = clip; a.AddClip(clip); });

        var dummyHouse = level.CreateChild("DummyHouse", active: false);
        dummyHouse.Transform.Position = HouseAt + new Vector3(0f, 0.4f, 0f);
        dummyHouse.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(new Vector3(8.4f, 0.8f, 7.4f)); r.Material = new Material("Foundation") { Color = new Color(0.5f, 0.5f, 0.52f) }; });
        var hencock = level.CreateChild("DummyHencock");
        hencock.Transform.Position = HouseAt + new Vector3(9f, 0f, 0f);
        var rods = level.CreateChild("truckrods");
        rods.Transform.Position = HouseAt + new Vector3(-9f, 0f, 0f);
        return new FinaleProps([], FinaleCamera(level, HouseAt), hencock, dummyHouse, rods, house);
    }

    /// <summary>
    /// At the scene's root, not in the level: the complete dialog hides the level, and with the follow camera off for
    /// the finale this is the one left to draw the site behind the dialog.
    /// </summary>
    private static SceneObject FinaleCamera(SceneObject level, Vector3 lookAt)
    {
        var o = level.Scene.CreateObject("bombPlantedCamera", active: false);
        o.Transform.Position = lookAt + new Vector3(18f, 10f, -22f);
        o.Transform.LookAt(lookAt + new Vector3(0f, 5f, 0f));
        o.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.FarClip = CarCameraFarClipMetres; c.Depth = 2f; });
        return o;
    }
}
