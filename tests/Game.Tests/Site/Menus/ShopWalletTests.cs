/*
 * Plays a level to its end and takes the daily bonus, to show which of the two pays into the
 * wallet that the shop spends from. The shop's hint text is then held to that result.
 */
using Game.Scenes.Menus;
using Game.State;
using Game.Tests.Scenes.Gameplay;
using Platform.UI;

namespace Game.Tests.Site.Menus;

/// <summary>The shop's not-enough-coins text says what really fills the wallet that buys vehicles.</summary>
public sealed class ShopWalletTests
{
    [Fact]
    public void FinishingALevel_PaysNothingIntoTheVehicleWallet_TheDailyBonusDoes_AndTheShopSaysSo()
    {
        var run = GameplaySceneRun.Start(1);
        // A balance of 40, not zero, shows that finishing the level neither adds to the wallet nor
        // resets it.
        run.Engine.Store.SetInt(SavedKeys.SiteCoins, 40);
        run.Play("wait-for-shown Ok_dailoug_pressed 12");
        run.Controller.level_complete_dailoug();
        run.Play("wait 0.2\nclick next_button_pressed\nwait-for-shown GiveBonus0 5");
        Assert.Equal(40, run.Engine.Store.GetInt(SavedKeys.SiteCoins, 0));

        run.Play("click GiveBonus0");
        Assert.Equal(40 + DailyBonusBuilder.DayCoins[0], run.Engine.Store.GetInt(SavedKeys.SiteCoins, 0));

        var hint = run.Engine.Scenes.Active.AllObjects().First(o => o.Name == "insufficientCoins").Find("Card")!.Find("Hint")!.GetComponent<Text>()!;
        Assert.Equal(VehicleShopBuilder.InsufficientCoinsText, hint.Content);
        Assert.Contains("daily bonus", hint.Content, StringComparison.OrdinalIgnoreCase);
        // Naming levels as a source of coins would contradict the unchanged 40 above.
        Assert.DoesNotContain("level", hint.Content, StringComparison.OrdinalIgnoreCase);
    }
}
