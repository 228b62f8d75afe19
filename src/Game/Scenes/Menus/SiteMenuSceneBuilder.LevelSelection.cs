/*
 * Builds the level selection screen and hands its parts to the menu controller. LevelSelection
 * makes the hidden screen, then LevelList makes the scrolling view, filling it with IntroCard and
 * one LevelButton per level; LevelListFit receives the same measurements the list was laid out
 * with. The layout rests on the size fields at the top, so a change there moves the buttons, the
 * content width and the fitting together. Buttons start locked, and the code here only wires their
 * clicks to PlayLevel; it does not unlock them.
 */
using System.Globalization;
using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Scenes.Kit;
using Game.Site.Menus;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Menus;

public sealed partial class SiteMenuSceneBuilder
{
    /// <summary>
    /// At 290 tall, like the intro card, a button leaves 25 free above and below in the 340 tall
    /// view.
    /// </summary>
    public static readonly Vector2 LevelButtonSize = new(130f, 290f);
    public const float LevelGap = 14f;
    public const string FinishedMarkName = "Finished";
    private static readonly Vector2 ViewportSize = new(1200f, 340f);
    private static readonly Vector2 IntroSize = new(300f, 290f);
    private const float IntroLeft = 12f;
    // Wider than the margin left and right of the buttons, so no edge of the card shows at the list's end.
    private const float IntroGap = 40f;
    /// <summary>
    /// Eight buttons give 8 * 130 + 7 * 14 = 1138. Static fields are set in the order they are
    /// written, so this one and LevelsLeft must stay below the sizes they read, or they would be
    /// worked out from zeros.
    /// </summary>
    private static readonly float LevelsWidth = LevelButtonCount * LevelButtonSize.X + (LevelButtonCount - 1) * LevelGap;
    /// <summary>
    /// 12 + 300 + 40 = 352, measured from the left edge of the scrolling content.
    /// </summary>
    private static readonly float LevelsLeft = IntroLeft + IntroSize.X + IntroGap;

    /// <summary>
    /// The level list: a horizontal scroll view whose content starts with a card about the campaign and then holds
    /// the level buttons under <c>levelParent</c>. The content is just wide enough that at its right end the card has
    /// scrolled away and all eight buttons stand centred in the view; a narrow window narrows the view (<see
    /// cref="LevelListFit"/>). Every button starts locked.
    /// </summary>
    private static SceneObject LevelSelection(SceneObject canvas, Menus_Script_Handler controller)
    {
        var screen = canvas.CreateChild("level_selection", active: false);
        screen.AddComponent<UiRect>().FillParent();
        screen.AddComponent<Image>(i => i.Color = Palette.Loading);
        Widgets.Band(screen, "Stripe", 0f, 0f, 14f, Palette.Yellow);
        Widgets.Label(screen, "Title", Widgets.Top, new Vector2(0f, -44f), new Vector2(700f, 56f), "SELECT LEVEL", 46f, Palette.Body, bold: true);
        Widgets.Label(screen, "Subtitle", Widgets.Top, new Vector2(0f, -104f), new Vector2(800f, 30f), $"Every level puts a machine to work. Press 1 to {LevelButtonCount} or click a level.", Palette.CaptionSize, Palette.Muted);
        KeyButtons.Button(screen, nameof(controller.backButton), Widgets.TopLeft, new Vector2(32f, -32f), new Vector2(180f, 64f), "back", "BACK", Palette.Quiet, controller.backButton, Key.Escape);

        var scroll = LevelList(screen, controller);
        var hint = Widgets.Label(screen, "Hint", Widgets.Bottom, new Vector2(0f, 58f), new Vector2(700f, 28f), "Drag the list or turn the mouse wheel to see every level.", Palette.SmallSize + 1f, Palette.Muted);
        screen.AddComponent<LevelListFit>(f =>
        {
            // The scroll component sits on the viewport object itself, so its rectangle is the one
            // to narrow. The widths passed below are those of the full-size layout.
            f.Viewport = UiRect.On(scroll.SceneObject);
            f.Content = scroll.Content;
            f.Hint = hint.SceneObject;
            f.DesignWidth = ViewportSize.X;
            f.LevelsLeft = LevelsLeft;
            f.LevelsWidth = LevelsWidth;
        });
        screen.AddComponent<LevelScrol>(l => l.scrollRect = scroll);

        // The controller is given this holder, not the button inside it. The two have the same
        // size, so the holder's place on the screen is also the button's.
        var rewarded = screen.CreateChild("rewardedAdsButton");
        rewarded.AddComponent<UiRect>().Place(Widgets.BottomRight, new Vector2(-32f, 40f), new Vector2(330f, 66f));
        KeyButtons.Button(rewarded, nameof(controller.showRewardedAd), Widgets.Centre, Vector2.Zero, new Vector2(330f, 66f), "video", "WATCH: UNLOCK A LEVEL", Palette.Retry, controller.showRewardedAd, Key.V, Palette.CaptionSize - 2f);
        controller.rewardedAdsButton = rewarded;
        controller.noVideoPanel = NoVideoPanel(screen, controller);
        return screen;
    }

