/*
 * Builds an excavator that is ready to drive and hands its engine, parts, rig, controls and relay
 * to the tests. The constructor assembles everything inside the scene callback and then lets the
 * engine run for a second; after that, tests act on the machine through Hold and read the parts
 * directly.
 */
using System.Numerics;
using Game.Scenes.Controls;
using Game.Scenes.Prefabs;
using Game.Site.Machines;
using Platform;
using Platform.Input;
using Platform.Testing;

namespace Game.Tests.Scenes.Prefabs;

/// <summary>An excavator with its rig on flat ground, driven by the relay through the on-screen controls.</summary>
internal sealed class RiggedExcavator
{
    public RiggedExcavator()
    {
        ExcavatorParts? parts = null;
        ExcavatorRig? rig = null;
        MachineControls? controls = null;
        GameManager1? relay = null;
        // The callback fills the locals above, which are read as non-null straight after Start
        // returns, so it must have run by then.
        Engine = PrefabWorld.Start(scene =>
        {
            PrefabWorld.Ground(scene);
            parts = ExcavatorPrefab.Build(scene, "Excavator", MachinePaint.Yellow, new Placement(Vector3.Zero));
            // The order matters: the rig and relay need the built parts, and Bind needs both the
            // controls and the relay.
            rig = ExcavatorRigSetup.Attach(parts);
            relay = scene.CreateObject("GameManager1").AddComponent<GameManager1>(g => g.frontParts = parts.FrontParts);
            controls = MachineControlsBuilder.Build(scene);
            RelayControlsSetup.Bind(controls, relay);
        });
        Parts = parts!;
        Rig = rig!;
        Controls = controls!;
        Relay = relay!;
        Engine.Seconds(1f);
    }

    public Engine Engine { get; }
    public ExcavatorParts Parts { get; }
    public ExcavatorRig Rig { get; }
    public MachineControls Controls { get; }
    public GameManager1 Relay { get; }

    /// <summary>Holds the keys for <paramref name="seconds"/> of game time, then lets go and runs one more frame.</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        // The keys all go down before time advances, so a modifier and its key act together.
        foreach (var key in keys) Engine.Input.KeyDown(key);
        Engine.Seconds(seconds);
        foreach (var key in keys) Engine.Input.KeyUp(key);
        Engine.Frame(PrefabWorld.Frame);
    }

    /// <summary>
    /// The angle is returned as the transform reports it, so a negative tilt can read as a value
    /// just under 360.
    /// </summary>
    public static float AngleX(Platform.Objects.SceneObject o) => o.Transform.LocalEulerAngles.X;
}
