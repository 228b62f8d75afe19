using System.Numerics;
using Game.Site.Levels;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Gameplay;

public static partial class GameplayHudBuilder
{
    private const float ButtonRowY = 26f;

    private static SceneObject ObjectiveDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var dialog = HudWidgets.Dialog(canvas, "objective_dailoug", new Vector2(620f, 330f), "OBJECTIVE", HudStyle.Yellow, "info", out var card);
        controller.objectives = HudWidgets.Label(card, "objectives", HudWidgets.Centre, new Vector2(0f, 18f), new Vector2(540f, 130f),
            "Finish the task of this level.", HudStyle.BodySize, HudStyle.Body, wrap: true);
        HudWidgets.Button(card, nameof(controller.Ok_dailoug_pressed), HudWidgets.Bottom, new Vector2(0f, ButtonRowY), "check", "OK", HudStyle.Go, controller.Ok_dailoug_pressed)
            .Shortcut = Key.Enter;
        return dialog;
    }

    private static SceneObject PauseDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var dialog = HudWidgets.Dialog(canvas, "pause_dailoug", new Vector2(700f, 290f), "PAUSED", HudStyle.Yellow, "pause", out var card);
        HudWidgets.Label(card, "Hint", HudWidgets.Centre, new Vector2(0f, 22f), new Vector2(600f, 40f), "The site waits for you.", HudStyle.BodySize, HudStyle.Muted);
        HudWidgets.Button(card, nameof(controller.resume_game_play), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(0, 3), ButtonRowY), "play", "RESUME", HudStyle.Go, controller.resume_game_play);
        HudWidgets.Button(card, nameof(controller.restart_game_play), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(1, 3), ButtonRowY), "restart", "RESTART", HudStyle.Retry, controller.restart_game_play);
        HudWidgets.Button(card, nameof(controller.home), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(2, 3), ButtonRowY), "home", "HOME", HudStyle.Home, controller.home);
        return dialog;
    }

    private static SceneObject CompleteDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var dialog = HudWidgets.Dialog(canvas, "level_complete", new Vector2(620f, 420f), "LEVEL COMPLETE", HudStyle.Go, "check", out var card);
        for (int i = 0; i < 3; i++)
            HudWidgets.Icon(card, "Star" + i, HudWidgets.Top, new Vector2((i - 1) * 70f, i == 1 ? -92f : -102f), i == 1 ? 64f : 52f, "star", HudStyle.Yellow);
        controller.collectedCoinText = CoinRow(card, "Level Coins", "LEVEL COINS", -176f, nameof(controller.collectedCoinText));
        controller.totalScoreText = CoinRow(card, "Total Coins", "TOTAL COINS", -240f, nameof(controller.totalScoreText));
        HudWidgets.Button(card, nameof(controller.home), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(0, 2), ButtonRowY), "home", "HOME", HudStyle.Home, controller.home);
        HudWidgets.Button(card, nameof(controller.next_button_pressed), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(1, 2), ButtonRowY), "next", "NEXT", HudStyle.Go, controller.next_button_pressed);
        return dialog;
    }

    /// <summary>A dark strip with a coin, a caption and the figure the controller writes.</summary>
    private static Text CoinRow(SceneObject card, string name, string caption, float y, string figureName)
    {
        var row = HudWidgets.Rounded(card, name, HudWidgets.Top, new Vector2(0f, y), new Vector2(440f, 52f), HudStyle.CardInset);
        HudWidgets.Icon(row, "Coin", HudWidgets.Left, new Vector2(14f, 0f), 34f, "coin", HudStyle.Yellow);
        HudWidgets.Label(row, "Caption", HudWidgets.Left, new Vector2(62f, 0f), new Vector2(220f, 40f), caption, HudStyle.CaptionSize, HudStyle.Muted, TextAlignment.MiddleLeft, bold: true);
        return HudWidgets.Label(row, figureName, HudWidgets.Right, new Vector2(-18f, 0f), new Vector2(140f, 40f), "0", HudStyle.TitleSize, HudStyle.Body, TextAlignment.MiddleRight, bold: true);
    }

    private static SceneObject FailDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var dialog = HudWidgets.Dialog(canvas, "level_fail", new Vector2(620f, 300f), "LEVEL FAILED", HudStyle.Stop, "close", out var card);
        HudWidgets.Label(card, "Hint", HudWidgets.Centre, new Vector2(0f, 20f), new Vector2(540f, 60f), "The load did not make it. Try again!", HudStyle.BodySize, HudStyle.Body, wrap: true);
        HudWidgets.Button(card, nameof(controller.restart_game_play), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(0, 2), ButtonRowY), "restart", "RETRY", HudStyle.Retry, controller.restart_game_play);
        HudWidgets.Button(card, nameof(controller.home), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(1, 2), ButtonRowY), "home", "HOME", HudStyle.Home, controller.home);
        return dialog;
    }

    /// <summary>Opens over the complete dialog; "not now" closes it and leaves the complete dialog.</summary>
    private static SceneObject RateUsDialog(SceneObject canvas, Gameplay_Script_Handler controller)
    {
        var dialog = HudWidgets.Dialog(canvas, "rate_us_dialoug", new Vector2(700f, 330f), "ENJOYING THE GAME?", HudStyle.Yellow, "star", out var card);
        HudWidgets.Label(card, "Hint", HudWidgets.Centre, new Vector2(0f, 24f), new Vector2(620f, 70f), "Tell us what you think: it helps us build more levels.", HudStyle.BodySize, HudStyle.Body, wrap: true);
        HudWidgets.Button(card, nameof(controller.rateUSButton), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(0, 3), ButtonRowY), "star", "RATE US", HudStyle.Go, controller.rateUSButton);
        HudWidgets.Button(card, nameof(controller.DislikeUSButton), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(1, 3), ButtonRowY), "minus", "DISLIKE", HudStyle.Stop, controller.DislikeUSButton);
        HudWidgets.Button(card, nameof(controller.not_now_rate), HudWidgets.Bottom, new Vector2(HudWidgets.RowX(2, 3), ButtonRowY), "next", "NOT NOW", HudStyle.Quiet, controller.not_now_rate);
        return dialog;
    }
}
