using Game.Site.Menus;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Menus;

/// <summary>
/// Builds the vehicle-selection view of the site menu and the coin wallet: under a hidden
/// <c>vehicleSelectionObject</c>, a showroom far from the menu's own backdrop (the vehicle on show on a
/// turntable, the city and the mountain backdrops, a camera over the menu's) and a screen of its own with the
/// browse arrows, the lock panel, buy and drive buttons, per-vehicle statistics with the colour pickers inside,
/// the coin bar and the not-enough-coins dialog. Objects are named after the handler's fields, buttons after
/// the handlers they call.
/// </summary>
public static partial class VehicleShopBuilder
{
    public const string RootName = "vehicleSelectionObject";
    public const string StoreName = "MyStoreHandler";
    public const string CanvasName = "Vehicle Selection UI";

    /// <summary>
    /// Under the menu's own screen, so the menu's loading screen covers the view when a level starts; the menu's
    /// other screens are hidden while the view shows (<see cref="VehicleShop.Cover"/>).
    /// </summary>
    public const int CanvasSortOrder = 5;

    public static VehicleShop Build(Scene scene) => Build(scene, ShopLineup.Vehicles);

    public static VehicleShop Build(Scene scene, IReadOnlyList<ShopVehicle> lineup)
    {
        if (lineup.Count == 0) throw new ArgumentException("The showroom needs at least one vehicle.", nameof(lineup));
        var store = scene.CreateObject(StoreName).AddComponent<MyStoreHandler>(s =>
        {
            s.costOfProduct = lineup.Select(v => v.Price).ToArray();
            s.totalRewardsPerLevel = ShopLineup.RewardsPerLevel.ToArray();
            s.videoReward = ShopLineup.VideoReward;
        });
        var root = scene.CreateObject(RootName, active: false);
        var handler = root.AddComponent<VehicleSelection_Handler>(h =>
        {
            h.vehicleSelectionObject = root;
            h.cameraLookAt_ZAxis = new float[lineup.Count];
            h.showStats = true;
        });
        var cover = root.AddComponent<HideWhileShown>();
        var showroom = Showroom(root, handler, lineup);
        var canvas = root.CreateChild(CanvasName);
        canvas.AddComponent<Canvas>(c => c.SortOrder = CanvasSortOrder);
        Screen(canvas, handler, store, lineup, showroom.Paints);
        return new VehicleShop(root, handler, store, cover, showroom.Camera);
    }
}
