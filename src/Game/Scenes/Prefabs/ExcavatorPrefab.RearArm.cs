/*
 * Builds the digging arm as a chain in which each joint is a child of the one before: carriage,
 * swing post, boom, elbow, rod and bucket. A movement early in the chain therefore carries
 * everything after it, and positions and angles are local to the parent. The carriage and the rod
 * slide between two points, while the other joints turn within a degree range. RearArm builds the
 * chain from the machine outward, calls RearBucket for its end, and then joins neighbouring links
 * with pistons. The objects and their limits go back to Build, and ExcavatorRigSetup hands them to
 * the component that moves them.
 */
using System.Numerics;
using Platform.Objects;

namespace Game.Scenes.Prefabs;

public static partial class ExcavatorPrefab
{
    /// <summary>
    /// The bucket object is created under this name, so code that looks it up by name should use
    /// the constant.
    /// </summary>
    public const string RearBucketName = "Rear Bucket";
    public const string HandTag = "PlayerHand";

    // The stick runs 10 degrees below its elbow frame's +Z; the rod slides along it.
    private static readonly Vector3 StickDirection = Vector3.Normalize(new Vector3(0f, -0.174f, 0.985f));
    /// <summary>
    /// Distances from the elbow to the bucket's pivot, measured along StickDirection with the rod
    /// in and out.
    /// </summary>
    private const float RodInMetres = 1.25f;
    private const float RodOutMetres = 1.85f;

