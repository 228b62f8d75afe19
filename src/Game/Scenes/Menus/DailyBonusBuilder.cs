using System.Globalization;
using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Menus;
using Game.State;
using Platform.Input;
using Platform.Objects;
using Platform.UI;
using Vantor;

namespace Game.Scenes.Menus;

/// <summary>
/// Builds the daily bonus of the site menu: its clock, and on a canvas of its own the hidden panel
/// <c>dailyBonusUIObject</c> with a row of seven day cards, each with its collect button (<c>GiveBonus0</c> to
/// <c>GiveBonus6</c>); only the offered day's button can be pressed, by pointer or C. Coin days add to the
/// wallet that buys vehicles. The gift button <c>EnableRewardPanel</c> (B) asks for a bonus again and shows the time
/// left until the next; the panel's close button <c>CloseBonus</c> (Esc) hides it.
/// </summary>
public static class DailyBonusBuilder
{
    public const string CanvasName = "DailyBonus";
    public const string TimeName = "TimeManagement";

    /// <summary>Over the menu's screens and the vehicle-selection view.</summary>
    public const int CanvasSortOrder = 50;

    /// <summary>Coins per day, first day first.</summary>
    public static IReadOnlyList<int> DayCoins { get; } = [50, 75, 100, 150, 200, 300, 500];

    private static readonly Vector2 DaySize = new(140f, 290f);
    private const float DayGap = 18f;
    private static readonly Vector2 CollectSize = new(116f, 52f);
    private static readonly Vector2 GiftSize = new(330f, 60f);
    // Under the site menu's campaign card and its hook campaign button, at the top right.
    private static readonly Vector2 GiftPosition = new(-28f, -204f);
    private static readonly Vector2 CloseSize = new(150f, 52f);
    private static readonly Platform.Mathematics.Color HighlightCard = new(0.45f, 0.36f, 0.1f);

    /// <param name="giftParent">Where the gift button goes (the main menu screen, so it hides with it); the panel's canvas without one.</param>
    public static DailyBonusView Build(Scene scene, SceneObject? giftParent = null)
    {
        var time = scene.CreateObject(TimeName).AddComponent<TimeManagement>();
        var root = scene.CreateObject(CanvasName);
        root.AddComponent<Canvas>(c => c.SortOrder = CanvasSortOrder);
        var bonus = root.AddComponent<DailyBonus>(b =>
        {
            b.databaseCoinsName = SavedKeys.SiteCoins;
            b.highlightCardColor = HighlightCard;
            b.plainCardColor = Palette.CardInset;
        });
        var panel = Widgets.Dialog(root, nameof(bonus.dailyBonusUIObject), new Vector2(DayCoins.Count * (DaySize.X + DayGap) + 54f, 480f), "DAILY BONUS", Palette.Yellow, "gift", out var card);
        Widgets.Label(card, "Hint", Widgets.Top, new Vector2(0f, -88f), new Vector2(900f, 34f), "Come back every day: the rewards grow. Miss a day and they start over. Press C to collect.", Palette.CaptionSize, Palette.Muted);
        var panelTimer = Widgets.Label(card, nameof(TimeManagement.nextBonusTimer), Widgets.Top, new Vector2(0f, -124f), new Vector2(900f, 30f), "", Palette.CaptionSize, Palette.Yellow, bold: true);
        KeyButtons.Button(card, nameof(bonus.CloseBonus), Widgets.TopRight, new Vector2(-22f, -20f), CloseSize, "close", "CLOSE", Palette.Quiet, bonus.CloseBonus, Key.Escape, Palette.SmallSize + 1f);
        bonus.dailyBonusUIObject = panel;
        MenuMotion.PopIn(card, delaySeconds: 0f, fromScale: 0.85f);
        bonus.dailyBonuses = DayCoins.Select((coins, k) => Day(card, bonus, k, coins)).ToArray();

        var gift = KeyButtons.Button(giftParent ?? root, nameof(bonus.EnableRewardPanel), Widgets.TopRight, GiftPosition, GiftSize, "gift",
            BonusCountdown.WaitingCaption, Palette.Yellow, bonus.EnableRewardPanel, Key.B, captionSize: Palette.CaptionSize - 2f);
        root.AddComponent<BonusCountdown>(c =>
        {
            c.bonus = bonus;
            c.giftButton = gift.SceneObject;
            c.buttonText = gift.SceneObject.Find("Caption")!.GetComponent<Text>();
            c.panelText = panelTimer;
        });
        return new DailyBonusView(root, bonus, panel, time);
    }

    private static Bonus Day(SceneObject card, DailyBonus bonus, int k, int coins)
    {
        float x = (k - (DayCoins.Count - 1) / 2f) * (DaySize.X + DayGap);
        // Every card starts plain: the panel lights up the day on offer when it opens.
        var day = Widgets.Rounded(card, "Day" + (k + 1), Widgets.Bottom, new Vector2(x, 28f), DaySize, Palette.CardInset);
        Widgets.Label(day, "Caption", Widgets.Top, new Vector2(0f, -12f), new Vector2(DaySize.X, 30f), "DAY " + (k + 1), Palette.CaptionSize, Palette.Body, bold: true);
        Widgets.Icon(day, "Coin", Widgets.Top, new Vector2(0f, -52f), 72f, "coin", Palette.Yellow);
        Widgets.Label(day, "Amount", Widgets.Top, new Vector2(0f, -138f), new Vector2(DaySize.X, 40f), "+" + coins.ToString(CultureInfo.InvariantCulture), Palette.TitleSize, Palette.Body, bold: true);

        // The button's own images take the day's colour (white, faded unless offered), so its caption is dark.
        var collect = Widgets.Rounded(day, nameof(bonus.GiveBonus) + k, Widgets.Bottom, new Vector2(0f, 14f), CollectSize, DailyBonus.WaitingColor);
        Widgets.Label(collect, "Caption", Widgets.Left, new Vector2(8f, 0f), new Vector2(CollectSize.X - 40f, CollectSize.Y), "COLLECT", Palette.SmallSize + 1f, Palette.OnAccent, bold: true);
        var button = collect.AddComponent<Button>(b => { b.Shortcut = Key.C; b.Interactable = false; });
        // The key's cap sits over the button as its neighbour, so the day's colouring of the button leaves it legible.
        var capHolder = day.CreateChild("CollectKey");
        capHolder.AddComponent<UiRect>().Place(Widgets.Bottom, new Vector2(0f, 14f), CollectSize);
        KeyButtons.KeyCap(capHolder, KeyLabel.Of(Key.C));
        button.OnClick.AddListener(() => bonus.GiveBonus(k));
        return new Bonus { bonusType = BonusType.Coins, integer = coins, bonusButton = button, dayCard = day.GetComponent<Image>() };
    }
}
