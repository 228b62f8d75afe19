/*
 * Builds the hook menu's character screen: a hidden panel with one card for each kind listed in
 * Characters, and a notice they share. CharacterPanel makes the notice first, because
 * CharacterCard hands it to each colour slot, then gives the cards and vehicles to charSelection.
 * In a card, each colour has a choose button and a watch-ad button on the same spot and key, both
 * held by its ColorSelection. The watch button goes through RewardOrNotice, which adds the no-ad
 * message when no ad is ready.
 */
using System.Globalization;
using System.Numerics;
using Game.Hook.Gameplay;
using Game.Hook.Menus;
using Game.Scenes.Kit;
using Game.Scenes.Prefabs.Hook;
using Game.Services.Ads;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Hook;

public sealed partial class HookMenuSceneBuilder
{
    public const string NoAdNoticeName = "not_adavailable";
    private static readonly Vector2 ColourSize = new(330f, 62f);

    /// <summary>
    /// The chosen level over the turntable, a card on the left with the vehicle's name and its colours (one card per
    /// character, the chosen one shown), back and play along the bottom, and the no-ad notice over it all.
    /// </summary>
    private static SceneObject CharacterPanel(SceneObject canvas, mainMenu menu, SceneObject?[] players)
    {
        var panel = Widgets.Group(canvas, nameof(mainMenu.charPanel), active: false);
        var chosen = Widgets.Rounded(panel, "Chosen level", Widgets.Top, new Vector2(0f, -80f), new Vector2(420f, 52f), Palette.CardBack);
        chosen.GetComponent<Image>()!.RaycastTarget = false;
        var level = Widgets.Label(chosen, "Text", Widgets.Centre, Vector2.Zero, new Vector2(400f, 48f), "", Palette.BodySize, Palette.Body, bold: true);
        chosen.AddComponent<ChosenLevelText>(t => t.text = level);

        // Parented to the canvas rather than the panel, and created after it, so that it lies over
        // the panel and its cards.
        var notice = NoAdNotice(canvas);
        var cards = new SceneObject?[players.Length];
        // Cards are placed by the enum's number so that they line up with players: a kind numbered
        // 3 fills cards[3]. Numbers absent from Characters stay null, and a kind numbered
        // players.Length or more would throw here.
        foreach (var kind in Characters) cards[(int)kind] = CharacterCard(panel, kind, notice);
        panel.AddComponent<charSelection>(c => { c.characterPanels = cards; c.players = players; });

        BackButton(panel, nameof(menu.BackCharPanel), menu.BackCharPanel);
        KeyButtons.Button(panel, nameof(menu.CharPlaybtnPressed), Widgets.BottomRight, new Vector2(-28f, 28f), new Vector2(260f, 90f), "play", "PLAY", Palette.Go,
            menu.CharPlaybtnPressed, Key.Enter, captionSize: 36f);
        return panel;
    }

    /// <summary>
    /// Spells out the names that need a space; another kind falls through to its identifier in
    /// capitals, upper-cased the same way under every system culture.
    /// </summary>
    public static string NameOf(HookVehicleKind kind) => kind switch
    {
        HookVehicleKind.TowTruck => "TOW TRUCK",
        HookVehicleKind.KnuckleCrane => "KNUCKLE CRANE",
        HookVehicleKind.TelescopicCrane => "TELESCOPIC CRANE",
        HookVehicleKind.WreckingCrane => "WRECKING CRANE",
        HookVehicleKind.RoadSweeper => "ROAD SWEEPER",
        _ => kind.ToString().ToUpperInvariant(),
    };

