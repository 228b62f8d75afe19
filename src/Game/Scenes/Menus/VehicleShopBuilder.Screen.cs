using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Site.Controls;
using Game.Site.Menus;
using Platform.Input;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Menus;

public static partial class VehicleShopBuilder
{
    private const float InfoWidth = 400f;
    private static readonly Vector2 InfoSize = new(InfoWidth, 262f);
    private const float PickerHeight = 160f;
    private const float InfoMargin = 28f;

    /// <summary>Centre of the screen left of the statistics, where the vehicle stands, from the canvas centre.</summary>
    private const float StageX = -(InfoWidth + InfoMargin) / 2f;

    private static readonly Vector2 ActionSize = new(280f, 74f);
    private const float ArrowSize = 88f;
    private const float SwatchSize = 74f;

    private static void Screen(SceneObject canvas, VehicleSelection_Handler handler, MyStoreHandler store, IReadOnlyList<ShopVehicle> lineup, Material[] paints)
    {
        TopBar(canvas, handler, store);
        handler.leftButton = ShopWidgets.IconButton(canvas, nameof(handler.SelectionButtonEvent) + "Left", HudWidgets.Left, new Vector2(InfoMargin, 40f),
            ArrowSize, "arrow-left", HudStyle.Card, () => handler.SelectionButtonEvent("Left"), Key.Left).SceneObject;
        handler.rightButton = ShopWidgets.IconButton(canvas, nameof(handler.SelectionButtonEvent) + "Right", HudWidgets.Right, new Vector2(-(InfoSize.X + 2f * InfoMargin), 40f),
            ArrowSize, "arrow-right", HudStyle.Card, () => handler.SelectionButtonEvent("Right"), Key.Right).SceneObject;
        handler.vehicleStats = new SceneObject?[lineup.Count];
        handler.colorPicker = new SceneObject?[lineup.Count];
        for (int k = 0; k < lineup.Count; k++)
        {
            var info = Info(canvas, k, lineup[k]);
            handler.vehicleStats[k] = info;
            handler.colorPicker[k] = ColorPicker(info, k, lineup[k], paints[k]);
        }
        handler.carLocked = LockPanel(canvas);
        handler.unlockButton = MenuWidgets.Button(canvas, nameof(handler.unlockCar), HudWidgets.Bottom, new Vector2(StageX, 30f), ActionSize, "unlock", "BUY",
            HudStyle.Retry, handler.unlockCar, Key.B, HudStyle.TitleSize).SceneObject;
        handler.selectButton = MenuWidgets.Button(canvas, nameof(handler.selectCurrentCar), HudWidgets.Bottom, new Vector2(StageX, 30f), ActionSize, "play", "DRIVE",
            HudStyle.Go, handler.selectCurrentCar, Key.Enter, HudStyle.TitleSize).SceneObject;
        handler.insufficientCoins = InsufficientCoins(canvas, handler);
    }

    private static void TopBar(SceneObject canvas, VehicleSelection_Handler handler, MyStoreHandler store)
    {
        ShopWidgets.IconButton(canvas, nameof(handler.backVehicleSelection), ShopWidgets.TopLeft, new Vector2(24f, -24f), 72f, "back", HudStyle.Home, handler.backVehicleSelection, Key.Escape);
        var title = HudWidgets.Rounded(canvas, "Title", HudWidgets.Top, new Vector2(StageX, -24f), new Vector2(440f, 64f), HudStyle.Card);
        HudWidgets.Icon(title, "Icon", HudWidgets.Left, new Vector2(18f, 0f), 40f, "shop", HudStyle.Yellow);
        HudWidgets.Label(title, "Caption", HudWidgets.Centre, new Vector2(20f, 0f), new Vector2(360f, 64f), "CHOOSE YOUR MACHINE", HudStyle.TitleSize, HudStyle.Body, bold: true);

        var coinBar = HudWidgets.Rounded(canvas, nameof(handler.coinBar), HudWidgets.TopRight, new Vector2(-24f, -24f), new Vector2(200f, 64f), HudStyle.Card);
        HudWidgets.Icon(coinBar, "Coin", HudWidgets.Left, new Vector2(14f, 0f), 40f, "coin", HudStyle.Yellow);
        var balance = HudWidgets.Label(coinBar, "Balance", HudWidgets.Right, new Vector2(-18f, 0f), new Vector2(130f, 60f), "0", HudStyle.TitleSize, HudStyle.Body, TextAlignment.MiddleRight, bold: true);
        coinBar.AddComponent<WalletText>(w => w.text = balance);
        handler.coinBar = coinBar;

        // Rewarded videos pay nothing yet, so the offer stays hidden.
        var video = MenuWidgets.Button(canvas, nameof(store.showRewardedAd), HudWidgets.TopRight, new Vector2(-240f, -24f), new Vector2(190f, 64f), "video",
            "+" + ShopLineup.VideoReward, HudStyle.Retry, store.showRewardedAd, Key.V).SceneObject;
        video.SetActive(false);
        handler.videoCoins = video;
    }

