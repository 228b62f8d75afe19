/*
 * Lays out the vehicle shop's canvas and hands the handler the objects it works with. Screen makes
 * the top bar, the two arrows, one statistics panel with its colour picker per vehicle, the lock
 * panel, the buy and drive buttons, and finally the dialog for too few coins. The lineup, the body
 * materials and the handler's arrays all share one index, the vehicle's number. Buttons call the
 * handler, apart from the video offer, which calls the store, and the swatches, which call the
 * paint picker of their own vehicle.
 */
using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Menus;
using Platform.Input;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Menus;

public static partial class VehicleShopBuilder
{
    /// <summary>
    /// Kept apart from InfoSize because StageX is a compile-time constant and cannot read a static
    /// vector. With the margin of 28 it puts the stage at -214.
    /// </summary>
    private const float InfoWidth = 400f;
    private static readonly Vector2 InfoSize = new(InfoWidth, 262f);
    private const float PickerHeight = 160f;
    private const float InfoMargin = 28f;

    /// <summary>Centre of the screen left of the statistics, where the vehicle stands, from the canvas centre.</summary>
    private const float StageX = -(InfoWidth + InfoMargin) / 2f;

    private static readonly Vector2 ActionSize = new(280f, 74f);
    private const float ArrowSize = 88f;
    private const float SwatchSize = 74f;

    /// <summary>
    /// Needs at least as many paints as vehicles, in the same order; Showroom gathers them that
    /// way. Paint k must be the material on vehicle k, or a picker would recolour the wrong
    /// machine.
    /// </summary>
    private static void Screen(SceneObject canvas, VehicleSelection_Handler handler, MyStoreHandler store, IReadOnlyList<ShopVehicle> lineup, Material[] paints)
    {
        TopBar(canvas, handler, store);
        handler.leftButton = KeyButtons.IconButton(canvas, nameof(handler.SelectionButtonEvent) + "Left", Widgets.Left, new Vector2(InfoMargin, 40f),
            ArrowSize, "arrow-left", Palette.Card, () => handler.SelectionButtonEvent("Left"), Key.Left).SceneObject;
        // The statistics panel's left edge is 428 from the right of the screen, so 456 leaves one
        // margin between it and the arrow.
        handler.rightButton = KeyButtons.IconButton(canvas, nameof(handler.SelectionButtonEvent) + "Right", Widgets.Right, new Vector2(-(InfoSize.X + 2f * InfoMargin), 40f),
            ArrowSize, "arrow-right", Palette.Card, () => handler.SelectionButtonEvent("Right"), Key.Right).SceneObject;
        handler.vehicleStats = new SceneObject?[lineup.Count];
        handler.colorPicker = new SceneObject?[lineup.Count];
        for (int k = 0; k < lineup.Count; k++)
        {
            // The panels are all built on the same spot, so they would cover one another if more
            // than one were active.
            var info = Info(canvas, k, lineup[k]);
            handler.vehicleStats[k] = info;
            handler.colorPicker[k] = ColorPicker(info, k, lineup[k], paints[k]);
        }
        handler.carLocked = LockPanel(canvas);
        // Buy and drive take the same place on the screen, so the handler gets both objects to
        // show the one that fits the vehicle.
        handler.unlockButton = KeyButtons.Button(canvas, nameof(handler.unlockCar), Widgets.Bottom, new Vector2(StageX, 30f), ActionSize, "unlock", "BUY",
            Palette.Retry, handler.unlockCar, Key.B, Palette.TitleSize).SceneObject;
        handler.selectButton = KeyButtons.Button(canvas, nameof(handler.selectCurrentCar), Widgets.Bottom, new Vector2(StageX, 30f), ActionSize, "play", "DRIVE",
            Palette.Go, handler.selectCurrentCar, Key.Enter, Palette.TitleSize).SceneObject;
        // Comes last so that the dialog is drawn over everything put on the canvas before it.
        handler.insufficientCoins = InsufficientCoins(canvas, handler);
    }

