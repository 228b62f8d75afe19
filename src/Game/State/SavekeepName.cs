namespace Game.State;

/// <summary>Stems of composed saved-state keys.</summary>
public enum SavekeepName
{
    privacyonce = 0,
    unlocklevels = 1,
    TotalCoins = 2,
    color = 3,
}
