/*
 * Builds four panels of the hook menu's canvas: the main sidebar, the mode choice, the settings
 * and the how-to-play dialog. Build calls each panel method once and stores the returned root
 * object in the matching mainMenu field, which is how the menu reaches a panel later. Buttons
 * mostly call mainMenu or HookSettings handlers, while opening the settings and closing the two
 * dialogs happens here through SetActive. Handlers run only on a click or key press, so they may
 * use menu fields that Build fills after the button was made.
 */
using System.Numerics;
using Game.Hook.Menus;
using Game.Scenes.Kit;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Hook;

public sealed partial class HookMenuSceneBuilder
{
    /// <summary>
    /// MainPanel sizes the sidebar from the Widgets constant and centres its buttons from this one,
    /// so the two must stay equal.
    /// </summary>
    public const float SidebarWidth = Widgets.SidebarWidth;
    private static readonly Vector2 ModeCardSize = new(400f, 300f);
    /// <summary>
    /// Captions and volume rows are laid out 80 narrower than this card, at 640, which leaves 40 on
    /// either side.
    /// </summary>
    private static readonly Vector2 SettingsCardSize = new(720f, 500f);
    /// <summary>
    /// Three of these and two gaps of 20 make 640, the exact width of the settings' captions and
    /// volume rows. A wider button or a fourth preset would overrun them.
    /// </summary>
    private static readonly Vector2 QualitySize = new(200f, 64f);

    /// <summary>A sidebar on the left, as the site menu's, with the menu's buttons; the turntable turns to its right.</summary>
    private static SceneObject MainPanel(SceneObject canvas, mainMenu menu)
    {
        // Created hidden and returned hidden, so whoever holds the reference has to activate it.
        var panel = Widgets.Group(canvas, nameof(mainMenu.mainMenuPanel), active: false);
        var sidebar = Widgets.Sidebar(panel, Widgets.SidebarWidth);

        Widgets.Icon(sidebar, "Logo", Widgets.TopLeft, new Vector2(40f, -40f), 84f, "hook", Palette.Yellow);
        Widgets.Label(sidebar, "Title", Widgets.TopLeft, new Vector2(136f, -36f), new Vector2(290f, 64f), "CRANE HOOK", 42f, Palette.Body, TextAlignment.MiddleLeft, bold: true);
        Widgets.Label(sidebar, "Subtitle", Widgets.TopLeft, new Vector2(138f, -98f), new Vector2(290f, 28f), "HOOK CAMPAIGN", Palette.CaptionSize - 2f, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);

        // Left edge that centres a column 360 wide in the sidebar.
        float x = (SidebarWidth - 360f) / 2f;
        // Two halves and a gap of 12 fill the 360 column (174 + 12 + 174), hence the offset of 186
        // for each right-hand button below.
        var half = new Vector2(174f, 66f);
        KeyButtons.Button(sidebar, nameof(menu.Playbtnpressed), Widgets.Left, new Vector2(x, 80f), new Vector2(360f, 104f), "play", "PLAY", Palette.Go, menu.Playbtnpressed, Key.Enter, captionSize: 40f);
        KeyButtons.Button(sidebar, "SettingPanel", Widgets.Left, new Vector2(x, -28f), new Vector2(360f, 66f), "settings", "SETTINGS", Palette.Home, () => OpenSettings(menu), Key.S);
        KeyButtons.Button(sidebar, nameof(menu.rateUs), Widgets.Left, new Vector2(x, -108f), half, "star", "RATE US", Palette.Retry, menu.rateUs, Key.R);
        KeyButtons.Button(sidebar, nameof(menu.moreGame), Widgets.Left, new Vector2(x + 186f, -108f), half, "more", "MORE GAMES", Palette.Quiet, menu.moreGame, Key.M, captionSize: Palette.CaptionSize - 3f);
        KeyButtons.Button(sidebar, nameof(menu.privacy), Widgets.Left, new Vector2(x, -188f), half, "privacy", "PRIVACY", Palette.CardInset, menu.privacy, Key.P);
        KeyButtons.Button(sidebar, nameof(menu.BackToSiteMenu), Widgets.Left, new Vector2(x + 186f, -188f), half, "excavator", "SITE", Palette.Home, menu.BackToSiteMenu, Key.Escape);
        Widgets.Label(sidebar, "Hint", Widgets.BottomLeft, new Vector2(x, 20f), new Vector2(360f, 24f), "Keys are shown on every button. Esc goes back.", Palette.SmallSize, Palette.Muted, TextAlignment.MiddleLeft);
        return panel;
    }