    /// <summary>Name, role and statistics of vehicle <paramref name="k"/>; its colour picker goes inside.</summary>
    private static SceneObject Info(SceneObject canvas, int k, ShopVehicle vehicle)
    {
        var info = HudWidgets.Rounded(canvas, "vehicleStats" + k, HudWidgets.TopRight, new Vector2(-InfoMargin, -116f), InfoSize, HudStyle.Card);
        var header = HudWidgets.Rounded(info, "Header", HudWidgets.Top, new Vector2(0f, -HudStyle.Inset), new Vector2(InfoSize.X - 2f * HudStyle.Inset, HudStyle.HeaderHeight), HudStyle.Yellow);
        HudWidgets.Icon(header, "Icon", HudWidgets.Left, new Vector2(16f, 0f), 40f, vehicle.IsExcavator ? "excavator" : "truck", HudStyle.OnAccent);
        HudWidgets.Label(header, "Name", HudWidgets.Centre, new Vector2(18f, 0f), new Vector2(InfoSize.X - 120f, HudStyle.HeaderHeight), vehicle.Name, HudStyle.TitleSize, HudStyle.OnAccent, bold: true);
        HudWidgets.Label(info, "Role", HudWidgets.Top, new Vector2(0f, -90f), new Vector2(InfoSize.X - 40f, 30f), vehicle.Role, HudStyle.CaptionSize, HudStyle.Muted);
        float width = InfoSize.X - 48f;
        ShopWidgets.StatBar(info, "SPEED", -128f, width, vehicle.Speed, HudStyle.Home);
        ShopWidgets.StatBar(info, "POWER", -170f, width, vehicle.Power, HudStyle.Retry);
        ShopWidgets.StatBar(info, "HANDLING", -212f, width, vehicle.Handling, HudStyle.Go);
        return info;
    }

    /// <summary>
    /// Hidden until the vehicle is first taken: one swatch per paint, each repainting the vehicle on show. It hangs
    /// under the vehicle's statistics and belongs to them, so browsing away hides it too.
    /// </summary>
    private static SceneObject ColorPicker(SceneObject info, int k, ShopVehicle vehicle, Material body)
    {
        var picker = info.CreateChild("colorPicker" + k);
        picker.AddComponent<UiRect>(r =>
        {
            r.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
            r.Pivot = new Vector2(0.5f, 1f);
            r.AnchoredPosition = new Vector2(0f, -16f);
            r.SizeDelta = new Vector2(0f, PickerHeight);
        });
        picker.AddComponent<Image>(i => { i.Sprite = new Sprite(HudStyle.Panel); i.Color = HudStyle.Card; });
        picker.SetActive(false);
        var paints = picker.AddComponent<VehiclePaintPicker>(p =>
        {
            p.body = body;
            p.paints = vehicle.Paints.Select(c => ProceduralTextures.Paint(c)).ToArray();
            p.setsExcavatorColour = vehicle.IsExcavator;
        });
        HudWidgets.Label(picker, "Caption", HudWidgets.Top, new Vector2(0f, -8f), new Vector2(InfoSize.X - 40f, 30f), "PICK A COLOUR", HudStyle.CaptionSize, HudStyle.Yellow, bold: true);
        for (int i = 0; i < vehicle.Paints.Length; i++)
        {
            int swatch = i;
            float x = (i - (vehicle.Paints.Length - 1) / 2f) * (SwatchSize + 22f);
            Swatch(picker, nameof(paints.PickColor) + i, new Vector2(x, -10f), vehicle.Paints[i], () => paints.PickColor(swatch), Key.Digit1 + i);
        }
        HudWidgets.Label(picker, "Hint", HudWidgets.Bottom, new Vector2(0f, 4f), new Vector2(InfoSize.X - 40f, 28f), "then press DRIVE to start", HudStyle.SmallSize, HudStyle.Muted);
        return picker;
    }

