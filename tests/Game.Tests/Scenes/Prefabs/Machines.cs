/*
 * Turns a machine name into a built prefab and returns its shared MachineRoot, so one test can
 * cover machines whose builders return different parts types.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Platform.Objects;

namespace Game.Tests.Scenes.Prefabs;

/// <summary>Each machine prefab by name, built at a given spot, with what every machine shares.</summary>
internal static class Machines
{
    /// <summary>
    /// Each name needs an arm in Build, which throws for names it does not know.
    /// </summary>
    public static readonly string[] Names = ["Excavator", "DumpTruck", "SandPickUp", "Forklift"];

    public static MachineRoot Build(string name, Scene scene, Vector3 at) => name switch
    {
        "Excavator" => ExcavatorPrefab.Build(scene, name, MachinePaint.Yellow, new Placement(at)).Machine,
        "DumpTruck" => DumpTruckPrefab.Build(scene, name, MachinePaint.Orange, new Placement(at)).Machine,
        "SandPickUp" => SandPickUpPrefab.Build(scene, name, MachinePaint.Yellow, new Placement(at)).Machine,
        "Forklift" => ForkliftPrefab.Build(scene, name, MachinePaint.Red, new Placement(at)).Machine,
        _ => throw new ArgumentException($"No machine prefab named '{name}'.", nameof(name)),
    };
}
