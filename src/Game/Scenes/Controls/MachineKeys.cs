using Game.Scenes.Kit;
using Platform.Input;

namespace Game.Scenes.Controls;

/// <summary>
/// Keys of the machine parts that have no on-screen control (the drive's hand brake, the cab's doors and windows,
/// the mud bucket's jaw, the lifter's tines); the rig set-up gives them to the components, the help lists them.
/// </summary>
public static class MachineKeys
{
    public const Key HandBrake = Key.LeftShift;
    public const Key DoorLeft = Key.Digit7;
    public const Key DoorRight = Key.Digit8;
    public const Key WindowLeft = Key.Digit9;
    public const Key WindowRight = Key.Digit0;
    public const Key JawModifier = Key.LeftControl;
    public const Key TinesModifier = Key.LeftAlt;
    public const Key PartForward = Key.M;
    public const Key PartBack = Key.N;

    /// <summary>Each with the help group it is listed under.</summary>
    public static IReadOnlyList<(string Group, string Keys, string What)> KeyboardOnly =>
    [
        ("DRIVE", KeyLabel.Of(HandBrake), "Hand brake"),
        ("DRIVE", $"{KeyLabel.Of(DoorLeft)} / {KeyLabel.Of(DoorRight)}", "Open or close the left / right door"),
        ("DRIVE", $"{KeyLabel.Of(WindowLeft)} / {KeyLabel.Of(WindowRight)}", "Open or close the left / right window"),
        ("LOADER", $"{KeyLabel.Of(JawModifier)}+{KeyLabel.Of(PartForward)} / {KeyLabel.Of(PartBack)}", "Open / close the mud bucket jaw"),
        ("LOADER", $"{KeyLabel.Of(TinesModifier)}+{KeyLabel.Of(PartForward)} / {KeyLabel.Of(PartBack)}", "Tip the lifter tines down / up"),
    ];
}
