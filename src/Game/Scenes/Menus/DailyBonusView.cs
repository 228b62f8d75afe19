using Platform.Objects;
using Vantor;

namespace Game.Scenes.Menus;

/// <summary>The built daily-bonus panel and its clock, for the menu that hosts them.</summary>
public sealed class DailyBonusView
{
    internal DailyBonusView(SceneObject root, DailyBonus bonus, SceneObject panel, TimeManagement time)
    {
        Root = root;
        Bonus = bonus;
        Panel = panel;
        Time = time;
    }

    /// <summary>The panel's own canvas, active: enabling it is what checks for a bonus.</summary>
    public SceneObject Root { get; }

    /// <summary>On <see cref="Root"/>.</summary>
    public DailyBonus Bonus { get; }

    /// <summary><c>dailyBonusUIObject</c>, built hidden.</summary>
    public SceneObject Panel { get; }

    /// <summary>This scene's copy of the clock; the first copy of the run is the one that stays.</summary>
    public TimeManagement Time { get; }
}
