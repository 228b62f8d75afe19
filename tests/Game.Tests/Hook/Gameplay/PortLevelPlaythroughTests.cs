using Game.Hook.Menus;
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
            + DriveTo("fourcontrols") + PickUpAgain + FinishWith("LeftpointerDown", 3) + DriveTo("fourcontrols") + Right + FinishWith("UpwardpointerDown", 4) + "down Gas\n" + Complete },
        // Two tows, each dropped with the down button, then the workshop's arrival cut-scene.
        { 7, Open + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("twocontrols") + FinishWith("DownwardpointerDown", 2)
            + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 3) + DriveTo("twocontrols") + FinishWith("DownwardpointerDown", 4) + "down Gas\n" + Complete },
        // Past the timed gate to three spills: middle, left, right.
        { 8, Open + DriveTo("fourcontrols") + Middle_left_right },
        // Past the timed gate to the slabs: the parts come loose while the ball swings on.
        { 9, Open + DriveTo("fourcontrols") + Middle_left_right },
        // A crate to the pallet, the second swung up onto the high shelf, then the bay.
        { 10, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("fourcontrols") + FinishWith("DownwardpointerDown", 2)
            + DriveTo("fourcontrols") + PickUpAgain + FinishWith("UpwardpointerDown", 3) + DriveTo("fourcontrols") + FinishWith("LeftpointerDown", 4) + "down Gas\n" + Complete },
        // The container handed over on the trailer; the tow truck drives the lorry to the workshop's cut-scene.
        { 11, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("LeftpointerDown", 1) + DriveTo("fourcontrols") + Right + FinishWith("UpwardpointerDown", 2)
            + "wait 0.6\ndown Gas\n" + Complete },
        // Three tows, two pallets and the workshop.
        { 12, Open + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("twocontrols") + FinishWith("DownwardpointerDown", 2)
            + DriveTo("twocontrols") + PickUpAgain + FinishWith("UpwardpointerDown", 3) + DriveTo("twocontrols") + FinishWith("DownwardpointerDown", 4)
            + DriveTo("twocontrols") + PickUpAgain + FinishWith("UpwardpointerDown", 5) + "down Gas\n" + Complete },
        // The long drive, then a direct slab, a piecewise one and a direct one.
        { 13, Open + DriveTo("fourcontrols") + Middle_left_right },
        // The timed gate, then three spills, the last with its completion cut-scene.
        { 14, Open + DriveTo("fourcontrols") + Middle_left_right },
        // The finale: two pallets, then the stack at the quay's edge; the raised container arrives over it, the cut-scene
        // circles it, and the down button sets it on top.
        { 15, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("fourcontrols") + FinishWith("DownwardpointerDown", 2)
            + DriveTo("fourcontrols") + PickUpAgain + FinishWith("UpwardpointerDown", 3) + DriveTo("fourcontrols") + FinishWith("DownwardpointerDown", 4)
            + DriveTo("fourcontrols") + PickUpAgain + FinishWith("UpwardpointerDown", 5)
            + "down Gas\nwait-for-log \"4,,,,,True\" 30\nup Gas\nwait 3.5\ndown DownwardpointerDown\n" + Complete },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_port_level_played_through_its_controls_ends_on_the_complete_dialog_with_its_payout_and_unlock(int level, string script) =>
        HookLevelPlaythrough.PlayAndCheck(1, level, script);

    [Fact]
    public void Finishing_the_last_level_stores_16_and_the_next_button_opens_the_level_list_with_all_fifteen_open()
    {
        string last = (string)Levels.Single(row => (int)row[0] == 15)[1];
        // A save that has been through the menu holds both modes' keys.
        var run = HookLevelPlaythrough.PlayAndCheck(1, 15, last, otherModeOpen: 1);

        run.Run("click Next_btn_pressed\nwait-for-shown levelSelectionPanel 20\n");

        var list = mainMenu.instance!.levelSelectionPanel!.GetComponent<LevelSelection>()!;
        Assert.Equal(16, list.temp);
        Assert.All(Enumerable.Range(1, 15), i => Assert.True(list.unlockLevels[i]!.ActiveSelf && !list.lockedLevels[i]!.ActiveSelf, $"level {i} is locked"));
    }
}