    /// <summary>The vehicle's name and one row per colour: choose it (unlocked) or watch an ad for it (locked), on the same key.</summary>
    private static SceneObject CharacterCard(SceneObject panel, HookVehicleKind kind, SceneObject notice)
    {
        var colours = HookVehiclePaints.Colours(kind);
        // The height follows the number of colours: 150 plus 74 a row, so four colours give 446.
        // That leaves 62 free below the last row.
        var card = Widgets.Rounded(panel, "Character " + (int)kind, Widgets.Left, new Vector2(28f, 10f), new Vector2(380f, 150f + colours.Length * 74f), Palette.CardBack);
        // The cards share one position, so each starts hidden and they would overlap if more than
        // one were shown.
        card.SetActive(false);
        Widgets.Label(card, "Name", Widgets.TopLeft, new Vector2(24f, -18f), new Vector2(340f, 40f), NameOf(kind), Palette.TitleSize, Palette.Yellow, TextAlignment.MiddleLeft, bold: true);
        Widgets.Label(card, "Caption", Widgets.TopLeft, new Vector2(24f, -62f), new Vector2(340f, 28f), "COLOURS  (1 is free, others by an ad)", Palette.SmallSize, Palette.Muted, TextAlignment.MiddleLeft, bold: true);
        var paints = HookVehiclePaints.Of(card.Scene.Engine);
        // Body and textures are looked up per kind: the rows of a card share one body material and
        // differ in the texture they put on it.
        var body = paints.For(kind).Body;
        var textures = paints.Textures(kind);
        for (int c = 1; c <= colours.Length; c++)
        {
            var slot = card.CreateChild("Colour " + c);
            // Rows count from 1: the first sits at -100 and the third at -248. A step of 74 leaves
            // 12 between slots 62 high, so change the step and ColourSize together.
            slot.AddComponent<UiRect>().Place(Widgets.TopLeft, new Vector2(24f, -100f - (c - 1) * 74f), ColourSize);
            // Relies on the digit keys being numbered in order, so colour 3 gets Digit3; a tenth
            // colour would run past Digit9.
            var key = Key.Digit0 + c;
            var color = slot.AddComponent<ColorSelection>(s =>
            {
                s.colorid = c;
                s.charid = (int)kind;
                s.MainMaterials = [body];
                // Needs at least as many textures as colours, in the same order, or the swatch and
                // the paint would disagree.
                s.changeTexture = [textures[c - 1]];
                s.not_adavailable = notice;
            });
            // Colour 3 of kind 2 gives "2.3", which keeps button names distinct across cards.
            string suffix = (int)kind + "." + c.ToString(CultureInfo.InvariantCulture);
            var choose = KeyButtons.Button(slot, nameof(ColorSelection.changeMaterial) + suffix, Widgets.TopLeft, Vector2.Zero, ColourSize, null, "COLOUR " + c, Palette.CardInset, color.changeMaterial, key);
            Swatch(choose.SceneObject, colours[c - 1], locked: false);
            var watch = KeyButtons.Button(slot, nameof(ColorSelection.RewardbtnPressed) + suffix, Widgets.TopLeft, Vector2.Zero, ColourSize, null, "WATCH AD TO UNLOCK", Palette.Quiet,
                () => RewardOrNotice(color), key, captionSize: Palette.SmallSize + 1f);
            Swatch(watch.SceneObject, colours[c - 1], locked: true);
            // Both buttons cover the slot and answer one key, so only one of the pair should be
            // active at a time.
            color.unlockbtn = choose.SceneObject;
            color.lockedbtn = watch.SceneObject;
        }
        return card;
    }

    /// <summary>With no rewarded ad ready the offer would show nothing, so the player is told instead.</summary>
    private static void RewardOrNotice(ColorSelection color)
    {
        // Read before the press, so nothing the press does to the ad can change the answer. A null
        // manager, ad unit or reward panel counts as not ready.
        bool ready = AdsManagerWrapper.Instance is { _rewardInter: { } unit, RewardPanel: not null } && unit.IsAdAvailable();
        color.RewardbtnPressed();
        if (!ready) color.noInternet();
    }

    /// <summary>
    /// The locked look is a copy of the colour at alpha 0.45 with a lock on top; the colour passed
    /// in is not altered.
    /// </summary>
    private static void Swatch(SceneObject button, Color colour, bool locked)
    {
        var swatch = Widgets.Icon(button, "Swatch", Widgets.Left, new Vector2(14f, 0f), 40f, Icons.Swatch, locked ? colour with { A = 0.45f } : colour);
        if (locked) Widgets.Icon(swatch.SceneObject, "Lock", Widgets.Centre, Vector2.Zero, 24f, "lock", Palette.Body);
    }

    /// <summary>Told when a colour's ad cannot be shown; Enter or Esc closes it.</summary>
    private static SceneObject NoAdNotice(SceneObject canvas)
    {
        var dialog = Widgets.Dialog(canvas, NoAdNoticeName, new Vector2(620f, 300f), "NO AD AVAILABLE", Palette.Retry, "video", out var card);
        Widgets.Label(card, "Text", Widgets.Centre, new Vector2(0f, 0f), new Vector2(540f, 80f),
            "No ad is ready just now, so this colour stays locked. Check the connection and try again in a moment.", Palette.CaptionSize, Palette.Body, wrap: true);
        KeyButtons.Button(card, "CloseNotice", Widgets.Bottom, new Vector2(0f, 22f), Widgets.ButtonSize, "check", "OK", Palette.Go, () =>
        {
            // With no sound manager the click is skipped and the dialog still closes.
            Game.Hook.Menus.SoundManager.instance?.Playclick();
            dialog.SetActive(false);
        }, Key.Enter, alsoKey: Key.Escape);
        return dialog;
    }
}