    /// <summary>
    /// The digging arm. From the swing post on, its parts face away from the machine (+Z out), and every joint turns
    /// "nose down" as its angle grows: the boom lowers, the stick curls in, the bucket curls.
    /// </summary>
    private static RearArmParts RearArm(SceneObject root, MachinePaint paint)
    {
        var carriage = root.Part("Rear Arm Carriage", new Vector3(0f, 1.05f, -2.32f));
        carriage.Draw(new MeshKit()
            .Box(new Vector3(0f, 0f, 0f), new Vector3(0.75f, 0.5f, 0.22f), MachinePaint.Steel)
            .Box(new Vector3(0f, 0.2f, -0.2f), new Vector3(0.62f, 0.85f, 0.26f), MachinePaint.DarkSteel), paint.Trim);
        // Only x differs between the ends; y and z must match the carriage's own position, or it
        // would leave the rail as it slides. At x = 0.62 its edge is at 0.62 + 0.375 = 0.995 m,
        // still within the rail's half width of 1.05 m.
        var carriageTravel = new SlideRange(new Vector3(-0.62f, 1.05f, -2.32f), new Vector3(0.62f, 1.05f, -2.32f), 0.5f);

        // The half turn makes +Z point backward, and it also mirrors X: +0.12 on the swing post
        // lies on the carriage's -X side. That is why the anchors of the swing pistons below have
        // opposite signs on their two ends.
        var swing = carriage.Part("Rear Arm Swing", new Vector3(0f, 0.25f, -0.42f), new Vector3(0f, 180f, 0f));
        swing.Draw(new MeshKit()
            .Box(new Vector3(0f, 0.1f, 0.12f), new Vector3(0.44f, 0.75f, 0.42f), Body)
            .Box(new Vector3(0f, -0.2f, 0.42f), new Vector3(0.3f, 0.3f, 0.35f), Body), paint.Body);
        swing.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 0.1f, -0.02f), 0.12f, 0.95f, Axis.Y, MachinePaint.Steel)
            .Cylinder(new Vector3(0f, 0.35f, 0.3f), 0.09f, 0.56f, Axis.X, MachinePaint.Steel), paint.Trim);

        // The starting angles of boom, elbow and bucket (15, 50 and 20) lie within the ranges
        // returned below. They add up along the chain: the stick starts 15 + 50 + 10 = 75 degrees
        // below horizontal.
        var boom = swing.Part("Rear Arm Boom", new Vector3(0f, 0.35f, 0.3f), new Vector3(15f, 0f, 0f));
        var knee = new Vector3(0f, 1.45f, 0.75f);
        var boomTip = new Vector3(0f, 1.55f, 2.0f);
        boom.Draw(new MeshKit()
            .Beam(Vector3.Zero, knee, 0.34f, Body)
            .Beam(knee, boomTip, 0.3f, Body)
            .Box(knee, new Vector3(0.34f, 0.42f, 0.42f), Body), paint.Body);
        boom.Draw(new MeshKit()
            .Cylinder(boomTip, 0.08f, 0.48f, Axis.X, MachinePaint.Steel)
            .Cylinder(new Vector3(0f, 0.8f, 0.62f), 0.06f, 0.42f, Axis.X, MachinePaint.Steel), paint.Trim);

        var elbow = boom.Part("Rear Arm Elbow", boomTip, new Vector3(50f, 0f, 0f));
        // The short end of the stick behind the elbow, where the dipper piston holds it. The beam,
        // the pin and the piston anchor share this point, so they move together when it changes.
        var lever = new Vector3(0f, 0.45f, -0.25f);
        elbow.Draw(new MeshKit()
            .Beam(lever, Vector3.Zero, 0.26f, Body)
            .Beam(Vector3.Zero, StickDirection * 1.45f, 0.28f, Body), paint.Body);
        elbow.Draw(new MeshKit().Cylinder(lever, 0.06f, 0.4f, Axis.X, MachinePaint.Steel), paint.Trim);

        // The rod gets no rotation of its own, so its +Z is the elbow's and not the stick's; hence
        // its mesh, like its travel, has to follow StickDirection.
        var rod = elbow.Part("Rear Arm Rod", StickDirection * RodInMetres);
        // The tail is long enough to stay inside the stick: fully out, it starts at 1.85 - 0.95 =
        // 0.9 m, which leaves 0.55 m within the 1.45 m stick.
        rod.Draw(new MeshKit()
            .Beam(-StickDirection * 0.95f, StickDirection * 0.04f, 0.19f, MachinePaint.Steel)
            .Cylinder(Vector3.Zero, 0.07f, 0.4f, Axis.X, MachinePaint.DarkSteel), paint.Trim);
        var rodTravel = new SlideRange(StickDirection * RodInMetres, StickDirection * RodOutMetres, 0.6f);

        var (bucket, hand, load) = RearBucket(rod, paint);

        var swingLeft = MachineParts.Piston(carriage, new Vector3(-0.3f, 0.05f, 0.45f), "Piston1F", swing, new Vector3(0.12f, -0.15f, -0.1f), "Piston2F", 0.62f, 0.62f, 0.06f, MachinePaint.Steel, paint);
        var swingRight = MachineParts.Piston(carriage, new Vector3(0.3f, 0.05f, 0.45f), "Piston1G", swing, new Vector3(-0.12f, -0.15f, -0.1f), "Piston2G", 0.62f, 0.62f, 0.06f, MachinePaint.Steel, paint);
        // The boom end of this piston repeats the position of the pin drawn on the boom at (0,
        // 0.8, 0.62); move the two together.
        var boomPiston = MachineParts.Piston(swing, new Vector3(0f, -0.2f, 0.6f), "Piston1B", boom, new Vector3(0f, 0.8f, 0.62f), "Piston2B", 0.75f, 0.75f, 0.09f, MachinePaint.DarkSteel, paint);
        var dipperPiston = MachineParts.Piston(boom, new Vector3(0f, 1.78f, 0.72f), "Piston1C", elbow, lever, "Piston2C", 0.98f, 0.98f, 0.08f, MachinePaint.DarkSteel, paint);
        var bucketPiston = MachineParts.Piston(rod, new Vector3(0f, 0.3f, -0.95f), "Piston1D", bucket, new Vector3(0f, 0.28f, -0.08f), "Piston2D", 0.75f, 0.75f, 0.07f, MachinePaint.DarkSteel, paint);
        var rodLeft = MachineParts.Piston(elbow, new Vector3(-0.2f, -0.12f, 0.3f), "Det1D", rod, new Vector3(-0.2f, -0.12f, -0.15f), "Det2D", 0.76f, 0.76f, 0.045f, MachinePaint.Steel, paint);
        var rodRight = MachineParts.Piston(elbow, new Vector3(0.2f, -0.12f, 0.3f), "Det1C", rod, new Vector3(0.2f, -0.12f, -0.15f), "Det2C", 0.76f, 0.76f, 0.045f, MachinePaint.Steel, paint);

        // The swing range is centred on the 180 degrees the post is built with, giving 60 degrees
        // to either side. A range around 0 would turn the arm into the machine.
        return new RearArmParts(carriage, carriageTravel, swing, new JointRange(120f, 240f, 35f), boom, new JointRange(0f, 60f, 25f),
            elbow, new JointRange(0f, 115f, 35f), rod, rodTravel, bucket, new JointRange(0f, 140f, 60f), hand, load,
            swingLeft, swingRight, boomPiston, dipperPiston, bucketPiston, rodLeft, rodRight);
    }

    /// <summary>
    /// The bucket: its shell on the +Y side, teeth at the far (+Z) edge pointing to -Y, the cavity open to -Y.
    /// The hand trigger fills the cavity; the load (hidden) sits in it.
    /// </summary>
    private static (SceneObject Bucket, SceneObject Hand, SceneObject Load) RearBucket(SceneObject rod, MachinePaint paint)
    {
        var bucket = rod.Part(RearBucketName, Vector3.Zero, new Vector3(20f, 0f, 0f));
        var shell = new MeshKit()
            .Box(new Vector3(0f, 0.12f, 0.3f), new Vector3(0.82f, 0.05f, 0.62f), Body)
            .Box(new Vector3(0f, -0.02f, 0.7f), new Vector3(0.82f, 0.05f, 0.36f), Body, new Vector3(50f, 0f, 0f))
            .Box(new Vector3(0f, -0.26f, 0.8f), new Vector3(0.82f, 0.05f, 0.22f), Body, new Vector3(85f, 0f, 0f));
        // Each pass adds a side wall and a lug near the pivot. The lugs' inner faces are 2 * (0.12
        // - 0.025) = 0.19 m apart, and the bucket piston's anchor lies between them.
        foreach (float side in new[] { -1f, 1f })
            shell.Box(new Vector3(side * 0.41f, -0.04f, 0.47f), new Vector3(0.04f, 0.34f, 0.66f), Body)
                .Box(new Vector3(side * 0.12f, 0.22f, 0f), new Vector3(0.05f, 0.3f, 0.3f), Body);
        bucket.Draw(shell, paint.Body);
        var teeth = new MeshKit().Box(new Vector3(0f, -0.36f, 0.83f), new Vector3(0.84f, 0.04f, 0.08f), MachinePaint.DarkSteel);
        // Five teeth at x = -0.32, -0.16, 0, 0.16 and 0.32, centred on the 0.84 m cutting edge.
        for (int i = 0; i < 5; i++)
            teeth.Box(new Vector3(-0.32f + i * 0.16f, -0.45f, 0.84f), new Vector3(0.06f, 0.14f, 0.06f), MachinePaint.DarkSteel);
        teeth.Cylinder(Vector3.Zero, 0.06f, 0.32f, Axis.X, MachinePaint.Steel);
        bucket.Draw(teeth, paint.Trim);
        bucket.Box(new Vector3(0f, -0.05f, 0.48f), new Vector3(0.8f, 0.36f, 0.7f));

        var hand = bucket.Part("Hand", Vector3.Zero);
        hand.Tag = HandTag;
        // A trigger detects overlap without blocking. It reaches down to y -0.4, 0.17 m past the
        // solid box's -0.23 on the open side, so things at the mouth are noticed even where the
        // solid box does not reach them.
        hand.Box(new Vector3(0f, -0.15f, 0.45f), new Vector3(0.78f, 0.5f, 0.68f), trigger: true);

        // Built inactive at the bucket's origin, so showing the load only takes activating this
        // object; it then follows the bucket.
        var load = bucket.Part("Bucket Load", Vector3.Zero, active: false);
        load.Draw(new MeshKit()
            .Sphere(new Vector3(0f, -0.08f, 0.45f), new Vector3(0.74f, 0.42f, 0.6f), MachinePaint.Sand)
            .Sphere(new Vector3(0.1f, -0.18f, 0.5f), new Vector3(0.4f, 0.3f, 0.36f), MachinePaint.Sand), paint.Trim);
        return (bucket, hand, load);
    }
}
