/*
 * Builds the wrecking crane as a tree of scene objects and returns the handles that gameplay
 * drives. Build makes the root, then the tracks and hidden wheels on it, then the superstructure,
 * boom, tip, rigging and ball, each hung from the one before, so slewing the superstructure
 * carries the boom and luffing the boom carries the ball. Positions are therefore local to the
 * parent part. The drawing helpers collect shapes in mesh kits and share the size constants with
 * Build, which keeps wheels, tracks and boom fittings lined up.
 */
using System.Numerics;
using Game.Ambient;
using Game.Hook.Gameplay;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The crawler crane with a wrecking ball, a four-button vehicle with turning parts: two crawler tracks (the wheel
/// physics runs hidden inside them), a slewing superstructure with cab, engine house and counterweight, and a
/// lattice boom over the front with the ball on its cable. Left and right slew, up and down luff the boom. The ball
/// carries a volume tagged "Buffle" that breaks road pieces.
/// </summary>
public static class WreckingCranePrefab
{
    /// <summary>
    /// Equal to the radius and centre height of the drawn idlers in Tracks, so the hidden wheels
    /// touch the ground where the tracks seem to.
    /// </summary>
    public const float WheelRadius = 0.45f;
    public const float MassKilograms = 220f;

    /// <summary>Boom angles about X, degrees (smaller raises): up and down targets.</summary>
    public const float BoomUpDegrees = -60f;
    /// <summary>
    /// Still above level: the tip stands about 5.5 over the root's origin here and about 8.6 at the
    /// up angle, which leaves room for the 4.6 cable.
    /// </summary>
    public const float BoomDownDegrees = -28f;
    /// <summary>
    /// Reached to either side of straight ahead, so the full sweep is 160 degrees.
    /// </summary>
    public const float SlewDegrees = 80f;

    private static readonly Color Body = Color.White;
    private static readonly Vector3 SuperAt = new(0f, 1.05f, 0f);
    /// <summary>
    /// Local to the superstructure, so the foot sits 1.05 + 0.95 = 2.0 above the root and 1.0 ahead
    /// of the slewing axis.
    /// </summary>
    private static readonly Vector3 BoomFoot = new(0f, 0.95f, 1.0f);
    private const float BoomLength = 7.5f;
    private const float CableMetres = 4.6f;
    /// <summary>
    /// Used for both the axles and the drawn tracks; moving one without the other would let the
    /// wheels run outside their tracks.
    /// </summary>
    private const float TrackX = 1.25f;
    private const float TrackLength = 4.6f;

    public static HookVehicleParts Build(SceneObject parent, string name, int colour)
    {
        var machine = HookVehicleStart.Root(HookVehicleKind.WreckingCrane, parent, name, colour, MassKilograms, new Vector3(0f, 0.55f, 0f));
        var root = machine.Object;
        var paint = machine.Paint;
        Tracks(root, paint);
        // The three axles stand at 1.6, 0 and -1.6, inside the idler centres at plus and minus
        // 1.85, and leave their tyres undrawn because the tracks are what shows.
        HookWheels.Axle(machine, "F", 1.6f, TrackX, WheelRadius, 0.6f, MachinePaint.Steel, front: true, drawTyres: false);
        HookWheels.Axle(machine, "M", 0f, TrackX, WheelRadius, 0.6f, MachinePaint.Steel, front: false, drawTyres: false);
        HookWheels.Axle(machine, "R", -1.6f, TrackX, WheelRadius, 0.6f, MachinePaint.Steel, front: false, drawTyres: false);
        var car = HookWheels.Drive(machine, 110f, 12f, DrivenWheels.All, drawn: false);

        var upper = root.Part("Superstructure", SuperAt);
        House(upper, paint);
        // Built raised: the ball rides high over the road ahead while the crane drives.
        var boom = upper.Part("Lattice Boom", BoomFoot, new Vector3(BoomUpDegrees, 0f, 0f));
        boom.Draw(LatticeKit(), paint.Body);
        // The long stay from the boom's head to a point behind its foot belongs to the boom's own
        // mesh, so it swings with the boom as one rigid piece.
        boom.Draw(new MeshKit()
            .Cylinder(Vector3.Zero, 0.1f, 1.1f, Axis.X, MachinePaint.Steel)
            .Cylinder(new Vector3(0f, 0f, BoomLength), 0.22f, 0.3f, Axis.X, MachinePaint.DarkSteel, 12)
            .Beam(new Vector3(0f, 0.35f, BoomLength), new Vector3(0f, 1.3f, -0.6f), 0.05f, MachinePaint.DarkSteel), paint.Trim);
        var tip = boom.Part("Boom Tip", new Vector3(0f, -0.05f, BoomLength + 0.1f));
        var rig = HookRigging.Hang(machine, tip, CableMetres, HookStyle.Ball);
        HookRigging.Guides(machine, rig.Hook);
        // A part of its own at the hook's origin, so the tag and the trigger volume apply to the
        // ball alone and travel with the hook. As a trigger it reports overlaps and does not push
        // what it meets.
        var ball = rig.Hook.Part("Wrecking Ball", Vector3.Zero);
        ball.Tag = HookRigging.BuffleTag;
        ball.AddComponent<SphereCollider>(s => { s.Radius = 0.6f; s.IsTrigger = true; });

        var (distances, angles) = HookVehicleStart.Cameras((24f, new Vector3(72f, 0f, 0f)), (28f, new Vector3(85f, 0f, 0f)), (26f, new Vector3(60f, 180f, 0f)));
        // Parts, targets and durations pair up by index. Boom and hanger angles cancel at both
        // ends (-60 + 60 and -28 + 28), and their durations must stay equal or the cable would
        // tilt on the way. For the slew, the first target, -80 about Y, swings the boom towards
        // -X, the left side. The boom starts at its first target, but the superstructure starts at
        // zero, midway between its two.
        return new HookVehicleParts
        {
            Kind = HookVehicleKind.WreckingCrane, Root = root, Body = machine.Body, Car = car,
            UpDown = new HookMotion
            {
                // The hanger turns against the boom, so the ball hangs plumb all the way.
                Parts = [boom.Transform, rig.Hanger.Transform],
                FirstTargets = [new Vector3(BoomUpDegrees, 0f, 0f), new Vector3(-BoomUpDegrees, 0f, 0f)],
                SecondTargets = [new Vector3(BoomDownDegrees, 0f, 0f), new Vector3(-BoomDownDegrees, 0f, 0f)],
                DurationsSeconds = [2.5f, 2.5f],
            },
            LeftRight = new HookMotion
            {
                Parts = [upper.Transform],
                FirstTargets = [new Vector3(0f, -SlewDegrees, 0f)], SecondTargets = [new Vector3(0f, SlewDegrees, 0f)], DurationsSeconds = [2.5f],
            },
            IsPosition = false, IsFourControls = true, AttachPoints = [rig.LoadPoint],
            Hook = rig.Hook, HookVolume = rig.Volume, Buffle = ball,
            TopCameraDistance = distances, TopCameraAngle = angles,
            PaintSlots = [paint.Body], PaintColours = HookVehiclePaints.Of(parent.Engine).Textures(HookVehicleKind.WreckingCrane),
        };
    }

    /// <summary>Both crawler tracks with idlers, rollers and pads, the car body between them, and the solid box.</summary>
    private static void Tracks(SceneObject root, MachinePaint paint)
    {
        var kit = new MeshKit().Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 0.5f, 2.2f), MachinePaint.DarkSteel);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * TrackX;
            // The steel frame is 4.6 - 0.9 = 3.7 long and ends at the idler centres; the idlers'
            // 0.45 radius then brings the track out to its full length. Multiplying the hub offset
            // by side keeps the chrome discs on the outer face of both tracks.
            kit.Box(new Vector3(x, 0.45f, 0f), new Vector3(0.62f, 0.5f, TrackLength - 0.9f), MachinePaint.Steel)
                .Cylinder(new Vector3(x, 0.45f, TrackLength / 2f - 0.45f), 0.45f, 0.7f, Axis.X, MachinePaint.Rubber, 14)
                .Cylinder(new Vector3(x, 0.45f, -TrackLength / 2f + 0.45f), 0.45f, 0.7f, Axis.X, MachinePaint.Rubber, 14)
                .Cylinder(new Vector3(x + side * 0.36f, 0.45f, TrackLength / 2f - 0.45f), 0.22f, 0.04f, Axis.X, MachinePaint.Chrome, 10)
                .Cylinder(new Vector3(x + side * 0.36f, 0.45f, -TrackLength / 2f + 0.45f), 0.22f, 0.04f, Axis.X, MachinePaint.Chrome, 10);
            // Runs from -1.55 in steps of 0.3 and gives 11 pads, the last at 1.45. The next would
            // be 1.75, past the 1.7 limit by enough that float rounding cannot change the count.
            for (float z = -TrackLength / 2f + 0.75f; z < TrackLength / 2f - 0.6f; z += 0.3f)
                kit.Box(new Vector3(x, 0.91f, z), new Vector3(0.72f, 0.04f, 0.1f), MachinePaint.DarkSteel)
                    .Box(new Vector3(x, -0.0f, z), new Vector3(0.72f, 0.04f, 0.1f), MachinePaint.DarkSteel);
            for (int i = 0; i < 4; i++)
                kit.Cylinder(new Vector3(x + side * 0.32f, 0.25f, -1.2f + i * 0.8f), 0.14f, 0.06f, Axis.X, MachinePaint.DarkSteel, 8);
        }
        root.Draw(kit, paint.Trim);
        // The width, 2 * 1.25 + 0.7 = 3.2, reaches the outer faces of the tracks. The height runs
        // from 0.35 to 1.05, so the box stays clear of the ground and leaves the wheels to carry
        // the crane.
        root.Box(new Vector3(0f, 0.7f, 0f), new Vector3(2 * TrackX + 0.7f, 0.7f, TrackLength));
        var belt = new Material("Crawler belt") { MainTexture = ProceduralTextures.CrawlerTracks() };
        foreach (float side in new[] { -1f, 1f })
            foreach (var (run, y) in new[] { ("Top", 0.86f), ("Bottom", 0.04f) })
            {
                // The belt runs are separate parts because each carries its own RotateTrack, which
                // the single mesh drawn above could not.
                var strip = root.Part($"Track {(side < 0f ? 'L' : 'R')} {run}", new Vector3(side * TrackX, y, 0f));
                strip.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(new Vector3(0.7f, 0.08f, TrackLength - 0.9f), tilesPerMetre: 1.5f); r.Material = belt; });
                strip.AddComponent<RotateTrack>();
            }
    }

    /// <summary>The turning upper works: cab on the front left, engine house and counterweight at the back, the boom's gantry.</summary>
    private static void House(SceneObject upper, MachinePaint paint)
    {
        var painted = new MeshKit()
            .Box(new Vector3(0.25f, 0.75f, -0.55f), new Vector3(1.9f, 1.2f, 2.3f), Body)
            .Box(new Vector3(-0.78f, 0.85f, 0.75f), new Vector3(0.85f, 1.4f, 1.2f), Body)
            .Box(new Vector3(0f, 0.2f, 0f), new Vector3(2.5f, 0.12f, 3.4f), Body);
        upper.Draw(painted, paint.Body);
        // Windows and the rear strip sit a few millimetres proud of the faces behind them, such as
        // 1.356 against the cab front at 1.35, so the surfaces do not flicker through each other.
        var trim = new MeshKit()
            .Cylinder(new Vector3(0f, 0.0f, 0f), 1.1f, 0.25f, Axis.Y, MachinePaint.DarkSteel, 18)
            .Box(new Vector3(0f, 0.65f, -1.95f), new Vector3(2.4f, 1.0f, 0.6f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.65f, -2.26f), new Vector3(2.0f, 0.14f, 0.02f), MachinePaint.Beacon)
            .Box(new Vector3(-0.78f, 1.05f, 1.356f), new Vector3(0.7f, 0.75f, 0.01f), MachinePaint.Seat)
            .Box(new Vector3(-1.206f, 1.05f, 0.75f), new Vector3(0.01f, 0.75f, 0.9f), MachinePaint.Seat)
            .Cylinder(new Vector3(0.8f, 1.55f, -1.0f), 0.07f, 0.5f, Axis.Y, MachinePaint.DarkSteel)
            .Beam(new Vector3(0.4f, 0.3f, -1.4f), new Vector3(0.4f, 2.2f, -0.6f), 0.1f, MachinePaint.Steel)
            .Beam(new Vector3(-0.4f, 0.3f, -1.4f), new Vector3(-0.4f, 2.2f, -0.6f), 0.1f, MachinePaint.Steel)
            .Beam(new Vector3(0.4f, 0.3f, 0.6f), new Vector3(0.4f, 2.2f, -0.6f), 0.1f, MachinePaint.Steel)
            .Beam(new Vector3(-0.4f, 0.3f, 0.6f), new Vector3(-0.4f, 2.2f, -0.6f), 0.1f, MachinePaint.Steel)
            .Cylinder(new Vector3(0f, 2.2f, -0.6f), 0.12f, 0.9f, Axis.X, MachinePaint.DarkSteel, 10)
            .Cylinder(new Vector3(-0.6f, 1.62f, 0.75f), 0.08f, 0.14f, Axis.Y, MachinePaint.Beacon);
        upper.Draw(trim, paint.Trim);
    }

    /// <summary>A lattice boom along +Z from its foot: four chords, lacing on every face, a closed head.</summary>
    private static MeshKit LatticeKit()
    {
        var kit = new MeshKit();
        const float half = 0.28f;
        // Listed in order around the square, so neighbours in the array share a face; the lacing
        // loop relies on this.
        var corners = new[] { new Vector2(-half, -half), new Vector2(half, -half), new Vector2(half, half), new Vector2(-half, half) };
        foreach (var c in corners)
            kit.Beam(Chord(c, 0f), Chord(c, BoomLength), 0.09f, Body);
        const int bays = 7;
        for (int i = 0; i < bays; i++)
        {
            // The multiplication comes first and is done in float, so nothing is lost to integer
            // division and the last bay ends exactly at 7 * 7.5 / 7 = 7.5, the chords' end.
            float z0 = i * BoomLength / bays, z1 = (i + 1) * BoomLength / bays;
            for (int f = 0; f < 4; f++)
            {
                var a = corners[f];
                // The remainder wraps the fourth face back to the first corner. One diagonal per
                // face and bay makes 4 * 7 = 28 laces.
                var b = corners[(f + 1) % 4];
                kit.Beam(Chord(a, z0), Chord(b, z1), 0.045f, Body);
            }
        }
        return kit.Box(new Vector3(0f, 0f, BoomLength), new Vector3(0.6f, 0.62f, 0.3f), Body);
    }

    /// <summary>A point on a chord: the chords splay out a little towards the foot.</summary>
    private static Vector3 Chord(Vector2 corner, float z)
    {
        // Falls evenly from 1.6 at the foot to 1 at the head, so half the width goes from 0.448 to
        // 0.28. Being linear in z, it puts the lacing ends right on the straight chord beams; a
        // curved splay would leave them off. Only X is scaled, so the boom keeps its depth.
        float splay = 1f + 0.6f * (1f - z / BoomLength);
        return new Vector3(corner.X * splay, corner.Y, z);
    }
}
