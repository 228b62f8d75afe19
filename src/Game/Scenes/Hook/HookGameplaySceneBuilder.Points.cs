/*
 * Turns a level's point table into trigger volumes with their settings and marks. ParkingPoint
 * makes one inactive object per point, then places, sizes and turns each volume and passes it to
 * the method for its kind. That method attaches the gameplay component and draws what the player
 * sees: a ground mark for a place the vehicle drives to, a disc in the air for one the hook must
 * reach, or the load itself. Whatever must outlast its point hangs from the level's root instead.
 * The build's vehicles must be in place first, because hook positions are solved from them.
 */
using System.Numerics;
using Game.Ambient;
using Game.Hook.Gameplay;
using Game.Scenes.Prefabs;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Hook;

public sealed partial class HookGameplaySceneBuilder
{
    // Ground volumes are narrower than any vehicle: the body cannot miss them, and a hook held out beside the body
    // (at least a metre clear of it) never reaches them.
    public static readonly Vector3 StopSize = new(1.6f, 3f, 1.2f);
    /// <summary>
    /// The default for a final place on the ground, long enough to take a vehicle's length.
    /// </summary>
    public static readonly Vector3 ParkingSize = new(1.6f, 3f, 6f);
    /// <summary>
    /// The default for a volume placed by hook reach, whatever its kind.
    /// </summary>
    public static readonly Vector3 HookVolumeSize = new(1.1f, 1.1f, 1.1f);
    /// <summary>
    /// The crate's edge. The lifting eye, the drop of the drawn load and the pallet height all
    /// derive from it.
    /// </summary>
    public const float CrateMetres = 0.9f;

    private static readonly Color StopColor = new(0.3f, 0.82f, 0.38f, 0.85f);
    private static readonly Color DropColor = new(1f, 0.76f, 0.12f, 0.85f);
    private static readonly Color ParkColor = new(0.25f, 0.55f, 0.95f, 0.85f);

    /// <summary>Parking point <paramref name="index"/>: an inactive object holding its volumes, shown by the level in turn.</summary>
    private static SceneObject ParkingPoint(LevelBuild built, int index, int nextPlayerIndex)
    {
        var point = built.Root.CreateChild($"ParkingPoints {index}", active: false);
        var volumes = built.Level.Points[index].Volumes;
        for (int i = 0; i < volumes.Count; i++)
        {
            var v = volumes[i];
            var at = built.Where(v.At, v.Reach);
            var o = point.CreateChild($"{v.Kind} {i}");
            o.Transform.Position = at;
            // The volume takes the heading of the point's reset pose, and its mark, being a child,
            // turns with it.
            o.Transform.LocalEulerAngles = new Vector3(0f, built.Level.Points[index].Reset.YawDegrees, 0f);
            // A size in the table wins, then hook reach, then the kind. A final place with neither
            // is 6 m long; the same place set by reach is a 1.1 m cube.
            var size = v.Size ?? (v.Reach is not null ? HookVolumeSize : v.Kind == HookVolumeKind.FinalPlace ? ParkingSize : StopSize);
            // Ground volumes stand on the ground; hook volumes sit round the hook.
            var centre = v.Reach is null ? new Vector3(0f, size.Y / 2f, 0f) : Vector3.Zero;
            // A ground volume 3 m high is centred at 1.5 and so spans 0 to 3; a hook volume
            // extends 0.55 m each way from the solved hook position.
            o.Box(centre, size, trigger: true);
            switch (v.Kind)
            {
                case HookVolumeKind.StopPoint: StopPoint(o, v, size); break;
                case HookVolumeKind.Load: Load(o, v); break;
                case HookVolumeKind.DropPlace: DropPlace(built, o, v, index, size, nextPlayerIndex); break;
                case HookVolumeKind.FinalPlace: FinalPlace(built, o, v, index, size); break;
            }
        }
        return point;
    }

    /// <summary>
    /// ResetPosition is the one flag read for a stop. The mark lies 1 m ahead of the volume's
    /// centre along its heading.
    /// </summary>
    private static void StopPoint(SceneObject o, HookVolume v, Vector3 size)
    {
        o.AddComponent<PlayerhandSettings>(p =>
        {
            p.isPlayerEnter = true;
            p.isResetposition = v.Flags.HasFlag(HookFlags.ResetPosition);
            p.topCameraChangeIndex = v.Camera;
            p.ParentPlayerIndex = v.Attach;
        });
        GroundMark(o, new Vector2(3.6f, 3f), StopColor, new Vector3(0f, 0f, 1f));
    }

