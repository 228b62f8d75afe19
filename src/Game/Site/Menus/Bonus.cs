using Platform.UI;

namespace Vantor;

/// <summary>One day of the daily bonus: what it gives, how much, and the day's button.</summary>
public sealed class Bonus
{
    public BonusType bonusType;

    /// <summary>The amount; coins for a <see cref="BonusType.Coins"/> day.</summary>
    public int integer;

    public Button? bonusButton;

    /// <summary>The day's card behind its button; it lights up while the day is the one on offer or next.</summary>
    public Image? dayCard;
}
