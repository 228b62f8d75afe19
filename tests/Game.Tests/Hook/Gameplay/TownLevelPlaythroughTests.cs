using Game.Hook.Menus;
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
            + LastDropAfterCutScene },
        // A bundle set on the first deck at once, the second raised into the ring, which completes the level on arrival.
        { 9, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("LeftpointerDown", 1) + DriveTo("fourcontrols") + Right + FinishWith("UpwardpointerDown", 2)
            + DriveTo("fourcontrols") + PickUpAgain + FinishWith("LeftpointerDown", 3) + DriveTo("fourcontrols") + Right + "down UpwardpointerDown\n" + Complete },
        // The timed road closure, then three parts and two slabs.
        { 10, Open + DriveTo("fourcontrols") + Middle_left_right },
        // The tow to the pound, the hand-over to the crane, the scooter lifted aboard and the pound's bay.
        { 11, Open + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("twocontrols") + FinishWith("DownwardpointerDown", 2)
            + "down Gas\nwait-for-log \"nextparkpoint..... 3\" 30\nup Gas\nwait-for-shown fourcontrols 6\nwait 0.5\n" + Right + PickUp + Hold("UpwardpointerDown", 2.5f)
            + "wait 0.5\ndown Gas\nwait-for-shown levelcompletePanel 30\n" },
        // The long drive to the three drains.
        { 12, Open + DriveTo("fourcontrols") + Middle_left_right },
        // The roof ledge, the pallet, then the ring over the lift shaft after the hook's arrival cut-scene.
        { 13, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("fourcontrols") + FinishWith("LeftpointerDown", 2)
            + DriveTo("fourcontrols") + Right + PickUp + FinishWith("UpwardpointerDown", 3) + DriveTo("fourcontrols") + FinishWith("DownwardpointerDown", 4)
            + DriveTo("fourcontrols") + PickUpAgain + FinishWith("UpwardpointerDown", 5) + DriveTo("fourcontrols") + LastDropAfterCutScene },
        // The beam raised onto the pier hands the level to the sweeper, which sweeps both sides to the cut-scene.
        { 14, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("LeftpointerDown", 1) + DriveTo("fourcontrols") + Right + FinishWith("UpwardpointerDown", 2)
            + "wait 0.6\nwait-for-shown fourcontrols 6\nwait 0.5\n" + Left + Down + Up + Right + FinalDown + Complete },
        // The finale: the long drive through the storm damage to the last slabs.
        { 15, Open + DriveTo("fourcontrols") + Middle_left_right },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_town_level_played_through_its_controls_ends_on_the_complete_dialog_with_its_payout_and_unlock(int level, string script) =>
        HookLevelPlaythrough.PlayAndCheck(2, level, script);

    [Fact]
    public void Finishing_the_last_level_stores_16_and_the_next_button_opens_the_level_list_with_all_fifteen_open()
    {
        string last = (string)Levels.Single(row => (int)row[0] == 15)[1];
        // A save that has been through the menu holds both modes' keys.
        var run = HookLevelPlaythrough.PlayAndCheck(2, 15, last, otherModeOpen: 1);

        run.Run("click Next_btn_pressed\nwait-for-shown levelSelectionPanel 20\n");

        var list = mainMenu.instance!.levelSelectionPanel!.GetComponent<LevelSelection>()!;
        Assert.Equal(16, list.temp);
        Assert.All(Enumerable.Range(1, 15), i => Assert.True(list.unlockLevels[i]!.ActiveSelf && !list.lockedLevels[i]!.ActiveSelf, $"level {i} is locked"));
    }
}