    /// <summary>
    /// The Final, DirectFinal, EnableControls, DisableControls and CutScene flags are not read for
    /// a load. It gets no mark, since the drawn load shows where to go.
    /// </summary>
    private static void Load(SceneObject o, HookVolume v)
    {
        var f = v.Flags;
        o.AddComponent<PlayerhandSettings>(p =>
        {
            p.topCameraChangeIndex = v.Camera;
            p.ParentPlayerIndex = v.Attach;
            p.ispickupward = f.HasFlag(HookFlags.PickUpward);
            p.ispickdownward = f.HasFlag(HookFlags.PickDownward);
            p.isSetParent = f.HasFlag(HookFlags.SetParent);
            p.isResetposition = f.HasFlag(HookFlags.ResetPosition);
            p.isnextPoint = f.HasFlag(HookFlags.NextPoint);
            p.directnextpoint = f.HasFlag(HookFlags.DirectNextPoint);
            p.ischangeCamera = f.HasFlag(HookFlags.ChangeCamera);
            p.isNotChangeCamera = f.HasFlag(HookFlags.NotChangeCamera);
            p.isControlsEnableDisable = f.HasFlag(HookFlags.KeepMode);
        });
        LoadLook(o, v.Look);
    }

    private static void DropPlace(LevelBuild built, SceneObject o, HookVolume v, int index, Vector3 size, int nextPlayerIndex)
    {
        var f = v.Flags;
        // Where the load ends up: beside the place, so it stays when the used place goes away.
        var spot = built.Root.CreateChild($"PlaceParent {index}");
        // A place set by reach uses that hook position. A place the vehicle drives onto has none,
        // so the spot is where the hook comes down, with no swing to the side, from the point's
        // reset pose.
        spot.Transform.Position = v.Reach is { } reach
            ? built.Where(null, reach)
            : HookReachSolver.Reach(built.Vehicles[built.Level.Points[index].Vehicle], built.Level.Points[index].Reset, down: true, side: 0);
        // The pallet's top is at -0.9 - 0.15 + 0.05 = -1 m, exactly where LoadLook puts a load's
        // underside, so a load attached to the spot at zero offset stands on it.
        spot.Draw(new MeshKit().Box(new Vector3(0f, -CrateMetres - 0.15f, 0f), new Vector3(1.6f, 0.1f, 1.6f), new Color(0.4f, 0.3f, 0.2f)), new Material("Pallet"));
        var handOver = v.HandOver ? HandOverTarget(built, o) : null;
        o.AddComponent<ParkingPlace>(p =>
        {
            p.isnextObject = true;
            p.ProgressbarValue = v.Step;
            p.PlaceParent = spot.Transform;
            p.isFinal = f.HasFlag(HookFlags.Final);
            p.isDirectFinal = f.HasFlag(HookFlags.DirectFinal);
            p.ispickupward = f.HasFlag(HookFlags.PickUpward);
            p.ispickdownward = f.HasFlag(HookFlags.PickDownward);
            p.isSetParent = f.HasFlag(HookFlags.SetParent);
            p.isResetposition = f.HasFlag(HookFlags.ResetPosition);
            p.isnextPoint = f.HasFlag(HookFlags.NextPoint);
            p.directnextPoint = f.HasFlag(HookFlags.DirectNextPoint);
            p.ischangeCamera = f.HasFlag(HookFlags.ChangeCamera);
            p.isNotChangeCamera = f.HasFlag(HookFlags.NotChangeCamera);
            p.isEnablecontrols = f.HasFlag(HookFlags.EnableControls);
            p.isdisableControls = f.HasFlag(HookFlags.DisableControls);
            p.topCameraChangeIndex = v.Camera;
            p.ParentPlayerIndex = v.Attach;
            // NextPlayerIndex is -1 in a level without a second vehicle, so HandOver must be set
            // just where the level has one. The start index is 0 because a level has at most one
            // next start marker.
            p.enableNextPlayer = v.HandOver;
            p.NextPlayerIndex = nextPlayerIndex;
            p.NextPlayerStartIndex = 0;
            p.enableobjectfornextplayer = handOver;
        });
        if (v.Reach is null) GroundMark(o, new Vector2(3.6f, 3f), DropColor, new Vector3(0f, 0f, 1f));
        else HookMark(o, DropColor);
    }

