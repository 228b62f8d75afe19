using System.Numerics;
using Game.Scenes.Kit;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Controls;

public static partial class MachineControlsBuilder
{
    public const string ForkliftPanelName = "forkliftControls";
    public const string ForkPromptName = "frontSlider";

    /// <summary>
    /// The forklift's own panel where the front tools sit (never shown together): the fork's raise and lower buttons,
    /// on the same keys as the front tools' fork row (so the help lists them once), and below it the prompt a
    /// pick-up zone shows while the fork is under a load.
    /// </summary>
    private static SceneObject Forklift(SceneObject canvas, ControlWidgets w)
    {
        var panel = Widgets.Panel(canvas, ForkliftPanelName, TopLeft, new Vector2(20f, -96f), new Vector2(250f, 92f), "FORK");
        w.Button(panel, "FolkLifter_Lift_Up", TopLeft, new Vector2(14f, RowTop), new Vector2(108f, 48f), Icons.ArrowUp, Palette.Machine, "Raise the fork", Key.Insert);
        w.Button(panel, "FolkLifter_Lift_Down", TopLeft, new Vector2(128f, RowTop), new Vector2(108f, 48f), Icons.ArrowDown, Palette.Machine, "Lower the fork", Key.Delete);

        var prompt = panel.CreateChild(ForkPromptName, active: false);
        prompt.AddComponent<UiRect>().Place(TopLeft, new Vector2(0f, -100f), new Vector2(250f, 64f));
        prompt.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.PanelBack; i.RaycastTarget = false; });
        Widgets.Label(prompt, "Title", TopLeft, new Vector2(12f, -6f), new Vector2(226f, 20f), "FORK UNDER THE LOAD", Palette.PanelTitleSize, Palette.Go, TextAlignment.MiddleLeft, bold: true);
        Widgets.Label(prompt, "Caption", TopLeft, new Vector2(12f, -30f), new Vector2(226f, 28f), $"Raise it with {KeyLabel.Of(Key.Insert)} or the up button", Palette.ControlCaptionSize, Palette.Caption, TextAlignment.MiddleLeft, wrap: true);
        panel.SetActive(false);
        return panel;
    }
}
