using System.Numerics;
using Game.Scenes.Prefabs;

namespace Game.Scenes.Menus;

/// <summary>
/// The vehicles of the site showroom in browsing order, with prices and statistics at a glance. Vehicle 0 is
/// owned from the start. The excavator offers the site's excavator paints (white, red, yellow).
/// </summary>
public static class ShopLineup
{
    public const int Excavator = 0;
    public const int DumpTruck = 1;
    public const int SandPickUp = 2;
    public const int Forklift = 3;

    private static readonly Placement OnTurntable = new(Vector3.Zero);

    public static IReadOnlyList<ShopVehicle> Vehicles { get; } =
    [
        new("EXCAVATOR", "Digs, loads and clears the site", 0, 0.55f, 0.9f, 0.6f,
            [MachinePaint.White, MachinePaint.Red, MachinePaint.Yellow],
            (parent, name, paint) => ExcavatorPrefab.Build(parent, name, paint, OnTurntable).Machine, IsExcavator: true),
        new("DUMP TRUCK", "Hauls sand and house parts", 300, 0.85f, 0.7f, 0.5f,
            [MachinePaint.Orange, MachinePaint.Red, MachinePaint.Blue],
            (parent, name, paint) => DumpTruckPrefab.Build(parent, name, paint, OnTurntable).Machine),
        new("SAND PICK-UP", "Scoops loose sand fast", 600, 0.6f, 0.75f, 0.8f,
            [MachinePaint.Yellow, MachinePaint.Orange, MachinePaint.Blue],
            (parent, name, paint) => SandPickUpPrefab.Build(parent, name, paint, OnTurntable).Machine),
        new("FORKLIFT", "Lifts and carries loads", 900, 0.45f, 0.5f, 0.95f,
            [MachinePaint.Red, MachinePaint.Yellow, MachinePaint.Blue],
            (parent, name, paint) => ForkliftPrefab.Build(parent, name, paint, OnTurntable).Machine),
    ];

    /// <summary>Coins per level, index = level number (0 unused).</summary>
    public static IReadOnlyList<int> RewardsPerLevel { get; } = [0, 50, 60, 70, 80, 90, 100, 120, 150];

    public const int VideoReward = 100;
}
