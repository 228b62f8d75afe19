using System.Numerics;
using Jitter2.Collision.Shapes;
using Platform;
using Platform.Objects;
using Platform.Physics;
using Platform.Scenes;
using JWorld = Jitter2.World;
using MassInertiaUpdateMode = Jitter2.Dynamics.MassInertiaUpdateMode;
using MotionType = Jitter2.Dynamics.MotionType;

namespace Bench.Physics;

/// <summary>
/// 300 dynamic unit boxes resting on a floor, 20 trigger volumes over them (each with a component that hears
/// its calls), built once as an engine scene and once as a bare Jitter2 world with the same bodies, shapes,
/// friction, damping, substeps and threading. Nothing sleeps, so every step does the full work.
/// </summary>
public sealed class PhysicsBenchScene
{
    public const int BoxCount = 300;
    public const int VolumeCount = 20;
    private const int Columns = 20;
    private const float Spacing = 1.6f;
    private const int SettleSteps = 100;

    public PhysicsBenchScene(bool multiThreaded)
    {
        Engine = new Engine(new SceneBuilder[] { new Layout() });
        Engine.Physics.MultiThreaded = multiThreaded;
        Engine.Physics.AllowSleeping = false;
        Engine.Start(0);
        Bare = BuildBare();
        MultiThreaded = multiThreaded;
        for (int i = 0; i < SettleSteps; i++)
        {
            StepEngine();
            StepBare();
        }
    }

    public Engine Engine { get; }
    public JWorld Bare { get; }
    public bool MultiThreaded { get; }

    /// <summary>Trigger calls the volumes have heard so far.</summary>
    public long TriggerCalls => Listener.Calls;

    /// <summary>One frame of exactly one physics step: everything the engine does for that step.</summary>
    public void StepEngine() => Engine.Frame(Platform.Timing.EngineTime.FixedStepSeconds);

    public void StepBare() => Bare.Step(Platform.Timing.EngineTime.FixedStepSeconds, MultiThreaded);

    private static Vector3 BoxPosition(int i) => new((i % Columns - Columns / 2) * Spacing, 0.52f, (i / Columns - 7) * Spacing);

    private static Vector3 VolumePosition(int i) => new((i % 5 - 2) * 6.4f, 1f, (i / 5 - 1.5f) * 6.4f);

    private JWorld BuildBare()
    {
        var world = new JWorld { SubstepCount = Engine.Physics.SubstepCount, AllowDeactivation = false };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(200f, 1f, 200f));
        ground.Position = new Vector3(0, -0.5f, 0);
        ground.MotionType = MotionType.Static;
        ground.Friction = 0.6f;
        // The same damping the engine sets for a body with no drag and the default angular drag.
        float angular = 1f - 1f / (1f + 0.05f * Platform.Timing.EngineTime.FixedStepSeconds);
        for (int i = 0; i < BoxCount; i++)
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1f), MassInertiaUpdateMode.Preserve);
            box.Position = BoxPosition(i);
            box.Friction = 0.6f;
            box.Damping = (0f, angular);
            box.SetMassInertia(1f);
        }
        return world;
    }

    private sealed class Layout : SceneBuilder
    {
        public override string Name => "PhysicsBench";

        public override void Build(Scene scene)
        {
            var ground = scene.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 1f, 200f));
            for (int i = 0; i < BoxCount; i++)
            {
                var box = scene.CreateObject($"Box{i}");
                box.Tag = "Cube";
                box.Transform.Position = BoxPosition(i);
                box.AddComponent<BoxCollider>();
                box.AddComponent<RigidBody>();
            }
            for (int i = 0; i < VolumeCount; i++)
            {
                var volume = scene.CreateObject($"Volume{i}");
                volume.Transform.Position = VolumePosition(i);
                volume.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4f, 2f, 4f); });
                volume.AddComponent<Listener>();
            }
        }
    }

    /// <summary>Stands in for a game's trigger handler: looks at the other collider's tag.</summary>
    private sealed class Listener : Component
    {
        public static long Calls;

        public override void OnTriggerEnter(Collider other) => Hear(other);
        public override void OnTriggerStay(Collider other) => Hear(other);
        public override void OnTriggerExit(Collider other) => Hear(other);

        private static void Hear(Collider other)
        {
            if (other.CompareTag("Cube")) Calls++;
        }
    }
}
