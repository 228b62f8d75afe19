/*
 * Assembles the forklift as a tree of scene objects with meshes and colliders, and returns handles
 * to the parts that later set-up needs. Both public Build overloads only create the root, in a
 * scene or under a parent, and pass it to the private one, which adds the body, the wheels, the
 * mast and then the carriage with its fork. The order follows the tree, since each part is created
 * on its parent. Nothing here moves: ForkliftRigSetup.Attach takes the returned ForkliftParts and
 * adds the drive and the carriage follower.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Builds a counterbalance forklift facing +Z (origin on the ground under its middle): body with the counterweight
/// at the back, overhead guard, and a tall mast at the front. The relay tweens the lifting part ("FolkLifter");
/// the fork carriage, with its tines, rides after it (the rig set-up attaches the follower). Both start lowered.
/// </summary>
public static class ForkliftPrefab
{
    /// <summary>
    /// Serves as both the size of the wheels and the height of their centres, so the tyres touch
    /// the ground at Y 0 whatever the value.
    /// </summary>
    public const float WheelRadius = 0.4f;
    /// <summary>
    /// Leaves out the fork carriage, which is a body of its own with a mass of 20.
    /// </summary>
    public const float MassKilograms = 120f;

    /// <summary>Grip of the tines and backrest: a pallet stays put while the machine brakes.</summary>
    public const float ForkFriction = 1f;

    /// <summary>
    /// White, because the body's colour comes from the paint.Body material made from bodyColor;
    /// pieces in this colour are drawn with that material.
    /// </summary>
    private static readonly Color Body = Color.White;
    /// <summary>
    /// The mast's origin is its middle, so heights on it are measured from 2.55 m above the ground:
    /// the lowered carriage sits at 2.55 - 2.358 = 0.19 m and the raised one at 2.55 + 1.86 = 4.41
    /// m. Moving the mast up or down shifts both.
    /// </summary>
    private static readonly Vector3 MastPosition = new(0f, 2.55f, 1.35f);
    private const float MastHalfHeight = 2.4f;

    public static ForkliftParts Build(Scene scene, string name, Color bodyColor, Placement placement)
        => Build(placement.Create(scene, name), bodyColor);

    public static ForkliftParts Build(SceneObject parent, string name, Color bodyColor, Placement placement)
        => Build(placement.Create(parent, name), bodyColor);

    private static ForkliftParts Build(SceneObject root, Color bodyColor)
    {
        var paint = new MachinePaint(root.Name, bodyColor);
        var machine = new MachineRoot(root, paint, MassKilograms, new Vector3(0f, 0.45f, -0.3f));
        Frame(root, paint);
        machine.Wheels.Radius = WheelRadius;
        // Front and rear wheels go into separate lists of the wheel set, so a wheel added with the
        // wrong call lands in the wrong axle's list.
        machine.Wheels.AddFront(MachineParts.Wheel(root, "Wheel FL", new Vector3(-0.72f, WheelRadius, 0.8f), WheelRadius, 0.32f, MachinePaint.Chrome, paint, 0.2f));
        machine.Wheels.AddFront(MachineParts.Wheel(root, "Wheel FR", new Vector3(0.72f, WheelRadius, 0.8f), WheelRadius, 0.32f, MachinePaint.Chrome, paint, 0.2f));
        machine.Wheels.AddRear(MachineParts.Wheel(root, "Wheel RL", new Vector3(-0.72f, WheelRadius, -0.95f), WheelRadius, 0.3f, MachinePaint.Chrome, paint, 0.2f));
        machine.Wheels.AddRear(MachineParts.Wheel(root, "Wheel RR", new Vector3(0.72f, WheelRadius, -0.95f), WheelRadius, 0.3f, MachinePaint.Chrome, paint, 0.2f));

        var mast = root.Part("Mast", MastPosition);
        var mastKit = new MeshKit()
            .Box(new Vector3(0f, MastHalfHeight - 0.05f, 0f), new Vector3(0.95f, 0.12f, 0.14f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, -MastHalfHeight + 0.2f, 0f), new Vector3(0.95f, 0.14f, 0.14f), MachinePaint.DarkSteel)
            .Cylinder(new Vector3(0f, -0.9f, -0.05f), 0.07f, 2.6f, Axis.Y, MachinePaint.Chrome)
            .Cylinder(new Vector3(0f, -1.6f, -0.05f), 0.1f, 1.4f, Axis.Y, MachinePaint.DarkSteel);
        // The two rails run the mast's full 4.8 m, from 0.15 m to 4.95 m above the ground, so the
        // carriage stays between their ends over its whole travel.
        foreach (float side in new[] { -0.42f, 0.42f })
            mastKit.Box(new Vector3(side, 0f, 0f), new Vector3(0.1f, MastHalfHeight * 2f, 0.16f), MachinePaint.Steel);
        mast.Draw(mastKit, paint.Trim);

        // Gets no mesh or collider here: it is only the moving target that the carriage is made to
        // follow.
        var lifter = mast.Part("FolkLifter", new Vector3(0f, ForkliftParts.LoweredHeight, 0.14f));
        // A sibling of the lifter, not its child, so tweening the lifter does not move it
        // directly. It copies the lifter's local position to start level with it; any other start
        // would leave the two apart until the follower acts.
        var carriage = mast.Part("Carriage", lifter.Transform.LocalPosition);
        var frame = new MeshKit()
            .Box(new Vector3(0f, 0.35f, 0f), new Vector3(1.05f, 0.1f, 0.06f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(1.05f, 0.1f, 0.06f), MachinePaint.DarkSteel);
        // Five upright bars at X -0.44, -0.22, 0, 0.22 and 0.44, reaching from the upper cross bar
        // at 0.35 to the top rail at 1.15.
        for (int i = 0; i < 5; i++) frame.Box(new Vector3(-0.44f + i * 0.22f, 0.75f, -0.01f), new Vector3(0.04f, 0.8f, 0.04f), MachinePaint.DarkSteel);
        frame.Box(new Vector3(0f, 1.15f, -0.01f), new Vector3(1.05f, 0.05f, 0.05f), MachinePaint.DarkSteel);
        carriage.Draw(frame, paint.Trim);
        // The carriage moves against the machine, so it is a body of its own that the machine drags along: a load
        // on it rides on a surface with a velocity, and the backrest keeps the tines from running into the load.
        carriage.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.Mass = 20f; b.CanSleep = false; });
        // One solid plate stands for the whole drawn grille, from 0.025 to 1.175 above the
        // carriage origin, so a load cannot catch between the bars.
        carriage.Box(new Vector3(0f, 0.6f, -0.01f), new Vector3(1.05f, 1.15f, 0.06f)).Friction = ForkFriction;
        var fork = carriage.Part("Fork", Vector3.Zero);
        // The tag constant belongs to ExcavatorPrefab, so changing it there changes this fork as
        // well.
        fork.Tag = ExcavatorPrefab.ForkTag;
        var tines = new MeshKit();
        foreach (float side in new[] { -0.3f, 0.3f })
            tines.Box(new Vector3(side, -0.02f, 0.6f), new Vector3(0.12f, 0.05f, 1.15f), MachinePaint.Steel)
                .Box(new Vector3(side, 0.22f, 0.05f), new Vector3(0.12f, 0.5f, 0.05f), MachinePaint.Steel);
        fork.Draw(tines, paint.Trim);
        // A single box spans both tines: their outer edges are at 0.3 + 0.06 = 0.36 on each side,
        // which gives the width of 0.72. The gap between them is therefore solid too, though it is
        // drawn open. Its height and length match the drawn tines, so a load rests where it
        // appears to.
        fork.Box(new Vector3(0f, -0.02f, 0.6f), new Vector3(0.72f, 0.05f, 1.15f)).Friction = ForkFriction;

        return new ForkliftParts { Machine = machine, Mast = mast, FolkLifter = lifter, Carriage = carriage, Fork = fork };
    }

    private static void Frame(SceneObject root, MachinePaint paint)
    {
        var painted = new MeshKit()
            .Box(new Vector3(0f, 0.72f, 0f), new Vector3(1.15f, 0.55f, 2.2f), Body)
            .Box(new Vector3(0f, 1.05f, -1.0f), new Vector3(1.3f, 0.85f, 0.55f), Body)
            .Box(new Vector3(0f, 1.1f, -0.45f), new Vector3(1.1f, 0.2f, 0.8f), Body)
            .Box(new Vector3(0f, 1.05f, 0.75f), new Vector3(1.1f, 0.12f, 0.5f), Body);
        // Guards over the front wheels, at the same X and Z as these: the underside is at 0.855 m
        // and the wheel tops at 0.8 m, so a larger wheel radius soon needs them raised.
        foreach (float side in new[] { -1f, 1f })
            painted.Box(new Vector3(side * 0.72f, 0.88f, 0.8f), new Vector3(0.4f, 0.05f, 0.8f), Body);
        root.Draw(painted, paint.Body);
        var trim = new MeshKit()
            .Box(new Vector3(0f, 1.28f, -0.35f), new Vector3(0.5f, 0.1f, 0.45f), MachinePaint.Seat)
            .Box(new Vector3(0f, 1.55f, -0.6f), new Vector3(0.5f, 0.5f, 0.1f), MachinePaint.Seat)
            .Cylinder(new Vector3(0f, 1.45f, 0.45f), 0.035f, 0.6f, Axis.Y, MachinePaint.DarkSteel, eulerDegrees: new Vector3(-30f, 0f, 0f))
            .Cylinder(new Vector3(0f, 1.72f, 0.3f), 0.16f, 0.03f, Axis.Y, MachinePaint.DarkSteel, 12, new Vector3(-30f, 0f, 0f))
            .Box(new Vector3(0f, 2.25f, 0f), new Vector3(1.05f, 0.06f, 1.55f), MachinePaint.DarkSteel)
            .Cylinder(new Vector3(0.45f, 2.34f, -0.6f), 0.08f, 0.12f, Axis.Y, MachinePaint.Beacon)
            .Box(new Vector3(0f, 0.55f, 1.2f), new Vector3(1.0f, 0.25f, 0.2f), MachinePaint.DarkSteel);
        // Slats at Z -0.6 to 0.6 in steps of 0.3. Their centres are 0.02 above the roof panel's,
        // so they stand proud of it instead of sharing its top face.
        for (int i = 0; i < 5; i++) trim.Box(new Vector3(0f, 2.27f, -0.6f + i * 0.3f), new Vector3(1.05f, 0.06f, 0.05f), MachinePaint.DarkSteel);
        foreach (float side in new[] { -0.5f, 0.5f })
        {
            trim.Beam(new Vector3(side, 1.1f, 0.7f), new Vector3(side, 2.25f, 0.75f), 0.07f, MachinePaint.DarkSteel)
                .Beam(new Vector3(side, 1.45f, -0.75f), new Vector3(side, 2.25f, -0.75f), 0.07f, MachinePaint.DarkSteel)
                .Box(new Vector3(side * 0.8f, 1.8f, 0.8f), new Vector3(0.12f, 0.08f, 0.04f), MachinePaint.Lamp)
                .Box(new Vector3(side, 1.3f, -1.29f), new Vector3(0.14f, 0.1f, 0.04f), MachinePaint.RearLamp);
        }
        root.Draw(trim, paint.Trim);
        // The root's only box collider made here, from 0.45 to 1.45 m high and from Z -1.3 to 1.1.
        // It encloses the body and the counterweight; the overhead guard and the mast are drawn
        // without one.
        root.Box(new Vector3(0f, 0.95f, -0.1f), new Vector3(1.3f, 1.0f, 2.4f));
    }
}
