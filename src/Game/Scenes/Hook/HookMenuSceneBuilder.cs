using System.Numerics;
using Game.Ambient;
using Game.Hook.Gameplay;
using Game.Hook.Menus;
using Game.Scenes.Kit;
using Game.Scenes.Prefabs.Hook;
using Game.Services;
using Game.State;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Hook;

/// <summary>
/// The hook campaign's menu scene: the hook and site sound services, a showroom with every hook vehicle on one
/// turntable (only the chosen one shown) seen by <see cref="PreviewCameraName"/>, and the canvas with the main
/// panel, mode and level selection, the character panel with its colours, the settings, the first-visit panel,
/// the wallet and the loading panel, all handed to <see cref="mainMenu"/>. Buttons are named after the handler
/// they call, with the argument appended where several share one (<c>LevelBtnPressed3</c>), and show their key.
/// </summary>
public sealed partial class HookMenuSceneBuilder : SceneBuilder
{
    public const string CanvasName = "Hook Menu";
    public const string PreviewCameraName = "Preview Camera";
    public const string TurntableName = "Turntable";
    public static readonly HookVehicleKind[] Characters = Enum.GetValues<HookVehicleKind>();

    public override string Name => "Hook menu";

    public override void Build(Scene scene)
    {
        scene.CreateObject(nameof(SoundManager)).AddComponent<SoundManager>();
        scene.CreateObject("SoundManager_Script").AddComponent<SoundManager_Script>();
        var players = Showroom(scene);

        var menu = scene.CreateObject(nameof(mainMenu)).AddComponent<mainMenu>(m =>
        {
            m.characterNumberaccordingToLevel = HookCharacters.IndicesOf(1);
            m.characterNumberAccordintToLevelMode2 = HookCharacters.IndicesOf(2);
            m.siteMenuScene = BuildList.SiteMenu;
        });
        var canvas = scene.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>(c => c.SortOrder = 10);
        menu.mainMenuPanel = MainPanel(canvas, menu);
        menu.modeSelectionPanel = ModePanel(canvas, menu);
        menu.levelSelectionPanel = LevelPanel(canvas, menu);
        menu.charPanel = CharacterPanel(canvas, menu, players);
        Wallet(canvas);
        menu.SettingPanel = SettingsPanel(canvas);
        menu.userPanel = UserPanel(canvas);
        menu.LoadingPanel = HookLoadingPanel.Build(canvas, nameof(mainMenu.LoadingPanel), BuildList.HookGameplay);
    }

    /// <summary>
    /// A floor, a sun, a turntable carrying one preview of every vehicle (the last chosen one shown until the
    /// character panel picks), and a camera looking at the turntable from the front, where an orbit camera could take over.
    /// The previews are built on the vehicles' shared materials, so a colour chosen here is worn in the level.
    /// </summary>
    private static SceneObject?[] Showroom(Scene scene)
    {
        var floorMaterial = new Material("Showroom floor") { Color = new Color(0.32f, 0.34f, 0.38f) };
        var floor = scene.CreateObject("Floor");
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(60f, 60f); r.Material = floorMaterial; r.Static = true; r.CastShadows = false; });

        var turntable = scene.CreateObject(TurntableName);
        var discMaterial = new Material("Turntable") { Color = new Color(0.85f, 0.62f, 0.1f) };
        var disc = turntable.CreateChild("Disc");
        disc.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        disc.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Cylinder(5f, 0.2f, 48); r.Material = discMaterial; r.CastShadows = false; });
        var top = turntable.CreateChild("Top");
        top.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        top.AddComponent<Turntable>();
        var players = new SceneObject?[Characters.Max(k => (int)k) + 1];
        foreach (var kind in Characters)
        {
            var parts = HookVehiclePrefabs.Build(kind, top, kind.ToString());
            // On show only: nothing here drives or falls.
            parts.Body.IsKinematic = true;
            // Until the character panel picks one, the vehicle last chosen in this run turns behind the menu.
            parts.Root.SetActive((int)kind == Constant.currentChar);
            players[(int)kind] = parts.Root;
        }

        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Intensity = 1.1f; l.ShadowStrength = 0.6f; });

        var camera = scene.CreateObject(PreviewCameraName);
        camera.Transform.LocalPosition = new Vector3(0f, 6f, -15f);
        var pivot = scene.CreateObject("Preview Pivot");
        pivot.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        camera.Transform.LookAt(pivot.Transform.Position);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 45f; c.FarClip = 120f; });
        // Drag in the middle of the window turns the view round the vehicle, the wheel zooms.
        CameraOrbitEx.AddTo(camera, pivot.Transform);
        camera.AddComponent<Platform.Audio.AudioListener>();
        return players;
    }

    /// <summary>The hook wallet in the top right corner, over every panel but the loading one.</summary>
    private static void Wallet(SceneObject canvas)
    {
        var card = Widgets.Rounded(canvas, "Wallet", Widgets.TopRight, new Vector2(-24f, -24f), new Vector2(200f, 60f), Palette.CardBack);
        card.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Icon(card, "Coin", Widgets.Left, new Vector2(12f, 0f), 38f, "coin", Palette.Yellow);
        var text = Widgets.Label(card, "Coins", Widgets.Left, new Vector2(60f, 0f), new Vector2(128f, 50f), "0", Palette.BodySize, Palette.Body, TextAlignment.MiddleLeft, bold: true);
        card.AddComponent<DisplayCoins>(d => d._displayCoins = text);
    }
}
