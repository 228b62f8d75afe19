/*
 * Drives each hook vehicle kind across a HookYard floor, first with W alone and then with W and D,
 * and checks distance, turn, side and stance. Position and heading are read after a one-second
 * settle and before any key goes down, because every later measurement refers to them.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Input;

namespace Game.Tests.Scenes.Prefabs.Hook;

/// <summary>Every hook vehicle drives on the package's car controller from the keyboard, as in drive mode.</summary>
public class HookVehicleDriveTests
{
    [Theory]
    [MemberData(nameof(HookYard.AllKinds), MemberType = typeof(HookYard))]
    public void Throttle_DrivesItForward_AndSteeringTurnsIt_WithoutTippingOver(HookVehicleKind kind)
    {
        var yard = new HookYard(kind);
        var t = yard.Parts.Root.Transform;
        yard.Seconds(1f);
        var start = t.Position;
        var heading = t.Forward;

        yard.Engine.Input.KeyDown(Key.W);
        yard.Seconds(3f);
        float ahead = Vector3.Dot(t.Position - start, heading);
        yard.Engine.Input.KeyDown(Key.D);
        yard.Seconds(3f);
        yard.Engine.Input.KeyUp(Key.D);
        yard.Engine.Input.KeyUp(Key.W);
        // Flattening keeps pitch out of the angle, and the clamp stops rounding from pushing the
        // dot product past 1, where Acos returns NaN. The angle has no sign.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(Flat(t.Forward)), Vector3.Normalize(Flat(heading))), -1f, 1f)) * 180f / MathF.PI;
        // Up cross heading points right: (0,1,0) x (0,0,1) = (1,0,0).
        float sideways = Vector3.Dot(t.Position - start, Vector3.Cross(Vector3.UnitY, heading));

        Assert.True(ahead > 3f, $"{kind} went {ahead:F2} m in 3 s of throttle");
        Assert.True(turned > 15f, $"{kind} turned {turned:F1} degrees under full right steer");
        // D steers right: the vehicle ends up on its right (+X when facing +Z).
        Assert.True(sideways > 1f, $"{kind} drifted {sideways:F2} m the wrong way");
        Assert.True(t.Up.Y > 0.95f, $"{kind} leans: up {t.Up}");
        Assert.All(yard.Parts.Car.FrontWheels.Concat(yard.Parts.Car.RearWheels), w => Assert.True(w.IsGrounded, $"{kind} {w.SceneObject.Name} is off the ground"));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
