using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Ambient;

/// <summary>Guide arrows and striped lanes that run sideways: the texture offset moves <see cref="speed"/> units a second of game time.</summary>
public sealed class ArrowsMovement : Component
{
    public MeshRenderer? rend;
    public float speed = 1f;

    public override void Start() => rend ??= GetComponent<MeshRenderer>();

    public override void Update()
    {
        if (rend?.Material is { } material) material.MainTextureOffset = new Vector2(-speed * (float)Engine.Time.Seconds, 0f);
    }
}
