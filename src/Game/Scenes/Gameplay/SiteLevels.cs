using System.Numerics;

namespace Game.Scenes.Gameplay;

/// <summary>
/// The site levels at a glance. Machines start on the south half of the site facing north (+Z); the spots lie
/// ahead of them. The second machine waits beside the first until the first task is done.
/// </summary>
public static class SiteLevels
{
    private static readonly SiteMachine Grey = SiteMachine.GreyExcavator;
    private static readonly SiteMachine Yellow = SiteMachine.YellowExcavator;
    private static readonly SiteMachine Truck = SiteMachine.TransportTruck;

    public static IReadOnlyList<LevelLayout> All { get; } =
    [
        new(1, "Drive the excavator to the sand pile, then bring the truck to the unloading spot.",
            Grey, new(new(0f, 0f, -20f)), Truck, new(new(9f, 0f, -22f)),
            [new("Sand pile spot", new(0f, 0f, -6f)), new("Unloading spot", new(9f, 0f, -6f), Final: true)]),
        new(2, "Take the excavator to the trench, then park the truck at the gate.",
            Grey, new(new(-12f, 0f, -20f)), Truck, new(new(-3f, 0f, -24f)),
            [new("Trench spot", new(-12f, 0f, -4f)), new("Gate spot", new(-3f, 0f, -8f), Final: true)]),
        new(3, "Bring the excavator to the foundation pit, then the truck to the spoil heap.",
            Grey, new(new(14f, 0f, -18f), 10f), Truck, new(new(4f, 0f, -22f)),
            [new("Pit spot", new(16f, 0f, -4f)), new("Spoil heap spot", new(4f, 0f, -6f), Final: true)]),
        // The pile lies under the rear bucket; the truck stands crosswise to the right, its bed within the arm's swing.
        new(4, "Dig sand with the rear arm and fill the truck by the sand pile.",
            Yellow, new(new(0f, 0f, -18f)), SiteMachine.SandPickUp, new(new(-10f, 0f, -20f)),
            [], Dig: new(new(new(0f, 0f, -23f)), new(new(5.1f, 0f, -22.3f), 90f))),
        new(5, "Clear the road with the yellow excavator, then park the truck by the fence.",
            Yellow, new(new(-8f, 0f, -16f)), Truck, new(new(2f, 0f, -22f)),
            [new("Road spot", new(-8f, 0f, -2f)), new("Fence spot", new(2f, 0f, -6f), Final: true)]),
        new(6, "Dig sand with the rear arm and load the truck three times.",
            Yellow, new(new(6f, 0f, -16f)), Truck, new(new(-4f, 0f, -22f)),
            [], Dig: new(new(new(6f, 0f, -21f)), new(new(11.1f, 0f, -20.3f), 90f))),
        new(7, "Drive the excavator to the charge point in front of the old building.",
            Grey, new(new(0f, 0f, -14f)), null, null,
            [new("Charge point", new(0f, 0f, 0f))], CityBlock: true),
        new(8, "Bring the truck with the house parts to the plot.",
            Truck, new(new(0f, 0f, -18f)), null, null,
            [new("Plot spot", new(0f, 0f, -2f))], CityBlock: true),
    ];
}
