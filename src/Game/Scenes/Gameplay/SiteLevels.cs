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
        // The excavator stops at the bay line with the sand heap behind it on the left and the truck waiting beside the
        // lane on its right, within the arm's swing; the loaded truck then drives on north.
        new(1, "Drive the excavator to the loading bay and load the truck, then drive the truck to the unloading spot.",
            Grey, new(new(0f, 0f, -20f)), Truck, new(new(3f, 0f, -13.85f)),
            [new("Loading bay", new(0f, 0f, -6f), LoadingBay: true), new("Unloading spot", new(3f, 0f, 4f), Final: true)],
            View: new(12f, 8f, 24f, 0f, 25f), SecondView: new(11f, 9f, 26f)),
        // The houses stand one behind another in the excavator's path; the tape in front of each breaks as it drives in.
        // The machine starts clear of the first house's reach.
        new(2, "Knock down the row of old houses with the excavator.",
            Grey, new(new(-12f, 0f, -29f)), null, null, [],
            Houses: new([new(new(-12f, 0f, -13f)), new(new(-12f, 0f, -2f)), new(new(-12f, 0f, 9f)), new(new(-12f, 0f, 20f))]),
            View: new(12f, 8f, 24f, 0f, 25f)),
        // The forklift lines up with the rack ahead of it; backing out and turning left brings it through the
        // striped zone to the platform.
        new(3, "Bring the excavator to the foundation pit, then carry the crate from the rack to the drop-off platform with the forklift.",
            Grey, new(new(14f, 0f, -18f), 10f), SiteMachine.Forklift, new(new(-6f, 0f, -26f)),
            [new("Pit spot", new(16f, 0f, -4f))],
            Forklift: new(new(new(-6f, 0f, -16f)), new(new(-12f, 0f, -19f), -90f), new(new(-17f, 0f, -19f), -90f),
                "Slide the fork under the pallet, raise it, drive through the striped zone and lower the crate onto the green platform."),
            View: new(12f, 8f, 24f, 0f, 25f), SecondView: new(7f, 5f, 20f, 0f, -20f)),
        // The excavator parks by the pile and the sand loader, waiting beside it, takes over.
        new(4, "Park the excavator by the sand pile, then drive the sand loader to the unloading spot.",
            Yellow, new(new(0f, 0f, -18f)), SiteMachine.SandPickUp, new(new(-8f, 0f, -20f)),
            [new("Sand pile spot", new(0f, 0f, -4f)), new("Unloading spot", new(-8f, 0f, 2f), Final: true)],
            View: new(13f, 10f, 30f, 2.5f, 10f), SecondView: new(9f, 6f, 20f)),
        // Fallen rocks down the site road; the loader bucket sweeps the two files of them out of the lane.
        new(5, "Clear the fallen rocks off the site road with the excavator's front bucket.",
            Yellow, new(new(0f, 0f, -30f)), null, null, [],
            Stones: new(new(new(0f, 0f, -14f)), 3f, 16f, 18),
            View: new(12f, 9f, 25f, 0f, -15f)),
        new(6, "Dig sand with the rear arm and load the truck three times.",
            Yellow, new(new(6f, 0f, -16f)), Truck, new(new(-4f, 0f, -22f)),
            [], Dig: new(new(new(6f, 0f, -21f)), new(new(11.1f, 0f, -20.3f), 90f)),
            View: new(16f, 11f, 33f, 0f, 110f), SecondView: new(11f, 9f, 26f)),
        new(7, "Drive the excavator to the charge point in front of the old building.",
            Grey, new(new(0f, 0f, -14f)), null, null,
            [new("Charge point", new(0f, 0f, 0f))], CityBlock: true,
            View: new(12f, 8f, 24f, 0f, 25f)),
        new(8, "Bring the truck with the house parts to the plot.",
            Truck, new(new(0f, 0f, -18f)), null, null,
            [new("Plot spot", new(0f, 0f, -2f))], CityBlock: true,
            View: new(11f, 9f, 26f)),
    ];
}