    private static void TopBar(SceneObject canvas, VehicleSelection_Handler handler, MyStoreHandler store)
    {
        KeyButtons.IconButton(canvas, nameof(handler.backVehicleSelection), Widgets.TopLeft, new Vector2(24f, -24f), 72f, "back", Palette.Home, handler.backVehicleSelection, Key.Escape);
        // Centred on the stage, not on the screen, so it stands above the vehicle.
        var title = Widgets.Rounded(canvas, "Title", Widgets.Top, new Vector2(StageX, -24f), new Vector2(440f, 64f), Palette.Card);
        Widgets.Icon(title, "Icon", Widgets.Left, new Vector2(18f, 0f), 40f, "shop", Palette.Yellow);
        Widgets.Label(title, "Caption", Widgets.Centre, new Vector2(20f, 0f), new Vector2(360f, 64f), "CHOOSE YOUR MACHINE", Palette.TitleSize, Palette.Body, bold: true);

        var coinBar = Widgets.Rounded(canvas, nameof(handler.coinBar), Widgets.TopRight, new Vector2(-24f, -24f), new Vector2(200f, 64f), Palette.Card);
        Widgets.Icon(coinBar, "Coin", Widgets.Left, new Vector2(14f, 0f), 40f, "coin", Palette.Yellow);
        var balance = Widgets.Label(coinBar, "Balance", Widgets.Right, new Vector2(-18f, 0f), new Vector2(130f, 60f), "0", Palette.TitleSize, Palette.Body, TextAlignment.MiddleRight, bold: true);
        // The "0" above is a starting text; the balance label is handed to this component to be
        // filled in.
        coinBar.AddComponent<WalletText>(w => w.text = balance);
        handler.coinBar = coinBar;

        // Rewarded videos pay nothing yet, so the offer stays hidden.
        var video = KeyButtons.Button(canvas, nameof(store.showRewardedAd), Widgets.TopRight, new Vector2(-240f, -24f), new Vector2(190f, 64f), "video",
            "+" + ShopLineup.VideoReward, Palette.Retry, store.showRewardedAd, Key.V).SceneObject;
        video.SetActive(false);
        // The handler receives the object even though it is hidden.
        handler.videoCoins = video;
    }

