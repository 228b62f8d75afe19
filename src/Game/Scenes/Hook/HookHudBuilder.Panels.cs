/*
 * Builds the panels of the hook screen: the driving HUD, the objective, pause, complete and failed
 * dialogs, the fade veil and the help overlay. The methods create their objects under the canvas,
 * hand GamePlay and AutoTyping the texts and images to be updated during play, and connect buttons
 * to GamePlay's handlers. The HUD and dialog methods return their root object and Fade its
 * Animation, while Help links itself to the controls. Many objects are named with nameof after the
 * member they serve, so renaming a member renames them too. The dialogs share Enter, T and M,
 * which relies on one being open at a time.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Game.Scenes.Controls;
using Game.Scenes.Kit;
using Platform.Animation;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Hook;

public static partial class HookHudBuilder
{
    /// <summary>
    /// Also the time of the last key in the fade clip, so it sets how long the veil lasts.
    /// </summary>
    public const float FadeSeconds = 0.6f;

    /// <summary>The HUD: progress bar and coins at the top, the objective under them, pause and help, and the pedals.</summary>
    private static SceneObject InGame(SceneObject canvas, GamePlay gamePlay, AutoTyping typing, ControlWidgets w)
    {
        var panel = Widgets.Group(canvas, nameof(GamePlay.ingamePanel));
        // TopBannerBand is taken off the offset of the items along the top, here and in Help, so
        // that they move down together to leave the banner its room.
        var bar = Widgets.Rounded(panel, "Progress", Widgets.Top, new Vector2(0f, -18f - TopBannerBand), new Vector2(420f, 34f), Palette.Track);
        // The bar is for display only; as a raycast target it would catch taps meant for what lies
        // behind it.
        bar.GetComponent<Image>()!.RaycastTarget = false;
        var fill = bar.CreateChild(nameof(GamePlay.progressbar));
        fill.AddComponent<UiRect>().FillParent(4f);
        // Starts empty and grows from the left. GamePlay is given the image so that progress can
        // be shown through FillAmount, from 0 to 1.
        gamePlay.progressbar = fill.AddComponent<Image>(i =>
        {
            i.Color = Palette.ParkingFill;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        var coins = Widgets.Rounded(panel, "Coins", Widgets.TopLeft, new Vector2(180f, -18f - TopBannerBand), new Vector2(150f, 46f), Palette.Track);
        coins.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Icon(coins, "Coin", Widgets.Left, new Vector2(10f, 0f), 30f, "coin", Palette.Yellow);
        gamePlay.CoinsTxt = Widgets.Label(coins, nameof(GamePlay.CoinsTxt), Widgets.Right, new Vector2(-14f, 0f), new Vector2(90f, 40f), "0", Palette.BodySize, Palette.Body, TextAlignment.MiddleRight, bold: true);
        // Left empty here; AutoTyping is given the label to write the objective into.
        typing.Gameplayobjectivetxt = Widgets.Label(panel, nameof(AutoTyping.Gameplayobjectivetxt), Widgets.Top, new Vector2(0f, -60f - TopBannerBand), new Vector2(760f, 44f), "",
            Palette.SmallSize + 1f, Palette.Body, wrap: true, outline: Palette.TextRim);
        KeyButtons.IconButton(panel, nameof(GamePlay.Pause_btn_pressed), Widgets.TopRight, new Vector2(-20f, -20f - TopBannerBand), 64f, "pause", Palette.Quiet, gamePlay.Pause_btn_pressed, Key.Escape);
        var pedals = Widgets.Group(panel, "Pedals");
        // Has to exist before the buttons, whose listeners are bound to this very component.
        var drivePad = pedals.AddComponent<HookDrive>();
        var big = new Vector2(118f, 118f);
        // The pedals start at x = 28, 160, 300 and 422, which with their widths leaves gaps of 14,
        // 22 and 12. Widening one means moving those to its right.
        HoldDrive(w.Button(pedals, "LeftTurn", Widgets.BottomLeft, new Vector2(28f, 28f), big, Icons.ArrowLeft, Palette.Neutral, "Steer left", Key.Left, Key.A), drivePad.LeftDown, drivePad.LeftUp);
        HoldDrive(w.Button(pedals, "RighTurn", Widgets.BottomLeft, new Vector2(160f, 28f), big, Icons.ArrowRight, Palette.Neutral, "Steer right", Key.Right, Key.D), drivePad.RightDown, drivePad.RightUp);
        HoldDrive(w.Button(pedals, "Reverse", Widgets.BottomLeft, new Vector2(300f, 28f), new Vector2(110f, 124f), Icons.Brake, Palette.Stop, "Brake and reverse", Key.Down, Key.S), drivePad.ReverseDown, drivePad.ReverseUp);
        HoldDrive(w.Button(pedals, "Gas", Widgets.BottomLeft, new Vector2(422f, 28f), new Vector2(118f, 164f), Icons.Gas, Palette.Go, "Drive forward", Key.Up, Key.W), drivePad.GasDown, drivePad.GasUp);
        // The HUD starts hidden and has to be shown when driving begins.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A pedal acts for as long as it is held, so both ends are needed: without the release
    /// listener the press would not be taken back.
    /// </summary>
    private static void HoldDrive(Button button, Action press, Action release)
    {
        button.OnPress.AddListener(press);
        button.OnRelease.AddListener(release);
    }

    private static SceneObject Objective(SceneObject canvas, GamePlay gamePlay, AutoTyping typing)
    {
        var dialog = Widgets.Dialog(canvas, nameof(GamePlay.objectivePanel), new Vector2(640f, 340f), "OBJECTIVE", Palette.Yellow, "info", out var card);
        typing.cointaintxt = Widgets.Label(card, nameof(AutoTyping.cointaintxt), Widgets.Centre, new Vector2(0f, 18f), new Vector2(560f, 140f), "", Palette.BodySize, Palette.Body, wrap: true);
        // Takes its name from LevelHint's own constant and starts empty, so keep that name if the
        // label is moved or restyled.
        Widgets.Label(card, LevelHint.TextName, Widgets.Centre, new Vector2(0f, -62f), new Vector2(560f, 40f), "", Palette.SmallSize + 1f, Palette.Muted, wrap: true);
        // AutoTyping gets the button's scene object and not the Button, which lets the whole
        // button be shown or hidden.
        typing.ok = DialogButtonOf(card, nameof(GamePlay.okBtnPressed), 0, 1, "check", "OK", Palette.Go, gamePlay.okBtnPressed, Key.Enter).SceneObject;
        return dialog;
    }

    private static SceneObject Pause(SceneObject canvas, GamePlay gamePlay)
    {
        var dialog = Widgets.Dialog(canvas, nameof(GamePlay.pausePanel), new Vector2(700f, 290f), "PAUSED", Palette.Yellow, "pause", out var card);
        Widgets.Label(card, "Hint", Widgets.Centre, new Vector2(0f, 22f), new Vector2(600f, 40f), "The load hangs where you left it.", Palette.BodySize, Palette.Muted);
        // The two numbers are the button's place and the count of places, here 0, 1 and 2 of 3. A
        // fourth button means changing the 3 on each of them.
        DialogButtonOf(card, nameof(GamePlay.Resume_btn_pressed), 0, 3, "play", "RESUME", Palette.Go, gamePlay.Resume_btn_pressed, Key.Enter);
        DialogButtonOf(card, nameof(GamePlay.Restart_btn_pressed), 1, 3, "restart", "RESTART", Palette.Retry, gamePlay.Restart_btn_pressed, Key.T);
        DialogButtonOf(card, nameof(GamePlay.home_btn_pressed), 2, 3, "home", "HOME", Palette.Home, gamePlay.home_btn_pressed, Key.M);
        return dialog;
    }

    private static SceneObject Complete(SceneObject canvas, GamePlay gamePlay)
    {
        var dialog = Widgets.Dialog(canvas, nameof(GamePlay.levelcompletePanel), new Vector2(640f, 440f), "LEVEL COMPLETE", Palette.Go, "check", out var card);
        // Rows 52 high at steps of 62 leave gaps of 10. Each call returns the Text of the figure,
        // and GamePlay needs all three to show the amounts.
        gamePlay.winCoinstxt = CoinRow(card, "Coins row", "COINS", -100f, nameof(GamePlay.winCoinstxt));
        gamePlay.Bonustxt = CoinRow(card, "Bonus row", "BONUS", -162f, nameof(GamePlay.Bonustxt));
        gamePlay.totalearnedtxt = CoinRow(card, "Total row", "TOTAL EARNED", -224f, nameof(GamePlay.totalearnedtxt));
        DialogButtonOf(card, nameof(GamePlay.home_btn_pressed), 0, 3, "home", "HOME", Palette.Home, gamePlay.home_btn_pressed, Key.M);
        DialogButtonOf(card, nameof(GamePlay.Restart_btn_pressed), 1, 3, "restart", "RESTART", Palette.Retry, gamePlay.Restart_btn_pressed, Key.T);
        // Enter is the key for going on: it is OK on the objective, RESUME in the pause dialog and
        // NEXT here.
        DialogButtonOf(card, nameof(GamePlay.Next_btn_pressed), 2, 3, "next", "NEXT", Palette.Go, gamePlay.Next_btn_pressed, Key.Enter);
        return dialog;
    }

    /// <summary>A hook level cannot be failed; the dialog is there for the controller to keep hidden.</summary>
    private static SceneObject Failed(SceneObject canvas, GamePlay gamePlay)
    {
        var dialog = Widgets.Dialog(canvas, nameof(GamePlay.levelfailedPanel), new Vector2(640f, 300f), "LEVEL FAILED", Palette.Stop, "close", out var card);
        Widgets.Label(card, "Hint", Widgets.Centre, new Vector2(0f, 20f), new Vector2(540f, 60f), "Try the level again.", Palette.BodySize, Palette.Body, wrap: true);
        // Only two places, as there is no next level to offer. The handlers and keys are those of
        // the other dialogs.
        DialogButtonOf(card, nameof(GamePlay.Restart_btn_pressed), 0, 2, "restart", "RETRY", Palette.Retry, gamePlay.Restart_btn_pressed, Key.T);
        DialogButtonOf(card, nameof(GamePlay.home_btn_pressed), 1, 2, "home", "HOME", Palette.Home, gamePlay.home_btn_pressed, Key.M);
        return dialog;
    }

    private static Text CoinRow(SceneObject card, string name, string caption, float y, string figureName)
    {
        var row = Widgets.Rounded(card, name, Widgets.Top, new Vector2(0f, y), new Vector2(460f, 52f), Palette.CardInset);
        Widgets.Icon(row, "Coin", Widgets.Left, new Vector2(14f, 0f), 34f, "coin", Palette.Yellow);
        Widgets.Label(row, "Caption", Widgets.Left, new Vector2(62f, 0f), new Vector2(240f, 40f), caption, Palette.CaptionSize, Palette.Muted, TextAlignment.MiddleLeft, bold: true);
        // Only the figure is returned, since the caption stays as built. The two just meet: the
        // caption ends at 62 + 240 = 302 and the figure begins at 460 - 18 - 140 = 302, so a wider
        // caption would run into it.
        return Widgets.Label(row, figureName, Widgets.Right, new Vector2(-18f, 0f), new Vector2(140f, 40f), "0", Palette.TitleSize, Palette.Body, TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>A black veil that clears in <see cref="FadeSeconds"/>, played at every change between drive and hook mode; it never takes the pointer.</summary>
    private static Animation Fade(SceneObject canvas)
    {
        // Starts inactive, and the clip below does not play by itself, so a fade takes two steps:
        // activate the object, then play the animation.
        var o = canvas.CreateChild(nameof(GamePlay.fadeinout), active: false);
        o.AddComponent<UiRect>().FillParent();
        o.AddComponent<Image>(i => { i.Color = new Color(0f, 0f, 0f, 0f); i.RaycastTarget = false; });
        var clip = new AnimationClip("Fade");
        // The veil jumps to 0.85 at the first key and ends fully clear. The setter changes alpha
        // alone, so the colour stays black, and it passes over a target that has no Image.
        clip.SetCurve("", "alpha", new AnimationCurve(new Keyframe(0f, 0.85f), new Keyframe(FadeSeconds, 0f)),
            (target, alpha) => { if (target.GetComponent<Image>() is { } image) image.Color = image.Color with { A = alpha }; });
        // Runs on real time, so the veil still clears while game time is slowed or stopped.
        var animation = o.AddComponent<Animation>(a => { a.Clip = clip; a.PlayAutomatically = false; a.UseRealTime = true; });
        animation.AddClip(clip);
        return animation;
    }

    /// <summary>The help button at the top left and the overlay it toggles, listing every key of the screen.</summary>
    private static void Help(SceneObject canvas, ControlWidgets w, MachineControls controls)
    {
        var help = canvas.AddComponent<Game.Site.Controls.ControlsHelp>();
        controls.Help = help;
        w.Button(canvas, "HelpToggle", Widgets.TopLeft, new Vector2(20f, -20f - TopBannerBand), new Vector2(64f, 64f), Icons.Help, Palette.Neutral, "Show or hide this help",
            Game.Site.Controls.ControlsHelp.ToggleKeys).OnClick.AddListener(help.Toggle);
        var overlay = canvas.CreateChild("Controls Help");
        // ToList fixes the lines at this moment, so a binding added after Help has run is not
        // listed. Distinct compares keys and text together: a line is dropped only when both
        // match, and one key with two meanings keeps both lines.
        var lines = controls.Bindings.Select(b => (Keys: KeyLabel.Of(b.Keys), What: b.Description))
            .Concat(DialogKeys)
            .Distinct()
            .ToList();
        // The height follows the number of lines: 12 of them give 80 + 312 = 392. The rows begin
        // 56 down, so the last ends at 56 + 312 = 368 and leaves 24 free below.
        overlay.AddComponent<UiRect>().Place(Widgets.Centre, Vector2.Zero, new Vector2(700f, 80f + lines.Count * 26f));
        overlay.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.08f, 0.92f));
        Widgets.Label(overlay, "Title", Widgets.Top, new Vector2(0f, -14f), new Vector2(660f, 30f), MachineControlsBuilder.HelpTitle, 22f, Palette.Title, bold: true);
        MachineControlsBuilder.HelpClose(overlay, help);
        for (int i = 0; i < lines.Count; i++)
        {
            // The step of 26 is also used for the overlay's height above, so change both together
            // or the rows will run out of the panel.
            float y = -56f - i * 26f;
            Widgets.Label(overlay, $"Key {i}", Widgets.TopLeft, new Vector2(40f, y), new Vector2(200f, 26f), lines[i].Keys, 16f, Palette.Title, TextAlignment.MiddleLeft, bold: true);
            Widgets.Label(overlay, $"Text {i}", Widgets.TopLeft, new Vector2(250f, y), new Vector2(420f, 26f), lines[i].What, 16f, Palette.Caption, TextAlignment.MiddleLeft);
        }
        // Closed at first; the toggle reaches it through help.Overlay, set on the next line.
        overlay.SetActive(false);
        help.Overlay = overlay;
    }

    /// <summary>The keys of the screen's own buttons, which show them in their corners.</summary>
    private static readonly (string Keys, string What)[] DialogKeys =
    [
        ("Enter", "OK on the objective, resume, next level"),
        ("Esc", "Pause"),
        ("Bksp", "Reset the vehicle (when offered)"),
        ("T", "Restart the level"),
        ("M", "Back to the menu"),
    ];
}
