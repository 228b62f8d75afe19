/*
 * Polls the store's coin total on each late update, so code that changes the balance need not
 * notify the text.
 */
using System.Globalization;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Menus;

/// <summary>Keeps a text showing the coin wallet's balance.</summary>
public sealed class WalletText : Component
{
    public Text? text;

    public override void LateUpdate()
    {
        // With no live store, the last text stays.
        if (text is null || MyStoreHandler.myStoreInstance is not { IsDestroyed: false } store) return;
        // Invariant culture fixes the grouping: 12500 shows as 12,500.
        text.Content = store.getTotalCoins().ToString("N0", CultureInfo.InvariantCulture);
    }
}
