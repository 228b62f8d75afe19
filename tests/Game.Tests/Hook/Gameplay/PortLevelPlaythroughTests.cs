using static Game.Tests.Hook.Gameplay.HookPlayScript;

namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// The port's later levels, each played through the buttons a player uses to the complete dialog. Each scene runs
/// on an engine of its own, so these run beside the town's.
/// </summary>
public sealed class PortLevelPlaythroughTests
{
    public static TheoryData<int, string> Levels => new()
    {
        // Two containers lifted onto raised targets, each set down at once, then the timed bay.
        { 6, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("LeftpointerDown", 1) + DriveTo("fourcontrols") + Right + FinishWith("UpwardpointerDown", 2)
            + DriveTo("fourcontrols") + "wait 1\n" + Down + Hold("UpwardpointerDown", 1.2f) + Down + "wait-for-log \"True-\" 1\n" + FinishWith("LeftpointerDown", 3) + DriveTo("fourcontrols") + Right + FinishWith("UpwardpointerDown", 4) + "down Gas\n" + Complete },
        // Two tows, each dropped with the down button, then the workshop's arrival cut-scene.
        { 7, Open + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("twocontrols") + FinishWith("DownwardpointerDown", 2)
            + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 3) + DriveTo("twocontrols") + FinishWith("DownwardpointerDown", 4) + "down Gas\n" + Complete },
        // Past the timed gate to three spills: middle, left, right.
        { 8, Open + DriveTo("fourcontrols") + Down + Up + Left + Down + Up + Right + FinalDown + Complete },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_port_level_played_through_its_controls_ends_on_the_complete_dialog_with_its_payout_and_unlock(int level, string script) =>
        HookLevelPlaythrough.PlayAndCheck(1, level, script);
}
