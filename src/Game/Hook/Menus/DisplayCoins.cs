using System.Globalization;
using Game.State;
using Platform.Objects;
using Platform.UI;

namespace Game.Hook.Menus;

/// <summary>Shows the hook wallet each time it is enabled; the menu only displays coins, it never spends them.</summary>
public sealed class DisplayCoins : Component
{
    public int _collectedCoins;
    public Text? _displayCoins;

    public override void OnEnable()
    {
        _collectedCoins = Constant.GetSavekeepValue(SavekeepName.TotalCoins);
        if (_displayCoins is not null) _displayCoins.Content = _collectedCoins.ToString(CultureInfo.InvariantCulture);
    }
}