    private static void FinalPlace(LevelBuild built, SceneObject o, HookVolume v, int index, Vector3 size)
    {
        var focus = o.Transform.Position;
        // Built under the root, so it does not depend on the parking point staying active. It aims
        // at the volume's position, which ParkingPoint has already set.
        var cutScene = v.Flags.HasFlag(HookFlags.CutScene) ? CutScene(built.Root, $"CutSceneObject {index}", focus, v.CutSceneSeconds) : null;
        // The hook's arrival hides the vehicle for the cut-scene; the vehicle comes back when it ends.
        if (cutScene is not null && v.Reach is not null)
        {
            var vehicle = built.Vehicles[built.Level.Points[index].Vehicle].Root;
            // This component sits on the cut-scene object that it switches off. The extra 0.05 s
            // keeps the vehicle's return first: a 4 s cut-scene brings it back at 4 and ends at
            // 4.05.
            cutScene.AddComponent<EnableObjectAfterDelay>(e =>
            {
                e.EnableObjects = [vehicle];
                e.EnableTime = [v.CutSceneSeconds];
                e.DisableObjects = [cutScene];
                e.DisableTime = [v.CutSceneSeconds + 0.05f];
            });
        }
        o.AddComponent<ParkingPlace>(p =>
        {
            p.ProgressbarValue = v.Step;
            p.isEnableCutScene = cutScene is not null;
            p.CutSceneObject = cutScene;
            p.topCameraChangeIndex = v.Camera;
            p.ParentPlayerIndex = v.Attach;
        });
        // The mark is as long as the volume and centred on it, so it shows the full parking
        // length; stop and drop marks have a fixed size and sit 1 m ahead.
        if (v.Reach is null) GroundMark(o, new Vector2(3.8f, size.Z), ParkColor, Vector3.Zero);
        else HookMark(o, ParkColor);
    }

    /// <summary>The level's second vehicle waits out of sight; the hand-over brings this marker-post on with it.</summary>
    private static SceneObject HandOverTarget(LevelBuild built, SceneObject place)
    {
        var post = built.Root.CreateChild("enableobjectfornextplayer", active: false);
        // 2.5 m to the -X side of the next vehicle's start in world axes, or of this place when
        // the level gives no next start.
        post.Transform.Position = (built.Level.NextStart?.Position ?? place.Transform.Position) + new Vector3(-2.5f, 0f, 0f);
        post.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 1.2f, 0f), 0.08f, 2.4f, Axis.Y, MachinePaint.Steel)
            .Box(new Vector3(0f, 2.3f, 0f), new Vector3(0.9f, 0.5f, 0.06f), MachinePaint.Orange), new Material("Hand-over sign"));
        return post;
    }

    private static void GroundMark(SceneObject o, Vector2 size, Color color, Vector3 offset)
    {
        var mark = o.CreateChild("Mark");
        // Raised 4 cm so that it does not flicker against the ground. The offset is in the
        // volume's own axes, so it turns with the heading.
        mark.Transform.LocalPosition = offset + new Vector3(0f, 0.04f, 0f);
        mark.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMeshes.Plane(size.X, size.Y);
            r.Material = new Material("Point mark") { Color = color, MainTexture = ProceduralTextures.Arrows() };
            r.CastShadows = false;
        });
        mark.AddComponent<ArrowsMovement>(a => a.speed = MarkArrowsPerSecond);
    }

    /// <summary>A ring in the air round a hook place, so the player sees where to bring the hook.</summary>
    private static void HookMark(SceneObject o, Color color)
    {
        var mark = o.CreateChild("Mark");
        // A flat disc of 0.7 m radius, which stands 0.15 m outside the sides of the default 1.1 m
        // hook volume.
        mark.Draw(new MeshKit().Cylinder(Vector3.Zero, 0.7f, 0.06f, Axis.Y, color, 16), new Material("Hook mark"), castShadows: false);
    }
}
