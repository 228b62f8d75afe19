/*
 * Handles the scene's buttons. OK leads into play directly or through the start cut-scene, and
 * pause and resume form a pair around the time scale. Home, next and restart all end in Leave,
 * which only activates a loading panel and loads no scene itself.
 */
using Game.State;
using Platform.Objects;
using Platform.Routines;

namespace Game.Hook.Gameplay;

public sealed partial class GamePlay
{
    /// <summary>
    /// Slowed, not stopped: a Wait.Seconds of 1 s takes 100 s of real time while paused.
    /// </summary>
    public const float PausedTimeScale = 0.01f;

    public void okBtnPressed()
    {
        click();
        // With no current level the pattern fails as well, and play starts without a cut-scene.
        if (currentlevelcontroler is { isStartCutScene: true } level)
        {
            level.startCutSceneObject?.SetActive(true);
            objectivePanel?.SetActive(false);
            ingamePanel?.SetActive(false);
            StartRoutine(StartCutScene(level), nameof(StartCutScene));
            return;
        }
        objectivePanel?.SetActive(false);
        ingamePanel?.SetActive(true);
    }

    private IEnumerator<Wait> StartCutScene(LevelController level)
    {
        yield return Wait.Seconds(level.startCutSceneTime);
        objectivePanel?.SetActive(false);
        ingamePanel?.SetActive(true);
        level.startCutSceneObject?.SetActive(false);
    }

    public void resetPosition()
    {
        click();
        currentlevelcontroler?.ResetPosition();
    }

    public void Pause_btn_pressed()
    {
        Engine.Time.TimeScale = PausedTimeScale;
        hideallbaner();
        click();
        pausePanel?.SetActive(true);
        showlargebanner();
        // This routine waits in real time, so the slowed clock does not stretch its 0.7 s.
        StartRoutine(waitsomeTimeToshowads(false), nameof(waitsomeTimeToshowads));
    }

    public void Resume_btn_pressed()
    {
        Engine.Time.TimeScale = 1f;
        hideallbaner();
        showbanner();
        click();
        pausePanel?.SetActive(false);
    }

    public void home_btn_pressed() => Leave(loadingPanel);

    public void Next_btn_pressed()
    {
        Constant.iscomefromgameplay = true;
        Leave(loadingPanel);
    }

    public void Restart_btn_pressed() => Leave(restartLoadingPanel);

    private void Leave(SceneObject? panel)
    {
        hideallbaner();
        click();
        panel?.SetActive(true);
    }
}
