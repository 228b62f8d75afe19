using Game.Scenes;
using Game.Services;
using Game.State;
using Platform.UI;

namespace Game.Site.Menus;

public sealed partial class Menus_Script_Handler
{
    private const int LockChild = 0;
    private const int FaceChild = 1;

    public void playButton()
    {
        ClickSound();
        main_menu_screen?.SetActive(false);
        level_selection?.SetActive(true);
        inLevelSelection = true;
        level_selection_initaliztion();
        LiveData?.SetActive(false);
        env?.SetActive(false);
    }

    public void backButton()
    {
        ClickSound();
        env?.SetActive(true);
        LiveData?.SetActive(true);
        main_menu_screen?.SetActive(true);
        level_selection?.SetActive(false);
        inLevelSelection = false;
    }

    public void level_selection_initaliztion()
    {
        Engine.Time.TimeScale = 1f;
        if (SavedState.Store.GetInt(SavedKeys.UnlockLevel, 0) >= level.Length) rewardedAdsButton?.SetActive(false);
        levelCheck();
    }

    /// <summary>Opens the buttons of levels 1 to "unlockLevel"; buttons beyond are left as they are.</summary>
    public void levelCheck()
    {
        playerPrefUnlockValue = SavedState.Store.GetInt(SavedKeys.UnlockLevel, 1);
        for (int k = 0; k < playerPrefUnlockValue && k < level.Length; k++)
        {
            var button = level[k];
            if (button.Children.Count > LockChild) button.Children[LockChild].SetActive(false);
            if (button.Children.Count > FaceChild) button.Children[FaceChild].SetActive(true);
            if (button.GetComponent<Button>() is { } control) control.Interactable = true;
        }
        MarkNextLevel();
    }

    /// <summary>
    /// Makes the level a player would play next the list's main action, so a pad's first A focuses it and the second
    /// starts it: the first open level not yet finished, or the highest open one once all are.
    /// </summary>
    private void MarkNextLevel()
    {
        int open = Math.Min(playerPrefUnlockValue, level.Length);
        int next = Enumerable.Range(1, open).FirstOrDefault(n => !SiteProgress.IsFinished(SavedState.Store, n), open);
        for (int k = 0; k < level.Length; k++)
            if (level[k].GetComponent<Button>() is { } control) control.IsMainAction = k + 1 == next;
    }

    /// <summary>Starts level <paramref name="levelNumber"/> (1-based) unless its button is locked.</summary>
    public void PlayLevel(int levelNumber)
    {
        if (levelNumber < 1 || levelNumber > level.Length)
        {
            Engine.Log.Write($"Level {levelNumber} has no button (1..{level.Length}); nothing started.");
            return;
        }
        var button = level[levelNumber - 1];
        if (button.Children.Count > LockChild && button.Children[LockChild].ActiveSelf) return;
        ClickSound();
        loadingScreenObject?.SetActive(true);
        SavedState.Store.SetInt(SavedKeys.SelectedLevel, levelNumber);
        Engine.Scenes.Load(BuildList.SiteGameplay);
    }

    /// <summary>Opens the yard to drive the vehicle last taken in the showroom, in its paint, with no task.</summary>
    public void freeDriveButton()
    {
        ClickSound();
        loadingScreenObject?.SetActive(true);
        Engine.Scenes.Load(BuildList.SiteYard);
    }

    /// <summary>
    /// The rewarded-video button. The game has no ad network, so no video is ever ready: the player is told so
    /// rather than left with a button that does nothing.
    /// </summary>
    public void showRewardedAd()
    {
        ClickSound();
        RewardedAdFailed();
    }

    /// <summary>The reward of a watched video: one more level opens.</summary>
    public void rewardedAdCompleted()
    {
        int unlocked = SavedState.Store.GetInt(SavedKeys.UnlockLevel, 1) + 1;
        SavedState.Store.SetInt(SavedKeys.UnlockLevel, unlocked);
        if (FbAnalytics.Instance is { IsDestroyed: false } analytics)
            analytics.LogEvent("User Unlocked Level No: " + unlocked + " from Rewarded Ad");
        if (unlocked >= level.Length) rewardedAdsButton?.SetActive(false);
        levelCheck();
    }

    public void RewardedAdFailed() => noVideoPanel?.SetActive(true);

    /// <summary>The OK button of the no-video panel.</summary>
    public void closeNoVideoPanel()
    {
        ClickSound();
        noVideoPanel?.SetActive(false);
    }
}
