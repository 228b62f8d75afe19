using System.Numerics;
using Game.Hook.Gameplay;
using Game.Scenes.Prefabs.Hook;
using Platform;
using Platform.Mathematics;
using Platform.Testing;

namespace Game.Tests.Scenes.Prefabs.Hook;

/// <summary>A hook vehicle built on a flat floor, live in its own engine, with helpers to pose its hook parts.</summary>
internal sealed class HookYard
{
    public static readonly HookVehicleKind[] Kinds = Enum.GetValues<HookVehicleKind>();

    public HookYard(HookVehicleKind kind, Vector3 at = default)
    {
        HookVehicleParts? parts = null;
        Engine = PrefabWorld.Start(scene =>
        {
            PrefabWorld.Ground(scene);
            var bay = scene.CreateObject("Bay");
            bay.Transform.LocalPosition = at;
            parts = HookVehiclePrefabs.Build(kind, bay, kind.ToString(), colour: 1);
        });
        Parts = parts!;
    }

    public Engine Engine { get; }
    public HookVehicleParts Parts { get; }

    public static IEnumerable<object[]> AllKinds() => Kinds.Select(k => new object[] { k });

    public void Seconds(float seconds) => Engine.Seconds(seconds);

    /// <summary>Freezes the body, as hook mode does.</summary>
    public void HookMode() => Parts.Body.IsKinematic = true;

    /// <summary>Puts every part of a motion at its first or second targets, then runs one frame.</summary>
    public void Pose(HookMotion motion, bool first)
    {
        Place(motion, first);
        Engine.Frame(PrefabWorld.Frame);
    }

    /// <summary>Puts every part of a motion at its first or second targets, as a scene does when it lays out loads.</summary>
    public void Place(HookMotion motion, bool first)
    {
        for (int i = 0; i < motion.Parts.Length; i++)
        {
            var target = first ? motion.FirstTargets[i] : motion.SecondTargets[i];
            if (Parts.IsPosition) motion.Parts[i]!.LocalPosition = target;
            else motion.Parts[i]!.LocalRotation = EulerAngles.ToQuaternion(target);
        }
    }

    /// <summary>The lowest point of the hook's volume, in the world.</summary>
    public Vector3 HookBottom()
    {
        var volume = Parts.HookVolume;
        return volume.Transform.TransformPoint(volume.Center - new Vector3(0f, volume.Size.Y / 2f, 0f));
    }
}
