using Platform.Objects;
using Platform.UI;
using Vantor;

namespace Game.Site.Menus;

/// <summary>
/// The daily bonus's time left, on screen: the menu's gift button, shown while no day is on offer, reads the
/// clock's <see cref="TimeManagement.nextBonusTimer"/> (or that a bonus is ready), and so does the panel while it
/// only shows the coming day.
/// </summary>
public sealed class BonusCountdown : Component
{
    public const string ReadyCaption = "BONUS READY";
    public const string WaitingCaption = "NEXT BONUS";

    public DailyBonus? bonus;
    public SceneObject? giftButton;
    public Text? buttonText;
    public Text? panelText;

    public override void LateUpdate()
    {
        if (bonus is null) return;
        bool panelShown = bonus.dailyBonusUIObject is { ActiveSelf: true };
        if (giftButton is not null && giftButton.ActiveSelf == panelShown) giftButton.SetActive(!panelShown);
        var clock = TimeManagement.instance is { IsDestroyed: false } c ? c : null;
        bool ready = clock?.NextBonusReady ?? true;
        string timer = clock?.nextBonusTimer ?? "";
        string left = ready ? ReadyCaption : timer.Length == 0 ? WaitingCaption : $"{WaitingCaption} {timer}";
        if (buttonText is not null) buttonText.Content = left;
        if (panelText is not null)
            panelText.Content = bonus.IsOffering ? $"DAY {bonus.currentBonus + 1} IS READY" : $"{left} (DAY {bonus.currentBonus + 1})";
    }
}
