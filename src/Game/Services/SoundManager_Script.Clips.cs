namespace Game.Services;

public sealed partial class SoundManager_Script
{
    /// <summary>Clips not set on the object are the site's own, so a bare service still sounds like the game.</summary>
    private void SynthesiseMissingClips()
    {
        mmSound ??= SiteSounds.MenuMusic;
        gpSound ??= SiteSounds.GameplayMusic;
        buttonClick ??= SiteSounds.ButtonClick;
        levelComplete ??= SiteSounds.LevelComplete;
        levelFail ??= SiteSounds.LevelFail;
    }
}
