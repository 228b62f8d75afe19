using Game.State;
using Platform;
using Platform.Objects;

namespace Game.Site.Menus;

/// <summary>
/// The site campaign's coin wallet and vehicle price list. The first copy to wake stays for the whole run; a copy
/// in a later scene removes itself. The balance lives in the saved state, not in this object.
/// </summary>
public sealed class MyStoreHandler : Component
{

    public static MyStoreHandler? myStoreInstance { get => _myStoreInstanceSlot.Value; set => _myStoreInstanceSlot.Value = value; }
    private static readonly EngineLocal<MyStoreHandler?> _myStoreInstanceSlot = new(_ => null);

    public int totalCoins;

    /// <summary>Vehicle prices in coins, index = vehicle.</summary>
    public int[] costOfProduct = [];

    /// <summary>Coins per level, index = the level number itself (entry 0 is never used).</summary>
    public int[] totalRewardsPerLevel = [];

    public int videoReward;

    public override void Awake()
    {
        if (myStoreInstance is { IsDestroyed: false } && myStoreInstance != this)
        {
            SceneObject.Destroy();
            return;
        }
        myStoreInstance = this;
        SceneObject.SurviveSceneLoads();
    }

    public int getTotalCoins() => SavedState.Store.GetInt(SavedKeys.SiteCoins, 0);

    public void setTotalCoins(int temp)
    {
        totalCoins = temp;
        SavedState.Store.SetInt(SavedKeys.SiteCoins, temp);
    }

    /// <summary>A balance with coins added or taken, held at the ends of the saved integer instead of wrapping round.</summary>
    public static int AddCoins(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    public int returnCostOfProduct(int productNumber) => costOfProduct[productNumber];

    public bool returnCheckTotalCoinsForProduct(int productNumber) => getTotalCoins() >= returnCostOfProduct(productNumber);

    /// <summary>Only tells whether the balance suffices; the caller deducts.</summary>
    public bool buyProduct(int productNumber) => returnCheckTotalCoinsForProduct(productNumber);

    public int assignCoinsPerLevel(int levelNumber) => totalRewardsPerLevel[levelNumber];

    /// <summary>No rewarded video is offered for coins yet.</summary>
    public void showRewardedAd() { }

    public void rewardedAdCompleted2() { }
}
