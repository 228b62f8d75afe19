using Game.Site.Levels;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Site.Tasks;

/// <summary>A zone the stones must leave: each stone out grows the task bar, and the full bar completes the level.</summary>
public sealed class StoneExitScript : Component
{
    public const float TaskStep = 0.076f;
    private const float CompleteDelaySeconds = 2f;

    public override void OnTriggerExit(Collider other)
    {
        if (!other.SceneObject.CompareTag("Cube")) return;
        if (ControllerImages.AddToTaskBar(TaskStep) == 1f) StartRoutine(CompleteLater(), nameof(CompleteLater));
    }

    private IEnumerator<Wait> CompleteLater()
    {
        Gameplay_Script_Handler.gsh?.hide_all_game_play_buttons();
        yield return Wait.Seconds(CompleteDelaySeconds);
        Gameplay_Script_Handler.gsh?.level_complete_dailoug();
    }
}
