/*
 * Fills the settings dialog of the site menu: graphics quality, sound, frame rate, the way to the
 * controls page and the close button. SettingsDialog works down the card from its top edge, stores
 * the radio marks and sliders in the controller's fields as it makes them, and returns the dialog
 * to its caller. The quality and close buttons call back into the controller, the sliders call the
 * sound service, and the frame rate has a component of its own on the card.
 */
using System.Numerics;
using Game.Scenes.Kit;
using Game.Services;
using Game.Site.Menus;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Menus;

public sealed partial class SiteMenuSceneBuilder
{
    private static readonly Vector2 SettingsCardSize = new(720f, 600f);
    /// <summary>
    /// Three of these with gaps of 20 come to 640, the same as the card's 720 less 80 used for the
    /// rows below, so their edges line up.
    /// </summary>
    private static readonly Vector2 QualitySize = new(200f, 64f);

    /// <summary>
    /// Graphics quality as three radio buttons (the medium one selected, as every run starts at the medium preset),
    /// the master and music volume sliders with their keys, and the close button.
    /// </summary>
    private static SceneObject SettingsDialog(SceneObject screen, Menus_Script_Handler controller)
    {
        var dialog = Widgets.Dialog(screen, "settings_Dialoug", SettingsCardSize, "SETTINGS", Palette.Yellow, "settings", out var card);
        Section(card, "Graphics Caption", -100f, "GRAPHICS");
        var on = new Sprite("knob");
        var off = new Sprite("ring");
        // The face passed here is the starting picture; the ON and OFF pairs set below give the
        // controller both sprites for each mark.
        controller.lowButton = QualityButton(card, controller, 1, "LOW", "lowButton", off);
        controller.mediumButton = QualityButton(card, controller, 2, "MEDIUM", "mediumButton", on);
        controller.highButton = QualityButton(card, controller, 3, "HIGH", "highButton", off);
        (controller.lowButton_ON, controller.lowButton_OFF) = (on, off);
        (controller.mediumButton_ON, controller.mediumButton_OFF) = (on, off);
        (controller.highButton_ON, controller.highButton_OFF) = (on, off);

        Section(card, "Sound Caption", -240f, "SOUND");
        // The callback looks the service up at each call, not once at build time, and does nothing
        // when there is no live one.
        controller.volumeSilder_ref = VolumeSliders.Row(card, SettingsCardSize.X - 80f, "volumeSilder_ref", -282f, "sound", "VOLUME", Key.Minus, Key.Equal,
            () => SoundService?.changeVolume());
        controller.musicSilder_ref = VolumeSliders.Row(card, SettingsCardSize.X - 80f, "musicSilder_ref", -344f, "music", "MUSIC", Key.Comma, Key.Period,
            () => SoundService?.changeMusic_Vol());

        Section(card, "Display Caption", -404f, "DISPLAY");
        var frameRate = card.AddComponent<FrameRateSetting>();
        var button = KeyButtons.Button(card, nameof(frameRate.cycleFrameRate), Widgets.Top, new Vector2(0f, -446f), new Vector2(SettingsCardSize.X - 80f, 56f),
            "settings", "FRAME RATE", Palette.Quiet, frameRate.cycleFrameRate, Key.F);
        // The label is found by its object name, so First throws if the button's text object is
        // ever renamed. Inactive children count too, so the search does not depend on the dialog
        // being visible.
        frameRate.caption = button.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.SceneObject.Name == "Caption");

        var page = ControlsPageBuilder.Build(screen);
        KeyButtons.Button(card, "controlsPage", Widgets.BottomLeft, new Vector2(24f, 24f), new Vector2(200f, Widgets.ButtonSize.Y), "settings", "CONTROLS", Palette.Home,
            () => page.SetActive(true), Key.K);
        // A bool joined to a string reads "False", so this object is named settingsDialougFalse.
        KeyButtons.Button(card, nameof(controller.settingsDialoug) + false, Widgets.Bottom, new Vector2(0f, 24f), Widgets.ButtonSize, "check", "CLOSE", Palette.Go,
            () => controller.settingsDialoug(false), Key.Escape);
        return dialog;
    }

    /// <summary>The sliders of a later menu drive the service that survived from the first scene that had one.</summary>
    private static SoundManager_Script? SoundService => SoundManager_Script._instance is { IsDestroyed: false } s ? s : null;

    private static void Section(SceneObject card, string name, float y, string caption)
        => Widgets.Label(card, name, Widgets.Top, new Vector2(0f, y), new Vector2(SettingsCardSize.X - 80f, 28f), caption, Palette.CaptionSize, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);

    private static Image QualityButton(SceneObject card, Menus_Script_Handler controller, int preset, string caption, string faceName, Sprite face)
    {
        // Preset 2 sits in the middle: presets 1, 2 and 3 land at -220, 0 and 220.
        float x = (preset - 2) * (QualitySize.X + 20f);
        // Relies on the digit keys following one another in the enum: preset 3 gives Digit3.
        var key = Key.Digit0 + preset;
        var o = Widgets.Rounded(card, nameof(controller.changeQuality_Settings) + preset, Widgets.Top, new Vector2(x, -134f), QualitySize, Palette.CardInset);
        var radio = Widgets.Icon(o, faceName, Widgets.Left, new Vector2(16f, 0f), 30f, face.Name, Palette.Yellow);
        radio.Sprite = face;
        Widgets.Label(o, "Caption", Widgets.Left, new Vector2(60f, 0f), new Vector2(QualitySize.X - 70f, QualitySize.Y), caption, Palette.CaptionSize, Palette.Body, TextAlignment.MiddleLeft, bold: true);
        KeyButtons.KeyCap(o, KeyLabel.Of(key));
        var button = o.AddComponent<Button>(b => b.Shortcut = key);
        button.OnClick.AddListener(() => controller.changeQuality_Settings(preset));
        return radio;
    }
}
