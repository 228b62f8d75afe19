using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Mathematics;
using Platform.Objects;

namespace Game.Scenes.Hook;

/// <summary>
/// Finds where a built vehicle's hook gets to: it stands the vehicle at a pose, puts its parts at the chosen
/// targets, reads the hook volume's middle and puts everything back. Loads and hook places are laid out with it, so
/// they sit where the player's buttons bring the hook, whatever the vehicle's model.
/// </summary>
public static class HookReachSolver
{
    public static Vector3 Reach(HookVehicleParts vehicle, HookPose pose, bool down, int side)
    {
        var root = vehicle.Root.Transform;
        var saved = Save(vehicle, root);
        root.SetPositionAndRotation(pose.Position, EulerAngles.ToQuaternion(new Vector3(0f, pose.YawDegrees, 0f)));
        Pose(vehicle.UpDown, down ? vehicle.UpDown.SecondTargets : vehicle.UpDown.FirstTargets, vehicle.IsPosition);
        if (side != 0) Pose(vehicle.LeftRight, side < 0 ? vehicle.LeftRight.FirstTargets : vehicle.LeftRight.SecondTargets, vehicle.IsPosition);
        var volume = vehicle.HookVolume;
        var at = volume.Transform.TransformPoint(volume.Center);
        Restore(saved);
        return at;
    }

    private static void Pose(HookMotion motion, Vector3[] targets, bool isPosition)
    {
        for (int i = 0; i < motion.Parts.Length && i < targets.Length; i++)
        {
            if (motion.Parts[i] is not { } part) continue;
            if (isPosition) part.LocalPosition = targets[i];
            else part.LocalRotation = EulerAngles.ToQuaternion(targets[i]);
        }
    }

    private static List<(Transform Part, Vector3 Position, Quaternion Rotation)> Save(HookVehicleParts vehicle, Transform root)
    {
        var parts = new List<(Transform, Vector3, Quaternion)> { (root, root.LocalPosition, root.LocalRotation) };
        foreach (var part in vehicle.UpDown.Parts.Concat(vehicle.LeftRight.Parts))
            if (part is not null) parts.Add((part, part.LocalPosition, part.LocalRotation));
        return parts;
    }

    private static void Restore(List<(Transform Part, Vector3 Position, Quaternion Rotation)> saved)
    {
        foreach (var (part, position, rotation) in saved) part.SetLocalPositionAndRotation(position, rotation);
    }
}
