using System.Numerics;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Site.Tasks;

/// <summary>A building that collapses by itself, with sound and dust, the first time it is switched on (the level script's staged demolition).</summary>
public sealed class DestroyBuliding : Component
{
    // A released storey still stands on the ones below: its blocks are thrown off, spreading from the middle,
    // every other one over the back, each tipping over the edge it leaves by.
    private const float ThrowSpeed = 6f;
    private const float BackShare = 0.7f;
    private const float SpreadSpeed = 1.2f;
    private const float SpreadPerMetre = 0.3f;
    private const float LiftSpeed = 1.5f;
    private const float TipSpeed = 1.2f;

    public SceneObject? partsParent;
    public SceneObject?[] parts = Array.Empty<SceneObject?>();
    public SceneObject? cutScenecamear;
    public AudioSource? destructionSound;
    public SceneObject? dustParticles;

    /// <summary>The side the blocks are thrown towards first, in world space; none leaves them where they stand.</summary>
    public Vector3 fallTowards;

    public override void Start()
    {
        partsParent = SceneObject;
        SceneActive();
    }

    public void SceneActive()
    {
        PartsDestroyed();
        destructionSound?.Play();
        dustParticles?.SetActive(true);
        RenderWorld.Of(Engine).Shake.Start(ImpactShake.Seconds, ImpactShake.Metres);
    }

    public void PartsDestroyed()
    {
        if (partsParent is null) return;
        parts = BuildingCollapse.Release(partsParent);
        if (fallTowards != Vector3.Zero) Throw(parts, partsParent.Transform.Position);
    }

    private void Throw(SceneObject?[] blocks, Vector3 centre)
    {
        var forward = Vector3.Normalize(new Vector3(fallTowards.X, 0f, fallTowards.Z));
        var side = Vector3.Cross(Vector3.UnitY, forward);
        var tipAxis = Vector3.Cross(forward, Vector3.UnitY);
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.GetComponent<RigidBody>() is not { IsKinematic: false } body) continue;
            float way = i % 2 == 0 ? 1f : -BackShare;
            float across = Vector3.Dot(blocks[i]!.Transform.Position - centre, side);
            float spread = MathF.Sign(across) * SpreadSpeed + across * SpreadPerMetre;
            body.Velocity = forward * (way * ThrowSpeed) + side * spread + Vector3.UnitY * LiftSpeed;
            body.AngularVelocity = -tipAxis * (MathF.Sign(way) * TipSpeed);
            body.WakeUp();
        }
    }
}
