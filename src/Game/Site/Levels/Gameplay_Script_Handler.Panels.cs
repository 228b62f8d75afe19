namespace Game.Site.Levels;

public sealed partial class Gameplay_Script_Handler
{
    public void RolvinControlsActive() => rolvinControls?.SetActive(true);
    public void RolvinControlsDeActive() => rolvinControls?.SetActive(false);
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
