/*
 * Turns the hook panel's pointer events into rotation calls on the current vehicle. Each handler
 * goes through Forward, which refreshes playerhockcontrols before calling, so the value stored
 * after enabling serves only until the first event.
 */
using Platform.Objects;
using Platform.Routines;

namespace Game.Hook.Gameplay;

/// <summary>The hook panel's relay: its press and release handlers forward to the active level's vehicle, looked up afresh each time.</summary>
public sealed class ButtonPressed : Component
{
    /// <summary>
    /// GamePlay picks its level 0.1 s after being enabled, so an immediate lookup could find none.
    /// </summary>
    public const float CacheDelaySeconds = 0.4f;

    public PlayerHockControls? playerhockcontrols;

    public override void OnEnable() => StartRoutine(CacheVehicle(), nameof(CacheVehicle));

    private IEnumerator<Wait> CacheVehicle()
    {
        yield return Wait.Seconds(CacheDelaySeconds);
        playerhockcontrols = ActiveVehicle;
    }

    /// <summary>
    /// Null when any link is missing; Forward then drops the event.
    /// </summary>
    private static PlayerHockControls? ActiveVehicle => GameManager.instance?.gamePlay?.currentlevelcontroler?.player;

    public void UpwardpointerDown() => Forward(v => v.RotationUpwardPointerDown());

    public void DownwardpointerDown() => Forward(v => v.RotationDownwardPointerDown());

    public void LeftpointerDown() => Forward(v => v.RotationLeftPointerDown());

    public void RightpointerDown() => Forward(v => v.RotationRightPointerDown());

    public void PointerUp() => Forward(v => v.CancelAllDoRotation());

    private void Forward(Action<PlayerHockControls> call)
    {
        playerhockcontrols = ActiveVehicle;
        if (playerhockcontrols is not null) call(playerhockcontrols);
    }
}
