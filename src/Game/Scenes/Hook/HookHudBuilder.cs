using System.Numerics;
using Game.Hook.Gameplay;
using Game.Scenes.Controls;
using Game.Scenes.Kit;
using Platform.Ads;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Hook;

/// <summary>
/// The hook gameplay scene's screen: every panel and text of <see cref="GamePlay"/>, each named after its field, the
/// pedals, the two hook panels with their relay, and the help overlay (F1 or H) listing every key. Buttons are named
/// after their handlers and show their key.
/// </summary>
public static partial class HookHudBuilder
{
    public const float TypingDelaySeconds = 0.03f;

    /// <summary>The top row sits under the top banner's strip, which the level shows from its start.</summary>
    public static readonly float TopBannerBand = AdSize.SmartBanner.Height;

    public static readonly Key UpKey = Key.R, DownKey = Key.F, LeftKey = Key.Q, RightKey = Key.E;

    private static readonly Vector2 DialogButton = new(190f, 62f);
    private const float ButtonRowY = 26f;

    /// <summary>Builds the screen on its own canvas and fills the controller's and the typewriter's fields.</summary>
    public static MachineControls Build(Scene scene, GamePlay gamePlay, AutoTyping typing)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>(c => { c.SortOrder = 10; c.Expand = true; });
        canvas.AddComponent<PadLayoutOwner>(o => o.Layout = () => PadLayouts.Hook);
        var controls = new MachineControls(canvas);
        var widgets = new ControlWidgets(controls);
        gamePlay.ingamePanel = InGame(canvas, gamePlay, typing, widgets);
        gamePlay.twocontrols = HookPanel(canvas, widgets, controls, four: false);
        gamePlay.fourcontrols = HookPanel(canvas, widgets, controls, four: true);
        var reset = KeyButtons.Button(canvas, nameof(GamePlay.resetPosition), Widgets.TopRight, new Vector2(-20f, -100f - TopBannerBand), new Vector2(190f, 56f),
            Icons.Reset, "RESET", Palette.Retry, gamePlay.resetPosition, Key.Backspace);
        gamePlay.ResetButton = reset.SceneObject;
        // Over the HUD, under every dialog and loading cover, so a pause clicked while the help is open is not hidden by it.
        Help(canvas, widgets, controls);
        gamePlay.objectivePanel = Objective(canvas, gamePlay, typing);
        gamePlay.pausePanel = Pause(canvas, gamePlay);
        gamePlay.levelcompletePanel = Complete(canvas, gamePlay);
        gamePlay.levelfailedPanel = Failed(canvas, gamePlay);
        gamePlay.fadeinout = Fade(canvas);
        gamePlay.loadingPanel = HookLoadingPanel.Build(canvas, nameof(GamePlay.loadingPanel), BuildList.HookMenu);
        gamePlay.restartLoadingPanel = HookLoadingPanel.Build(canvas, nameof(GamePlay.restartLoadingPanel), BuildList.HookGameplay);
        return controls;
    }

    private static SceneObject HookPanel(SceneObject canvas, ControlWidgets w, MachineControls controls, bool four)
    {
        string name = four ? nameof(GamePlay.fourcontrols) : nameof(GamePlay.twocontrols);
        var size = four ? new Vector2(262f, 250f) : new Vector2(120f, 250f);
        var panel = Widgets.Panel(canvas, name, Widgets.BottomRight, new Vector2(-20f, 20f), size, "HOOK");
        var relay = panel.AddComponent<ButtonPressed>();
        var button = new Vector2(76f, 76f);
        Hold(w.Button(panel, nameof(ButtonPressed.UpwardpointerDown), Widgets.Top, new Vector2(0f, -34f), button, Icons.ArrowUp, Palette.Machine, "Hook up", UpKey), relay.UpwardpointerDown, relay);
        Hold(w.Button(panel, nameof(ButtonPressed.DownwardpointerDown), Widgets.Bottom, new Vector2(0f, 14f), button, Icons.ArrowDown, Palette.Machine, "Hook down", DownKey), relay.DownwardpointerDown, relay);
        if (four)
        {
            Hold(w.Button(panel, nameof(ButtonPressed.LeftpointerDown), Widgets.Left, new Vector2(12f, -10f), button, Icons.TurnLeft, Palette.Machine, "Hook left", LeftKey), relay.LeftpointerDown, relay);
            Hold(w.Button(panel, nameof(ButtonPressed.RightpointerDown), Widgets.Right, new Vector2(-12f, -10f), button, Icons.TurnRight, Palette.Machine, "Hook right", RightKey), relay.RightpointerDown, relay);
        }
        panel.SetActive(false);
        return panel;
    }

    private static void Hold(Button button, Action press, ButtonPressed relay)
    {
        button.OnPress.AddListener(press);
        button.OnRelease.AddListener(relay.PointerUp);
    }

    private static Button DialogButtonOf(SceneObject card, string name, int index, int count, string icon, string caption, Platform.Mathematics.Color color, Action handler, Key key)
        => KeyButtons.Button(card, name, Widgets.Bottom, new Vector2(Widgets.RowX(index, count), ButtonRowY), DialogButton, icon, caption, color, handler, key);
}
