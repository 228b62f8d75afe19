using Game.Ambient;
using Game.Hook.Gameplay;
using Platform.Objects;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// Builds a hook vehicle of a kind as a child of <c>parent</c>, at the parent's origin facing +Z. The
/// hook gameplay scene and the hook menu build every vehicle through here. All vehicles of a kind share its
/// materials (<see cref="HookVehiclePaints"/>): <c>colour</c> 1.. repaints the kind in that colour
/// (1 the free one) everywhere, 0 keeps the colour it wears now, so a gameplay scene shows the menu's choice.
/// </summary>
public static class HookVehiclePrefabs
{
    public static HookVehicleParts Build(HookVehicleKind kind, SceneObject parent, string name, int colour = 0)
    {
        var parts = Model(kind, parent, name, colour);
        var (distance, height, pitch) = ChaseView(kind);
        parts.Root.AddComponent<changeCameraValue>(c =>
        {
            c.cameraDistance = distance;
            c.Height = height;
            c.isUsedTPSPitchAngle = true;
            c.TPSPitchAngle = pitch;
        });
        return parts;
    }

    /// <summary>The chase view each vehicle brings to the follow camera when it comes into play: tall booms need a longer, higher view.</summary>
    public static (float DistanceMetres, float HeightMetres, float PitchDegrees) ChaseView(HookVehicleKind kind) => kind switch
    {
        HookVehicleKind.TowTruck => (11f, 4.5f, 15f),
        HookVehicleKind.KnuckleCrane => (12f, 5f, 16f),
        HookVehicleKind.TelescopicCrane => (13f, 5.5f, 16f),
        HookVehicleKind.WreckingCrane => (16f, 7f, 18f),
        HookVehicleKind.RoadSweeper => (10f, 4.5f, 15f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such hook vehicle."),
    };

    private static HookVehicleParts Model(HookVehicleKind kind, SceneObject parent, string name, int colour)
        => kind switch
        {
            HookVehicleKind.TowTruck => TowTruckPrefab.Build(parent, name, colour),
            HookVehicleKind.KnuckleCrane => KnuckleCranePrefab.Build(parent, name, colour),
            HookVehicleKind.TelescopicCrane => TelescopicCranePrefab.Build(parent, name, colour),
            HookVehicleKind.WreckingCrane => WreckingCranePrefab.Build(parent, name, colour),
            HookVehicleKind.RoadSweeper => RoadSweeperPrefab.Build(parent, name, colour),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such hook vehicle."),
        };
}
