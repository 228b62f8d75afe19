/*
 * Lays out one vehicle of each hook kind in a row of bays on flat ground, with a camera, a light
 * and a crate under each lowered hook. Build makes each vehicle through HookVehiclePrefabs, then
 * LoweredHook briefly poses its up/down parts to find the crate's spot. The finished list goes
 * both to Built and to the showcase component, which also receives the follow camera and the
 * engine's shared paints for recolouring.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The hook vehicles side by side on an asphalt yard, each with a crate where its hook comes down, and a follow
/// camera: for trying the models (<see cref="HookVehicleShowcase"/>: 1-5 pick, H hook mode, arrows move) and for
/// screenshots.
/// </summary>
public sealed class HookVehicleShowcaseSceneBuilder : SceneBuilder
{
    public const float Spacing = 11f;

    public override string Name => "Hook vehicle showcase";

    /// <summary>The vehicles as built, in kind order, once the scene is built.</summary>
    public IReadOnlyList<HookVehicleParts> Built { get; private set; } = [];

    public override void Build(Scene scene)
    {
        Yard(scene);
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -40f, 0f);
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.ShadowStrength = 0.7f; });
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.FarClip = 400f; });
        var follow = camera.AddComponent<FollowCamera>(f => { f.Distance = 14f; f.Height = 6f; f.Pitch = 18f; f.Yaw = 35f; });

        var kinds = Enum.GetValues<HookVehicleKind>();
        var crate = new Material("Crate") { MainTexture = ProceduralTextures.Paint(new Color(0.62f, 0.45f, 0.25f)) };
        var built = new List<HookVehicleParts>();
        for (int i = 0; i < kinds.Length; i++)
        {
            var bay = scene.CreateObject($"Bay {i + 1}");
            // Centres the row on x = 0: five kinds at 11 m spacing stand at -22, -11, 0, 11 and
            // 22.
            bay.Transform.LocalPosition = new Vector3((i - (kinds.Length - 1) / 2f) * Spacing, 0f, 0f);
            // Colour 1 repaints the kind's shared materials, so a colour picked earlier on this
            // engine is replaced; 0 would keep it.
            var parts = HookVehiclePrefabs.Build(kinds[i], bay, kinds[i].ToString(), colour: 1);
            Crate(scene, $"Crate {i + 1}", LoweredHook(parts), crate);
            built.Add(parts);
        }
        Built = built;
        var paints = HookVehiclePaints.Of(scene.Engine);
        scene.CreateObject("Showcase").AddComponent<HookVehicleShowcase>(s =>
        {
            s.vehicles = built;
            s.follow = follow;
            // Bound to the engine's one paint set, so a repaint reaches every vehicle of that
            // kind.
            s.repaint = paints.Apply;
        });
    }

    /// <summary>Where the hook is with its up/down parts at their down targets (the rest as built), on the ground.</summary>
    private static Vector3 LoweredHook(HookVehicleParts parts)
    {
        // Posing is needed because lowering also shifts the hook sideways: the sweeper's 2.2 m arm
        // reaches about 1.94 m forward at -28 degrees but 2.17 m at 10.
        var motion = parts.UpDown;
        var saved = motion.Parts.Select(p => (p!.LocalPosition, p.LocalRotation)).ToArray();
        for (int i = 0; i < motion.Parts.Length; i++)
        {
            // Targets are local positions for sliding parts and local Euler angles for turning
            // ones; IsPosition tells which.
            if (parts.IsPosition) motion.Parts[i]!.LocalPosition = motion.SecondTargets[i];
            else motion.Parts[i]!.LocalEulerAngles = motion.SecondTargets[i];
        }
        // Read before the poses are restored, or it would give the hook's raised place.
        var at = parts.Hook.Transform.Position;
        for (int i = 0; i < motion.Parts.Length; i++) motion.Parts[i]!.SetLocalPositionAndRotation(saved[i].LocalPosition, saved[i].LocalRotation);
        return new Vector3(at.X, 0f, at.Z);
    }

    private static void Crate(Scene scene, string name, Vector3 at, Material material)
    {
        var crate = scene.CreateObject(name);
        crate.Transform.LocalPosition = at;
        var size = new Vector3(1.2f, 0.45f, 1.2f);
        // Lifted by half its height, 0.225 m, so the crate's underside rests on the object's
        // origin; the collider matches.
        var kit = new MeshKit().Box(new Vector3(0f, size.Y / 2f, 0f), size, Color.White);
        crate.Draw(kit, material);
        crate.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = new Vector3(0f, size.Y / 2f, 0f); });
    }

    private static void Yard(Scene scene)
    {
        var asphalt = new Material("Yard asphalt") { MainTexture = ProceduralTextures.Asphalt(128) };
        var ground = scene.CreateObject("Ground");
        ground.Tag = "base";
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(240f, 240f, tilesPerMetre: 0.25f); r.Material = asphalt; r.Static = true; r.CastShadows = false; });
        // The 1 m thick box is centred at -0.5, putting its top at y = 0, level with the crates'
        // undersides.
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(240f, 1f, 240f); c.Center = new Vector3(0f, -0.5f, 0f); });
    }
}
