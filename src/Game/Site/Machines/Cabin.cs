using System.Numerics;
using Platform.Audio;
using Platform.Input;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>
/// The cab's doors and windows, from the hardware keyboard: each key press swings its part open or shut
/// about the part's own up axis (not while a dialog or loading screen covers the site), and every part eases toward
/// where it was sent.
/// </summary>
public sealed class Cabin : Component
{
    private const float DoorVolume = 0.7f;

    public Transform? Door_Left;
    public Transform? Door_Right;
    public Transform? Window_Left;
    public Transform? Window_Right;

    public Key keyLeftDoor;
    public Key keyRightDoor;
    public Key keyLeftWindow;
    public Key keyRightWindow;

    /// <summary>Opening angles, degrees.</summary>
    public float angelFB_LeftDoor;
    public float angelFB_RightDoor;
    public float angelFB_LeftWindow;
    public float angelFB_RightWindow;

    /// <summary>Where each part is heading, local rotations; taken from the parts at start.</summary>
    public Quaternion tRotationLeft_Door = Quaternion.Identity;
    public Quaternion tRotationRight_Door = Quaternion.Identity;
    public Quaternion tRotationLeft_Window = Quaternion.Identity;
    public Quaternion tRotationRight_Window = Quaternion.Identity;

    /// <summary>True while the next press opens the part (left door, right door, left window, right window).</summary>
    public bool a = true;
    public bool b = true;
    public bool c = true;
    public bool d = true;

    public float smooth = 0.3f;

    /// <summary>The first sound source on this object, found at start.</summary>
    public AudioSource? sound_Door;

    public AudioClip? doorS;

    public override void Start()
    {
        sound_Door = GetComponent<AudioSource>();
        if (sound_Door is null) RigChecks.Silent(this, nameof(sound_Door));
        if (!RigChecks.Require(this, (nameof(Door_Left), Door_Left), (nameof(Door_Right), Door_Right),
                (nameof(Window_Left), Window_Left), (nameof(Window_Right), Window_Right))) return;
        tRotationLeft_Door = Door_Left!.LocalRotation;
        tRotationRight_Door = Door_Right!.LocalRotation;
        tRotationLeft_Window = Window_Left!.LocalRotation;
        tRotationRight_Window = Window_Right!.LocalRotation;
    }

    public override void Update()
    {
        Swing(keyLeftDoor, angelFB_LeftDoor, ref tRotationLeft_Door, ref a);
        Swing(keyRightDoor, angelFB_RightDoor, ref tRotationRight_Door, ref b);
        Swing(keyLeftWindow, angelFB_LeftWindow, ref tRotationLeft_Window, ref c);
        Swing(keyRightWindow, angelFB_RightWindow, ref tRotationRight_Window, ref d);
        float factor = Math.Clamp(smooth * 10f * Engine.Time.DeltaSeconds, 0f, 1f);
        Ease(Door_Left, tRotationLeft_Door, factor);
        Ease(Door_Right, tRotationRight_Door, factor);
        Ease(Window_Left, tRotationLeft_Window, factor);
        Ease(Window_Right, tRotationRight_Window, factor);
    }

    private void Swing(Key key, float angleDegrees, ref Quaternion target, ref bool opens)
    {
        if (!Engine.Input.WasKeyPressed(key) || Engine.Ui.IsWindowCovered) return;
        float degrees = opens ? angleDegrees : -angleDegrees;
        target *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        opens = !opens;
        if (sound_Door is not null && doorS is not null) sound_Door.PlayOneShot(doorS, DoorVolume);
    }

    private static void Ease(Transform? part, Quaternion target, float factor)
    {
        if (part is not null) part.LocalRotation = Quaternion.Slerp(part.LocalRotation, target, factor);
    }
}
