/*
 * Builds the hidden controls dialog and wires it to a ControlsPage component, which receives the
 * texts and images it works on. Build makes the dialog first, then the page, since the rows are
 * stored in it and the buttons call its methods. The swap caption, prompt and veil are handed over
 * last, all while the dialog is still inactive. The caller gets the dialog and decides when to
 * show it.
 */
using System.Numerics;
using Game.Scenes.Controls;
using Game.Scenes.Kit;
using Game.Site.Menus;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Menus;

/// <summary>The controls page over the settings: the actions in two columns, the row buttons along the bottom, and the "press a key" veil.</summary>
internal static class ControlsPageBuilder
{
    private static readonly Vector2 CardSize = new(1180f, 660f);
    /// <summary>
    /// Rows start 100 below the card's top and the swap caption's top edge is 554 below it, so 18
    /// rows fit in a column; more would run into the caption.
    /// </summary>
    private const float RowHeight = 25f;
    private const float ColumnWidth = 540f;
    private static readonly Vector2 ActionButton = new(152f, 56f);

    public static SceneObject Build(SceneObject screen)
    {
        // On the canvas itself, so it lies over everything the menu screen holds.
        var dialog = Widgets.Dialog(screen.Parent ?? screen, "controls_Page", CardSize, "CONTROLS", Palette.Yellow, "settings", out var card);
        var page = dialog.AddComponent<ControlsPage>();
        // Rounds up so an odd count puts the extra action on the left: 25 actions give 13 and 12.
        int perColumn = (ControlActions.All.Count + 1) / 2;
        for (int column = 0; column < 2; column++)
        {
            // Headings start 8 further right than the row cards at 30, matching the texts' own
            // inset: KEY lands at 38 + 308 = 346, as does 30 + 316 below.
            float x = 38f + column * (ColumnWidth + 40f);
            foreach (var (caption, dx) in new[] { ("ACTION", 0f), ("KEY", 308f), ("PAD", 402f) })
                Widgets.Label(card, $"Heading {caption} {column}", Widgets.TopLeft, new Vector2(x + dx, -76f), new Vector2(120f, 22f),
                    caption, Palette.SmallSize, Palette.Caption, TextAlignment.MiddleLeft, bold: true);
        }
        for (int i = 0; i < ControlActions.All.Count; i++)
        {
            // With 13 per column, action 13 becomes column 1, row 0.
            int column = i / perColumn, row = i % perColumn;
            var at = new Vector2(30f + column * (ColumnWidth + 40f), -100f - row * RowHeight);
            var line = Widgets.Rounded(card, $"Action {i}", Widgets.TopLeft, at, new Vector2(ColumnWidth, RowHeight - 3f), Palette.CardInset);
            line.GetComponent<Image>()!.RaycastTarget = false;
            var what = Widgets.Label(line, "What", Widgets.Left, new Vector2(8f, 0f), new Vector2(300f, RowHeight), ControlActions.All[i].What, Palette.SmallSize, Palette.Body, TextAlignment.MiddleLeft);
            var key = Widgets.Label(line, "Key", Widgets.Left, new Vector2(316f, 0f), new Vector2(90f, RowHeight), "", Palette.SmallSize, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);
            var pad = Widgets.Label(line, "Pad", Widgets.Left, new Vector2(410f, 0f), new Vector2(130f, RowHeight), "", Palette.SmallSize, Palette.Body, TextAlignment.MiddleLeft);
            // Rows are added in the order of ControlActions.All, so an index means the same action
            // in both lists. Key and pad texts are still empty here.
            page.Rows.Add((what, key, pad, line.GetComponent<Image>()!));
        }

        (string Name, string Caption, Action Act, Key Key)[] actions =
        [
            ("controlsPrevious", "PREVIOUS", page.Previous, Key.Up),
            ("controlsNext", "NEXT", page.Next, Key.Down),
            ("controlsChangeKey", "CHANGE KEY", page.ChangeKey, Key.Enter),
            ("controlsChangePad", "CHANGE PAD", page.ChangePad, Key.P),
            ("controlsSwapArm", "SWAP ARM", page.SwapArmSticks, Key.S),
            ("controlsReset", "RESET ALL", page.ResetAll, Key.R),
            ("controlsBack", "BACK", () => dialog.SetActive(false), Key.Escape),
        ];
        for (int i = 0; i < actions.Length; i++)
        {
            // Centres the buttons on the card: seven of them step by 162 from -486 to 486 and span
            // 1124 of its 1180 width, so an eighth would not fit.
            float x = (i - (actions.Length - 1) / 2f) * (ActionButton.X + 10f);
            KeyButtons.Button(card, actions[i].Name, Widgets.Bottom, new Vector2(x, 20f), ActionButton, null, actions[i].Caption, Palette.Home,
                actions[i].Act, actions[i].Key, captionSize: Palette.SmallSize);
        }
        page.SwapCaption = Widgets.Label(card, "Swap caption", Widgets.Bottom, new Vector2(0f, 84f), new Vector2(600f, 22f), "", Palette.SmallSize, Palette.Caption, TextAlignment.MiddleCenter);

        // Created after the card so that it draws over it, and inactive so the page opens without
        // the prompt.
        var veil = dialog.CreateChild("controls_Prompt", active: false);
        veil.AddComponent<UiRect>().FillParent();
        veil.AddComponent<Image>(i => i.Color = Palette.Dimmer);
        page.Prompt = Widgets.Label(veil, "Prompt", Widgets.Centre, Vector2.Zero, new Vector2(900f, 120f), "", Palette.TitleSize, Palette.Body, TextAlignment.MiddleCenter, bold: true);
        page.PromptVeil = veil;
        return dialog;
    }
}
