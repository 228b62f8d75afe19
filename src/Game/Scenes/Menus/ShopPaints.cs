using Game.State;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Menus;

/// <summary>What the showroom's choices make of the machines the player drives: the vehicle last taken and the paint picked for each.</summary>
public static class ShopPaints
{
    /// <summary>The showroom vehicle last taken with DRIVE ("selectedCar"), the excavator when none was or the number is out of range.</summary>
    public static int SelectedVehicle()
    {
        int taken = SavedState.Store.GetInt(SavedKeys.SelectedCar, 0);
        return taken >= 0 && taken < ShopLineup.Vehicles.Count ? taken : 0;
    }

    /// <summary>The paint picked for showroom vehicle <paramref name="vehicle"/>, or null when its colour picker was never used.</summary>
    public static Color? Chosen(int vehicle)
    {
        if (vehicle < 0 || vehicle >= ShopLineup.Vehicles.Count || !SavedState.Store.HasKey(SavedKeys.CarPaint(vehicle))) return null;
        var paints = ShopLineup.Vehicles[vehicle].Paints;
        int index = SavedState.Store.GetInt(SavedKeys.CarPaint(vehicle), 0);
        return index >= 0 && index < paints.Length ? paints[index] : null;
    }

    /// <summary>The paint a machine of the showroom's <paramref name="vehicle"/> wears: the one picked for it, else <paramref name="standard"/>.</summary>
    public static Color Or(int vehicle, Color standard) => Chosen(vehicle) ?? standard;
}
