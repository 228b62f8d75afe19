/*
 * Checks rigid bodies by their visible results: falling, pushing, tipping, being moved by code and
 * reporting contacts. PhysicsTestWorld builds the scenes and runs them in steps of 0.02 s, so a
 * second is 50 steps and the bounds can be worked out by hand. Objects are caught in locals inside
 * the build callback and read once Start has run it. Push and NormalLog are small components that
 * feed forces in or collect contact normals, and most checks use ranges because stepping only
 * approximates the exact formulas.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Tweens;

namespace Platform.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void DynamicBody_FallsUnderGravity_AndItsTransformFollows()
    {
        RigidBody? body = null;
        var engine = PhysicsTestWorld.Start(scene => body = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 20, 0)).GetComponent<RigidBody>());

        engine.Seconds(1f);

        // Half g t², give or take the first step, in which gravity has not yet been applied.
        Assert.InRange(body!.Transform.Position.Y, 20f - 4.905f - 0.05f, 20f - 4.905f + 0.25f);
        // After one second the speed is g × t = 9.81; the margin of 0.2 is about one step's gain,
        // 9.81 × 0.02 = 0.196.
        Assert.InRange(body.Velocity.Y, -9.81f - 0.2f, -9.81f + 0.2f);
    }

    [Fact]
    public void BodyWithoutGravity_Floats()
    {
        RigidBody? body = null;
        var engine = PhysicsTestWorld.Start(scene => body = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 20, 0)).GetComponent<RigidBody>());
        // Changed after the start but before the first step of Seconds, so the body never picks up
        // speed.
        body!.UseGravity = false;

        engine.Seconds(1f);

        Assert.Equal(20f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void KinematicBody_SwitchedToDynamic_Falls()
    {
        RigidBody? body = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            body = PhysicsTestWorld.Box(scene, "Part", new Vector3(0, 10, 0)).GetComponent<RigidBody>();
            // Kinematic from the outset, so the first second must leave it at exactly its starting
            // height.
            body!.IsKinematic = true;
        });
        engine.Seconds(1f);
        Assert.Equal(10f, body!.Transform.Position.Y, 4);

        body.IsKinematic = false;
        engine.Seconds(1f);

        // The drop is counted from the switch: 4.905 m in one second from rest, with no speed
        // saved up from the kinematic time.
        Assert.InRange(body.Transform.Position.Y, 10f - 4.905f - 0.05f, 10f - 4.905f + 0.25f);
        engine.Seconds(2f);
        // By now the box has landed: the floor's top is at 0 and the box is 1 m high, so its
        // centre rests at 0.5.
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void FallingBody_MadeKinematic_StopsWhereItIs()
    {
        RigidBody? body = null;
        var engine = PhysicsTestWorld.Start(scene => body = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 20, 0)).GetComponent<RigidBody>());
        // Half a second of falling gives the body a real speed of nearly 5 m/s, which the switch
        // then has to cancel.
        engine.Seconds(0.5f);

        body!.IsKinematic = true;
        // Read after the switch, so the comparison covers the second that follows: no drift, and a
        // velocity of exactly zero.
        float held = body.Transform.Position.Y;
        engine.Seconds(1f);

        Assert.Equal(held, body.Transform.Position.Y, 3);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// The ways a moving blade can be built: with a kinematic body of its own, as a child collider
    /// of a kinematic or dynamic machine, or as a bare collider with no body.
    /// </summary>
    public enum Pusher { KinematicBody, PartOfKinematicBody, PartOfDynamicMachine, Scenery }

    /// <summary>
    /// A blade with its own body, or with none, may sink 5 cm into the stone; one that is part of a
    /// larger body is allowed 20 cm.
    /// </summary>
    [Theory]
    [InlineData(Pusher.KinematicBody, 0.05f)]
    [InlineData(Pusher.Scenery, 0.05f)]
    [InlineData(Pusher.PartOfKinematicBody, 0.2f)]
    [InlineData(Pusher.PartOfDynamicMachine, 0.2f)]
    public void PartMovedByCode_PushesADynamicBox_InsteadOfPassingThrough(Pusher kind, float allowedOverlapMetres)
    {
        SceneObject? blade = null, box = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            box = PhysicsTestWorld.Box(scene, "Stone", new Vector3(0, 0.5f, 0), mass: 20f);
            SceneObject parent;
            switch (kind)
            {
                case Pusher.PartOfKinematicBody:
                case Pusher.PartOfDynamicMachine:
                    parent = scene.CreateObject("Machine");
                    // The machine at -6 plus the blade's local 3 gives x = -3, and 0.5 + 0.2 gives
                    // y = 0.7, the same start as the free blade below, so the cases can be
                    // compared.
                    parent.Transform.Position = new Vector3(-6f, 0.5f, 0);
                    parent.AddComponent<BoxCollider>();
                    parent.AddComponent<RigidBody>(b => { b.Mass = 500f; b.IsKinematic = kind == Pusher.PartOfKinematicBody; });
                    blade = parent.CreateChild("Blade");
                    blade.Transform.LocalPosition = new Vector3(3f, 0.2f, 0);
                    break;
                default:
                    blade = scene.CreateObject("Blade");
                    blade.Transform.Position = new Vector3(-3f, 0.7f, 0);
                    break;
            }
            blade.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 1f, 2f));
            if (kind == Pusher.KinematicBody) blade.AddComponent<RigidBody>(b => b.IsKinematic = true);
            blade.AddComponent<Slide>(s => s.VelocityMetresPerSecond = new Vector3(1.5f, 0, 0));
        });

        // 150 steps are 3 s, in which the blade travels 1.5 × 3 = 4.5 m from x = -3 to 1.5, well
        // past the stone's starting place.
        for (int i = 0; i < 150; i++)
        {
            engine.Steps(1);
            // 0.15 is half the blade's thickness and 0.5 half the stone's width, so the two values
            // are the facing surfaces. Checking at every step catches a blade that passes through
            // partway.
            float bladeFront = blade!.Transform.Position.X + 0.15f;
            float stoneBack = box!.Transform.Position.X - 0.5f;
            Assert.True(stoneBack > bladeFront - allowedOverlapMetres, $"step {i}: blade front {bladeFront:F3} is {bladeFront - stoneBack:F3} m into the stone");
        }
        // Guards against the stone staying behind: pushed ahead of the blade, its centre has to be
        // beyond the blade's final centre.
        Assert.True(box!.Transform.Position.X > 1.5f, $"the stone only reached {box.Transform.Position.X:F2}");
    }

    [Fact]
    public void HookSwungByATween_PushesTheStoneInItsWay()
    {
        SceneObject? hook = null, stone = null;
        // Lies 3 m from the jib's axis, halfway between -Z and -X. The hook swings at that radius
        // from -Z to -X, so it meets the stone near 45 degrees.
        var start = new Vector3(-3f * MathF.Sqrt(0.5f), 0.5f, -3f * MathF.Sqrt(0.5f));
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            stone = PhysicsTestWorld.Box(scene, "Stone", start, mass: 5f);
            var jib = scene.CreateObject("Jib");
            jib.Transform.Position = new Vector3(0, 2f, 0);
            hook = jib.CreateChild("Hook");
            // The jib stands at height 2, so the hook hangs at 2 - 1.4 = 0.6, level enough with
            // the stone to strike its side.
            hook.Transform.LocalPosition = new Vector3(0, -1.4f, -3f);
            hook.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 0.6f, 0.6f));
            hook.AddComponent<RigidBody>(b => b.IsKinematic = true);
        });
        var jibTransform = hook!.Parent!.Transform;
        jibTransform.LocalRotateTo(new Vector3(0, 90, 0), 2f).SetEase(Ease.Linear);

        float closest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            // Frames of 1/60 s do not line up with steps of 0.02 s: six frames hold five steps, so
            // some frames move the tween with no physics step. 150 frames are 2.5 s, enough for
            // the 2 s tween to finish.
            engine.Frame(1f / 60f);
            closest = MathF.Min(closest, Vector3.Distance(hook.Transform.Position, stone!.Transform.Position));
        }

        Assert.True(Vector3.Distance(start, stone!.Transform.Position) > 0.5f, $"the stone only moved to {stone.Transform.Position}");
        // Face to face, the centres are 0.3 + 0.5 = 0.8 m apart; the limit of 0.7 leaves about 10
        // cm for overlap.
        Assert.True(closest > 0.7f, $"the hook came within {closest:F2} m of the stone's centre");
    }

    [Fact]
    public void DynamicBodyMovedByCode_ContinuesFromTheNewPose()
    {
        SceneObject? box = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            box = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 0.5f, 0));
        });
        engine.Seconds(1f);

        // The new place is still above the floor, which reaches 100 m out from the centre. The
        // body must fall from there; snapping back to its old pose would show in X.
        box!.Transform.Position = new Vector3(30, 5, 0);
        engine.Seconds(2f);

        Assert.InRange(box.Transform.Position.X, 29.9f, 30.1f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// A centre of mass at +1.5 drags the +X end down, which is a negative turn, and -1.5 does the
    /// opposite.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1)]
    [InlineData(-1.5f, 1)]
    public void Plank_TipsTowardItsCentreOfMass(float centerX, int expectedSign)
    {
        RigidBody? plank = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            var pivot = scene.CreateObject("Pivot");
            pivot.Transform.Position = new Vector3(0, 0.5f, 0);
            pivot.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.1f, 1f, 2f));
            var o = scene.CreateObject("Plank");
            // The pivot's top is at 1.0 and the plank is 0.2 thick, so a centre at 1.1 lays it on
            // the pivot without a gap.
            o.Transform.Position = new Vector3(0, 1.1f, 0);
            o.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 0.2f, 1f));
            plank = o.AddComponent<RigidBody>(b => { b.Mass = 10f; b.CenterOfMass = new Vector3(centerX, 0, 0); });
        });

        engine.Seconds(2f);

        // Rotation about +Z: the +X end going down is a negative turn.
        float roll = plank!.Transform.Rotation.Z * MathF.Sign(plank.Transform.Rotation.W);
        // A quaternion and its negative are the same rotation, so Z alone has no reliable sign;
        // multiplying by the sign of W settles it.
        Assert.Equal(expectedSign, MathF.Sign(roll));
        // Z is the sine of half the angle, so 0.1 asks for a tilt of about 11.5 degrees and rules
        // out mere jitter.
        Assert.True(MathF.Abs(roll) > 0.1f);
    }

    [Fact]
    public void AutomaticCentreOfMass_IsTheMiddleOfTheColliders()
    {
        RigidBody? body = null;
        PhysicsTestWorld.Start(scene =>
        {
            var o = scene.CreateObject("Body");
            o.Transform.Position = new Vector3(0, 10, 0);
            o.AddComponent<BoxCollider>(c => c.Center = new Vector3(1, 0, 0));
            var child = o.CreateChild("Weight");
            child.Transform.LocalPosition = new Vector3(-1, 0, 0);
            // This box has three times the volume of the other. Weighted by volume the middle is
            // (1 × 1 + 3 × -1) / 4 = -0.5, whereas a plain average of the two centres would give
            // 0.
            child.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 1, 3));
            body = o.AddComponent<RigidBody>();
        }).Steps(1);

        Assert.Equal(-0.5f, body!.CenterOfMass.X, 3);
    }

    [Fact]
    public void ForcesAndImpulses_ChangeVelocity_AsNewtonSays()
    {
        RigidBody? body = null;
        var engine = PhysicsTestWorld.Start(scene => body = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 20, 0), mass: 2f).GetComponent<RigidBody>());
        body!.UseGravity = false;
        // Angular drag would take a little off the spin that is compared with the exact formula at
        // the end.
        body.AngularDrag = 0f;
        var pusher = body.SceneObject.AddComponent<Push>(p => p.Body = body);

        engine.Seconds(1f);
        // A force of 10 N on 2 kg is 5 m/s², so one second gives 5 m/s.
        Assert.Equal(5f, body.Velocity.X, 1);

        // The steady push has to stop before the single impulse and torque are measured.
        pusher.Enabled = false;
        body.AddImpulse(new Vector3(0, 0, 4f));
        // An impulse acts at once, without a step: 4 N·s on 2 kg adds 2 m/s.
        Assert.Equal(2f, body.Velocity.Z, 3);

        body.AddTorque(new Vector3(0, 1f, 0));
        // Unlike the impulse, a torque only shows in the angular velocity after a step.
        engine.Steps(1);
        // A 1 m cube of 2 kg has I = m/6 about its axes; 1 N·m for 0.02 s.
        Assert.Equal(0.02f / (2f / 6f), body.AngularVelocity.Y, 3);
    }

    [Fact]
    public void PartsOfOneMachine_DoNotPushEachOther()
    {
        SceneObject? chassis = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            chassis = scene.CreateObject("Chassis");
            chassis.Transform.Position = new Vector3(0, 0.5f, 0);
            chassis.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 3));
            chassis.AddComponent<RigidBody>(b => b.Mass = 100f);
            var arm = chassis.CreateChild("Arm");
            // The arm reaches from z = 0.2 to 2.2 and the chassis to 1.5, so they overlap deeply.
            // If they collided, the overlap would drive the chassis off along Z.
            arm.Transform.LocalPosition = new Vector3(0, 0.3f, 1.2f);
            arm.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 2f));
            arm.AddComponent<RigidBody>(b => b.IsKinematic = true);
        });

        engine.Seconds(2f);

        Assert.InRange(chassis!.Transform.Position.X, -0.01f, 0.01f);
        Assert.InRange(chassis.Transform.Position.Z, -0.01f, 0.01f);
        Assert.InRange(chassis.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void PartsReleasedFromKinematic_FallOnTheirOwn_UnderAParentBodyThatStaysUp()
    {
        var parts = new List<RigidBody>();
        RigidBody? house = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            var root = scene.CreateObject("House");
            root.Transform.Position = new Vector3(0, 4, 0);
            // A trigger holds nothing up and rests on nothing, so the house does not touch its
            // parts or the ground.
            root.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(3, 8, 3); });
            house = root.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            for (int i = 0; i < 3; i++)
            {
                var part = root.CreateChild($"Part{i}");
                // From the house at height 4 the parts begin at 0.5, 3 and 5.5, with gaps between
                // them, so the upper two have something to fall through.
                part.Transform.LocalPosition = new Vector3(0.3f * i, -3.5f + 2.5f * i, 0);
                part.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 2));
                parts.Add(part.AddComponent<RigidBody>(b => b.IsKinematic = true));
            }
        });
        engine.Seconds(1f);
        Assert.Equal(5.5f, parts[2].Transform.Position.Y, 3);

        foreach (var part in parts) part.IsKinematic = false;
        // The house turns dynamic too, but has no gravity, so it should hover at 4 while its
        // children drop.
        house!.IsKinematic = false;
        engine.Seconds(4f);

        Assert.Equal(4f, house.Transform.Position.Y, 3);
        // Stacked up, the 1 m high parts rest at about 0.5, 1.5 and 2.5; the range covers these
        // with 0.1 m to spare. Had they followed the parent, the top one would still be at 5.5.
        Assert.All(parts, p => Assert.InRange(p.Transform.Position.Y, 0.4f, 2.6f));
    }

    [Fact]
    public void ColliderPutUnderABody_MovesWithThatBodyFromThen()
    {
        SceneObject? crate = null;
        RigidBody? hook = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            hook = PhysicsTestWorld.Box(scene, "Hook", new Vector3(0, 20, 0)).GetComponent<RigidBody>();
            crate = scene.CreateObject("Crate");
            crate.Transform.Position = new Vector3(5, 10, 0);
            crate.AddComponent<BoxCollider>();
        });
        // Keeps the hook at its height until the crate has been attached.
        hook!.UseGravity = false;
        engine.Seconds(0.2f);

        crate!.SetParent(hook.SceneObject);
        // Set after SetParent, since the same value before it would have been a world position.
        crate.Transform.LocalPosition = new Vector3(0, -1, 0);
        engine.Steps(1);
        hook.UseGravity = true;
        engine.Seconds(1f);

        // The crate had no body at first; its collider must now name the hook as the body it moves
        // with.
        Assert.Equal(hook, crate.GetComponent<BoxCollider>()!.AttachedRigidBody);
        Assert.Equal(hook.Transform.Position.Y - 1f, crate.Transform.Position.Y, 3);
        // A second of falling takes the hook from 20 to about 15.1, so the crate was really
        // carried along and not merely placed.
        Assert.True(hook.Transform.Position.Y < 16f);
        var found = engine.Physics.OverlapSphere(crate.Transform.Position, 0.1f);
        // The query must find the collider at its new place. The hook's own box begins 0.5 m above
        // the crate's centre, outside the radius of 0.1.
        Assert.Equal(new Collider[] { crate.GetComponent<BoxCollider>()! }, found);
    }

    [Fact]
    public void SameScene_StepsTheSameTwice()
    {
        string Run()
        {
            var boxes = new List<SceneObject>();
            var engine = PhysicsTestWorld.Start(scene =>
            {
                PhysicsTestWorld.Ground(scene);
                // The shifting X and Z offsets make the boxes land unevenly on one another, so the
                // outcome depends on many contacts and a small difference in order would show.
                for (int i = 0; i < 12; i++)
                    boxes.Add(PhysicsTestWorld.Box(scene, $"Box{i}", new Vector3(i % 3 * 0.4f, 1 + i * 1.1f, i % 2 * 0.3f)));
            });
            engine.Seconds(3f);
            // Positions and rotations are compared as text, with no tolerance, so a drift that
            // alters the printed digits fails the test.
            return string.Join(";", boxes.Select(b => $"{b.Transform.Position}{b.Transform.Rotation}"));
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void LandingOnTheGround_IsOneCollisionEnterOnEachSide_WithTheNormalPointingAtTheListener()
    {
        var calls = new List<string>();
        var normals = new List<Vector3>();
        SceneObject? box = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            // Both listeners share one list, which also fixes the order of the two sides: the
            // ground hears of the contact first.
            PhysicsTestWorld.Ground(scene).AddComponent<CallLog>(l => l.Calls = calls);
            box = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 2, 0));
            box.AddComponent<CallLog>(l => l.Calls = calls);
            box.AddComponent<NormalLog>(l => l.Normals = normals);
        });
        engine.Seconds(2f);
        // The box lands after about half a second and then lies there; the lasting contact must
        // not bring further enter calls.
        Assert.Equal(new[] { "Ground.CollisionEnter(Box)", "Box.CollisionEnter(Ground)" }, calls);
        // The listener is the box, so the normal points up, from the ground toward it. Single also
        // fails if a second contact was reported.
        Assert.True(normals.Single().Y > 0.9f);

        box!.Transform.Position = new Vector3(0, 5, 0);
        // Lifting the box ends the contact, and the exit calls must arrive within two steps, long
        // before it could land again.
        engine.Steps(2);

        Assert.Equal(new[] { "Ground.CollisionExit(Box)", "Box.CollisionExit(Ground)" }, calls.Skip(2));
    }

    [Fact]
    public void BadValues_AreRefusedWithAClearMessage()
    {
        var body = new SceneObjectFactory().Body();
        // Zero is refused along with negative masses, as the message says; dividing a force by it
        // would have no finite result.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Contains("Mass must be a finite number above zero", error.Message);
        // A NaN velocity would spread into the position at the next step, so the setter has to
        // stop it.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Velocity = new Vector3(float.NaN, 0, 0));
    }

    private sealed class Push : Component
    {
        public RigidBody? Body { get; set; }

        /// <summary>
        /// A force lasts for one step only, so it is added again at every fixed update for as long
        /// as the component is enabled. Body must be set before the first one.
        /// </summary>
        public override void FixedUpdate() => Body!.AddForce(new Vector3(10f, 0, 0));
    }

    private sealed class NormalLog : Component
    {
        public List<Vector3> Normals { get; set; } = new();

        public override void OnCollisionEnter(Collision collision) => Normals.Add(collision.ContactNormal);
    }

    /// <summary>A body on an object of a scene that never goes live, to check setters alone.</summary>
    private sealed class SceneObjectFactory
    {
        public RigidBody Body()
        {
            RigidBody? body = null;
            var engine = new Engine(new[] { new TestScene(scene => body = scene.CreateObject("Loose").AddComponent<RigidBody>()) });
            // The body comes out of the build callback. No frame is run afterwards, so the setters
            // are tried before the first physics step.
            engine.Start(0);
            return body!;
        }
    }
}
