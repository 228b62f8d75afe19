/*
 * Pauses and resumes play through the time scale. Pausing opens the dialog at once and leaves the
 * slow-down to a routine that waits half a second; resuming stops that routine by the same name,
 * then restores the buttons, sound and normal speed.
 */
using Platform.Routines;

namespace Game.Site.Levels;

public sealed partial class Gameplay_Script_Handler
{
    public const float PauseSlowDownSeconds = 0.5f;

    public void pause_game_play()
    {
        Sound?.buttonClickSound();
        Sound?.gp_Sound_Stop();
        hide_all_game_play_buttons();
        StartRoutine(delayedTimeScaler_Pause(), nameof(delayedTimeScaler_Pause));
        pause_dailoug?.SetActive(true);
    }

    public void resume_game_play()
    {
        Sound?.buttonClickSound();
        Sound?.gp_Sound_Resume();
        show_all_game_play_buttons();
        // A pause slow-down still waiting would land after the resume.
        StopRoutine(nameof(delayedTimeScaler_Pause));
        Engine.Time.TimeScale = 1f;
        pause_dailoug?.SetActive(false);
    }

    public IEnumerator<Wait> delayedTimeScaler_Pause()
    {
        yield return Wait.Seconds(PauseSlowDownSeconds);
        // Leaves time at 0.00001, not zero, until a resume sets it back to 1.
        Engine.Time.TimeScale = SlowedTimeScale;
    }
}
