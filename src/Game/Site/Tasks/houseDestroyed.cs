using Game.Site.Levels;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Site.Tasks;

/// <summary>
/// An old house of loose parts: when the player's machine drives in, it falls apart with a sound and a short
/// cut-scene, and the task bar grows; the hit that fills the bar completes the level when its cut-scene ends.
/// A house keeps no record of earlier hits: every entry repeats all of it.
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

    public override void Start() => partsParent = SceneObject;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        PartsDestroyed();
        destructionSound?.Play();
        StartRoutine(Cutscene(), nameof(Cutscene));
    }

    public void PartsDestroyed()
    {
        if (partsParent is null) return;
        parts = BuildingCollapse.Release(partsParent);
        ControllerImages.AddToTaskBar(TaskStep);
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
