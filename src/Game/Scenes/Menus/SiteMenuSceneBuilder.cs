using System.Numerics;
using Game.Scenes.Hook;
using Game.Scenes.Kit;
using Game.Services;
using Game.Site.Menus;
using Platform.Input;
using Platform.Objects;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Menus;

/// <summary>
/// The site menu scene: the sound and analytics services, a yard of machines behind the menu (<c>env</c>), the main
/// menu with its link buttons, the level list, the settings dialog and the loading screen, all handed to the menu
/// controller. Objects a field of the controller holds are named after that field, buttons after the handler they
/// call (with the argument appended where several share one, as <c>PlayLevel3</c>), and every button shows its key.
/// </summary>
public sealed partial class SiteMenuSceneBuilder : SceneBuilder
{
    public const string CanvasName = "Site Menu";
    public const int CanvasSortOrder = 10;
    public const int LevelButtonCount = 8;

    public override string Name => "Site menu";

    public override void Build(Scene scene)
    {
        scene.CreateObject("SoundManager").AddComponent<SoundManager_Script>();
        scene.CreateObject("FbAnalytics").AddComponent<FbAnalytics>();
        var env = Backdrop(scene);
        Sun(scene);
        MenuCamera(scene);

        var controller = scene.CreateObject("Menus_Script_Handler").AddComponent<Menus_Script_Handler>(m => m.env = env);
        var canvas = scene.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>(c => c.SortOrder = CanvasSortOrder);
        controller.LiveData = LiveData(canvas);
        controller.main_menu_screen = MainMenu(canvas, controller);
        controller.level_selection = LevelSelection(canvas, controller);
        VehiclesAndBonus(scene, controller, env);
        HookCampaign(canvas, controller);
        // The loading screen is the canvas's last child, so it covers whatever else the menu holds.
        controller.loadingScreenObject = Widgets.LoadingScreen(canvas);
    }

    /// <summary>The way into the hook campaign, under the campaign card at the top right, through the hook campaign's loading cover.</summary>
    private static void HookCampaign(SceneObject canvas, Menus_Script_Handler controller)
    {
        controller.hookLoadingPanel = HookLoadingPanel.Build(canvas, nameof(controller.hookLoadingPanel), BuildList.HookMenu);
        KeyButtons.Button(controller.main_menu_screen!, nameof(controller.hookCampaignButton), Widgets.TopRight, new Vector2(-28f, -124f),
            new Vector2(330f, 66f), "hook", "CRANE HOOK CAMPAIGN", Palette.Yellow, controller.hookCampaignButton, Key.H);
        // The buttons added to the screen after the settings dialog would otherwise be drawn over it.
        controller.settings_Dialoug!.SetAsLastSibling();
    }

    /// <summary>
    /// The vehicle shop, opened from the sidebar's free row, and the daily bonus, which offers itself. The shop's
    /// showroom is 3D without an opaque backdrop, so the menu's screens and yard are hidden while it is open.
    /// </summary>
    private static void VehiclesAndBonus(Scene scene, Menus_Script_Handler controller, SceneObject env)
    {
        var shop = VehicleShopBuilder.Build(scene);
        shop.Cover.objects.AddRange([controller.main_menu_screen!, controller.LiveData!, env]);
        DailyBonusBuilder.Build(scene, controller.main_menu_screen);
        var sidebar = controller.main_menu_screen!.Find("Sidebar")!;
        KeyButtons.Button(sidebar, nameof(VehicleSelection_Handler.initializeData), Widgets.Left, new Vector2((SidebarWidth - 360f) / 2f, -188f),
            new Vector2(360f, 66f), "shop", "VEHICLES", Palette.Yellow, shop.Open, Key.V);
    }
}