    /// <summary>The settings open over the main panel, which stays behind the dimmer.</summary>
    private static void OpenSettings(mainMenu menu)
    {
        SoundManager.instance?.Playclick();
        // Build assigns SettingPanel only after the main panel is made, so it is read here, at
        // click time. Capturing its value while building the button would capture null.
        menu.SettingPanel?.SetActive(true);
    }

    /// <summary>Two mode cards, each with its picture, name and how many of its levels are open.</summary>
    private static SceneObject ModePanel(SceneObject canvas, mainMenu menu)
    {
        var panel = Backdrop(canvas, nameof(mainMenu.modeSelectionPanel), "CHOOSE A MODE");
        // Modes count from 1, so entry 0 is a filler that lets the mode number index both arrays
        // directly.
        string[] pictures = ["", "hook", "truck"];
        string[] lines = ["", "Cranes at work on the quay", "Tows, sweeps and lifts in town"];
        for (int mode = 1; mode <= 2; mode++)
        {
            // A for loop has one variable shared by every closure, and it stands at 3 once the
            // loop ends. Without this copy both cards would call ModeBtnPressed(3).
            int chosen = mode;
            // Relies on the digit keys being consecutive in Key, so that mode 2 gives the 2 key.
            var key = Key.Digit0 + mode;
            // Offsets are -0.5 and 0.5 times 440, so the cards sit at -220 and 220 with 40 between
            // them.
            var card = Widgets.Rounded(panel, nameof(menu.ModeBtnPressed) + mode, Widgets.Centre, new Vector2((mode - 1.5f) * (ModeCardSize.X + 40f), 10f), ModeCardSize, Palette.Card);
            KeyButtons.KeyCap(card, KeyLabel.Of(key));
            Widgets.Icon(card, "Picture", Widgets.Top, new Vector2(0f, -30f), 130f, pictures[mode], mode == 1 ? Palette.Yellow : Palette.Retry);
            // Left empty, as is the open-levels label below; both go to ModeCaption with the mode
            // they describe.
            var title = Widgets.Label(card, "Name", Widgets.Bottom, new Vector2(0f, 96f), new Vector2(360f, 44f), "", Palette.TitleSize, Palette.Body, bold: true);
            Widgets.Label(card, "Line", Widgets.Bottom, new Vector2(0f, 64f), new Vector2(360f, 28f), lines[mode], Palette.SmallSize + 1f, Palette.Muted);
            var open = Widgets.Label(card, "Open", Widgets.Bottom, new Vector2(0f, 22f), new Vector2(360f, 30f), "", Palette.CaptionSize, Palette.Go, bold: true);
            card.AddComponent<ModeCaption>(c => { c.mode = chosen; c.title = title; c.openLevels = open; });
            // The whole card is the button. KeyCap above only draws the key, and this shortcut
            // makes it work, so both must use the same key.
            var button = card.AddComponent<Button>(b => b.Shortcut = key);
            button.OnClick.AddListener(() => menu.ModeBtnPressed(chosen));
        }
        BackButton(panel, nameof(menu.BackModePressed), menu.BackModePressed);
        return panel;
    }

    /// <summary>A hidden full-screen group with a dimmed backdrop and a title along the top.</summary>
    private static SceneObject Backdrop(SceneObject canvas, string name, string title)
    {
        var panel = Widgets.Group(canvas, name, active: false);
        panel.AddComponent<Image>(i => i.Color = Palette.Dimmer);
        Widgets.Label(panel, "Title", Widgets.Top, new Vector2(0f, -90f), new Vector2(900f, 50f), title, 40f, Palette.Yellow, bold: true);
        return panel;
    }

    private static void BackButton(SceneObject panel, string name, Action handler)
        => KeyButtons.Button(panel, name, Widgets.BottomLeft, new Vector2(28f, 28f), Widgets.ButtonSize, "back", "BACK", Palette.Quiet, handler, Key.Escape);

