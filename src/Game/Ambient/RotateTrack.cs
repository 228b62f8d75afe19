using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Vehicles;

namespace Game.Ambient;

/// <summary>
/// A crawler track that runs with its vehicle: its texture scrolls one way while the vehicle drives forward and the
/// other way under full brake. The offset follows the game time, so a change of direction jumps the texture.
/// </summary>
public sealed class RotateTrack : Component
{
    public const float ScrollPerSecond = 4f;

    public CarController? rolvin;
    public MeshRenderer? rend;

    public override void Start()
    {
        rolvin ??= GetComponentInParent<CarController>();
        rend ??= GetComponent<MeshRenderer>();
    }

    public override void Update()
    {
        if (rolvin is not { } car || rend?.Material is not { } material) return;
        float t = (float)Engine.Time.Seconds;
        float speed = car.Speed;
        bool fullBrake = car.BrakeInput == 1f;
        if (speed > 0.1f) material.MainTextureOffset = new Vector2(0f, -ScrollPerSecond * t);
        if (speed < -0.1f && fullBrake) material.MainTextureOffset = new Vector2(0f, ScrollPerSecond * t);
        if (fullBrake) material.MainTextureOffset = new Vector2(0f, ScrollPerSecond * t);
    }
}
