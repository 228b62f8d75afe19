/*
 * Builds the five dialogs of the gameplay screens: objective, pause, level complete, level failed
 * and rating. Each method has Widgets.Dialog make the dialog and its card, fills the card, and
 * returns the dialog so that Build can store it in the controller's field. Buttons go through
 * DialogButton, which names them after the controller method they call and gives them a key. Texts
 * that change during play are stored on the controller while the dialog is built, so they are set
 * before Build returns.
 */
using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Levels;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Gameplay;

public static partial class GameplayHudBuilder
{
    /// <summary>
    /// Height of the button row above the card's bottom edge. DialogButton applies it in each
    /// dialog, so the rows line up the same way in cards of different heights.
    /// </summary>
    private const float ButtonRowY = 26f;

    private static SceneObject ObjectiveDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var dialog = Widgets.Dialog(canvas, "objective_dailoug", new Vector2(620f, 330f), "OBJECTIVE", Palette.Yellow, "info", out var card);
        // The label is kept in the controller so its text can be replaced; the sentence given here
        // shows until something writes another.
        controller.objectives = Widgets.Label(card, "objectives", Widgets.Centre, new Vector2(0f, 18f), new Vector2(540f, 130f),
            "Finish the task of this level.", Palette.BodySize, Palette.Body, wrap: true);
        // A lone button sits at x 0, the card's middle, so it needs no RowX.
        DialogButton(card, nameof(controller.Ok_dailoug_pressed), 0f, "check", "OK", Palette.Go, controller.Ok_dailoug_pressed, Key.Enter);
        return dialog;
    }

    private static SceneObject PauseDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        // The card is wider than the objective's because three buttons share its row; the count
        // given to RowX must match the number of buttons, or the row sits off centre.
        var dialog = Widgets.Dialog(canvas, "pause_dailoug", new Vector2(700f, 290f), "PAUSED", Palette.Yellow, "pause", out var card);
        Widgets.Label(card, "Hint", Widgets.Centre, new Vector2(0f, 22f), new Vector2(600f, 40f), "The site waits for you.", Palette.BodySize, Palette.Muted);
        // Escape is also the key of the pause button in gp_1, so the same key pauses and resumes.
        // Enter does the same as a second key.
        DialogButton(card, nameof(controller.resume_game_play), Widgets.RowX(0, 3), "play", "RESUME", Palette.Go, controller.resume_game_play, Key.Escape, Key.Enter);
        DialogButton(card, nameof(controller.restart_game_play), Widgets.RowX(1, 3), "restart", "RESTART", Palette.Retry, controller.restart_game_play, Key.R);
        DialogButton(card, nameof(controller.home), Widgets.RowX(2, 3), "home", "HOME", Palette.Home, controller.home, Key.H);
        return dialog;
    }

    private static SceneObject CompleteDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var dialog = Widgets.Dialog(canvas, "level_complete", new Vector2(620f, 420f), "LEVEL COMPLETE", Palette.Go, "check", out var card);
        // Three stars are shown whatever the result. For i = 0, 1, 2 the x offsets are -70, 0 and
        // 70, the middle star is larger and 10 units higher, and the pop-in delays are 0.15, 0.35
        // and 0.55 seconds, so they appear from left to right.
        for (int i = 0; i < 3; i++)
        {
            var star = Widgets.Icon(card, "Star" + i, Widgets.Top, new Vector2((i - 1) * 70f, i == 1 ? -92f : -102f), i == 1 ? 64f : 52f, "star", Palette.Yellow);
            MenuMotion.PopIn(star.SceneObject, delaySeconds: 0.15f + 0.2f * i);
        }
        // The rows are 52 high and start 64 apart, which leaves a gap of 12. Each returned figure
        // goes to the controller field whose name it carries, so field and object names stay in
        // step.
        controller.collectedCoinText = CoinRow(card, "Level Coins", "LEVEL COINS", -176f, nameof(controller.collectedCoinText));
        controller.totalScoreText = CoinRow(card, "Total Coins", "TOTAL COINS", -240f, nameof(controller.totalScoreText));
        DialogButton(card, nameof(controller.home), Widgets.RowX(0, 2), "home", "HOME", Palette.Home, controller.home, Key.H);
        DialogButton(card, nameof(controller.next_button_pressed), Widgets.RowX(1, 2), "next", "NEXT", Palette.Go, controller.next_button_pressed, Key.Enter);
        return dialog;
    }

    /// <summary>A dialog button in the row along the card's bottom, its key in its corner.</summary>
    private static void DialogButton(SceneObject card, string name, float x, string icon, string caption, Color color, Action handler,
        Key key, Key alsoKey = Key.None) =>
        KeyButtons.Button(card, name, Widgets.Bottom, new Vector2(x, ButtonRowY), Widgets.ButtonSize, icon, caption, color, handler, key, alsoKey: alsoKey);

    /// <summary>A dark strip with a coin, a caption and the figure the controller writes.</summary>
    private static Text CoinRow(SceneObject card, string name, string caption, float y, string figureName)
    {
        // The widths are matched: the caption runs from 62 to 282, and the figure starts at 440 -
        // 18 - 140 = 282. Widening either one makes them overlap.
        var row = Widgets.Rounded(card, name, Widgets.Top, new Vector2(0f, y), new Vector2(440f, 52f), Palette.CardInset);
        Widgets.Icon(row, "Coin", Widgets.Left, new Vector2(14f, 0f), 34f, "coin", Palette.Yellow);
        Widgets.Label(row, "Caption", Widgets.Left, new Vector2(62f, 0f), new Vector2(220f, 40f), caption, Palette.CaptionSize, Palette.Muted, TextAlignment.MiddleLeft, bold: true);
        // The figure is returned rather than the row, since it is the part that gets rewritten; it
        // reads 0 until then.
        return Widgets.Label(row, figureName, Widgets.Right, new Vector2(-18f, 0f), new Vector2(140f, 40f), "0", Palette.TitleSize, Palette.Body, TextAlignment.MiddleRight, bold: true);
    }

    private static SceneObject FailDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        // The hint is fixed text about a lost load and is not kept in the controller, so it reads
        // the same for each failure.
        var dialog = Widgets.Dialog(canvas, "level_fail", new Vector2(620f, 300f), "LEVEL FAILED", Palette.Stop, "close", out var card);
        Widgets.Label(card, "Hint", Widgets.Centre, new Vector2(0f, 20f), new Vector2(540f, 60f), "The load did not make it. Try again!", Palette.BodySize, Palette.Body, wrap: true);
        DialogButton(card, nameof(controller.restart_game_play), Widgets.RowX(0, 2), "restart", "RETRY", Palette.Retry, controller.restart_game_play, Key.R);
        DialogButton(card, nameof(controller.home), Widgets.RowX(1, 2), "home", "HOME", Palette.Home, controller.home, Key.H);
        return dialog;
    }

    /// <summary>Opens over the complete dialog; "not now" closes it and leaves the complete dialog.</summary>
    private static SceneObject RateUsDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        // Build creates this dialog after the complete dialog, which it covers. Their keys meet:
        // Enter is NOT NOW here and NEXT there, and R rates here but restarts in the pause and
        // fail dialogs, so check them together when changing a key.
        var dialog = Widgets.Dialog(canvas, "rate_us_dialoug", new Vector2(700f, 330f), "ENJOYING THE GAME?", Palette.Yellow, "star", out var card);
        Widgets.Label(card, "Hint", Widgets.Centre, new Vector2(0f, 24f), new Vector2(620f, 70f), "Tell us what you think: it helps us build more levels.", Palette.BodySize, Palette.Body, wrap: true);
        DialogButton(card, nameof(controller.rateUSButton), Widgets.RowX(0, 3), "star", "RATE US", Palette.Go, controller.rateUSButton, Key.R);
        DialogButton(card, nameof(controller.DislikeUSButton), Widgets.RowX(1, 3), "minus", "DISLIKE", Palette.Stop, controller.DislikeUSButton, Key.D);
        DialogButton(card, nameof(controller.not_now_rate), Widgets.RowX(2, 3), "next", "NOT NOW", Palette.Quiet, controller.not_now_rate, Key.Enter);
        return dialog;
    }
}
