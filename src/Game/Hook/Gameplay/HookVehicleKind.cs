namespace Game.Hook.Gameplay;

/// <summary>
/// The hook campaign's vehicles ("characters"). The value is the character index the hook menu keeps in
/// <c>Constant.currentChar</c> and the colour keys are composed with.
/// </summary>
public enum HookVehicleKind
{
    /// <summary>Two-button vehicle: its boom only goes up and down.</summary>
    TowTruck = 1,

    /// <summary>Four buttons, rotating parts: a slewing knuckle boom on a truck.</summary>
    KnuckleCrane = 2,

    /// <summary>Four buttons, sliding parts (<c>isPosition</c>): a telescopic boom.</summary>
    TelescopicCrane = 3,

    /// <summary>Four buttons; its ball is tagged "Buffle" and breaks road pieces.</summary>
    WreckingCrane = 4,

    /// <summary>Four buttons; its brush (or magnet) is tagged "clean" and cleans cleaning areas.</summary>
    RoadSweeper = 5,
}
