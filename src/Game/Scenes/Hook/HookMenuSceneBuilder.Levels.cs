/*
 * Builds the level screen of the hook menu as a centred grid, five to a row. LevelPanel makes two
 * faces for each level, a button that passes its number to the menu and a locked plate, and files
 * both under the level number. LevelSelection receives the two arrays, and ModeCaption the title
 * and the open-levels label.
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
    public const int LevelColumns = 5;
    private static readonly Vector2 LevelSize = new(150f, 110f);
    private const float LevelGap = 22f;

    /// <summary>
    /// The keys of the level buttons: 1 to 9 for levels 1 to 9, 0 for level 10, and the row under the digits,
    /// Q W E R T, for levels 11 to 15.
    /// </summary>
    public static readonly Key[] LevelKeys =
    [
        Key.None, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9,
        Key.Digit0, Key.Q, Key.W, Key.E, Key.R, Key.T,
    ];

    /// <summary>Fifteen level slots, each a playable button and, in its place, the locked look; the mode's name above.</summary>
    private static SceneObject LevelPanel(SceneObject canvas, mainMenu menu)
    {
        var panel = Backdrop(canvas, nameof(mainMenu.levelSelectionPanel), "");
        // Depends on Backdrop making a child called "Title" with a Text on it; renaming it there
        // breaks the build of this panel here.
        var title = panel.Find("Title")!.GetComponent<Text>()!;
        var open = Widgets.Label(panel, "Open", Widgets.Top, new Vector2(0f, -140f), new Vector2(600f, 30f), "", Palette.CaptionSize, Palette.Go, bold: true);
        panel.AddComponent<ModeCaption>(c => { c.title = title; c.openLevels = open; });
        int count = HookCharacters.LevelsPerMode;
        // One entry longer than the count so that the level number is the index; entry 0 stays
        // null, as Key.None fills entry 0 of LevelKeys.
        var unlocked = new SceneObject?[count + 1];
        var locked = new SceneObject?[count + 1];
        for (int level = 1; level <= count; level++)
        {
            int column = (level - 1) % LevelColumns, row = (level - 1) / LevelColumns;
            // Columns are centred on zero and rows go down from 60, in steps of 172 by 132. Level
            // 8 is column 2, row 1, so it lands at (0, -72); level 1 lands at (-344, 60).
            var at = new Vector2((column - (LevelColumns - 1) / 2f) * (LevelSize.X + LevelGap), 60f - row * (LevelSize.Y + LevelGap));
            var slot = panel.CreateChild("Level " + level);
            slot.AddComponent<UiRect>().Place(Widgets.Centre, at, LevelSize);
            // The lambda needs its own copy: a for loop has a single variable, so capturing level
            // would make every button send count + 1.
            int chosen = level;
            var button = KeyButtons.Button(slot, nameof(menu.LevelBtnPressed) + level, Widgets.Centre, Vector2.Zero, LevelSize, null,
                level.ToString(System.Globalization.CultureInfo.InvariantCulture), Palette.Go, () => menu.LevelBtnPressed(chosen), LevelKeys[level], captionSize: 44f);
            unlocked[level] = button.SceneObject;
            // Same size and place as the button, but with no key or action, so a locked level
            // cannot be started from it.
            var face = Widgets.Rounded(slot, "Locked " + level, Widgets.Centre, Vector2.Zero, LevelSize, Palette.Quiet);
            Widgets.Icon(face, "Lock", Widgets.Centre, new Vector2(0f, 12f), 44f, "lock", Palette.Muted);
            Widgets.Label(face, "Number", Widgets.Bottom, new Vector2(0f, 6f), new Vector2(LevelSize.X, 30f), level.ToString(System.Globalization.CultureInfo.InvariantCulture), Palette.CaptionSize, Palette.Muted, bold: true);
            locked[level] = face;
        }
        panel.AddComponent<LevelSelection>(l => { l.unlockLevels = unlocked; l.lockedLevels = locked; });
        Widgets.Label(panel, "Keys", Widgets.Bottom, new Vector2(0f, 44f), new Vector2(700f, 26f), "Keys 1-9 pick levels 1-9, 0 level 10, Q W E R T levels 11-15", Palette.SmallSize, Palette.Muted);
        BackButton(panel, nameof(menu.BackLevelPressed), menu.BackLevelPressed);
        return panel;
    }
}
