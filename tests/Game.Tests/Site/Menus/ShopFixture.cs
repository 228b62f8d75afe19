using Game.Scenes;
using Game.Scenes.Menus;
using Game.Services;
using Game.Site.Menus;
using Game.State;
using Platform;
using Platform.Objects;
using Platform.State;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Site.Menus;

/// <summary>
/// Scene 0 an empty start, 1 a menu holding the sound service, a menu controller with its main screen and
/// loading screen, the vehicle-selection view (opened after the first frame, covering the main screen) and the
/// daily bonus (not due), 2 an empty stand-in for the gameplay scene. Driven in frames of 1/60 s.
/// </summary>
internal sealed class ShopFixture : Harness
{
    public const int MenuIndex = BuildList.SiteMenu;
    public const int GameplayIndex = BuildList.SiteGameplay;
    public static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly IReadOnlyList<ShopVehicle> _lineup;
    private VehicleShop? _shop;

    private ShopFixture(int selectedLevel, Action<SavedStateStore>? store, IReadOnlyList<ShopVehicle> lineup)
        : base(static h => StandInScenes.At((MenuIndex, StandInScenes.Of("Menu", ((ShopFixture)h).BuildMenu)), (GameplayIndex, StandInScenes.Of("Gameplay", _ => { }))))
    {
        _lineup = lineup;
        Engine.Store.SetInt(SavedKeys.SelectedLevel, selectedLevel);
        GameConstants.SetDailyBonusDontShowAgain(0);
        store?.Invoke(Engine.Store);
        Open(MenuIndex).Frames(1);
        Shop.Open();
        Frames(1);
    }

    public VehicleShop Shop => _shop ?? throw new InvalidOperationException("The menu has not been built.");
    public VehicleSelection_Handler Handler => Shop.Handler;
    public int Coins => Engine.Store.GetInt(SavedKeys.SiteCoins, 0);

    public static ShopFixture Start(int selectedLevel = 1, Action<SavedStateStore>? store = null) => new(selectedLevel, store, ShopLineup.Vehicles);

    /// <summary>The same menu with its own vehicles.</summary>
    public static ShopFixture StartWith(IReadOnlyList<ShopVehicle> lineup) => new(1, null, lineup);

    public SceneObject Object(string name) => Engine.Scenes.Active.AllObjects().First(o => o.Name == name);

    public bool Shown(string name) => Engine.Scenes.FindObject(name) is not null;

    private void BuildMenu(Scene scene)
    {
        scene.CreateObject("SoundManager").AddComponent<SoundManager_Script>();
        var canvas = scene.CreateObject("Site Menu");
        canvas.AddComponent<Canvas>(c => c.SortOrder = 10);
        var mainMenu = canvas.CreateChild("main_menu_screen");
        var loading = canvas.CreateChild("loadingScreenObject", active: false);
        scene.CreateObject("Menus_Script_Handler").AddComponent<Menus_Script_Handler>(m =>
        {
            m.main_menu_screen = mainMenu;
            m.loadingScreenObject = loading;
        });
        _shop = VehicleShopBuilder.Build(scene, _lineup);
        _shop.Cover.objects.Add(mainMenu);
        DailyBonusBuilder.Build(scene).Time.localNow = () => Noon;
    }
}
