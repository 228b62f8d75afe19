using Platform.UI;

namespace Game.Site.Menus;

public sealed partial class Menus_Script_Handler
{
    public const int LowQualityLevel = QualityPresets.LowQualityLevel;
    public const int MediumQualityLevel = QualityPresets.MediumQualityLevel;
    public const int HighQualityLevel = QualityPresets.HighQualityLevel;

    public Image? lowButton;
    public Image? mediumButton;
    public Image? highButton;
    public Sprite? lowButton_ON;
    public Sprite? lowButton_OFF;
    public Sprite? mediumButton_ON;
    public Sprite? mediumButton_OFF;
    public Sprite? highButton_ON;
    public Sprite? highButton_OFF;

    /// <summary>1 low, 2 medium, 3 high; any other value only clicks. The choice lasts for this run.</summary>
    public void changeQuality_Settings(int temp)
    {
        ClickSound();
        if (QualityPresets.Apply(Engine, temp)) ShowQualityFaces(low: temp == 1, medium: temp == 2, high: temp == 3);
    }

    public void settingsDialoug(bool temp)
    {
        ClickSound();
        settings_Dialoug?.SetActive(temp);
    }

    /// <summary>Only the click: the menu has no about page.</summary>
    public void aboutUsDialoug(bool temp) => ClickSound();

    /// <summary>The faces follow the preset the run stands at, which the hook menu's settings may have changed.</summary>
    private void ShowCurrentQuality()
    {
        int preset = QualityPresets.Current(Engine);
        if (preset != 0) ShowQualityFaces(low: preset == 1, medium: preset == 2, high: preset == 3);
    }

    private void ShowQualityFaces(bool low, bool medium, bool high)
    {
        if (lowButton is not null) lowButton.Sprite = low ? lowButton_ON : lowButton_OFF;
        if (mediumButton is not null) mediumButton.Sprite = medium ? mediumButton_ON : mediumButton_OFF;
        if (highButton is not null) highButton.Sprite = high ? highButton_ON : highButton_OFF;
    }
}
