using System.Numerics;
using Platform.Input;
using Platform.Objects;
using Platform.Vehicles;

namespace Game.Hook.Gameplay;

/// <summary>
/// Lets a viewer try the hook vehicles of the showcase yard: 1 to 5 pick a vehicle for the camera and the drive
/// keys, H switches it between drive mode (chase camera, body free) and hook mode (body frozen, top-down camera at
/// its first preset), and in hook mode W/S or Up/Down and A/D or Left/Right move its hook parts towards their
/// targets at the pace of their durations while held. P gives the picked kind its next paint colour.
/// </summary>
public sealed class HookVehicleShowcase : Component
{
    private static readonly Key[] PickKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    public List<HookVehicleParts> vehicles = new();
    public FollowCamera? follow;

    /// <summary>Repaints a kind in a 1-based colour; set by the scene, which owns the paints.</summary>
    public Action<HookVehicleKind, int>? repaint;

    private readonly Dictionary<HookVehicleKind, int> _colours = new();

    public int Picked { get; private set; }
    public bool InHookMode { get; private set; }

    public override void Start() => Pick(0);

    public override void Update()
    {
        var input = Engine.Input;
        for (int i = 0; i < PickKeys.Length && i < vehicles.Count; i++)
            if (input.WasKeyPressed(PickKeys[i])) Pick(i);
        if (vehicles.Count == 0) return;
        if (input.WasKeyPressed(Key.H)) SetHookMode(!InHookMode);
        if (input.WasKeyPressed(Key.P)) NextColour(vehicles[Picked]);
        if (!InHookMode) return;
        float seconds = Engine.Time.DeltaSeconds;
        var v = vehicles[Picked];
        if (Held(input, Key.W, Key.Up)) Move(v.UpDown, first: true, seconds, v.IsPosition);
        else if (Held(input, Key.S, Key.Down)) Move(v.UpDown, first: false, seconds, v.IsPosition);
        if (Held(input, Key.A, Key.Left)) Move(v.LeftRight, first: true, seconds, v.IsPosition);
        else if (Held(input, Key.D, Key.Right)) Move(v.LeftRight, first: false, seconds, v.IsPosition);
    }

    public void Pick(int index)
    {
        if (index < 0 || index >= vehicles.Count) return;
        if (InHookMode) SetHookMode(false);
        Picked = index;
        for (int i = 0; i < vehicles.Count; i++) vehicles[i].Car.CanControl = i == index;
        if (follow is null) return;
        follow.Target = vehicles[index].Root.Transform;
        follow.Snap();
    }

    public void SetHookMode(bool on)
    {
        var v = vehicles[Picked];
        InHookMode = on;
        v.Body.IsKinematic = on;
        v.Car.CanControl = !on;
        if (follow is null) return;
        follow.Mode = on ? FollowCameraMode.TopDown : FollowCameraMode.ThirdPerson;
        if (on) follow.SetTopDownView(v.TopCameraDistance[0], v.TopCameraAngle[0]);
        follow.Snap();
    }

    private void NextColour(HookVehicleParts v)
    {
        int next = _colours.GetValueOrDefault(v.Kind, 1) % v.PaintColours.Length + 1;
        _colours[v.Kind] = next;
        repaint?.Invoke(v.Kind, next);
    }

    private static bool Held(InputState input, Key a, Key b) => input.IsKeyHeld(a) || input.IsKeyHeld(b);

    /// <summary>Every part steps towards its target so that the whole way from one target to the other takes its duration.</summary>
    private static void Move(HookMotion motion, bool first, float seconds, bool sliding)
    {
        for (int i = 0; i < motion.Parts.Length; i++)
        {
            if (motion.Parts[i] is not { } part) continue;
            var target = first ? motion.FirstTargets[i] : motion.SecondTargets[i];
            var other = first ? motion.SecondTargets[i] : motion.FirstTargets[i];
            float share = seconds / MathF.Max(0.01f, motion.DurationsSeconds[i]);
            if (sliding)
            {
                var left = target - part.LocalPosition;
                float step = Vector3.Distance(target, other) * share;
                part.LocalPosition = left.Length() <= step ? target : part.LocalPosition + Vector3.Normalize(left) * step;
            }
            else
            {
                var goal = Platform.Mathematics.EulerAngles.ToQuaternion(target);
                float whole = Angle(Platform.Mathematics.EulerAngles.ToQuaternion(other), goal);
                float left = Angle(part.LocalRotation, goal);
                part.LocalRotation = left <= whole * share || left < 1e-4f ? goal : Quaternion.Slerp(part.LocalRotation, goal, whole * share / left);
            }
        }
    }

    private static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f));
}
