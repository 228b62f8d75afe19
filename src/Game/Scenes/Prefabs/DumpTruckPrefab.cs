/*
 * Assembles the transport truck as a tree of scene objects under one root and returns references
 * to its working parts. The public overloads only create the root through the placement; the
 * private Build then does the rest, passing one MachinePaint to each step that draws. The bed must
 * exist before the hoist, which is mounted between root and bed, and the clips find the bed by its
 * object name. The loads and the heap start hidden and no clip plays by itself, so later changes
 * go through the returned DumpTruckParts.
 */
using System.Numerics;
using Game.Site.Machines;
using Platform.Animation;
using Platform.Objects;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Builds the transport truck: a cab-over dump truck on six wheels facing +Z (origin on the ground under its
/// middle), with a bed hinged at the back that the clips tip up 50 degrees and lower again.
/// </summary>
public static class DumpTruckPrefab
{
    /// <summary>
    /// Also the hub height, so the wheels just touch the ground at y = 0.
    /// </summary>
    public const float WheelRadius = 0.55f;
    /// <summary>
    /// Weighed against the drive torque in DumpTruckRigSetup: four wheels at 30 newton metres on a
    /// 0.55 m radius push with about 218 N, roughly 1.4 m/s² for 160 kg before losses. Change one
    /// and the acceleration shifts.
    /// </summary>
    public const float MassKilograms = 160f;
    /// <summary>
    /// Kept positive here and negated where the clips are made, because nose up is a negative angle
    /// about X.
    /// </summary>
    public const float TipDegrees = 50f;
    public const float TipSeconds = 2.5f;

    /// <summary>
    /// White is only the mesh colour of the painted parts; the colour given to Build reaches them
    /// through MachinePaint.
    /// </summary>
    private static readonly Color Body = Color.White;
    /// <summary>
    /// Half the distance between left and right wheel centres, which stand 2.1 m apart. The
    /// mudguards use it too, so they stay over the wheels.
    /// </summary>
    private const float Track = 1.05f;

    public static DumpTruckParts Build(Scene scene, string name, Color bodyColor, Placement placement)
        => Build(placement.Create(scene, name), bodyColor);

    public static DumpTruckParts Build(SceneObject parent, string name, Color bodyColor, Placement placement)
        => Build(placement.Create(parent, name), bodyColor);

    private static DumpTruckParts Build(SceneObject root, Color bodyColor)
    {
        var paint = new MachinePaint(root.Name, bodyColor);
        var machine = new MachineRoot(root, paint, MassKilograms, new Vector3(0f, 0.6f, 0.2f));
        FrameAndCab(root, paint);
        // DriveSetup copies this value into the controller, so it has to match the radius the
        // wheels are built with.
        machine.Wheels.Radius = WheelRadius;
        machine.Wheels.AddFront(MachineParts.Wheel(root, "Wheel FL", new Vector3(-Track, WheelRadius, 2.3f), WheelRadius, 0.42f, MachinePaint.Chrome, paint));
        machine.Wheels.AddFront(MachineParts.Wheel(root, "Wheel FR", new Vector3(Track, WheelRadius, 2.3f), WheelRadius, 0.42f, MachinePaint.Chrome, paint));
        // Both back axles go in through AddRear. DriveSetup takes its front and rear groups from
        // these lists, not from the positions, so this is what makes four rear wheels.
        foreach (var (z, axle) in new[] { (-0.85f, "M"), (-2.05f, "R") })
        {
            machine.Wheels.AddRear(MachineParts.Wheel(root, $"Wheel {axle}L", new Vector3(-Track, WheelRadius, z), WheelRadius, 0.5f, MachinePaint.Chrome, paint));
            machine.Wheels.AddRear(MachineParts.Wheel(root, $"Wheel {axle}R", new Vector3(Track, WheelRadius, z), WheelRadius, 0.5f, MachinePaint.Chrome, paint));
        }
        var (bed, loads) = Bed(root, paint);
        // A child of the root, not of the bed, so the heap stays on the ground 1.55 m behind the
        // hinge while the bed moves.
        var tipped = root.Part("Tipped Load", new Vector3(0f, 0f, -4.7f), active: false);
        tipped.Draw(new MeshKit()
            .Sphere(new Vector3(0f, 0.2f, 0f), new Vector3(3.2f, 1.5f, 2.6f), MachinePaint.Sand)
            .Sphere(new Vector3(0.5f, 0.1f, -0.9f), new Vector3(1.8f, 0.9f, 1.6f), MachinePaint.Sand), paint.Trim);
        // Also on the root, so the hand-over volume does not tip with the bed. It spans z -3.2 to
        // 1.6, just over the level bed's -3.15 to 1.45.
        var trigger = root.Part("Dump Trigger", new Vector3(0f, 2.5f, -0.8f));
        trigger.Box(Vector3.Zero, new Vector3(2.6f, 1.8f, 4.8f), trigger: true);
        // The mounts are about 1.39 m apart with the bed level and 2.69 m at 50 degrees. Barrel
        // and rod, 1.37 m each, reach 2.74 m together, so they still meet at full tip; a larger
        // angle or a moved mount needs new lengths.
        var hoist = MachineParts.Piston(root, new Vector3(0f, 0.95f, -1.5f), "Hoist Barrel", bed, new Vector3(0f, -0.05f, 3.0f), "Hoist Rod", 1.37f, 1.37f, 0.11f, MachinePaint.DarkSteel, paint);
        root.AddComponent<PistonFollower>().Pairs.Add(hoist);
        var animation = root.AddComponent<Animation>(a => a.PlayAutomatically = false);
        animation.AddClip(BedClip(DumpTruckParts.TipClip, 0f, -TipDegrees));
        // Starts from the tipped angle, so playing it on a level bed would first snap the bed up.
        animation.AddClip(BedClip(DumpTruckParts.LowerClip, -TipDegrees, 0f));
        return new DumpTruckParts
        {
            Machine = machine, Bed = bed, BedLoads = loads, TippedLoad = tipped, DumpTrigger = trigger, HoistPiston = hoist, BedAnimation = animation,
        };
    }

    private static AnimationClip BedClip(string name, float fromDegrees, float toDegrees)
    {
        var clip = new AnimationClip(name);
        // The path must equal the name of the hinge object made in Bed, a direct child of the
        // animated root; renaming only one of them leaves the bed still.
        clip.SetEulerKeys("Bed Hinge", CurveInterpolation.Smooth, (0f, new Vector3(fromDegrees, 0f, 0f)), (TipSeconds, new Vector3(toDegrees, 0f, 0f)));
        return clip;
    }

    private static void FrameAndCab(SceneObject root, MachinePaint paint)
    {
        var painted = new MeshKit()
            .Box(new Vector3(0f, 2.1f, 2.72f), new Vector3(2.3f, 1.55f, 1.45f), Body)
            .Box(new Vector3(0f, 2.92f, 2.68f), new Vector3(2.2f, 0.1f, 1.35f), Body)
            .Box(new Vector3(0f, 1.15f, 3.4f), new Vector3(2.4f, 0.35f, 0.2f), Body);
        foreach (float side in new[] { -1f, 1f })
            painted.Box(new Vector3(side * Track, 1.22f, 2.3f), new Vector3(0.55f, 0.06f, 1.2f), Body);
        root.Draw(painted, paint.Body);
        var trim = new MeshKit()
            .Box(new Vector3(-0.5f, 0.95f, 0f), new Vector3(0.18f, 0.3f, 6.6f), MachinePaint.DarkSteel)
            .Box(new Vector3(0.5f, 0.95f, 0f), new Vector3(0.18f, 0.3f, 6.6f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.95f, 1.8f), new Vector3(1.2f, 0.25f, 0.2f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.95f, -3.2f), new Vector3(2.2f, 0.25f, 0.15f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.9f, 3.55f), new Vector3(2.35f, 0.28f, 0.14f), MachinePaint.Steel)
            .Box(new Vector3(0f, 1.75f, 3.45f), new Vector3(1.5f, 0.45f, 0.04f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 1.5f, 1.7f), new Vector3(1.6f, 0.9f, 0.9f), MachinePaint.Steel)
            .Cylinder(new Vector3(0.9f, 3.0f, 1.85f), 0.07f, 1.4f, Axis.Y, MachinePaint.Chrome)
            .Cylinder(new Vector3(-0.75f, 1.0f, 0.6f), 0.28f, 0.9f, Axis.Z, MachinePaint.Chrome)
            .Box(new Vector3(0f, 3.02f, 3.25f), new Vector3(1.4f, 0.08f, 0.12f), MachinePaint.Beacon)
            .Box(new Vector3(0f, 2.35f, 3.452f), new Vector3(2.06f, 0.76f, 0.01f), MachinePaint.Seat);
        foreach (float side in new[] { -1f, 1f })
            trim.Box(new Vector3(side * 0.82f, 1.55f, 3.45f), new Vector3(0.34f, 0.16f, 0.05f), MachinePaint.Lamp)
                .Box(new Vector3(side * 1.0f, 1.0f, -3.27f), new Vector3(0.2f, 0.12f, 0.04f), MachinePaint.RearLamp)
                .Box(new Vector3(side * 1.2f, 2.35f, 3.25f), new Vector3(0.06f, 0.3f, 0.25f), MachinePaint.DarkSteel)
                .Box(new Vector3(side * Track, 1.2f, -1.45f), new Vector3(0.55f, 0.05f, 2.4f), MachinePaint.DarkSteel)
                .Box(new Vector3(side * 1.153f, 2.4f, 2.8f), new Vector3(0.01f, 0.66f, 0.86f), MachinePaint.Seat);
        root.Draw(trim, paint.Trim);
        // The cab is a solid box, so thin dark panels in the trim mesh sit just proud of its
        // faces, within the thickness of these panes, and show through as the interior.
        root.Draw(new MeshKit()
            .Box(new Vector3(0f, 2.35f, 3.46f), new Vector3(2.1f, 0.8f, 0.03f), Body)
            .Box(new Vector3(-1.16f, 2.4f, 2.8f), new Vector3(0.03f, 0.7f, 0.9f), Body)
            .Box(new Vector3(1.16f, 2.4f, 2.8f), new Vector3(0.03f, 0.7f, 0.9f), Body), paint.Glass, castShadows: false);
        // The two solid boxes stack without a gap: this one covers y 0.9 to 2.3 along the truck,
        // the next continues from 2.3 to 2.9 over the cab only.
        root.Box(new Vector3(0f, 1.6f, 0.3f), new Vector3(2.4f, 1.4f, 7.0f));
        root.Box(new Vector3(0f, 2.6f, 2.72f), new Vector3(2.3f, 0.6f, 1.45f));
    }

    /// <summary>The bed from its rear hinge forward (+Z), with a cab guard, and its three hidden loads.</summary>
    private static (SceneObject Bed, SceneObject[] Loads) Bed(SceneObject root, MachinePaint paint)
    {
        // The object's origin is the hinge line and the bed's geometry runs forward from it, so
        // turning this object about X lifts the front end and keeps the back in place.
        var bed = root.Part("Bed Hinge", new Vector3(0f, 1.35f, -3.15f));
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.08f, 2.3f), new Vector3(2.4f, 0.12f, 4.6f), Body)
            .Box(new Vector3(0f, 0.7f, 4.6f), new Vector3(2.4f, 1.3f, 0.1f), Body)
            .Box(new Vector3(0f, 1.34f, 4.85f), new Vector3(2.4f, 0.08f, 0.6f), Body)
            .Wedge(new Vector3(0f, 0.3f, 0.25f), new Vector3(2.4f, 0.32f, 0.5f), Body);
        foreach (float side in new[] { -1.2f, 1.2f })
            kit.Box(new Vector3(side, 0.55f, 2.3f), new Vector3(0.08f, 0.95f, 4.6f), Body)
                .Box(new Vector3(side, 1.05f, 2.3f), new Vector3(0.12f, 0.08f, 4.6f), Body);
        bed.Draw(kit, paint.Body);
        var ribs = new MeshKit();
        for (int i = 0; i < 5; i++)
            foreach (float side in new[] { -1.25f, 1.25f })
                ribs.Box(new Vector3(side, 0.55f, 0.5f + i * 0.95f), new Vector3(0.05f, 0.9f, 0.08f), MachinePaint.DarkSteel);
        // The hinge pin, lying on the axis the bed turns about.
        ribs.Cylinder(Vector3.Zero, 0.08f, 1.4f, Axis.X, MachinePaint.Steel);
        bed.Draw(ribs, paint.Trim);
        var loads = new SceneObject[3];
        for (int i = 0; i < loads.Length; i++)
        {
            // Index 0 lies furthest forward, at z 3.7, then 2.35 and 1.0, which gives the
            // front-first order of BedLoads. As children of the bed they tip with it.
            loads[i] = bed.Part($"Bed Load {i}", new Vector3(0f, 0.3f, 3.7f - i * 1.35f), active: false);
            loads[i].Draw(new MeshKit().Sphere(Vector3.Zero, new Vector3(2.1f, 0.9f, 1.6f), MachinePaint.Sand), paint.Trim);
        }
        return (bed, loads);
    }
}
