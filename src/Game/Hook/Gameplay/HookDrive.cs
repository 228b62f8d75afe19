using Platform.Objects;
using Platform.Vehicles;

namespace Game.Hook.Gameplay;

/// <summary>
/// The on-screen pedals and steering of the hook levels: while held they drive the active level's vehicle, whose car
/// controller the level start switches to on-screen input. A frozen (hook-mode) vehicle does not move, whatever is held.
/// </summary>
public sealed class HookDrive : Component
{
    public bool gas;
    public bool reverse;
    public bool left;
    public bool right;

    public void GasDown() => gas = true;
    public void GasUp() => gas = false;
    public void ReverseDown() => reverse = true;
    public void ReverseUp() => reverse = false;
    public void LeftDown() => left = true;
    public void LeftUp() => left = false;
    public void RightDown() => right = true;
    public void RightUp() => right = false;

    public override void FixedUpdate()
    {
        var car = GameManager.instance?.gamePlay?.currentlevelcontroler?.player?.GetComponent<CarController>();
        if (car is not { InputType: CarInputType.OnScreen }) return;
        car.ThrottleInput = gas ? 1f : 0f;
        car.BrakeInput = reverse ? 1f : 0f;
        car.SteerInput = (right ? 1f : 0f) - (left ? 1f : 0f);
    }

    /// <summary>A hidden panel lets go of everything, as the buttons do.</summary>
    public override void OnDisable() => gas = reverse = left = right = false;
}
