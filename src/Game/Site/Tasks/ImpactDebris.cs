using System.Numerics;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Site.Tasks;

/// <summary>
/// On a body the machine can strike (a rock, a loose part of a house): a hard hit throws chips from the point struck,
/// knocks, and shakes the view a little, more for a harder hit. Pushing a body along is not a hit, and a body struck
/// again within <see cref="CooldownSeconds"/> stays quiet, so a rock shoved and bumped along knocks once. The chips
/// and the knock are shared by a group of bodies (the rocks of a lane, the parts of a house): the chips are moved to
/// each hit and restarted, the knock overlaps on its one source.
/// </summary>
public sealed class ImpactDebris : Component
{
    private const string MachineTag = "Player";

    /// <summary>Closing speed along the contact's normal below which a touch is a push, not a hit.</summary>
    public const float HardHitMetresPerSecond = 1f;

    /// <summary>Closing speed of the hardest hit the machine deals: full chips, knock and shake.</summary>
    public const float FullHitMetresPerSecond = 3f;

    public const float CooldownSeconds = 0.75f;

    private const int FewestChips = 8;
    private const int MostChips = 20;
    private const float QuietestKnock = 0.35f;
    private const float ShakeShare = 0.4f;
    private const float ShakeSeconds = 0.2f;
    private const float ChipTiltRadians = 0.35f;

    public ParticleEffect? chips;
    public AudioSource? knock;

    /// <summary>Hard hits taken so far.</summary>
    public int hits;
    private double _lastHitSeconds = double.NegativeInfinity;

    public override void OnCollisionEnter(Collision collision)
    {
        if (!ByMachine(collision)) return;
        float speed = MathF.Abs(Vector3.Dot(collision.RelativeVelocity, collision.ContactNormal));
        if (speed < HardHitMetresPerSecond) return;
        double now = Engine.Time.Seconds;
        if (now - _lastHitSeconds < CooldownSeconds) return;
        _lastHitSeconds = now;
        hits++;
        float strength = Math.Clamp((speed - HardHitMetresPerSecond) / (FullHitMetresPerSecond - HardHitMetresPerSecond), 0f, 1f);
        Chips(collision.ContactPoint, collision.ContactNormal, strength);
        if (knock?.Clip is { } clip && knock.IsActiveAndEnabled) knock.PlayOneShot(clip, QuietestKnock + (1f - QuietestKnock) * strength);
        // A knock never cuts short the bigger shake of a house coming down.
        var shake = RenderWorld.Of(Engine).Shake;
        if (!shake.IsShaking) shake.Start(ShakeSeconds, ImpactShake.Metres * ShakeShare * (0.3f + 0.7f * strength));
    }

    private static bool ByMachine(Collision collision) =>
        collision.SceneObject.CompareTag(MachineTag) || collision.RigidBody?.SceneObject.CompareTag(MachineTag) == true;

    /// <summary>Up and away from the machine: the normal points from it into the body struck.</summary>
    private void Chips(Vector3 at, Vector3 normal, float strength)
    {
        if (chips is null || !chips.IsActiveAndEnabled) return;
        var away = new Vector3(normal.X, 0f, normal.Z);
        var tilt = away.LengthSquared() > 1e-6f
            ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away)), ChipTiltRadians)
            : Quaternion.Identity;
        chips.Transform.SetPositionAndRotation(at, tilt);
        chips.Burst = FewestChips + (int)MathF.Round((MostChips - FewestChips) * strength);
        chips.Seed = hits;
        chips.Play();
    }
}
