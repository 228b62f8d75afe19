using Platform.Devices;
using Platform.UI;

namespace Game.Site.Menus;

public sealed partial class Menus_Script_Handler
{
    public const int LowQualityLevel = 1;
    public const int MediumQualityLevel = 3;
    public const int HighQualityLevel = 5;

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
        switch (temp)
        {
            case 1:
                ApplyQuality(LowQualityLevel, antiAliasing: 0);
                ShowQualityFaces(low: true, medium: false, high: false);
                break;
            case 2:
                ApplyQuality(MediumQualityLevel, antiAliasing: 0);
                ShowQualityFaces(low: false, medium: true, high: false);
                break;
            case 3:
                // One sample, as the high preset has always had.
                ApplyQuality(HighQualityLevel, antiAliasing: 1);
                ShowQualityFaces(low: false, medium: false, high: true);
                break;
        }
    }

    public void settingsDialoug(bool temp)
    {
        ClickSound();
        settings_Dialoug?.SetActive(temp);
    }

    /// <summary>Only the click: the menu has no about page.</summary>
    public void aboutUsDialoug(bool temp) => ClickSound();

    private void ApplyQuality(int qualityLevel, int antiAliasing)
    {
        var quality = Device.Of(Engine).Quality;
        quality.SetLevel(qualityLevel, applyExpensiveChanges: false);
        quality.VSyncCount = 0;
        quality.AntiAliasing = antiAliasing;
    }

    private void ShowQualityFaces(bool low, bool medium, bool high)
    {
        if (lowButton is not null) lowButton.Sprite = low ? lowButton_ON : lowButton_OFF;
        if (mediumButton is not null) mediumButton.Sprite = medium ? mediumButton_ON : mediumButton_OFF;
        if (highButton is not null) highButton.Sprite = high ? highButton_ON : highButton_OFF;
    }
}
