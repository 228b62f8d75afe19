using System.Numerics;
using Platform.Input;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>
/// A front bucket joint turned from the hardware keyboard: <see cref="KeyAB"/> held with <see cref="KeyFOR"/> or
/// <see cref="KeyBAK"/>, while no dialog or loading screen covers the site.
/// </summary>
public sealed class FrontBucket : Component
{
    public Transform? target;

    /// <summary>Turn speed, degrees per second.</summary>
    public float speed;

    public float minValue;
    public float maxValue;

    /// <summary>Current local Euler angles of <see cref="target"/>; taken from it at start.</summary>
    public Vector3 myRotation;

    public RotAxis myRotAxis;
    public Transform? Pis1T;
    public Transform? Pis2T;

    /// <summary>The modifier key, held with one of the other two.</summary>
    public Key KeyAB;
    public Key KeyFOR;
    public Key KeyBAK;

    /// <summary>The rear arm whose motion sound the joint uses.</summary>
    public RearArron? soundT;

    public override void Start()
    {
        if (!RigChecks.Require(this, (nameof(target), target))) return;
        myRotation = target!.LocalEulerAngles;
    }

    public override void Update()
    {
        var input = Engine.Input;
        if (!input.IsKeyHeld(KeyAB) || Engine.Ui.IsWindowCovered) return;
        if (input.IsKeyHeld(KeyFOR)) Frontbucketfor();
        if (input.IsKeyHeld(KeyBAK)) Frontbucketrea();
    }

    public override void LateUpdate() => RigMath.AimPiston(Pis1T, Pis2T);

    /// <summary>One frame's turn up.</summary>
    public void Frontbucketfor()
    {
        if (target is null) return;
        RigMath.Turn(target, ref myRotation, myRotAxis, speed * Engine.Time.DeltaSeconds, minValue, maxValue);
        Engine.Log.Write("up");
        soundT?.NoteMotion();
    }

    /// <summary>One frame's turn down.</summary>
    public void Frontbucketrea()
    {
        if (target is null) return;
        RigMath.Turn(target, ref myRotation, myRotAxis, -speed * Engine.Time.DeltaSeconds, minValue, maxValue);
        Engine.Log.Write("down");
        soundT?.NoteMotion();
    }
}
