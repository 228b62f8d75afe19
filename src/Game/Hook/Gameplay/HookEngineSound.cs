using Platform.Audio;
using Platform.Objects;
using Platform.Vehicles;

namespace Game.Hook.Gameplay;

/// <summary>
/// The engine of a hook vehicle: its sound starts with the vehicle and its pitch climbs toward
/// <see cref="maxPitch"/> while the driver holds the throttle or the brake (reverse), falling back to
/// <see cref="minPitch"/> when neither is held or the car's controls are switched off (hook mode).
/// </summary>
public sealed class HookEngineSound : Component
{
    public CarController? car;
    public AudioSource? engineSound;
    public float minPitch = 0.8f;
    public float maxPitch = 1.45f;

    /// <summary>How quickly the pitch follows the pedal, per second, up and down.</summary>
    public const float RiseRate = 0.8f;
    public const float FallRate = 1.5f;

    public override void Start()
    {
        if (engineSound is null) return;
        engineSound.Pitch = minPitch;
        engineSound.Play();
    }

    public override void Update()
    {
        if (engineSound is null || car is null) return;
        bool pushing = car.CanControl && car.Enabled && (car.ThrottleInput > 0f || car.BrakeInput > 0f);
        float target = pushing ? maxPitch : minPitch;
        float rate = pushing ? RiseRate : FallRate;
        float share = Math.Clamp(Engine.Time.DeltaSeconds * rate, 0f, 1f);
        engineSound.Pitch += (target - engineSound.Pitch) * share;
    }
}
