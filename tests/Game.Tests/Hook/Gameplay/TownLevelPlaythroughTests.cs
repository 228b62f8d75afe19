using static Game.Tests.Hook.Gameplay.HookPlayScript;

namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// The town's later levels, each played through the buttons a player uses to the complete dialog. Each scene runs
/// on an engine of its own, so these run beside the port's.
/// </summary>
public sealed class TownLevelPlaythroughTests
{
    public static TheoryData<int, string> Levels => new()
    {
        // Two piles swept, the second one's completion cut-scene.
        { 6, Open + DriveTo("fourcontrols") + Left + Down + Up + Right + FinalDown + Complete },
        // A tow dropped at the kerb, the hand-over to the sweeper, two patches of glass.
        { 7, Open + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("twocontrols") + FinishWith("DownwardpointerDown", 2)
            + "down Gas\nwait-for-log \"nextparkpoint..... 3\" 30\nup Gas\nwait-for-shown fourcontrols 6\nwait 0.5\n" + Left + Down + Up + Right + FinalDown + Complete },
        // One unit set on the balcony with the down button, the second on the roof ring after the hook's arrival cut-scene.
        { 8, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("fourcontrols") + FinishWith("DownwardpointerDown", 2)
            + DriveTo("fourcontrols") + Left + PickUp + FinishWith("UpwardpointerDown", 3) + DriveTo("fourcontrols") + Right
            + "down DownwardpointerDown\nwait-for-log \"4,,,,,True\" 5\nup DownwardpointerDown\nwait 2.5\ndown DownwardpointerDown\n" + Complete },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_town_level_played_through_its_controls_ends_on_the_complete_dialog_with_its_payout_and_unlock(int level, string script) =>
        HookLevelPlaythrough.PlayAndCheck(2, level, script);
}
