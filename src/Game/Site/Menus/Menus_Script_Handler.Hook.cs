using Platform.Objects;

namespace Game.Site.Menus;

public sealed partial class Menus_Script_Handler
{
    /// <summary>The hook campaign's loading cover; shown, it opens the hook menu.</summary>
    public SceneObject? hookLoadingPanel;

    public void hookCampaignButton()
    {
        ClickSound();
        hookLoadingPanel?.SetActive(true);
    }
}
