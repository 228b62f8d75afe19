using System.Numerics;
using Game.Scenes.Controls;
using Game.Scenes.Kit;
using Game.Site.Controls;
using Game.Site.Levels;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Gameplay;

/// <summary>
/// Builds the screen furniture of the site gameplay scene for 1280x720, scaled with the window, and hands it to the
/// controller: every object it references is named after the field that holds it, every button after the handler
/// it calls. The machine controls sit under <c>gp_2</c>, the pause button under <c>gp_1</c> and the task bar with the
/// parking indicator under <c>gp_3</c>, so hiding the gameplay buttons clears the screen for a dialog. The machine
/// panels start hidden (each level shows its own); only the loading screen shows at first. Given the levels' hints,
/// the machine controls also carry the in-level panels, which hide with the other gameplay buttons.
/// </summary>
public static partial class GameplayHudBuilder
{
    public const string CanvasName = "Gameplay HUD";
    public const int CanvasSortOrder = 20;

    /// <param name="objectiveHints">Level N's objective hint at N - 1; with them the machine controls carry the in-level panels.</param>
    public static GameplayHud Build(Scene scene, Gameplay_Script_Handler controller, IReadOnlyList<string>? objectiveHints = null)
    {
        var controlsHolder = scene.CreateObject("gp_2");
        var machine = objectiveHints is null ? MachineControlsBuilder.Build(controlsHolder) : MachineControlsBuilder.BuildInLevel(controlsHolder, objectiveHints);
        controller.gp_2 = controlsHolder;
        AssignMachinePanels(machine, controller);

        var canvas = scene.CreateObject(CanvasName);
        // Expanding like the machine's canvas keeps the task card and the buttons in their 1280x720 places relative to
        // each other in a 21:9 or a tall window.
        canvas.AddComponent<Canvas>(c => { c.SortOrder = CanvasSortOrder; c.Expand = true; });
        controller.gp_1 = PauseButton(canvas, controller);
        controller.gp_3 = TaskStatus(canvas, controller);
        controller.objective_dailoug = ObjectiveDialog(canvas, controller);
        controller.level_complete = CompleteDialog(canvas, controller);
        controller.level_fail = FailDialog(canvas, controller);
        controller.rate_us_dialoug = RateUsDialog(canvas, controller);
        controller.pause_dailoug = PauseDialog(canvas, controller);
        controller.loadingScreenObject = Widgets.LoadingScreen(canvas);
        return new GameplayHud(canvas, machine);
    }

    private static void AssignMachinePanels(MachineControls machine, Gameplay_Script_Handler controller)
    {
        controller.rolvinControls = machine.RolvinControls;
        controller.excavatorControls = machine.ExcavatorControls;
        controller.exFrontControls = machine.ExFrontControls;
        controller.exBackControls = machine.ExBackControls;
        controller.joystickControls = machine.JoystickControls;
        controller.ExArrowControls = machine.ExArrowControls;
        controller.cameraControls = [.. new[] { "ChangeRolvin_Cam", "touchPadEnable", "touchPad" }.Select(machine.Canvas.FindDescendant)];
        machine.ExcavatorControls.AddComponent<ShowsAlong>(s => s.companions = [machine.JoystickControls]);
        foreach (var panel in new[] { machine.RolvinControls, machine.ExcavatorControls, machine.ExFrontControls, machine.ExBackControls, machine.JoystickControls, machine.ExArrowControls })
            panel.SetActive(false);
    }

    private static SceneObject PauseButton(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var group = canvas.CreateChild("gp_1");
        group.AddComponent<UiRect>().FillParent();
        // Esc is the pause button's key, so the back key pauses only where the button could be clicked.
        KeyButtons.IconButton(group, nameof(controller.pause_game_play), Widgets.TopRight, new Vector2(-20f, -20f), 64f, "pause", Palette.Card,
            controller.pause_game_play, Key.Escape);
        return group;
    }
}
