using Platform.Audio;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Site.Tasks;

/// <summary>A building that collapses by itself, with sound and dust, the first time it is switched on (the level script's staged demolition).</summary>
public sealed class DestroyBuliding : Component
{
    public SceneObject? partsParent;
    public SceneObject?[] parts = Array.Empty<SceneObject?>();
    public SceneObject? cutScenecamear;
    public AudioSource? destructionSound;
    public SceneObject? dustParticles;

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
        if (partsParent is not null) parts = BuildingCollapse.Release(partsParent);
    }
}
