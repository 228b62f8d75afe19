using System.Globalization;
using Platform.Objects;

namespace Game.Site.Levels;

/// <summary>
/// What the task bar counts in one level, on the level object: <see cref="total"/> things (loads, houses, rocks),
/// each adding <see cref="share"/> to the bar, shown through <see cref="format"/> ("{0} / {1} loads"). A level
/// whose tasks count nothing sets <see cref="fillsBySteps"/> instead: its bar grows by the level's finished steps
/// and reads as a percentage.
/// </summary>
public sealed class TaskTally : Component
{
    public int total;
    public float share;
    public string format = "{0} / {1}";
    public bool fillsBySteps;

    /// <summary>Things done for a bar this full: all of them once it is full, so a last share that overshoots still counts.</summary>
    public int Count(float fill)
    {
        if (fill >= 1f) return total;
        if (share <= 0f) return 0;
        return Math.Clamp((int)MathF.Floor(fill / share + 1e-3f), 0, total);
    }

    public string Describe(float fill) => fillsBySteps
        ? Percent(fill)
        : string.Format(CultureInfo.InvariantCulture, format, Count(fill), total);

    public static string Percent(float fill) => ((int)MathF.Round(Math.Clamp(fill, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    public override void Update()
    {
        if (!fillsBySteps || Gameplay_Script_Handler.gsh?.TaskFiller is not { } bar) return;
        if (GetComponent<LevelViewModel_Handler>() is not { secObjective.Length: > 0 } level) return;
        float done = Math.Clamp(level.task_counter - 1, 0, level.secObjective.Length) / (float)level.secObjective.Length;
        if (done > bar.FillAmount) bar.FillAmount = done;
    }
}
