/*
 * Sets the showroom's buttons, lock panel and statistics to match shownId, which must already hold
 * the new vehicle when leftRight_Button_Activity runs; that method ends in either the owned or the
 * locked look.
 */
using System.Globalization;
using Game.State;
using Platform.UI;

namespace Game.Site.Menus;

public sealed partial class VehicleSelection_Handler
{
    /// <summary>Buttons, lock panel and statistics for the vehicle on show.</summary>
    public void leftRight_Button_Activity()
    {
        // Vehicle 0 gets its owned look without a look at the saved state, so it needs no stored
        // key.
        if (shownId == 0)
        {
            leftButton?.SetActive(false);
            ShowOwned();
        }
        else leftButton?.SetActive(true);
        rightButton?.SetActive(shownId != VehicleCount - 1);
        if (showStats) showVehicleStats();
        if (shownId != 0) checkCarUnlock();
    }

    public void showVehicleStats()
    {
        // Whichever panel was on goes off first, as the previous vehicle's index isn't kept here.
        foreach (var panel in vehicleStats) panel?.SetActive(false);
        Entry(vehicleStats, shownId)?.SetActive(true);
    }

    /// <summary>Vehicle 0 is always owned; vehicle k once "Car" + k is non-zero.</summary>
    public void checkCarUnlock()
    {
        if (SavedState.Store.GetInt(SavedKeys.CarOwned(shownId), 0) != 0)
        {
            ShowOwned();
            return;
        }
        carLocked?.SetActive(true);
        unlockButton?.SetActive(true);
        selectButton?.SetActive(false);
        // Without a store or a Text on the panel's first child, the old price text stays.
        if (Store is { } store && carLocked is { Children.Count: > 0 } panel && panel.Children[0].GetComponent<Text>() is { } price)
            price.Content = store.returnCostOfProduct(shownId).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowOwned()
    {
        carLocked?.SetActive(false);
        selectButton?.SetActive(true);
        unlockButton?.SetActive(false);
    }
}
