using Game.Site.Levels;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Site.Tasks;

/// <summary>On the carried load: once it is picked, meeting the drop-off spot completes the level and landing on the ground fails it.</summary>
public sealed class BoxPickUpTriger : Component
{
    private const float FailDelaySeconds = 2f;

    public override void OnTriggerEnter(Collider other)
    {
        if (Gameplay_Script_Handler.gsh is not { isBoxPicked: true } gsh) return;
        if (other.CompareTag("parking")) gsh.level_complete_dailoug();
        else if (other.CompareTag("base")) StartRoutine(FailLater(), nameof(FailLater));
    }

    /// <summary>The fail waits, so a load that bounces onto the spot in time still completes the level.</summary>
    private IEnumerator<Wait> FailLater()
    {
        yield return Wait.Seconds(FailDelaySeconds);
        Gameplay_Script_Handler.gsh?.level_fail_dailoug();
    }
}
