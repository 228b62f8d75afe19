/*
 * Builds the main menu's 2D screen over the yard and wires it to the menu controller. MainMenu
 * lays out the sidebar, then calls LinkButtons for the social row and the privacy button, and
 * stores the settings dialog on the controller. LiveData is a separate card placed directly on the
 * canvas, so hiding the main screen does not hide it. Buttons are named after the controller
 * methods they call, through nameof, so renaming a handler also renames its scene object.
 */
using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Menus;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Menus;

public sealed partial class SiteMenuSceneBuilder
{
    public const float SidebarWidth = Widgets.SidebarWidth;
    private static readonly Vector2 LinkSize = new(172f, 54f);
    private static readonly Color Facebook = new(0.23f, 0.35f, 0.6f);
    private static readonly Color YouTube = new(0.8f, 0.13f, 0.12f);
    private static readonly Color Twitter = new(0.12f, 0.55f, 0.85f);
    private static readonly Color Community = new(0.5f, 0.3f, 0.7f);

    /// <summary>
    /// A dark sidebar on the left with the title and the menu's buttons, and along the bottom of the yard the
    /// link buttons. The sidebar keeps a free row under "rate us" for further menu buttons.
    /// </summary>
    private static SceneObject MainMenu(SceneObject canvas, Menus_Script_Handler controller)
    {
        var screen = canvas.CreateChild("main_menu_screen");
        screen.AddComponent<UiRect>().FillParent();

        var sidebar = Widgets.Sidebar(screen, Widgets.SidebarWidth);

        Widgets.Icon(sidebar, "Logo", Widgets.TopLeft, new Vector2(40f, -40f), 84f, "excavator", Palette.Yellow);
        var title = Widgets.Label(sidebar, "Title", Widgets.TopLeft, new Vector2(136f, -36f), new Vector2(290f, 64f), "DIG SITE", 58f, Palette.Body, TextAlignment.MiddleLeft, bold: true);
        // The slide ends at 136, the x the title was just placed at; the two numbers must change
        // together.
        MenuMotion.SlideIn(title.SceneObject, fromX: 96f, toX: 136f);
        Widgets.Label(sidebar, "Subtitle", Widgets.TopLeft, new Vector2(138f, -98f), new Vector2(290f, 28f), "CONSTRUCTION CAMPAIGN", Palette.CaptionSize - 2f, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);

        // Centres a column 360 wide in the sidebar. The full-width buttons share this left edge,
        // and the pair below fills the same width: 174 + 12 + 174 = 360.
        float x = (SidebarWidth - 360f) / 2f;
        var play = KeyButtons.Button(sidebar, nameof(controller.playButton), Widgets.Left, new Vector2(x, 80f), new Vector2(360f, 104f), "play", "PLAY", Palette.Go, controller.playButton, Key.Enter, captionSize: 40f);
        MenuMotion.Halo(play.SceneObject, Palette.Go);
        // The handler takes a bool, hence the lambda, and the name becomes the method's name
        // followed by "True".
        KeyButtons.Button(sidebar, nameof(controller.settingsDialoug) + true, Widgets.Left, new Vector2(x, -28f), new Vector2(360f, 66f), "settings", "SETTINGS", Palette.Home, () => controller.settingsDialoug(true), Key.S);
        KeyButtons.Button(sidebar, nameof(controller.rateUSButton), Widgets.Left, new Vector2(x, -108f), new Vector2(174f, 66f), "star", "RATE US", Palette.Retry, controller.rateUSButton, Key.R);
        KeyButtons.Button(sidebar, nameof(controller.moreAppsButton), Widgets.Left, new Vector2(x + 186f, -108f), new Vector2(174f, 66f), "more", "MORE GAMES", Palette.Quiet, controller.moreAppsButton, Key.M, captionSize: Palette.CaptionSize - 3f);
        // Rows are 80 apart (-28, -108), so -268 leaves the row at -188 free.
        KeyButtons.Button(sidebar, nameof(controller.freeDriveButton), Widgets.Left, new Vector2(x, -268f), new Vector2(360f, 66f), "truck", "FREE DRIVE", Palette.Retry, controller.freeDriveButton, Key.D);
        Widgets.Label(sidebar, "Version", Widgets.BottomLeft, new Vector2(x, 20f), new Vector2(360f, 24f), "Keys are shown on every button. Esc goes back.", Palette.SmallSize, Palette.Muted, TextAlignment.MiddleLeft);

        LinkButtons(screen, controller, sidebar);
        // Made last and under this screen, so it comes after the sidebar and links among the
        // children and is hidden along with the menu.
        controller.settings_Dialoug = SettingsDialog(screen, controller);
        return screen;
    }

