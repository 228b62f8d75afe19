using static Game.Tests.Hook.Gameplay.HookPlayScript;

namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// Every hook level played with the keys and buttons a player uses, from the objective dialog to the complete
/// dialog: the wallet gets the coins picked up, the bonus and the level's points, and the level, being the highest
/// open one, opens the next.
/// </summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookLevelPlaythroughTests
{
    public static TheoryData<int, int, string> Levels => new()
    {
        // Stop point, the second touch, the armed pick-up finishing up, the armed drop finishing down at the final place.
        { 1, 1, Open + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("twocontrols") + "down DownwardpointerDown\n" + Complete },
        // Start cut-scene, the pick-up finishing right, a drop that attaches at once and moves on, the timed parking bay.
        { 1, 2, "wait-for-shown okBtnPressed 8\nclick okBtnPressed\nwait-for-shown Gas 6\n" + DriveTo("fourcontrols") + Left + PickUp + FinishWith("RightpointerDown", 1) + "down Gas\n" + Complete },
        // Timed barrier, sliding parts, the pick-up finishing left, a hook drop with the direct final.
        { 1, 3, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("LeftpointerDown", 1) + DriveTo("fourcontrols") + Right + "down UpwardpointerDown\n" + Complete },
        // The wrecking ball through a piecewise slab and two direct ones.
        { 1, 4, Open + DriveTo("fourcontrols") + Down + Up + Left + Down + Up + Right + "down DownwardpointerDown\n" + Complete },
        // A drop that hands over to the sweeper, which sweeps the spill to the completion cut-scene.
        { 1, 5, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("fourcontrols") + "wait 0.5\n" + Down + Hold("UpwardpointerDown", 1.2f) + Down + Hold("UpwardpointerDown", 1.2f) + "down DownwardpointerDown\n" + Complete },
        // The tow to a timed bay that plays its arrival cut-scene.
        { 2, 1, Open + DriveTo("twocontrols") + PickUp + FinishWith("UpwardpointerDown", 1) + "down Gas\n" + Complete },
        // Two patches swept, no cut-scene.
        { 2, 2, Open + DriveTo("fourcontrols") + Left + Down + Up + Right + "down DownwardpointerDown\n" + Complete },
        // The hook's arrival cut-scene hides the crane; back in view, the armed drop finishes down.
        { 2, 3, Open + DriveTo("fourcontrols") + Right + PickUp + FinishWith("UpwardpointerDown", 1) + DriveTo("fourcontrols") + Left
            + "down DownwardpointerDown\nwait-for-log \"4,,,,,True\" 5\nup DownwardpointerDown\nwait 2.5\ndown DownwardpointerDown\n" + Complete },
        // A timed barrier and three slabs.
        { 2, 4, Open + DriveTo("fourcontrols") + Down + Up + Left + Down + Up + Right + "down DownwardpointerDown\n" + Complete },
        // A hook drop that hands over to the tow truck, which never shows a hook panel, on to the depot.
        { 2, 5, Open + DriveTo("fourcontrols") + Left + PickUp + FinishWith("RightpointerDown", 1) + DriveTo("fourcontrols")
            + Left + "down UpwardpointerDown\nwait-for-log \"nextparkpoint..... 2\" 5\nup UpwardpointerDown\nwait 0.5\ndown Gas\n" + Complete },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_played_through_its_controls_ends_on_the_complete_dialog_with_its_payout_and_unlock(int mode, int level, string script)
        => HookLevelPlaythrough.PlayAndCheck(mode, level, script);
}
