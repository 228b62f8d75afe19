using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>
/// The forklift's carriage riding up and down its mast after the lifting part that the relay tweens. The tween
/// jumps in frame-sized steps while the fork pushes a load in physics steps, so the carriage follows at the mast's
/// own speed with gentle starts and stops, moving once per physics step: a pallet on the tines rides along instead
/// of being thrown off. Both objects are children of the mast; only their local Y is compared.
/// </summary>
public sealed class ForkCarriage : Component
{
    /// <summary>The lifting part tweened by the relay (its <c>FolkLifter</c>).</summary>
    public Transform? lifter;

    /// <summary>Top travel speed, metres per second.</summary>
    public float speed = 1.2f;

    /// <summary>Speeding up and slowing down, metres per second squared; below gravity, so a load never lifts off the tines.</summary>
    public float acceleration = 3f;

    /// <summary>Current travel speed along the mast, metres per second (up is positive).</summary>
    public float Velocity { get; private set; }

    public override void Start() => RigChecks.Require(this, (nameof(lifter), lifter));

    public override void FixedUpdate()
    {
        if (lifter is null) return;
        float stepSeconds = Engine.Time.DeltaSeconds;
        var local = Transform.LocalPosition;
        float gap = lifter.LocalPosition.Y - local.Y;
        // The fastest speed from which the carriage can still stop at the lifter's height.
        float stoppable = MathF.Sqrt(2f * acceleration * MathF.Abs(gap)) * MathF.Sign(gap);
        float wanted = Math.Clamp(stoppable, -speed, speed);
        float change = acceleration * stepSeconds;
        Velocity = Math.Clamp(wanted, Velocity - change, Velocity + change);
        float move = Velocity * stepSeconds;
        // Arriving within this step: land exactly, as a stop from so slow a speed is no jolt.
        if (move * gap > 0f && MathF.Abs(move) >= MathF.Abs(gap))
        {
            move = gap;
            Velocity = 0f;
        }
        if (move != 0f) Transform.LocalPosition = local with { Y = local.Y + move };
    }
}