    /// <summary>
    /// Returns the scroll component, from which the caller reaches both the viewport (its own
    /// object) and the content. It also sets the controller's levelParent, once the buttons are
    /// under it.
    /// </summary>
    private static ScrollRect LevelList(SceneObject screen, Menus_Script_Handler controller)
    {
        var viewport = Widgets.Rounded(screen, "Level List", Widgets.Centre, new Vector2(0f, -10f), ViewportSize, Palette.Card);
        viewport.AddComponent<RectMask>();
        // The space left on either side when the buttons are centred: (1200 - 1138) / 2 = 31. It
        // must stay below IntroGap for the card to leave the view completely.
        float margin = (ViewportSize.X - LevelsWidth) / 2f;
        var content = viewport.CreateChild("Content");
        var contentRect = content.AddComponent<UiRect>(r =>
        {
            // Pinned to the left edge and stretched over the viewport's height, so in SizeDelta
            // the x is the real width while y = 0 means "as tall as the view". The left pivot
            // keeps the start of the list in place when the width changes.
            r.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
            r.Pivot = new Vector2(0f, 0.5f);
            r.AnchoredPosition = Vector2.Zero;
            // 352 - 31 + 1200 = 1521, which allows 321 of scrolling. At that end the buttons start
            // at 352 - 321 = 31, and the card's right edge is at 312 - 321 = -9, just out of view.
            r.SizeDelta = new Vector2(LevelsLeft - margin + ViewportSize.X, 0f);
        });

        IntroCard(content);
        var parent = content.CreateChild("levelParent");
        parent.AddComponent<UiRect>().Place(Widgets.Left, new Vector2(LevelsLeft, 0f), new Vector2(LevelsWidth, LevelButtonSize.Y));
        // Levels count from 1 but positions from 0: level 1 is at x = 0 and level 8 at 7 * 144 =
        // 1008, ending at 1138, the parent's right edge.
        for (int number = 1; number <= LevelButtonCount; number++)
            LevelButton(parent, controller, number, (number - 1) * (LevelButtonSize.X + LevelGap));
        controller.levelParent = parent;

        return viewport.AddComponent<ScrollRect>(s => { s.Content = contentRect; s.Horizontal = true; s.Vertical = false; });
    }

    /// <summary>
    /// The card's text spells out the number of jobs, so unlike the screen's subtitle it does not
    /// follow LevelButtonCount.
    /// </summary>
    private static void IntroCard(SceneObject content)
    {
        var card = Widgets.Rounded(content, "Campaign", Widgets.Left, new Vector2(IntroLeft, 0f), IntroSize, Palette.CardInset);
        Widgets.Icon(card, "Icon", Widgets.Top, new Vector2(0f, -28f), 96f, "excavator", Palette.Yellow);
        Widgets.Label(card, "Title", Widgets.Top, new Vector2(0f, -136f), new Vector2(270f, 34f), "SITE CAMPAIGN", Palette.BodySize, Palette.Body, bold: true);
        Widgets.Label(card, "Text", Widgets.Top, new Vector2(0f, -178f), new Vector2(260f, 80f), "Eight jobs on one busy site: drive, dig, park, knock down and build.", Palette.SmallSize + 1f, Palette.Muted, wrap: true);
    }