    private static void Swatch(SceneObject parent, string name, Vector2 position, Color paint, Action pick, Key key)
    {
        var o = HudWidgets.Rounded(parent, name, HudWidgets.Centre, position, new Vector2(SwatchSize, SwatchSize), HudStyle.Body);
        var face = HudWidgets.Rounded(o, "Paint", HudWidgets.Centre, Vector2.Zero, new Vector2(SwatchSize - 10f, SwatchSize - 10f), paint);
        face.GetComponent<Image>()!.RaycastTarget = false;
        MenuWidgets.KeyCap(o, KeyLabel.Of(key));
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(pick);
        button.Shortcut = key;
    }

    /// <summary>The lock panel over the buy button; child 0 is the price the handler writes.</summary>
    private static SceneObject LockPanel(SceneObject canvas)
    {
        var panel = HudWidgets.Rounded(canvas, "carLocked", HudWidgets.Bottom, new Vector2(StageX, 116f), new Vector2(ActionSize.X + 40f, 58f), HudStyle.Card);
        panel.SetActive(false);
        HudWidgets.Label(panel, "Price", HudWidgets.Right, new Vector2(-16f, 0f), new Vector2(96f, 50f), "0", HudStyle.TitleSize, HudStyle.Yellow, TextAlignment.MiddleRight, bold: true);
        HudWidgets.Icon(panel, "Coin", HudWidgets.Right, new Vector2(-118f, 0f), 34f, "coin", HudStyle.Yellow);
        HudWidgets.Icon(panel, "Lock", HudWidgets.Left, new Vector2(14f, 0f), 34f, "lock", HudStyle.Muted);
        HudWidgets.Label(panel, "Caption", HudWidgets.Left, new Vector2(56f, 0f), new Vector2(100f, 50f), "LOCKED", HudStyle.CaptionSize, HudStyle.Muted, TextAlignment.MiddleLeft, bold: true);
        return panel;
    }

    private static SceneObject InsufficientCoins(SceneObject canvas, VehicleSelection_Handler handler)
    {
        var dialog = HudWidgets.Dialog(canvas, nameof(handler.insufficientCoins), new Vector2(640f, 320f), "NOT ENOUGH COINS", HudStyle.Stop, "coin", out var card);
        HudWidgets.Label(card, "Hint", HudWidgets.Centre, new Vector2(0f, 16f), new Vector2(560f, 100f),
            "Finish levels and collect the daily bonus to earn more coins.", HudStyle.BodySize, HudStyle.Body, wrap: true);
        MenuWidgets.Button(card, nameof(handler.openStore), HudWidgets.Bottom, new Vector2(0f, 26f), HudWidgets.ButtonSize, "check", "OK", HudStyle.Go, handler.openStore, Key.Enter);
        ShopWidgets.IconButton(card.Find("Header")!, nameof(handler.notOpenStore), HudWidgets.Right, new Vector2(-8f, 0f), 52f, "close", HudStyle.Stop, handler.notOpenStore, Key.X);
        return dialog;
    }
}