    /// <summary>The site menu's settings, on the same values: graphics preset, master and music volume, and close.</summary>
    private static SceneObject SettingsPanel(SceneObject canvas)
    {
        var dialog = Widgets.Dialog(canvas, nameof(mainMenu.SettingPanel), SettingsCardSize, "SETTINGS", Palette.Yellow, "settings", out var card);
        // Added before the controls because their handlers are bound to it. Its faces and sliders
        // can be filled in only as those controls are made.
        var settings = dialog.AddComponent<HookSettings>(s => { s.selectedFace = new Sprite("knob"); s.unselectedFace = new Sprite("ring"); });
        Section(card, "Graphics Caption", -100f, "GRAPHICS");
        // Presets run from 1 to 3, so the null at index 0 keeps each face at its own preset
        // number.
        settings.qualityFaces = [null, QualityButton(card, settings, 1, "LOW"), QualityButton(card, settings, 2, "MEDIUM"), QualityButton(card, settings, 3, "HIGH")];
        Section(card, "Sound Caption", -230f, "SOUND");
        settings.volumeSlider = VolumeSliders.Row(card, SettingsCardSize.X - 80f, "volumeSlider", -272f, "sound", "VOLUME", Key.Minus, Key.Equal, settings.changeVolume);
        settings.musicSlider = VolumeSliders.Row(card, SettingsCardSize.X - 80f, "musicSlider", -334f, "music", "MUSIC", Key.Comma, Key.Period, settings.changeMusic_Vol);
        KeyButtons.Button(card, "CloseSettings", Widgets.Bottom, new Vector2(0f, 24f), Widgets.ButtonSize, "check", "CLOSE", Palette.Go, () =>
        {
            SoundManager.instance?.Playclick();
            // Hides the whole dialog, not just the card, and keeps it for the next opening.
            dialog.SetActive(false);
        }, Key.Escape);
        return dialog;
    }

    private static void Section(SceneObject card, string name, float y, string caption)
        => Widgets.Label(card, name, Widgets.Top, new Vector2(0f, y), new Vector2(SettingsCardSize.X - 80f, 28f), caption, Palette.CaptionSize, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);

    /// <summary>
    /// Returns the radio image rather than the button, because SettingsPanel collects the images in
    /// qualityFaces.
    /// </summary>
    private static Image QualityButton(SceneObject card, HookSettings settings, int preset, string caption)
    {
        // Preset 2 sits in the middle, with 1 and 3 at -220 and 220.
        float x = (preset - 2) * (QualitySize.X + 20f);
        var key = Key.Digit0 + preset;
        var o = Widgets.Rounded(card, nameof(settings.changeQuality_Settings) + preset, Widgets.Top, new Vector2(x, -134f), QualitySize, Palette.CardInset);
        // Starts with the same sprite name as unselectedFace, whatever the current preset is.
        var radio = Widgets.Icon(o, "Face", Widgets.Left, new Vector2(16f, 0f), 30f, "ring", Palette.Yellow);
        Widgets.Label(o, "Caption", Widgets.Left, new Vector2(60f, 0f), new Vector2(QualitySize.X - 70f, QualitySize.Y), caption, Palette.CaptionSize, Palette.Body, TextAlignment.MiddleLeft, bold: true);
        KeyButtons.KeyCap(o, KeyLabel.Of(key));
        var button = o.AddComponent<Button>(b => b.Shortcut = key);
        // The preset is a parameter, new for each call, so the closure needs no copy as in
        // ModePanel.
        button.OnClick.AddListener(() => settings.changeQuality_Settings(preset));
        return radio;
    }

    /// <summary>Shown on the first visit only: how a hook level is played. Enter or Esc closes it.</summary>
    private static SceneObject UserPanel(SceneObject canvas)
    {
        var dialog = Widgets.Dialog(canvas, nameof(mainMenu.userPanel), new Vector2(760f, 470f), "HOW TO PLAY", Palette.Yellow, "hook", out var card);
        string[] lines =
        [
            "Pick a mode and an open level. The level's vehicle turns on the turntable: choose its colour, then PLAY.",
            "Drive onto the green line (arrows or WASD); the vehicle pulls into its working bay and the hook panel comes up.",
            "R/F raise and lower the hook, Q/E swing or slide it. Lower it onto a load, lift it clear and lower it again to take hold.",
            "Carry the load to the yellow spot. A finished level pays coins and opens the next one; levels cannot be failed.",
        ];
        // Rows start 72 apart and are 66 tall, so the fourth ends 378 below the top. A fifth would
        // end at 450 of the card's 470 and run into the button, which starts 22 above the bottom
        // edge.
        for (int i = 0; i < lines.Length; i++)
            Widgets.Label(card, "Line " + i, Widgets.Top, new Vector2(0f, -96f - i * 72f), new Vector2(680f, 66f), lines[i], Palette.CaptionSize - 1f, Palette.Body, TextAlignment.MiddleLeft, wrap: true);
        // With alsoKey given, KeyButtons binds both keys through ControlKeys instead of Shortcut
        // and writes both names in one cap. If that leaves too little room beside it, the caption
        // drops below the cap.
        KeyButtons.Button(card, "CloseUserPanel", Widgets.Bottom, new Vector2(0f, 22f), Widgets.ButtonSize, "check", "GOT IT", Palette.Go, () =>
        {
            SoundManager.instance?.Playclick();
            dialog.SetActive(false);
        }, Key.Enter, alsoKey: Key.Escape);
        return dialog;
    }
}
