/*
 * Pays for a coin on the first touch by a "Player" collider and plays its effects. Awake gathers
 * the collider and particle effect that the trigger handler uses; the coin is only scaled to 0,
 * not deactivated here.
 */
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tweens;

namespace Game.Hook.Gameplay;

/// <summary>A coin: the vehicle driving through it pays 1 into the level's counter, once; the coin and its marker shrink away with a sparkle.</summary>
public sealed class CoinsCollection : Component
{
    public const float ShrinkSeconds = 0.3f;

    public SceneObject? particlesObject;
    public ParticleEffect? _coinsParticle;
    public AudioSource? coinAudio;
    public Collider? _coinCollider;

    public override void Awake()
    {
        _coinsParticle = particlesObject?.GetComponent<ParticleEffect>();
        _coinCollider = GetComponent<Collider>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        // Switched off before paying, so another Player collider cannot enter during the 0.3 s
        // shrink.
        if (_coinCollider is not null) _coinCollider.Enabled = false;
        GameManager.instance?.gamePlay?.setCoinsValue(1);
        Transform.ScaleTo(0f, ShrinkSeconds);
        // The marker is found by position: it must stay the parent's second child.
        if (SceneObject.Parent is { } parent && parent.Children.Count > 1) parent.Children[1].Transform.ScaleTo(0f, ShrinkSeconds);
        if (particlesObject is not null)
        {
            particlesObject.Transform.Position = Transform.Position;
            _coinsParticle?.Play();
        }
        coinAudio?.Play();
    }
}
