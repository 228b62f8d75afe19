using Game.Site.Levels;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Routines;

namespace Game.Site.Tasks;

/// <summary>
/// An old house of loose parts: when the player's machine drives in, it falls apart with a sound and a short
/// cut-scene, and the task bar grows; the hit that fills the bar completes the level when its cut-scene ends.
/// Every entry repeats the fall, the sound and the cut-scene. Each solid part of the machine that enters adds a
/// knock to the bar, unless the level gives the house its <see cref="houseShare"/>: then the house adds that share
/// once, the first time it falls, so the bar counts houses rather than the parts of the machine that hit them.
/// </summary>
public sealed class houseDestroyed : Component
{
    private const float TaskStep = 0.095f;
    private const float CutSceneSeconds = 3f;
    private const float AfterCutSceneSeconds = 1f;

    public SceneObject? partsParent;
    public SceneObject?[] parts = Array.Empty<SceneObject?>();
    public SceneObject? cutScenecamear;
    public AudioSource? destructionSound;
    public float? houseShare;

    private bool _counted;

    /// <summary>The cloud of dust and bits thrown up as the house falls in.</summary>
    public ParticleEffect? dust;

    public override void Start() => partsParent = SceneObject;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        PartsDestroyed();
        destructionSound?.Play();
        dust?.Play();
        RenderWorld.Of(Engine).Shake.Start(ImpactShake.Seconds, ImpactShake.Metres);
        StartRoutine(Cutscene(), nameof(Cutscene));
    }

    public void PartsDestroyed()
    {
        if (partsParent is null) return;
        parts = BuildingCollapse.Release(partsParent);
        if (houseShare is not { } share) ControllerImages.AddToTaskBar(TaskStep);
        else if (!_counted)
        {
            _counted = true;
            ControllerImages.AddToTaskBar(share);
        }
    }

    public IEnumerator<Wait> Cutscene()
    {
        cutScenecamear?.SetActive(true);
        yield return Wait.Seconds(CutSceneSeconds);
        cutScenecamear?.SetActive(false);
        yield return Wait.Seconds(AfterCutSceneSeconds);
        if (ControllerImages.TaskBar is { FillAmount: 1f }) Gameplay_Script_Handler.gsh?.level_complete_dailoug();
    }
}
