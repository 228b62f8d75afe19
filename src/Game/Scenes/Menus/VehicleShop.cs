using Game.Site.Menus;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Scenes.Menus;

/// <summary>The built vehicle-selection view, for the menu that hosts it.</summary>
public sealed class VehicleShop
{
    internal VehicleShop(SceneObject root, VehicleSelection_Handler handler, MyStoreHandler store, HideWhileShown cover, Camera camera)
    {
        Root = root;
        Handler = handler;
        Store = store;
        Cover = cover;
        Camera = camera;
    }

    /// <summary><c>vehicleSelectionObject</c>: the whole view (showroom, camera and screen), built hidden.</summary>
    public SceneObject Root { get; }

    /// <summary>On <see cref="Root"/>.</summary>
    public VehicleSelection_Handler Handler { get; }

    /// <summary>The wallet copy of this scene; the first copy of the run is the one that stays.</summary>
    public MyStoreHandler Store { get; }

    /// <summary>The menu's screens to hide while the view shows: add them to its <c>objects</c>.</summary>
    public HideWhileShown Cover { get; }

    /// <summary>The showroom camera; its depth puts it over the menu's camera while the view shows.</summary>
    public Camera Camera { get; }

    /// <summary>What the menu's vehicles button does: shows the view and sets it up for the vehicle on show and the selected level.</summary>
    public void Open()
    {
        Root.SetActive(true);
        Handler.initializeData();
    }
}
