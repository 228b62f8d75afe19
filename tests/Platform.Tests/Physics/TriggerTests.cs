/*
 * Checks which enter, stay and exit calls trigger volumes and the objects they meet receive, in
 * what order and for how many steps. Each test builds a scene in a lambda given to
 * PhysicsTestWorld.Start, runs simulated time with engine.Seconds and then examines the recorded
 * calls. The CallLog components of a test write to one shared list, so order across objects can be
 * compared, and Sequence.Only and Sequence.Runs cut that list to one object or squeeze repeats.
 * Expected counts rest on 50 physics steps per second: half a second inside a volume gives one
 * Enter and 24 Stays.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void BodyFallingThroughVolume_GetsEnterThenAStayEveryStepThenExit_OnBothSides()
    {
        var calls = new List<string>();
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 5, 0), new Vector3(2, 2, 2)).AddComponent<CallLog>(l => l.Calls = calls);
            PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 10, 0)).AddComponent<CallLog>(l => l.Calls = calls);
        });

        // There is no ground, so the box drops right through and three seconds leaves ample time
        // for the exit.
        engine.Seconds(3f);

        // The box overlaps the 2 m volume while falling 3 m at about 10 m/s: some 15 steps.
        var volume = Sequence.Runs(calls.Only("Volume"));
        Assert.Equal(3, volume.Count);
        Assert.Equal("Volume.Enter(Box)", volume[0]);
        // The range x13 to x16 leaves room for where the steps happen to fall against the volume's
        // edges. An exact count would tie the test to the integrator's rounding.
        Assert.Matches(@"^Volume\.Stay\(Box\) x1[3-6]$", volume[1]);
        Assert.Equal("Volume.Exit(Box)", volume[2]);
        // With both names stripped, each log becomes a bare list such as Enter, Stay, Exit, so the
        // two sides must match call for call and not just in total.
        Assert.Equal(calls.Only("Volume").Select(c => c.Replace("Volume.", "").Replace("(Box)", "")),
                     calls.Only("Box").Select(c => c.Replace("Box.", "").Replace("(Volume)", "")));
    }

    [Fact]
    public void KinematicArmPart_EnteringVolume_IsHeardByArmBodyAndVolume_WithTheArmsOwnTag()
    {
        var calls = new List<string>();
        var tags = new List<string>();
        // Filled in by the build lambda, which has to run inside Start, because the arm is steered
        // from outside the scene afterwards.
        Slide? arm = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            var machine = scene.CreateObject("Machine");
            machine.Tag = "Player";
            machine.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 3));
            // Being kinematic, the machine hangs where it is placed without ground, so only Slide
            // moves the arm.
            machine.AddComponent<RigidBody>(b => b.IsKinematic = true);
            machine.AddComponent<CallLog>(l => l.Calls = calls);
            var hand = machine.CreateChild("Arm");
            // Differs from the root's "Player" tag so that the last assertion can tell which
            // object's tag the volume saw.
            hand.Tag = "PlayerHand";
            hand.Transform.LocalPosition = new Vector3(0, 0, 3);
            hand.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f, 0.4f, 0.4f));
            hand.AddComponent<CallLog>(l => l.Calls = calls);
            arm = hand.AddComponent<Slide>();
            var sand = PhysicsTestWorld.Volume(scene, "Sand", new Vector3(0, 0, 6), new Vector3(2, 2, 2));
            sand.AddComponent<CallLog>(l => l.Calls = calls);
            sand.AddComponent<TagLog>(l => l.Tags = tags);
        });

        engine.Seconds(0.5f);
        // Slide's velocity is still zero here. The arm's front face is at z = 3.2 and the sand
        // begins at z = 5, so nothing may be reported yet.
        Assert.Empty(calls);
        // At 2 m/s the 1.8 m gap closes in about 0.9 s, and after 1.5 s the arm's centre is at z =
        // 6, the middle of the sand. The machine's own box ends at z = 1.5 and never gets there,
        // so its calls can come only through the arm.
        arm!.VelocityMetresPerSecond = new Vector3(0, 0, 2);
        engine.Seconds(1.5f);
        // Two seconds back at the same speed bring the arm to z = 2, well clear of the sand, which
        // produces the exits checked below.
        arm.VelocityMetresPerSecond = new Vector3(0, 0, -2);
        engine.Seconds(2f);

        // The order is part of the contract: the volume hears first, then the object holding the
        // touching collider, then the object holding the body above it.
        Assert.Equal(new[] { "Sand.Enter(Arm)", "Arm.Enter(Sand)", "Machine.Enter(Sand)" }, calls.Take(3));
        Assert.Equal("Sand.Exit(Arm)", calls.Only("Sand").Last());
        Assert.Equal("Machine.Exit(Sand)", calls.Only("Machine").Last());
        Assert.All(tags, t => Assert.Equal("PlayerHand", t));
    }

    [Fact]
    public void Volume_CallsReachItsDisabledComponents_ButNotAnInactiveObject()
    {
        var calls = new List<string>();
        SceneObject? second = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            var volume = PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 5, 0), new Vector3(2, 2, 2));
            // Disabling the log component does not silence it: trigger calls go to disabled
            // components too, as long as their object is active.
            volume.AddComponent<CallLog>(l => { l.Calls = calls; l.Enabled = false; });
            second = PhysicsTestWorld.Volume(scene, "Hidden", new Vector3(0, 5, 0), new Vector3(2, 2, 2));
            second.AddComponent<CallLog>(l => l.Calls = calls);
            // This volume sits exactly where the first one does, so the box passes through both
            // and only the inactive state can explain the silence.
            second.SetActive(false);
            PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 10, 0));
        });

        engine.Seconds(3f);

        // Stays are filtered out because their number depends on the fall; only the single Enter
        // and Exit matter here.
        Assert.Equal(new[] { "Volume.Enter(Box)", "Volume.Exit(Box)" }, calls.Where(c => !c.Contains("Stay")));
        Assert.Empty(calls.Only("Hidden"));
    }

    /// <summary>
    /// Ways to take a collider out of play. DestroyObject is left out of the switch-back-on test,
    /// since a destroyed box cannot be turned on again.
    /// </summary>
    public enum SwitchOff { DisableCollider, DeactivateObject, DestroyObject, DisableBody }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DestroyObject)]
    [InlineData(SwitchOff.DisableBody)]
    public void ColliderSwitchedOffInside_IsSimplyGone_WithoutExitCalls(SwitchOff how)
    {
        var calls = new List<string>();
        SceneObject? box = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 1, 0), new Vector3(3, 2, 3)).AddComponent<CallLog>(l => l.Calls = calls);
            box = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 0.5f, 0));
            box.AddComponent<CallLog>(l => l.Calls = calls);
        });
        engine.Seconds(0.5f);
        // Proves the box was inside before it is switched off: 0.5 s is 25 steps, one Enter and 24
        // Stays.
        Assert.Equal(new[] { "Volume.Enter(Box)", "Volume.Stay(Box) x24" }, Sequence.Runs(calls.Only("Volume")));
        // Empties the list in place, because the logs hold this same instance; a new list would
        // never receive their calls.
        calls.Clear();

        switch (how)
        {
            case SwitchOff.DisableCollider: box!.GetComponent<BoxCollider>()!.Enabled = false; break;
            case SwitchOff.DeactivateObject: box!.SetActive(false); break;
            case SwitchOff.DestroyObject: box!.DestroyImmediate(); break;
            case SwitchOff.DisableBody: box!.GetComponent<RigidBody>()!.Enabled = false; break;
        }
        engine.Seconds(0.5f);

        // A box whose body is switched off stays as scenery: scenery in a fixed volume is not reported.
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DisableBody)]
    public void ColliderSwitchedBackOnInside_EntersAgain(SwitchOff how)
    {
        var calls = new List<string>();
        SceneObject? box = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 1, 0), new Vector3(3, 2, 3)).AddComponent<CallLog>(l => l.Calls = calls);
            box = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 0.5f, 0));
        });
        engine.Seconds(0.5f);
        // One switch used for both directions, so the way back on is the exact reverse of the way
        // off. The last arm serves DisableBody.
        Action<bool> set = how switch
        {
            SwitchOff.DisableCollider => on => box!.GetComponent<BoxCollider>()!.Enabled = on,
            SwitchOff.DeactivateObject => on => box!.SetActive(on),
            _ => on => box!.GetComponent<RigidBody>()!.Enabled = on,
        };
        set(false);
        engine.Seconds(0.2f);
        // Cleared only after the steps spent switched off, so the list holds nothing but what
        // follows the return.
        calls.Clear();

        set(true);
        engine.Seconds(0.2f);

        // The ten steps of 0.2 s begin with a fresh Enter; had the old overlap been remembered,
        // they would be Stays alone.
        Assert.Equal(new[] { "Volume.Enter(Box)", "Volume.Stay(Box) x9" }, Sequence.Runs(calls));
    }

    [Fact]
    public void VolumeSwitchedOffAndOnAroundABody_SendsNoExit_AndEntersAgain()
    {
        var calls = new List<string>();
        BoxCollider? volume = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            volume = PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 1, 0), new Vector3(3, 2, 3)).GetComponent<BoxCollider>();
            PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 0.5f, 0)).AddComponent<CallLog>(l => l.Calls = calls);
        });
        engine.Seconds(0.2f);

        volume!.Enabled = false;
        engine.Seconds(1f);
        volume.Enabled = true;
        engine.Seconds(0.2f);

        // Runs merges only neighbouring equal calls, so the two visits remain separate. The second
        // Enter follows a Stay directly, which shows that no Exit came between, and the second
        // spent switched off adds nothing.
        Assert.Equal(new[] { "Box.Enter(Volume)", "Box.Stay(Volume) x9", "Box.Enter(Volume)", "Box.Stay(Volume) x9" },
                     Sequence.Runs(calls.Where(c => c.EndsWith("(Volume)", StringComparison.Ordinal))));
    }

    [Fact]
    public void BodyFallingAsleepInsideAVolume_KeepsStaying()
    {
        var calls = new List<string>();
        RigidBody? body = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 1, 0), new Vector3(3, 2, 3)).AddComponent<CallLog>(l => l.Calls = calls);
            body = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 0.6f, 0)).GetComponent<RigidBody>();
        });

        engine.Seconds(6f);

        Assert.True(body!.IsSleeping);
        // All 300 steps are accounted for, so the stays continue through the steps in which the
        // body sleeps. The box starts 0.1 m above its resting height, already inside the volume.
        Assert.Equal(new[] { "Volume.Enter(Box)", "Volume.Stay(Box) x299" }, Sequence.Runs(calls));
    }

    [Fact]
    public void BodyWokenInsideAVolume_KeepsStaying_UntilItLeaves()
    {
        var calls = new List<string>();
        RigidBody? body = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            // Six metres wide, so it ends at x = 3 and the one-metre box is clear of it once its
            // centre passes x = 3.5.
            PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 1, 0), new Vector3(6, 2, 3)).AddComponent<CallLog>(l => l.Calls = calls);
            body = PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 0.5f, 0)).GetComponent<RigidBody>();
        });
        engine.Seconds(3f);
        Assert.True(body!.IsSleeping);

        // A push that slides it across the volume and out of the far side.
        body.Velocity = new Vector3(9f, 0f, 0f);
        engine.Seconds(2f);

        var runs = Sequence.Runs(calls);
        Assert.Equal(3, runs.Count);
        Assert.Equal("Volume.Enter(Box)", runs[0]);
        // The first 3 s give 149 Stays. Sliding 3.5 m at 9 m/s or less adds about 20 or more, and
        // the pattern accepts 150 to 199 in total.
        Assert.Matches(@"^Volume\.Stay\(Box\) x1[5-9]\d$", runs[1]);
        Assert.Equal("Volume.Exit(Box)", runs[2]);
        Assert.True(body.Transform.Position.X > 3.5f);
    }

    [Fact]
    public void VolumeMovedOntoSleepingBody_EntersIt_AndMovedAwayExits()
    {
        var calls = new List<string>();
        SceneObject? volume = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            volume = PhysicsTestWorld.Volume(scene, "Volume", new Vector3(10, 1, 0), new Vector3(2, 2, 2));
            volume.AddComponent<CallLog>(l => l.Calls = calls);
            PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 0.5f, 0));
        });
        engine.Seconds(3f);

        // Here the volume moves and the body rests, so the overlap has to be found without any
        // motion of the box.
        volume!.Transform.Position = new Vector3(0, 1, 0);
        engine.Seconds(0.2f);
        volume.Transform.Position = new Vector3(-10, 1, 0);
        engine.Seconds(0.2f);

        // Ten steps over the box give one Enter and nine Stays; the Exit comes once the volume has
        // gone, and the remaining steps are silent.
        Assert.Equal(new[] { "Volume.Enter(Box)", "Volume.Stay(Box) x9", "Volume.Exit(Box)" }, Sequence.Runs(calls));
    }

    [Fact]
    public void SceneryInsideAFixedVolume_IsNotReported()
    {
        var calls = new List<string>();
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 1, 0), new Vector3(3, 2, 3)).AddComponent<CallLog>(l => l.Calls = calls);
            var wall = scene.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0, 1, 0);
            // No RigidBody is added to the wall or the volume, and a pair with no body on either
            // side gets no calls.
            wall.AddComponent<BoxCollider>();
        });

        engine.Seconds(0.5f);

        Assert.Empty(calls);
    }

    [Fact]
    public void TwoVolumes_OneOnABody_ReportTheirOverlapOncePerStep()
    {
        var calls = new List<string>();
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Volume(scene, "Zone", new Vector3(0, 5, 0), new Vector3(2, 2, 2)).AddComponent<CallLog>(l => l.Calls = calls);
            var load = scene.CreateObject("Load");
            load.Transform.Position = new Vector3(0, 10, 0);
            load.AddComponent<BoxCollider>(c => c.IsTrigger = true);
            load.AddComponent<RigidBody>();
            load.AddComponent<CallLog>(l => l.Calls = calls);
        });

        engine.Seconds(3f);

        var zone = Sequence.Runs(calls.Only("Zone"));
        Assert.Equal(3, zone.Count);
        Assert.Equal("Zone.Enter(Load)", zone[0]);
        Assert.Equal("Zone.Exit(Load)", zone[2]);
        // Equal totals show that each of the two triggers is told as often as the other, although
        // both could claim the role of the volume.
        Assert.Equal(calls.Only("Zone").Count, calls.Only("Load").Count);
    }

    [Fact]
    public void VolumeCarriedByABody_HearsTheSceneryItReaches()
    {
        var calls = new List<string>();
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene).AddComponent<CallLog>(l => l.Calls = calls);
            var load = PhysicsTestWorld.Box(scene, "Load", new Vector3(0, 3, 0));
            var sensor = load.CreateChild("Sensor");
            // Reaches 0.1 m beyond the solid one-metre load on each side, so it still dips into
            // the ground when the load has come to rest on it.
            sensor.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.2f, 1.2f, 1.2f); });
            sensor.AddComponent<CallLog>(l => l.Calls = calls);
        });

        engine.Seconds(2f);

        // The ground has no body; the one carrying the sensor is enough for the pair to be
        // reported, with the volume's side again first.
        Assert.Equal(new[] { "Sensor.Enter(Ground)", "Ground.Enter(Sensor)" }, calls.Take(2));
        Assert.DoesNotContain(calls, c => c.Contains("Exit"));
        Assert.Contains("Sensor.Stay(Ground)", calls);
    }

    [Fact]
    public void ACallThatThrows_IsLogged_AndTheOtherSideStillHearsIt()
    {
        var calls = new List<string>();
        var engine = PhysicsTestWorld.Start(scene =>
        {
            var volume = PhysicsTestWorld.Volume(scene, "Volume", new Vector3(0, 5, 0), new Vector3(2, 2, 2));
            // Added before the log on the same object, so the log's Enter also shows that a
            // throwing component does not cut off the ones after it.
            volume.AddComponent<Thrower>();
            volume.AddComponent<CallLog>(l => l.Calls = calls);
            // Without rethrow: false the handler's exception would not be left to the engine's
            // log, which the last assertion reads.
            PhysicsTestWorld.Box(scene, "Box", new Vector3(0, 10, 0)).AddComponent<CallLog>(l => l.Calls = calls);
        }, rethrow: false);

        engine.Seconds(3f);

        Assert.Contains("Volume.Enter(Box)", calls);
        Assert.Contains("Box.Enter(Volume)", calls);
        Assert.Contains(engine.Log.Lines, l => l.Contains("threw in OnTriggerEnter"));
    }

    private sealed class Thrower : Component
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken handler");
    }

    private sealed class TagLog : Component
    {
        /// <summary>
        /// Replaced by the test's own list when the component is added, so the tags can be read
        /// from outside.
        /// </summary>
        public List<string> Tags { get; set; } = new();

        /// <summary>
        /// Takes the tag from the collider passed in, which for a compound body is the touching
        /// part and not the body's root.
        /// </summary>
        public override void OnTriggerEnter(Collider other) => Tags.Add(other.Tag);
    }
}
