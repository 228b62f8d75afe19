using Game.Scenes;
using Game.Services;
using Platform.Objects;

namespace Game.Site.Menus;

/// <summary>The yard's way out: free driving has no task to end it, so its home button takes the player back to the site menu.</summary>
public sealed class FreeDrive : Component
{
    public void home()
    {
        SoundManager_Script._instance?.buttonClickSound();
        Engine.Time.TimeScale = 1f;
        Engine.Scenes.Load(BuildList.SiteMenu);
    }
}
