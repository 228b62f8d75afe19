/*
 * Builds the four lift legs as separate sliding objects and pairs each with the two local
 * positions it moves between. The rear legs hang directly on the machine's root, while the front
 * ones share a holder that later carries the component driving them. Nothing moves here: the
 * returned tuple goes through Build into ExcavatorParts, from which ExcavatorRigSetup reads the
 * transforms and travels.
 */
using System.Numerics;
using Platform.Objects;

namespace Game.Scenes.Prefabs;

public static partial class ExcavatorPrefab
{
    private const float LegLength = 0.95f;
    private const float LegRaisedY = 1.3f;

    // Lowered, the feet go a few centimetres into the ground, so they lift the machine off its springs.
    private const float LegLoweredY = 0.96f;

    private static (SceneObject RearLeft, SceneObject RearRight, SlideRange RearLeftTravel, SlideRange RearRightTravel,
        SceneObject Front, SceneObject FrontLeft, SceneObject FrontRight, SlideRange FrontLeftTravel, SlideRange FrontRightTravel) Legs(SceneObject root, MachinePaint paint)
    {
        var (rearLeft, rearLeftTravel) = Leg(root, "Rear Leg L", new Vector3(-1.05f, 0f, -2.05f), paint, 0.42f);
        var (rearRight, rearRightTravel) = Leg(root, "Rear Leg R", new Vector3(1.05f, 0f, -2.05f), paint, 0.42f);
        // The holder sits at the root's origin, so the front legs' positions and travel ends still
        // read as root coordinates.
        var front = root.Part("Front Legs", Vector3.Zero);
        var (frontLeft, frontLeftTravel) = Leg(front, "Front Leg L", new Vector3(-0.62f, 0f, 2.08f), paint, 0.3f);
        var (frontRight, frontRightTravel) = Leg(front, "Front Leg R", new Vector3(0.62f, 0f, 2.08f), paint, 0.3f);
        return (rearLeft, rearRight, rearLeftTravel, rearRightTravel, front, frontLeft, frontRight, frontLeftTravel, frontRightTravel);
    }

    /// <summary>A sliding leg with a foot pad (a solid collider) at its lower end, starting raised.</summary>
    private static (SceneObject Leg, SlideRange Travel) Leg(SceneObject parent, string name, Vector3 at, MachinePaint paint, float footSize)
    {
        var raised = at with { Y = LegRaisedY };
        // The pad's underside is LegLength + 0.06 = 1.01 m below the leg's origin, so it hangs at
        // 1.3 - 1.01 = 0.29 m when raised and at 0.96 - 1.01 = -0.05 m when lowered. A change to
        // LegLength or the pad needs both heights adjusted.
        var lowered = at with { Y = LegLoweredY };
        var leg = parent.Part(name, raised);
        leg.Draw(new MeshKit()
            .Box(new Vector3(0f, -LegLength / 2f, 0f), new Vector3(0.16f, LegLength, 0.16f), MachinePaint.Chrome), paint.Trim);
        leg.Draw(new MeshKit()
            .Box(new Vector3(0f, -LegLength - 0.03f, 0f), new Vector3(footSize, 0.06f, footSize), Body)
            .Box(new Vector3(0f, -LegLength + 0.06f, 0f), new Vector3(0.22f, 0.12f, 0.22f), Body), paint.Body);
        leg.Box(new Vector3(0f, -LegLength - 0.03f, 0f), new Vector3(footSize, 0.06f, footSize));
        return (leg, new SlideRange(raised, lowered, 0.35f));
    }
}
