using Platform.Objects;
using Platform.Physics;

namespace Game.Hook.Gameplay;

/// <summary>A spot where a vehicle tends to get stuck: while the vehicle is inside, the reset button is offered.</summary>
public sealed class ResetTrigger : Component
{
    public bool once;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || once) return;
        GameManager.instance?.gamePlay?.ResetButton?.SetActive(true);
        once = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player") || !once) return;
        GameManager.instance?.gamePlay?.ResetButton?.SetActive(false);
        once = false;
    }
}
