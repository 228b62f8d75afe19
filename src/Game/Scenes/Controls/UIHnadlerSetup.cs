using Game.Site.Controls;
using Game.Site.Levels;
using Game.Site.Machines;
using Platform.Vehicles;

namespace Game.Scenes.Controls;

/// <summary>
/// Hands the in-level panels to the panel component and binds their buttons, each named after the handler it calls:
/// the four panel toggles, the back tools, the colours, the objective hint and the touch pad on the panel component,
/// the reset button on the gameplay controller. The attachment buttons keep the relay's names (the relay binds them
/// too) and move the front marks as well.
/// </summary>
public static class UIHnadlerSetup
{
    public static void Bind(MachineControls controls, UIHnadler ui, Gameplay_Script_Handler controller, FollowCamera followCamera)
    {
        var panels = controls.Panels ?? throw new InvalidOperationException("These machine controls were built without the in-level panels.");
        ui.resetBg = panels.ResetPanel;
        ui.colorslider = panels.ColorPanel;
        ui.backcontrolsslider = panels.BackControlsPanel;
        ui.frontcontrolsslider = panels.FrontControlsPanel;
        ui.frontslider = panels.FrontSlider;
        ui.pawslider = panels.PawSlider;
        ui.dot = panels.BackToolMarks;
        ui.dotfront = panels.FrontToolMarks;
        ui.objHint = panels.ObjectiveHints;
        ui.helpText = panels.HelpText;
        ui.touchPad = panels.TouchPad;
        ui.touchOn = panels.TouchOn;
        ui.touchOff = panels.TouchOff;
        panels.TouchPad.GetComponent<TouchPadLook>()!.follow = followCamera;

        controls.BindClick(nameof(ui.ShowHidePanelReset), ui.ShowHidePanelReset);
        controls.BindClick(nameof(ui.ShowHidePanelColor), ui.ShowHidePanelColor);
        controls.BindClick(nameof(ui.ShowHidePanelBackControls), ui.ShowHidePanelBackControls);
        controls.BindClick(nameof(ui.ShowHidePanelFrontControls), ui.ShowHidePanelFrontControls);
        controls.BindClick(nameof(ui.HammerActive), ui.HammerActive);
        controls.BindClick(nameof(ui.BucketActive), ui.BucketActive);
        controls.BindClick(nameof(ui.GrapActive), ui.GrapActive);
        controls.BindClick(nameof(GameManager1.FronMudBucket), ui.MudBucketActive);
        controls.BindClick(nameof(GameManager1.FronLifter), ui.LifterActive);
        controls.BindClick(nameof(GameManager1.FrontJack), ui.JackActive);
        controls.BindClick(nameof(ui.Whitetexture), ui.Whitetexture);
        controls.BindClick(nameof(ui.Redtexture), ui.Redtexture);
        controls.BindClick(nameof(ui.Yellowtexture), ui.Yellowtexture);
        controls.BindClick(nameof(ui.CurrentObjective), ui.CurrentObjective);
        controls.BindClick(nameof(ui.CloseCurrentObjective), ui.CloseCurrentObjective);
        controls.BindClick(nameof(ui.touchPadEnable), ui.touchPadEnable);
        controls.BindClick(nameof(controller.ResetVehiclePosition), controller.ResetVehiclePosition);
    }
}
