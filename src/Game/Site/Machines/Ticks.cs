using System.Numerics;
using Platform.Input;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>
/// A joint turned from the hardware keyboard: <see cref="KeyAB"/> held with <see cref="KeyFOR"/> or <see cref="KeyBAK"/>,
/// while no dialog or loading screen covers the site.
/// </summary>
public sealed class Ticks : Component
{
    public Transform? target_Ticks;

    /// <summary>Turn speed, degrees per second.</summary>
    public float speed;

    public float minValue;
    public float maxValue;

    /// <summary>Current local Euler angles of <see cref="target_Ticks"/>; taken from it at start.</summary>
    public Vector3 myRotation;

    public RotAxis myRotAxis;
    public Transform? Piston1A;
    public Transform? Piston2A;

    /// <summary>The modifier key, held with one of the other two.</summary>
    public Key KeyAB;
    public Key KeyFOR;
    public Key KeyBAK;

    /// <summary>The rear arm whose motion sound the joint uses.</summary>
    public RearArron? soundR;

    public override void Start()
    {
        if (!RigChecks.Require(this, (nameof(target_Ticks), target_Ticks))) return;
        myRotation = target_Ticks!.LocalEulerAngles;
    }

    public override void Update()
    {
        var input = Engine.Input;
        if (!input.IsKeyHeld(KeyAB) || Engine.Ui.IsWindowCovered) return;
        if (input.IsKeyHeld(KeyFOR)) Ticksup();
        if (input.IsKeyHeld(KeyBAK)) Ticksdowen();
    }

    public override void LateUpdate() => RigMath.AimPiston(Piston1A, Piston2A);

    public void Ticksup() => Turn(speed);
    public void Ticksdowen() => Turn(-speed);

    private void Turn(float degreesPerSecond)
    {
        if (target_Ticks is null) return;
        RigMath.Turn(target_Ticks, ref myRotation, myRotAxis, degreesPerSecond * Engine.Time.DeltaSeconds, minValue, maxValue);
        soundR?.NoteMotion();
    }
}
