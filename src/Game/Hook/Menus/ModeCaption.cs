using System.Globalization;
using Game.State;
using Platform.Objects;
using Platform.UI;

namespace Game.Hook.Menus;

/// <summary>A hook mode's name and how many of its levels are open, read each time it is shown.</summary>
public sealed class ModeCaption : Component
{
    public static readonly string[] Names = ["", "THE PORT", "THE TOWN"];

    /// <summary>The mode shown; 0 follows the mode chosen in the menu.</summary>
    public int mode;
    public Text? title;
    public Text? openLevels;

    public override void OnEnable()
    {
        int shown = mode == 0 ? Constant.modenumber : mode;
        if (title is not null) title.Content = shown >= 1 && shown < Names.Length ? Names[shown] : "MODE " + shown.ToString(CultureInfo.InvariantCulture);
        // After the last level the unlock key reads one past the mode's levels.
        int open = Math.Clamp(Constant.GetSavekeepValue(SavekeepName.unlocklevels, shown), 0, Constant.totallevels);
        if (openLevels is not null) openLevels.Content = string.Create(CultureInfo.InvariantCulture, $"{open} OF {Constant.totallevels} LEVELS OPEN");
    }
}