    /// <summary>The social pages and the privacy policy, in a row along the bottom right, kept clear of the sidebar.</summary>
    private static void LinkButtons(SceneObject screen, Menus_Script_Handler controller, SceneObject sidebar)
    {
        // Four buttons of 172, three gaps of 12 and 8 at either end make 688 + 36 + 16 = 740. The
        // extra 44 in height holds the caption above the buttons and the margin below them.
        var row = Widgets.Rounded(screen, "Links", Widgets.BottomRight, new Vector2(-20f, 16f), new Vector2(4f * LinkSize.X + 3f * 12f + 16f, LinkSize.Y + 44f), Widgets.SidebarBack);
        // A narrow (4:3) window leaves less room beside the sidebar than the row's width.
        row.AddComponent<FitBeside>(f => f.Panel = sidebar);
        Widgets.Label(row, "Caption", Widgets.TopLeft, new Vector2(12f, -4f), new Vector2(300f, 28f), "FOLLOW US", Palette.SmallSize + 1f, Palette.Body, TextAlignment.MiddleLeft, bold: true);
        // The order here is the order on screen, left to right. With no icon, the captions are
        // centred. A fifth entry would also need a wider row, as the width above is written for
        // four.
        var links = new (string Name, string? Icon, string Caption, Color Color, Action Handler, Key Key)[]
        {
            (nameof(controller.visitFacebook), null, "FACEBOOK", Facebook, controller.visitFacebook, Key.F),
            (nameof(controller.visitYoutube), null, "YOUTUBE", YouTube, controller.visitYoutube, Key.Y),
            (nameof(controller.visitTwitter), null, "TWITTER", Twitter, controller.visitTwitter, Key.T),
            (nameof(controller.visitGooglePlus), null, "COMMUNITY", Community, controller.visitGooglePlus, Key.G),
        };
        for (int i = 0; i < links.Length; i++)
        {
            var (name, icon, caption, color, handler, key) = links[i];
            // The left edges fall at 8, 192, 376 and 560; the last button ends at 732, which
            // leaves the same 8 at the right.
            KeyButtons.Button(row, name, Widgets.BottomLeft, new Vector2(8f + i * (LinkSize.X + 12f), 8f), LinkSize, icon, caption, color, handler, key, Palette.SmallSize + 1f);
        }

        // The controller sizes the privacy face to its sprite, so the sprite carries the button's size.
        var privacySize = new Vector2(190f, LinkSize.Y);
        var privacy = screen.CreateChild("privacyButton");
        // The links row reaches up to 16 + 54 + 44 = 114, and this button starts at 126, so 12
        // stays free between them.
        privacy.AddComponent<UiRect>().Place(Widgets.BottomRight, new Vector2(-20f, 16f + LinkSize.Y + 56f), privacySize);
        var face = privacy.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel, privacySize); i.Color = Palette.CardInset; });
        var click = privacy.CreateChild(nameof(controller.privacyButton_Click));
        click.AddComponent<UiRect>().FillParent();
        // An invisible image over the whole face gives the click object a surface of its own; the
        // visible panel belongs to the parent.
        click.AddComponent<Image>(i => i.Color = Color.Clear);
        // KeyCap runs first, being an argument, and its returned width tells Face how much room to
        // keep free for the cap.
        KeyButtons.Face(click, privacySize, "privacy", "PRIVACY", Palette.SmallSize + 1f, KeyButtons.KeyCap(click, KeyLabel.Of(Key.P)));
        // The button's own image is transparent, so the parent's panel is named as its target
        // graphic.
        var button = click.AddComponent<Button>(b => { b.Shortcut = Key.P; b.TargetGraphic = face; });
        button.OnClick.AddListener(controller.privacyButton_Click);
        controller.privacyButton = privacy;
        // Repeat takes one sprite and lists it five times, so whichever entry the controller
        // picks, the face keeps the same look and size.
        controller.privacyImages = Enumerable.Repeat(new Sprite(Icons.Panel, privacySize), 5).ToArray();
    }

    /// <summary>Shown with the main menu: what the campaign holds, in the top right corner of the yard.</summary>
    private static SceneObject LiveData(SceneObject canvas)
    {
        var card = Widgets.Rounded(canvas, "LiveData", Widgets.TopRight, new Vector2(-28f, -28f), new Vector2(330f, 82f), Widgets.SidebarBack);
        // Keeps the card from catching the pointer, as it is for reading only.
        card.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Icon(card, "Icon", Widgets.Left, new Vector2(16f, 0f), 48f, "truck", Palette.Yellow);
        Widgets.Label(card, "Levels", Widgets.Left, new Vector2(78f, 14f), new Vector2(240f, 30f), $"{LevelButtonCount} SITE LEVELS", Palette.CaptionSize, Palette.Body, TextAlignment.MiddleLeft, bold: true);
        Widgets.Label(card, "Jobs", Widgets.Left, new Vector2(78f, -16f), new Vector2(240f, 26f), "Dig, haul, park and build", Palette.SmallSize + 1f, Palette.Muted, TextAlignment.MiddleLeft);
        return card;
    }
}
