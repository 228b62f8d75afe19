/*
 * Shows and hides the on-screen control groups; the level script calls these as it brings machines
 * in and starts finales. The groups are independent: showing one leaves the others as they were,
 * so a change of controls needs its own hide call. An unassigned panel is skipped, which lets a
 * scene without it run on.
 */
namespace Game.Site.Levels;

public sealed partial class Gameplay_Script_Handler
{
    public void RolvinControlsActive() => rolvinControls?.SetActive(true);
    public void RolvinControlsDeActive() => rolvinControls?.SetActive(false);

    /// <summary>A finale's own camera takes the view: the follow camera's controls go, so no key or button works a hidden camera.</summary>
    public void CameraControlsDeActive()
    {
        // Null entries are skipped, so one gap does not leave later controls showing.
        foreach (var control in cameraControls) control?.SetActive(false);
    }
    public void ExControlsActive() => excavatorControls?.SetActive(true);
    public void ExControlsDeActive() => excavatorControls?.SetActive(false);
    public void ExFrontControlsActive() => exFrontControls?.SetActive(true);
    public void ExFrontControlsDeActive() => exFrontControls?.SetActive(false);
    public void ExBackControlsActive() => exBackControls?.SetActive(true);
    public void ExBackControlsDeActive() => exBackControls?.SetActive(false);
    public void ExArrowControlsActive() => ExArrowControls?.SetActive(true);
    public void ExJoysticControls() => joystickControls?.SetActive(true);
    public void ExJoysticControlsHide() => joystickControls?.SetActive(false);
}