    /// <summary>
    /// A level button, locked: child 0 is the lock overlay (shown), child 1 the open face (hidden) with the level's
    /// number, its first machine, its key and, once the level has been finished, a "DONE" mark.
    /// </summary>
    private static void LevelButton(SceneObject parent, Menus_Script_Handler controller, int number, float x)
    {
        string digits = number.ToString(CultureInfo.InvariantCulture);
        var o = Widgets.Rounded(parent, nameof(controller.PlayLevel) + digits, Widgets.Left, new Vector2(x, 0f), LevelButtonSize, Palette.CardInset);
        // Counts on from the zero key, so level 3 gets the 3 key. This works for one-digit levels
        // only, up to 9.
        var button = o.AddComponent<Button>(b => { b.Interactable = false; b.Shortcut = Key.Digit0 + number; });
        // The handler captures this method's parameter, so each button keeps its own number.
        // Written straight into the caller's for loop, the handlers would share the loop variable
        // and see its final value.
        button.OnClick.AddListener(() => controller.PlayLevel(number));

        // Lock and Face must stay the first two children, in this order; anything else added to
        // the button belongs after them.
        var locked = o.CreateChild("Lock");
        locked.AddComponent<UiRect>().FillParent();
        Widgets.Icon(locked, "Icon", Widgets.Centre, new Vector2(0f, 24f), 64f, "lock", Palette.Muted);
        Widgets.Label(locked, "Number", Widgets.Bottom, new Vector2(0f, 30f), new Vector2(LevelButtonSize.X, 40f), digits, 36f, Palette.Muted, bold: true);

        var face = o.CreateChild("Face", active: false);
        face.AddComponent<UiRect>().FillParent();
        var header = Widgets.Rounded(face, "Header", Widgets.Top, new Vector2(0f, -6f), new Vector2(LevelButtonSize.X - 12f, 42f), Palette.Yellow);
        header.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Label(header, "Caption", Widgets.Centre, Vector2.Zero, new Vector2(LevelButtonSize.X, 40f), "LEVEL", Palette.CaptionSize, Palette.OnAccent, bold: true);
        Widgets.Label(face, "Number", Widgets.Centre, new Vector2(0f, 30f), new Vector2(LevelButtonSize.X, 100f), digits, 84f, Palette.Body, bold: true);
        Widgets.Icon(face, "Machine", Widgets.Bottom, new Vector2(0f, 52f), 58f, MachineIcon(number), Palette.Yellow);
        var key = Widgets.Rounded(face, "Key", Widgets.Bottom, new Vector2(0f, 14f), new Vector2(64f, 26f), Palette.Track);
        key.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Label(key, "Name", Widgets.Centre, Vector2.Zero, new Vector2(64f, 26f), "KEY " + digits, Palette.SmallSize - 1f, Palette.Body);

        // Over the header, so a finished level reads "DONE" where the others read "LEVEL".
        var finished = Widgets.Rounded(face, FinishedMarkName, Widgets.Top, new Vector2(0f, -6f), new Vector2(LevelButtonSize.X - 12f, 42f), Palette.Go);
        finished.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Icon(finished, "Icon", Widgets.Left, new Vector2(12f, 0f), 26f, "check", Palette.Body);
        Widgets.Label(finished, "Caption", Widgets.Right, new Vector2(-12f, 0f), new Vector2(LevelButtonSize.X - 60f, 40f), "DONE", Palette.CaptionSize, Palette.Body, TextAlignment.MiddleRight, bold: true);
        finished.SetActive(false);
        // The component goes on the button, not on the mark, because the mark itself is built
        // switched off.
        o.AddComponent<LevelFinishedMark>(m => { m.levelNumber = number; m.mark = finished; });
    }

    /// <summary>The machine a level starts with, as an icon: the truck for truck levels, the excavator otherwise.</summary>
    private static string MachineIcon(int number)
    {
        // A number without a layout gives null, which does not equal TransportTruck, so it falls
        // through to the excavator.
        var layout = SiteLevels.All.FirstOrDefault(l => l.Number == number);
        return layout?.First == SiteMachine.TransportTruck ? "truck" : "excavator";
    }

    /// <summary>
    /// The text and the OK button go on the card inside the dialog, while the dialog's root is
    /// returned, so that the controller holds the whole panel.
    /// </summary>
    private static SceneObject NoVideoPanel(SceneObject screen, Menus_Script_Handler controller)
    {
        var dialog = Widgets.Dialog(screen, "noVideoPanel", new Vector2(600f, 300f), "NO VIDEO", Palette.Retry, "video", out var card);
        Widgets.Label(card, "Hint", Widgets.Centre, new Vector2(0f, 20f), new Vector2(520f, 70f), "No video is available right now. Please try again later.", Palette.BodySize, Palette.Body, wrap: true);
        KeyButtons.Button(card, nameof(controller.closeNoVideoPanel), Widgets.Bottom, new Vector2(0f, 26f), Widgets.ButtonSize, "check", "OK", Palette.Go, controller.closeNoVideoPanel, Key.Enter);
        return dialog;
    }
}
