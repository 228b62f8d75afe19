using System.Numerics;
using Game.Ambient;
using Game.Scenes.Controls;
using Game.Scenes.Menus;
using Game.Scenes.Prefabs;
using Game.Site.Levels;
using Game.Site.Tasks;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    public const string LoadName = "Load";
    public const string DropOffName = "parking";
    public const string DropOffTag = "parking";

    /// <summary>
    /// Height of the rack's beams and the platform's piers, metres: the lowered tines pass under a pallet on them,
    /// and they stand above the forklift's underside, so a forklift driving on meets them with its front instead of
    /// climbing them on its wheels.
    /// </summary>
    public const float PalletStandMetres = 0.6f;

    /// <summary>
    /// How far the rack's beams and the platform's piers reach out towards an arriving forklift past the pallet's
    /// edge, metres: its front bumps them just as the backrest reaches the pallet.
    /// </summary>
    private const float StandReachMetres = 0.4f;

    public const float LoadMassKilograms = 50f;

    private const float RackUprightMetres = 2.4f;

    /// <summary>How far the pallet reaches out on each side of its middle, metres (it is 1.4 m wide).</summary>
    private const float PalletHalfWidth = 0.7f;
    private const float PalletHalfDepth = 0.6f;
    private const float RunnerX = 0.6f;
    private static readonly Vector3 RunnerSize = new(0.14f, 0.22f, 1.2f);
    private const float DeckThickness = 0.12f;
    private static readonly Vector3 CrateSize = new(1f, 0.8f, 1f);
    private const float PalletFriction = 1f;

    private static readonly Color Wood = new(0.74f, 0.56f, 0.34f);
    private static readonly Color CrateWood = new(0.6f, 0.4f, 0.2f);
    private static readonly Color CrateBand = new(0.3f, 0.2f, 0.12f);
    private static readonly Color Concrete = new(0.62f, 0.62f, 0.6f);
    private static readonly Color DropOffGreen = new(0.2f, 0.8f, 0.35f, 0.85f);

    private static SceneObject Forklift(SceneObject level, Placement at, MachineInUseLink link)
    {
        var forklift = ForkliftPrefab.Build(level, "Forklift", ShopPaints.Or(ShopLineup.Forklift, MachinePaint.Yellow), at);
        ForkliftRigSetup.Attach(forklift);
        link.forkLifters[forklift.Root] = forklift.FolkLifter;
        return forklift.Root;
    }

    /// <summary>
    /// The delivery's props, in the level from the start: the rack with the load on it and the drop-off platform,
    /// whose "parking" collider waits switched off. Returns the task object the level script opens when the forklift
    /// comes in: the pick-up zone under the pallet with the close-up camera, the lane to the rack and the arming zone.
    /// </summary>
    private static SceneObject ForkliftDelivery(SceneObject level, ForkliftTask task, MachineInUseLink link)
    {
        Rack(level, task.Rack);
        Load(level, task.Rack);
        var parking = DropOffPlatform(level, task.DropOff);

        var job = level.CreateChild("Forklift task", active: false);
        var pickUp = Placed(job, "Pick-up zone", task.Rack);
        // Under the deck and up to where a raised fork has lifted the load clear: only a lowered fork gets in.
        pickUp.Box(new Vector3(0f, 0.75f, 0f), new Vector3(2f * (RunnerX - RunnerSize.X / 2f) - 0.1f, 1.5f, 2f * PalletHalfDepth), trigger: true);
        pickUp.AddComponent<ForkLifterCamTriger>(c =>
        {
            c.miniCam = CloseUpCamera(job, task.Rack);
            c.frontSlider = link.forkliftControls?.Find(MachineControlsBuilder.ForkPromptName);
        });
        Lane(job, task.Rack);

        var arming = Placed(job, "Arming zone", task.ArmingZone);
        arming.Box(new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f), trigger: true);
        arming.AddComponent<ForkLifterParkingTriger>(p => p.parking = parking);
        var stripes = arming.CreateChild("Stripes");
        stripes.Transform.LocalPosition = new Vector3(0f, 0.025f, 0f);
        stripes.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMeshes.Plane(4f, 4f, tilesPerMetre: 0.5f);
            r.Material = new Material("Arming zone") { Color = new Color(1f, 1f, 1f, 0.85f), MainTexture = ProceduralTextures.HazardStripes() };
            r.CastShadows = false;
        });
        return job;
    }

    /// <summary>Two beams on legs, far enough apart for the tines to pass between them under the pallet.</summary>
    private static void Rack(SceneObject level, SitePose pose)
    {
        var rack = Placed(level, "Pallet Rack", pose);
        float near = -PalletHalfDepth - StandReachMetres, far = PalletHalfDepth + 0.2f;
        var beamSize = new Vector3(RunnerSize.X, 0.14f, far - near);
        var kit = new MeshKit();
        foreach (float side in new[] { -RunnerX, RunnerX })
        {
            var beamAt = new Vector3(side, PalletStandMetres - beamSize.Y / 2f, (near + far) / 2f);
            kit.Box(beamAt, beamSize, MachinePaint.Orange);
            rack.Box(beamAt, beamSize).Friction = PalletFriction;
            foreach (float z in new[] { near + 0.06f, far - 0.06f })
                kit.Box(new Vector3(side, (PalletStandMetres - beamSize.Y) / 2f, z), new Vector3(0.12f, PalletStandMetres - beamSize.Y, 0.12f), MachinePaint.Blue);
            kit.Box(new Vector3(side, 0.01f, (near + far) / 2f), new Vector3(0.3f, 0.02f, far - near), MachinePaint.Steel);
        }
        // Tall uprights behind the pallet (never above it, where the load rises) mark the rack from afar.
        foreach (float side in new[] { -RunnerX - 0.1f, RunnerX + 0.1f })
            kit.Box(new Vector3(side, RackUprightMetres / 2f, far + 0.06f), new Vector3(0.1f, RackUprightMetres, 0.1f), MachinePaint.Blue);
        kit.Box(new Vector3(0f, RackUprightMetres - 0.05f, far + 0.06f), new Vector3(2f * RunnerX + 0.3f, 0.1f, 0.1f), MachinePaint.Orange)
            .Box(new Vector3(0f, 0.25f, far + 0.06f), new Vector3(2f * RunnerX + 0.3f, 0.08f, 0.08f), MachinePaint.Blue);
        rack.Draw(kit, new Material("Rack"));
    }

    /// <summary>
    /// The load: a pallet on two runners with a crate strapped on, one body resting on the rack. Its trigger volume,
    /// a little larger than the load and reaching just below the runners, meets whatever the load is set down on.
    /// </summary>
    private static void Load(SceneObject level, SitePose rack)
    {
        var load = Placed(level, LoadName, rack);
        load.Transform.Position += new Vector3(0f, PalletStandMetres, 0f);
        float deckMiddle = RunnerSize.Y + DeckThickness / 2f;
        float crateMiddle = RunnerSize.Y + DeckThickness + CrateSize.Y / 2f;
        var kit = new MeshKit();
        foreach (float side in new[] { -RunnerX, RunnerX })
        {
            kit.Box(new Vector3(side, RunnerSize.Y / 2f, 0f), RunnerSize, Wood);
            load.Box(new Vector3(side, RunnerSize.Y / 2f, 0f), RunnerSize).Friction = PalletFriction;
        }
        for (int i = 0; i < 5; i++)
            kit.Box(new Vector3(0f, deckMiddle, -0.5f + i * 0.25f), new Vector3(2f * PalletHalfWidth, DeckThickness, 0.2f), Wood);
        load.Box(new Vector3(0f, deckMiddle, 0f), new Vector3(2f * PalletHalfWidth, DeckThickness, 2f * PalletHalfDepth)).Friction = PalletFriction;
        kit.Box(new Vector3(0f, crateMiddle, 0f), CrateSize, CrateWood);
        foreach (float z in new[] { -0.3f, 0.3f })
            kit.Box(new Vector3(0f, crateMiddle, z), new Vector3(CrateSize.X + 0.02f, CrateSize.Y + 0.02f, 0.06f), CrateBand);
        load.Box(new Vector3(0f, crateMiddle, 0f), CrateSize).Friction = PalletFriction;
        load.Draw(kit, new Material("Load"));
        load.AddComponent<RigidBody>(b =>
        {
            b.Mass = LoadMassKilograms;
            b.CenterOfMass = new Vector3(0f, RunnerSize.Y + DeckThickness + 0.1f, 0f);
            b.AngularDrag = 0.5f;
        });

        var volume = load.CreateChild("Load volume");
        float top = crateMiddle + CrateSize.Y / 2f + 0.02f;
        const float below = 0.05f;
        volume.Box(new Vector3(0f, (top - below) / 2f, 0f), new Vector3(2f * PalletHalfWidth + 0.04f, top + below, 2f * PalletHalfDepth + 0.04f), trigger: true);
        volume.AddComponent<BoxPickUpTriger>();
    }

    /// <summary>Two concrete piers like the rack's beams, and between them the drop-off collider, off until armed.</summary>
    private static SceneObject DropOffPlatform(SceneObject level, SitePose pose)
    {
        var platform = Placed(level, "Drop-off platform", pose);
        const float inner = 0.53f, outer = 0.95f;
        float near = -PalletHalfDepth - StandReachMetres, far = PalletHalfDepth + 0.15f, middle = (near + far) / 2f;
        var pierSize = new Vector3(outer - inner, PalletStandMetres, far - near);
        var kit = new MeshKit();
        foreach (float side in new[] { -1f, 1f })
        {
            var pierAt = new Vector3(side * (inner + outer) / 2f, PalletStandMetres / 2f, middle);
            kit.Box(pierAt, pierSize, Concrete)
                .Box(pierAt + new Vector3(0f, PalletStandMetres / 2f, 0f), pierSize with { Y = 0.02f } + new Vector3(0.02f, 0f, 0.02f), MachinePaint.Yellow);
            platform.Box(pierAt, pierSize).Friction = PalletFriction;
        }
        // A green board on a post behind the platform, seen from across the site.
        kit.Box(new Vector3(outer + 0.2f, 1.1f, far), new Vector3(0.08f, 2.2f, 0.08f), MachinePaint.Steel)
            .Box(new Vector3(outer + 0.2f, 2.0f, far), new Vector3(0.9f, 0.6f, 0.05f), DropOffGreen with { A = 1f });
        platform.Draw(kit, new Material("Drop-off platform"));

        var mark = platform.CreateChild("Mark");
        mark.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        mark.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMeshes.Plane(2.8f, 3.2f);
            r.Material = new Material("Drop-off mark") { Color = DropOffGreen, MainTexture = ProceduralTextures.Arrows() };
            r.CastShadows = false;
        });
        mark.AddComponent<ArrowsMovement>(a => a.speed = MarkArrowsPerSecond);

        var parking = platform.CreateChild(DropOffName);
        parking.Tag = DropOffTag;
        parking.Box(new Vector3(0f, PalletStandMetres - 0.05f, middle), new Vector3(2f * outer, 0.1f, far - near)).Enabled = false;
        return parking;
    }

    /// <summary>Yellow lines on the ground that lead the fork straight under the pallet.</summary>
    private static void Lane(SceneObject job, SitePose rack)
    {
        var lane = Placed(job, "Rack lane", rack);
        var kit = new MeshKit();
        foreach (float side in new[] { -1.1f, 1.1f })
            kit.Box(new Vector3(side, 0.015f, -PalletHalfDepth - StandReachMetres - 2.5f), new Vector3(0.12f, 0.02f, 5f), MachinePaint.Yellow);
        lane.Draw(kit, new Material("Rack lane"), castShadows: false);
    }

    /// <summary>A low view from beside the rack onto the pallet's open side, where the tines go in.</summary>
    private static SceneObject CloseUpCamera(SceneObject job, SitePose rack)
    {
        var o = job.CreateChild("miniCam", active: false);
        var rotation = rack.Rotation;
        o.Transform.Position = rack.Position + Vector3.Transform(new Vector3(3.2f, 1.1f, -0.3f), rotation);
        o.Transform.LookAt(rack.Position + Vector3.Transform(new Vector3(0f, 0.5f, -0.8f), rotation));
        o.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.FarClip = CarCameraFarClipMetres; c.Depth = 1f; });
        return o;
    }

    private static SceneObject Placed(SceneObject parent, string name, SitePose pose)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = pose.Position;
        o.Transform.Rotation = pose.Rotation;
        return o;
    }
}
