using Platform.UI;

namespace Vantor;

/// <summary>One day of the daily bonus: what it gives, how much, and the day's button.</summary>
public sealed class Bonus
{
    public BonusType bonusType;

    /// <summary>The amount; coins for a <see cref="BonusType.Coins"/> day.</summary>
    public int integer;

    public Button? bonusButton;
}
