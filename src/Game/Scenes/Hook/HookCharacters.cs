using Game.Hook.Gameplay;

namespace Game.Scenes.Hook;

/// <summary>
/// Which vehicle ("character") drives each hook level: the one table that the level table and the hook menu's
/// per-level character arrays both read, so the preview always shows the vehicle the level is played with.
/// </summary>
public static class HookCharacters
{
    public const int Modes = 2;
    public const int LevelsPerMode = 15;

    private static readonly HookVehicleKind[][] Table =
    [
        // Mode 1, the port.
        [
            HookVehicleKind.TowTruck, HookVehicleKind.KnuckleCrane, HookVehicleKind.TelescopicCrane, HookVehicleKind.WreckingCrane, HookVehicleKind.KnuckleCrane,
            HookVehicleKind.TelescopicCrane, HookVehicleKind.TowTruck, HookVehicleKind.RoadSweeper, HookVehicleKind.WreckingCrane, HookVehicleKind.KnuckleCrane,
            HookVehicleKind.TelescopicCrane, HookVehicleKind.TowTruck, HookVehicleKind.WreckingCrane, HookVehicleKind.RoadSweeper, HookVehicleKind.KnuckleCrane,
        ],
        // Mode 2, the town.
        [
            HookVehicleKind.TowTruck, HookVehicleKind.RoadSweeper, HookVehicleKind.KnuckleCrane, HookVehicleKind.WreckingCrane, HookVehicleKind.TelescopicCrane,
            HookVehicleKind.RoadSweeper, HookVehicleKind.TowTruck, HookVehicleKind.KnuckleCrane, HookVehicleKind.TelescopicCrane, HookVehicleKind.WreckingCrane,
            HookVehicleKind.TowTruck, HookVehicleKind.RoadSweeper, HookVehicleKind.KnuckleCrane, HookVehicleKind.TelescopicCrane, HookVehicleKind.WreckingCrane,
        ],
    ];

    /// <summary>The vehicle of <paramref name="level"/> (1..15) in <paramref name="mode"/> (1..2).</summary>
    public static HookVehicleKind Of(int mode, int level)
    {
        if (mode is < 1 or > Modes) throw new ArgumentOutOfRangeException(nameof(mode), mode, $"Hook modes are 1 to {Modes}.");
        if (level is < 1 or > LevelsPerMode) throw new ArgumentOutOfRangeException(nameof(level), level, $"Hook levels are 1 to {LevelsPerMode}.");
        return Table[mode - 1][level - 1];
    }

    /// <summary>The character index of every level of a mode, indexed by level number; entry 0 is never read.</summary>
    public static int[] IndicesOf(int mode) => [0, .. Enumerable.Range(1, LevelsPerMode).Select(level => (int)Of(mode, level))];
}
