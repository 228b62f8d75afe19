/*
 * Ends a level and handles the buttons shown afterwards. A win or a loss goes through one shared
 * flag, so the first outcome counts and later reports are ignored. Both outcomes hide the play
 * controls, show their own dialog, switch the level off and start a routine that slows time; only
 * a win writes progress. The buttons then reload the scene or load the menu, or deal with the
 * rating dialog.
 */
using Game.Scenes;
using Game.State;
using Platform.Devices;
using Platform.Routines;

namespace Game.Site.Levels;

public sealed partial class Gameplay_Script_Handler
{
    public const int RateUsLevel = 3;
    public const int TotalScoreBonusCoins = 100;
    public const float OutcomeSlowDownSeconds = 1f;

    /// <summary>
    /// Waits before slowing time, so the game runs on at its current speed for the first second
    /// after the outcome.
    /// </summary>
    public IEnumerator<Wait> delayedTimeScaler_CompleteFail()
    {
        yield return Wait.Seconds(OutcomeSlowDownSeconds);
        Engine.Time.TimeScale = SlowedTimeScale;
    }

    public void level_complete_dailoug()
    {
        if (level_complete_or_fail_event) return;
        // Set before any other work, so a second report, of either kind, cannot unlock another
        // level or replay the outcome.
        level_complete_or_fail_event = true;
        SendEvent("User Completed LevelNo : ");
        var store = SavedState.Store;
        int played = store.GetInt(SavedKeys.SelectedLevel, 1);
        int highestOpen = store.GetInt(SavedKeys.UnlockLevel, 1);
        // Only finishing the newest open level opens another: with 3 open, winning 3 opens 4,
        // while replaying 2 changes nothing. A store with no values yet counts as level 1 played
        // and level 1 open.
        if (played == highestOpen) store.SetInt(SavedKeys.UnlockLevel, highestOpen + 1);
        SiteProgress.MarkFinished(store, played);
        Device.Of(Engine).Vibrate();
        Sound?.gp_Sound_Stop();
        if (Sound is { } sound) sound.levelFail_Or_CompleteSound(sound.levelComplete);
        hide_all_game_play_buttons();
        if (played == RateUsLevel && store.GetInt(SavedKeys.RateDialogShown, 0) != 1)
        {
            // Saved as soon as the dialog is due, so it is offered once whatever the player
            // answers.
            store.SetInt(SavedKeys.RateDialogShown, 1);
            rate_us_dialoug?.SetActive(true);
        }
        level_complete?.SetActive(true);
        if (collectedCoinText is not null) collectedCoinText.Content = levelCoins.ToString();
        if (totalScoreText is not null) totalScoreText.Content = Game.Site.Menus.MyStoreHandler.AddCoins(store.GetInt(SavedKeys.HookCoins, 0), TotalScoreBonusCoins).ToString();
        Engine.Log.Write("Level Coins " + coinsCounter);
        Sound?.SetListenerEnabled(false);
        CurrentLevel?.SetActive(false);
        StartRoutine(delayedTimeScaler_CompleteFail(), nameof(delayedTimeScaler_CompleteFail));
    }

    /// <summary>
    /// Takes the same steps as a win but leaves the saved progress untouched, so the level can be
    /// tried again from the same state.
    /// </summary>
    public void level_fail_dailoug()
    {
        if (level_complete_or_fail_event) return;
        SendEvent("User Failed LevelNo : ");
        level_complete_or_fail_event = true;
        Sound?.gp_Sound_Stop();
        if (Sound is { } sound) sound.levelFail_Or_CompleteSound(sound.levelFail);
        hide_all_game_play_buttons();
        Device.Of(Engine).Vibrate();
        level_fail?.SetActive(true);
        CurrentLevel?.SetActive(false);
        Sound?.SetListenerEnabled(false);
        StartRoutine(delayedTimeScaler_CompleteFail(), nameof(delayedTimeScaler_CompleteFail));
    }

    /// <summary>A parking spot reports the vehicle parked; the final spot completes the level.</summary>
    public void VehicleParked(bool last)
    {
        // A spot that is not the last only moves the level on to its next task.
        if (!last)
        {
            returnCurrentLevelViewModel()?.NextTask();
            return;
        }
        level_complete_dailoug();
        Engine.Log.Write("level complete");
    }

    public void rateUSButton() => OpenStorePage();

    public void DislikeUSButton() => OpenStorePage();

    public void not_now_rate()
    {
        Sound?.buttonClickSound();
        rate_us_dialoug?.SetActive(false);
        level_complete?.SetActive(true);
        if (collectedCoinText is not null) collectedCoinText.Content = coinsCounter.ToString();
    }

    public void restart_game_play()
    {
        Sound?.buttonClickSound();
        // The outcome routine leaves the engine's time slowed, so normal speed is restored before
        // the scene starts again.
        Engine.Time.TimeScale = 1f;
        Engine.Scenes.ReloadActive();
    }

    public void home()
    {
        Sound?.buttonClickSound();
        Engine.Time.TimeScale = 1f;
        Engine.Scenes.Load(BuildList.SiteMenu);
    }

    /// <summary>Leaves for the menu's level list; the menu sets the time scale back itself.</summary>
    public void next_button_pressed()
    {
        Sound?.buttonClickSound();
        // The sound service survives scene loads, so an outcome clip still playing would otherwise
        // carry on into the menu.
        Sound?.Stop_levelFail_Or_CompleteSound();
        SavedState.Store.SetText(SavedKeys.ComingFromGameplay, "Yes");
        Engine.Scenes.Load(BuildList.SiteMenu);
    }

    /// <summary>
    /// Shared by both rating buttons; it leaves the dialog open and saves nothing about the answer.
    /// </summary>
    private void OpenStorePage()
    {
        Sound?.buttonClickSound();
        Device.Of(Engine).OpenAddress(storePageAddress);
    }
}