    /// <summary>Name, role and statistics of vehicle <paramref name="k"/>; its colour picker goes inside.</summary>
    private static SceneObject Info(SceneObject canvas, int k, ShopVehicle vehicle)
    {
        // The top bar ends 88 below the screen's top, so 116 leaves the same gap of 28 as at the
        // right edge.
        var info = Widgets.Rounded(canvas, "vehicleStats" + k, Widgets.TopRight, new Vector2(-InfoMargin, -116f), InfoSize, Palette.Card);
        var header = Widgets.Rounded(info, "Header", Widgets.Top, new Vector2(0f, -Palette.Inset), new Vector2(InfoSize.X - 2f * Palette.Inset, Palette.HeaderHeight), Palette.Yellow);
        Widgets.Icon(header, "Icon", Widgets.Left, new Vector2(16f, 0f), 40f, vehicle.IsExcavator ? "excavator" : "truck", Palette.OnAccent);
        Widgets.Label(header, "Name", Widgets.Centre, new Vector2(18f, 0f), new Vector2(InfoSize.X - 120f, Palette.HeaderHeight), vehicle.Name, Palette.TitleSize, Palette.OnAccent, bold: true);
        Widgets.Label(info, "Role", Widgets.Top, new Vector2(0f, -90f), new Vector2(InfoSize.X - 40f, 30f), vehicle.Role, Palette.CaptionSize, Palette.Muted);
        // Leaves 24 free on either side of the bars, which follow each other 42 apart.
        float width = InfoSize.X - 48f;
        Widgets.StatBar(info, "SPEED", -128f, width, vehicle.Speed, Palette.Home);
        Widgets.StatBar(info, "POWER", -170f, width, vehicle.Power, Palette.Retry);
        Widgets.StatBar(info, "HANDLING", -212f, width, vehicle.Handling, Palette.Go);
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
            // Anchored along the whole bottom edge of the statistics panel with the pivot at its
            // own top, so the picker hangs 16 below that panel. A width delta of 0 makes it
            // exactly as wide as its parent.
            r.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
            r.Pivot = new Vector2(0.5f, 1f);
            r.AnchoredPosition = new Vector2(0f, -16f);
            r.SizeDelta = new Vector2(0f, PickerHeight);
        });
        picker.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.Card; });
        picker.SetActive(false);
        var paints = picker.AddComponent<VehiclePaintPicker>(p =>
        {
            // This is the very material the showroom's machine was built with, so a change to it
            // shows on the turntable.
            p.body = body;
            // Built once, in the order of the vehicle's paints, so a swatch number is also an
            // index into this array.
            p.paints = vehicle.Paints.Select(c => ProceduralTextures.Paint(c)).ToArray();
            p.setsExcavatorColour = vehicle.IsExcavator;
            p.vehicle = k;
        });
        Widgets.Label(picker, "Caption", Widgets.Top, new Vector2(0f, -8f), new Vector2(InfoSize.X - 40f, 30f), "PICK A COLOUR", Palette.CaptionSize, Palette.Yellow, bold: true);
        for (int i = 0; i < vehicle.Paints.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy each swatch
            // would pass the final count, one past the last paint.
            int swatch = i;
            // Centres the row whatever the number of paints: three stand at -96, 0 and 96, four at
            // -144, -48, 48 and 144. Four take up 362 of the panel's 400, while five would need
            // 458 and stick out.
            float x = (i - (vehicle.Paints.Length - 1) / 2f) * (SwatchSize + 22f);
            // Swatch 0 gets the 1 key and so on upwards, which holds for nine paints at most.
            Swatch(picker, nameof(paints.PickColor) + i, new Vector2(x, -10f), vehicle.Paints[i], () => paints.PickColor(swatch), Key.Digit1 + i);
        }
        Widgets.Label(picker, "Hint", Widgets.Bottom, new Vector2(0f, 4f), new Vector2(InfoSize.X - 40f, 28f), "then press DRIVE to start", Palette.SmallSize, Palette.Muted);
        return picker;
    }

    /// <summary>
    /// The swatch is a square with the paint 10 smaller inside it, which leaves a border of 5 all
    /// round.
    /// </summary>
    private static void Swatch(SceneObject parent, string name, Vector2 position, Color paint, Action pick, Key key)
    {
        var o = Widgets.Rounded(parent, name, Widgets.Centre, position, new Vector2(SwatchSize, SwatchSize), Palette.Body);
        var face = Widgets.Rounded(o, "Paint", Widgets.Centre, Vector2.Zero, new Vector2(SwatchSize - 10f, SwatchSize - 10f), paint);
        // The button sits on the outer square, so the inner one must not catch the pointer in its
        // place.
        face.GetComponent<Image>()!.RaycastTarget = false;
        KeyButtons.KeyCap(o, KeyLabel.Of(key));
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(pick);
        button.Shortcut = key;
    }

    /// <summary>The lock panel over the buy button; child 0 is the price the handler writes.</summary>
    private static SceneObject LockPanel(SceneObject canvas)
    {
        // The action button reaches up to 104, so the panel floats 12 above it.
        var panel = Widgets.Rounded(canvas, "carLocked", Widgets.Bottom, new Vector2(StageX, 116f), new Vector2(ActionSize.X + 40f, 58f), Palette.Card);
        panel.SetActive(false);
        // Has to be added before the icons and the caption: the handler finds the price by its
        // position among the children, not by name.
        Widgets.Label(panel, "Price", Widgets.Right, new Vector2(-16f, 0f), new Vector2(96f, 50f), "0", Palette.TitleSize, Palette.Yellow, TextAlignment.MiddleRight, bold: true);
        Widgets.Icon(panel, "Coin", Widgets.Right, new Vector2(-118f, 0f), 34f, "coin", Palette.Yellow);
        Widgets.Icon(panel, "Lock", Widgets.Left, new Vector2(14f, 0f), 34f, "lock", Palette.Muted);
        Widgets.Label(panel, "Caption", Widgets.Left, new Vector2(56f, 0f), new Vector2(100f, 50f), "LOCKED", Palette.CaptionSize, Palette.Muted, TextAlignment.MiddleLeft, bold: true);
        return panel;
    }

    /// <summary>Only the daily bonus pays into the wallet that buys vehicles; levels pay nothing into it.</summary>
    public const string InsufficientCoinsText = "Vehicle coins come from the daily bonus: collect it every day on the main menu (B), and it grows for seven days in a row.";

    private static SceneObject InsufficientCoins(SceneObject canvas, VehicleSelection_Handler handler)
    {
        var dialog = Widgets.Dialog(canvas, nameof(handler.insufficientCoins), new Vector2(640f, 320f), "NOT ENOUGH COINS", Palette.Stop, "coin", out var card);
        Widgets.Label(card, "Hint", Widgets.Centre, new Vector2(0f, 16f), new Vector2(560f, 100f),
            InsufficientCoinsText, Palette.BodySize, Palette.Body, wrap: true);
        KeyButtons.Button(card, nameof(handler.openStore), Widgets.Bottom, new Vector2(0f, 26f), Widgets.ButtonSize, "check", "OK", Palette.Go, handler.openStore, Key.Enter);
        // Looks the header up by name in the card that Widgets.Dialog returned. The exclamation
        // mark merely quiets the compiler, so a card without a "Header" would fail here.
        KeyButtons.IconButton(card.Find("Header")!, nameof(handler.notOpenStore), Widgets.Right, new Vector2(-8f, 0f), 52f, "close", Palette.Stop, handler.notOpenStore, Key.X);
        return dialog;
    }
}
