using System.Numerics;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;

namespace Game.Scenes.Prefabs;

/// <summary>
/// What every drivable machine has on its root object: the "Player" tag, the rigid body, the centre-of-mass
/// marker, and two sound sources: the first is the hydraulics, humming from the start (the rig raises its pitch
/// while a part moves), the second the engine (the drive starts it).
/// </summary>
public sealed class MachineRoot
{
    public const string PlayerTag = "Player";

    internal MachineRoot(SceneObject root, MachinePaint paint, float massKilograms, Vector3 centreOfMass)
    {
        Object = root;
        Object.Tag = PlayerTag;
        Paint = paint;
        Hydraulics = Object.AddComponent<AudioSource>(a => { a.Clip = MachineSounds.Hydraulics; a.Loop = true; a.Volume = 0.25f; });
        Engine = Object.AddComponent<AudioSource>(a => { a.Clip = MachineSounds.Engine; a.Loop = true; a.PlayOnAwake = false; a.Volume = 0.6f; });
        CenterOfMass = Object.Part("COM", centreOfMass);
        Body = Object.AddComponent<RigidBody>(b =>
        {
            b.Mass = massKilograms;
            b.Drag = 0.3f;
            b.AngularDrag = 0.5f;
            b.CenterOfMass = centreOfMass;
            b.CanSleep = false;
        });
    }

    public SceneObject Object { get; }
    public MachinePaint Paint { get; }
    public RigidBody Body { get; }

    /// <summary>Centre-of-mass marker; the drive moves the body's centre of mass to its local position.</summary>
    public SceneObject CenterOfMass { get; }

    public AudioSource Hydraulics { get; }
    public AudioSource Engine { get; }

    public WheelSet Wheels { get; } = new();
}
