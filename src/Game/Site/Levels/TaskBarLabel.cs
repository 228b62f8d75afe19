using System.Globalization;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Levels;

/// <summary>
/// The words on the task bar, refreshed every frame: what the bar counts in the current level (its
/// <see cref="TaskTally"/>, or a percentage when the level has none) and, under the bar, the step of the level's
/// task list the player is on.
/// </summary>
public sealed class TaskBarLabel : Component
{
    public Text? countText;
    public Text? stepText;

    /// <summary>Also when the bar comes back after the gameplay buttons were hidden, so it never shows stale words.</summary>
    public override void OnEnable() => Refresh();

    public override void Update() => Refresh();

    private void Refresh()
    {
        if (Gameplay_Script_Handler.gsh is not { } gsh || gsh.returnCurrentLevelViewModel() is not { } level) return;
        float fill = gsh.TaskFiller?.FillAmount ?? 0f;
        if (countText is not null) countText.Content = level.GetComponent<TaskTally>()?.Describe(fill) ?? TaskTally.Percent(fill);
        if (stepText is not null) stepText.Content = Step(level);
    }

    /// <summary>"Step 2 of 3: ..." for the task the level script has open; empty once past the last.</summary>
    public static string Step(LevelViewModel_Handler level)
    {
        int steps = level.secObjective.Length;
        int index = level.task_counter - 1;
        if (index < 0 || index >= steps) return "";
        string text = level.secObjective[index];
        return steps == 1 ? text : string.Format(CultureInfo.InvariantCulture, "Step {0} of {1}: {2}", index + 1, steps, text);
    }
}
