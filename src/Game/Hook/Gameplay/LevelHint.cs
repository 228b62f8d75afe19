using Platform.Objects;
using Platform.UI;

namespace Game.Hook.Gameplay;

/// <summary>
/// A level's hint, on the level's own object: when the level is switched on it writes its line into the objective
/// dialog's hint text (<see cref="TextName"/>), so the dialog tells the player how the level is done as well as what to do.
/// </summary>
public sealed class LevelHint : Component
{
    public const string TextName = "levelHint";

    public string hint = "";

    public override void OnEnable()
    {
        var panel = GameManager.instance?.gamePlay?.objectivePanel;
        if (panel?.FindDescendant(TextName)?.GetComponent<Text>() is { } target) target.Content = hint;
    }
}
