namespace Game.Tests.Hook.Gameplay;

/// <summary>The pieces of a hook level played as a player does: the buttons held, the panels and log lines waited for.</summary>
internal static class HookPlayScript
{
    public const string Open = "wait-for-shown okBtnPressed 8\nclick okBtnPressed\nwait-for-shown Gas 6\n";
    public const string Complete = "wait-for-shown levelcompletePanel 12\n";

    public static string DriveTo(string panel) => $"down Gas\nwait-for-shown {panel} 30\nup Gas\nwait 0.3\n";

    public static string Hold(string button, float seconds) => $"down {button}\nwait {seconds}\nup {button}\n";

    /// <summary>The hook lowered onto the load, lifted clear and lowered again: the second touch picks it up.</summary>
    public const string PickUp = """
        down DownwardpointerDown
        wait-for-log "ENTER....." 5
        wait 0.4
        up DownwardpointerDown
        down UpwardpointerDown
        wait 1
        up UpwardpointerDown
        down DownwardpointerDown
        wait-for-log "True-" 5
        wait 0.4
        up DownwardpointerDown

        """;

    /// <summary>
    /// A pick-up with the hook starting at or above the load: lowered, lifted clear and lowered again, then held down
    /// until the load is on; the hook may have touched the load once already on arriving there.
    /// </summary>
    public static string PickUpAgain => "wait 1\n" + Down + Hold("UpwardpointerDown", 1.2f) + Down + "wait-for-log \"True-\" 1\n";

    /// <summary>Holds a button until the level shows parking point <paramref name="nextPoint"/>.</summary>
    public static string FinishWith(string button, int nextPoint) => $"down {button}\nwait-for-log \"nextparkpoint..... {nextPoint}\" 6\nup {button}\nwait 0.3\n";

    public const string Left = "down LeftpointerDown\nwait 2.8\nup LeftpointerDown\n";
    public const string Right = "down RightpointerDown\nwait 2.8\nup RightpointerDown\n";
    public const string Down = "down DownwardpointerDown\nwait 2.3\nup DownwardpointerDown\n";
    public const string Up = "down UpwardpointerDown\nwait 2.3\nup UpwardpointerDown\n";
    public const string FinalDown = "down DownwardpointerDown\n";

    /// <summary>From where the vehicle stops: the middle, the left and the right target worked with the down button, until the level completes.</summary>
    public const string Middle_left_right = Down + Up + Left + Down + Up + Right + FinalDown + Complete;

    /// <summary>The hook lowered into a place whose arrival cut-scene hides the vehicle; back in view, the armed drop finishes down.</summary>
    public const string LastDropAfterCutScene = "down DownwardpointerDown\nwait-for-log \"4,,,,,True\" 5\nup DownwardpointerDown\nwait 3.5\ndown DownwardpointerDown\n" + Complete;
}
