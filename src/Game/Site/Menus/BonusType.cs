namespace Vantor;

/// <summary>What a day of the daily bonus gives.</summary>
public enum BonusType
{
    Coins = 0,
    Level = 1,
    Car = 2,
}
