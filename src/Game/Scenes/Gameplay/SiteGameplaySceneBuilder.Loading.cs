using System.Numerics;
using Game.Ambient;
using Game.Scenes.Kit;
using Game.Scenes.Prefabs;
using Game.Site.Tasks;
using Platform.Animation;
using Platform.Audio;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    public const float ScoopSeconds = 5f;
    private const int Scoops = 2;

    /// <summary>
    /// A thin line across the lane, so the machine is stopped where its arm reaches the heap and the truck; narrow
    /// enough that the truck waiting beside the lane never touches it.
    /// </summary>
    private static readonly Vector3 BayLineSize = new(3f, 3f, 0.8f);
    // Wide enough for its caption beside the key cap.
    private static readonly Vector2 LoadTruckSize = new(250f, 66f);

    // Joint angles of the scoop, degrees on each joint's own axis: at rest, swung to the heap behind on the left, down
    // in it, curled, lifted, swung over the waiting truck behind on the right and tipped out.
    private const float SwingRest = 180f, SwingHeap = 240f, SwingTruck = 120f;
    private const float BoomRest = 15f, BoomDown = 48f, BoomUp = 0f;
    private const float ElbowRest = 50f, ElbowReach = 85f, ElbowIn = 60f, ElbowOut = 30f;
    private const float BucketOpen = 10f, BucketCurled = 110f;

    /// <summary>
    /// The loading bay of a level: the spot that stops the excavator, the sand heap behind it, and the button that
    /// plays the excavator's loading of the waiting truck; the end of that animation is the finished task.
    /// </summary>
    private static SceneObject LoadingBay(SceneObject level, TaskSpot task, ExcavatorParts excavator, DumpTruckParts waitingTruck, SceneObject canvas, bool shown)
    {
        var bay = level.CreateChild(task.Name, active: shown);
        bay.Transform.Position = task.Position;
        bay.AddComponent<BoxCollider>(c => { c.Size = BayLineSize; c.Center = new Vector3(0f, BayLineSize.Y / 2f, 0f); c.IsTrigger = true; });
        var mark = bay.CreateChild("Mark");
        mark.Transform.LocalPosition = new Vector3(0f, 0.03f, -2.5f);
        mark.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMeshes.Plane(BayLineSize.X + 0.6f, 5.6f);
            r.Material = new Material("Bay mark") { Color = new Color(0.95f, 0.78f, 0.15f, 0.85f), MainTexture = ProceduralTextures.Arrows() };
            r.CastShadows = false;
        });
        mark.AddComponent<ArrowsMovement>(a => a.speed = MarkArrowsPerSecond);

        var control = canvas.CreateChild("ExcavatorAnim_Control", active: false);
        control.AddComponent<UiRect>().Place(Widgets.Bottom, new Vector2(0f, 150f), new Vector2(LoadTruckSize.X + 40f, LoadTruckSize.Y + 30f));
        var handler = bay.AddComponent<ParkingTriggerHandler>(h => { h.ExcavatorAnim_Control = control; h.Excavator = excavator.Root; });
        KeyButtons.Button(control, "StartAnimation", Widgets.Centre, Vector2.Zero, LoadTruckSize, "arrow-up", "Load truck", Palette.Go, () =>
        {
            handler.StartAnimation();
            control.SetActive(false);
        }, Key.Enter);

        var heap = SandHeap(bay, new Vector3(-2.6f, 0f, -8.3f));
        var dig = (Dust(heap, new Vector3(0f, 0.9f, 0f), 0.8f), heap.AddComponent<AudioSource>(a => { a.Clip = SandSounds.Dig; a.PlayOnAwake = false; a.Volume = DigVolume; }));
        var bed = waitingTruck.DumpTrigger;
        var pour = (Dust(bed, Vector3.Zero, 1.2f), bed.AddComponent<AudioSource>(a => { a.Clip = SandSounds.Pour; a.PlayOnAwake = false; a.Volume = PourVolume; }));
        var animator = excavator.Root.AddComponent<Animator>(a => a.Enabled = false);
        animator.AddState(ParkingTriggerHandler.AnimationState, LoadingClip(excavator, waitingTruck.BedLoads, dig, pour));
        excavator.Root.AddComponent<ExcavatorAnimReport>(r => r.animator = animator);
        return bay;
    }

    /// <summary>Each scoop fills the bucket with the heap's dust and scrape, and tips into the bed with its dust and pour.</summary>
    private static AnimationClip LoadingClip(ExcavatorParts excavator, SceneObject[] bedLoads,
        (ParticleEffect Dust, AudioSource Sound) dig, (ParticleEffect Dust, AudioSource Sound) pour)
    {
        var clip = new AnimationClip(ParkingTriggerHandler.AnimationState);
        var swing = new List<(float, Vector3)>();
        var boom = new List<(float, Vector3)>();
        var elbow = new List<(float, Vector3)>();
        var bucket = new List<(float, Vector3)>();
        var inBucket = new List<Keyframe> { new(0f, 0f) };
        for (int scoop = 0; scoop < Scoops; scoop++)
        {
            float t = scoop * ScoopSeconds;
            swing.AddRange([(t, Y(SwingRest)), (t + 0.9f, Y(SwingHeap)), (t + 2.4f, Y(SwingHeap)), (t + 3.3f, Y(SwingTruck)), (t + 4.1f, Y(SwingTruck)), (t + ScoopSeconds, Y(SwingRest))]);
            boom.AddRange([(t, X(BoomRest)), (t + 0.9f, X(BoomDown)), (t + 1.8f, X(BoomDown)), (t + 2.4f, X(BoomUp)), (t + 4.1f, X(BoomUp)), (t + ScoopSeconds, X(BoomRest))]);
            elbow.AddRange([(t, X(ElbowRest)), (t + 0.9f, X(ElbowReach)), (t + 1.8f, X(ElbowIn)), (t + 3.3f, X(ElbowOut)), (t + 4.1f, X(ElbowOut)), (t + ScoopSeconds, X(ElbowRest))]);
            bucket.AddRange([(t, X(BucketOpen)), (t + 0.9f, X(BucketOpen)), (t + 1.6f, X(BucketCurled)), (t + 3.4f, X(BucketCurled)), (t + 3.9f, X(BucketOpen)), (t + ScoopSeconds, X(BucketOpen))]);
            inBucket.AddRange([new(t + 1.6f, 1f), new(t + 3.8f, 0f)]);
            var load = bedLoads[scoop];
            clip.SetCurve("", "bed load " + scoop, new AnimationCurve(CurveInterpolation.Step, new(0f, 0f), new(t + 3.8f, 1f)),
                (_, v) => Show(load, v, pour));
        }
        clip.SetEulerKeys(PathBelow(excavator.Root, excavator.ArmSwing), CurveInterpolation.Smooth, [.. swing]);
        clip.SetEulerKeys(PathBelow(excavator.Root, excavator.Boom), CurveInterpolation.Smooth, [.. boom]);
        clip.SetEulerKeys(PathBelow(excavator.Root, excavator.Elbow), CurveInterpolation.Smooth, [.. elbow]);
        clip.SetEulerKeys(PathBelow(excavator.Root, excavator.Bucket), CurveInterpolation.Smooth, [.. bucket]);
        var bucketLoad = excavator.BucketLoad;
        clip.SetCurve("", "bucket load", new AnimationCurve(CurveInterpolation.Step, [.. inBucket]), (_, v) => Show(bucketLoad, v, dig));
        return clip;

        // The curve is applied every frame: the effects start only as the load comes into sight.
        static void Show(SceneObject load, float v, (ParticleEffect Dust, AudioSource Sound) arrival)
        {
            bool shown = v > 0.5f;
            if (shown && !load.ActiveSelf)
            {
                arrival.Dust.Play();
                arrival.Sound.Play();
            }
            load.SetActive(shown);
        }

        static Vector3 X(float degrees) => new(degrees, 0f, 0f);
        static Vector3 Y(float degrees) => new(0f, degrees, 0f);
    }

    /// <summary>The path of names from <paramref name="root"/> down to <paramref name="part"/>, as clips address objects.</summary>
    private static string PathBelow(SceneObject root, SceneObject part)
    {
        var names = new List<string>();
        for (var o = part; o != root; o = o.Parent ?? throw new ArgumentException($"{part.Name} is not below {root.Name}."))
            names.Add(o.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// The truck the excavator loads, parked where the drivable truck waits: the level swaps them once it is loaded,
    /// so the drivable one carries the same sand.
    /// </summary>
    private static DumpTruckParts ParkedTruck(SceneObject level, SitePose pose, SceneObject drivableTruck)
    {
        var truck = DumpTruckPrefab.Build(level, "Parked Truck", TruckPaint, new Placement(pose.Position, pose.YawDegrees));
        truck.Machine.Body.IsKinematic = true;
        for (int i = 0; i < Scoops; i++) drivableTruck.FindDescendant($"Bed Load {i}")?.SetActive(true);
        return truck;
    }

    private static SceneObject SandHeap(SceneObject parent, Vector3 localPosition)
    {
        var heap = parent.CreateChild("Sand Heap");
        heap.Transform.LocalPosition = localPosition;
        heap.Transform.LocalScale = new Vector3(1.3f, 0.9f, 1.7f);
        heap.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Sphere(1f); r.Material = new Material("Sand") { Color = MachinePaint.Sand }; });
        return heap;
    }
}
