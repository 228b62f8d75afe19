using System.Globalization;
using Game.State;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Hook;

/// <summary>Shows the hook mode and level that the play button starts.</summary>
public sealed class ChosenLevelText : Component
{
    public Text? text;

    public override void OnEnable()
    {
        if (text is not null)
            text.Content = string.Create(CultureInfo.InvariantCulture, $"Mode {Constant.modenumber}  ·  Level {Constant.levelnumber}");
    }
}
