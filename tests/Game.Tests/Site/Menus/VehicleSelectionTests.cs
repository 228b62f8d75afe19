/*
 * Drives the vehicle shop in the small menu scene of ShopFixture: browsing, buying, the colour
 * picker, the backdrop and the wallet. ShopFixture.Start writes the saves first, then opens the
 * menu and the shop, so prices, ownership and the selected level have to be passed in through it.
 * Most tests click buttons by name and then read what is shown, what is saved and what the static
 * wallet instance holds. Start opens the shop already, so a later Shop.Open call is a second
 * visit.
 */
using System.Reflection;
using Game.Scenes.Menus;
using Game.Site.Menus;
using Game.State;
using Platform.Audio;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Site.Menus;

public sealed class VehicleSelectionTests
{
    /// <summary>
    /// Taking prices from the lineup keeps the purchase tests valid when a price changes.
    /// </summary>
    private static int Price(int vehicle) => ShopLineup.Vehicles[vehicle].Price;

    [Fact]
    public void TheFirstVehicle_IsOwnedWithoutAKey_AndOnlyTheRightArrowShows()
    {
        var f = ShopFixture.Start();
        Assert.Equal(0, f.Handler.shownId);
        Assert.True(f.Shown("selectCurrentCar"));
        Assert.False(f.Shown("carLocked"));
        Assert.False(f.Shown("unlockCar"));
        Assert.False(f.Shown("SelectionButtonEventLeft"));
        Assert.True(f.Shown("SelectionButtonEventRight"));
        Assert.True(f.Shown("vehicleStats0"));
        // Ownership of vehicle 0 is not read from a save: its select button shows although no key
        // exists for it.
        Assert.False(f.Engine.Store.HasKey(SavedKeys.CarOwned(0)));
    }

    [Fact]
    public void BuyingWithExactlyThePrice_UnlocksTheVehicle_AndLeavesNoCoins()
    {
        // The balance equals the price, so the purchase passes only if the comparison accepts
        // equality, and it must end at exactly zero.
        var f = ShopFixture.Start(store: s => s.SetInt(SavedKeys.SiteCoins, Price(1)));
        var balance = f.Object("Balance").GetComponent<Text>()!;
        Assert.Equal(Price(1).ToString(), balance.Content);
        f.Play("click SelectionButtonEventRight");
        Assert.True(f.Shown("carLocked"));
        Assert.Equal(Price(1).ToString(), f.Handler.carLocked!.Children[0].GetComponent<Text>()!.Content);
        Assert.False(f.Shown("selectCurrentCar"));

        f.Play("click unlockCar");
        Assert.Equal(0, f.Coins);
        // The wallet keeps its own total beside the saved one, and a purchase has to bring both to
        // zero.
        Assert.Equal(0, MyStoreHandler.myStoreInstance!.totalCoins);
        Assert.Equal(1, f.Engine.Store.GetInt(SavedKeys.CarOwned(1), 0));
        Assert.False(f.Shown("carLocked"));
        Assert.False(f.Shown("unlockCar"));
        Assert.False(f.Shown("insufficientCoins"));
        Assert.True(f.Shown("selectCurrentCar"));
        // Gives the balance label one more frame to follow the wallet before it is read.
        f.Frames(1);
        Assert.Equal("0", balance.Content);
    }

    [Theory]
    [InlineData("openStore")]
    [InlineData("notOpenStore")]
    public void BuyingWithOneCoinTooFew_ShowsNotEnoughCoins_ChangesNothing_AndEitherButtonClosesIt(string closer)
    {
        // One coin below the price is the nearest failing balance. Two clicks to the right then
        // lead from vehicle 0 to vehicle 2.
        var f = ShopFixture.Start(store: s => s.SetInt(SavedKeys.SiteCoins, Price(2) - 1));
        f.Play("click SelectionButtonEventRight\nclick SelectionButtonEventRight\nclick unlockCar");
        Assert.True(f.Shown("insufficientCoins"));
        Assert.Equal(Price(2) - 1, f.Coins);
        Assert.False(f.Engine.Store.HasKey(SavedKeys.CarOwned(2)));
        Assert.True(f.Shown("carLocked"));

        f.Play($"click {closer}");
        Assert.False(f.Shown("insufficientCoins"));
        Assert.True(f.Shown("unlockCar"));
    }

    [Fact]
    public void ABoughtVehicle_ShowsItsSelectButton_OnEveryLaterVisit()
    {
        var f = ShopFixture.Start(store: s => s.SetInt(SavedKeys.CarOwned(3), 1));
        // Vehicle 2 is passed on the way and is still locked, so the save for vehicle 3 must
        // unlock that vehicle alone.
        f.Play("click SelectionButtonEventRight\nclick SelectionButtonEventRight");
        Assert.True(f.Shown("carLocked"));
        f.Play("click SelectionButtonEventRight");
        Assert.False(f.Shown("carLocked"));
        Assert.True(f.Shown("selectCurrentCar"));

        f.Play("click backVehicleSelection");
        f.Shop.Open();
        // The view reopens on the vehicle it was left at and does not return to the first one.
        Assert.Equal(3, f.Handler.shownId);
        Assert.True(f.Shown("selectCurrentCar"));
        Assert.False(f.Shown("unlockCar"));
    }

    [Fact]
    public void TheFirstTake_OpensTheColourPicker_AndTheSecond_StartsTheLevelTwoSecondsLater()
    {
        var f = ShopFixture.Start();
        f.Play("click selectCurrentCar");
        Assert.True(f.Handler.inColorPicker);
        Assert.True(f.Shown("colorPicker0"));
        // The first take records that the colours of this vehicle were shown. That mark makes the
        // next take start the level, so the selected car must not be saved yet.
        Assert.Equal(1, f.Engine.Store.GetInt(SavedKeys.CarColorShown(0), 0));
        Assert.All(new[] { "SelectionButtonEventRight", "coinBar" }, n => Assert.False(f.Shown(n), n));
        Assert.True(f.Shown("selectCurrentCar"));
        Assert.False(f.Engine.Store.HasKey(SavedKeys.SelectedCar));

        f.Play("click PickColor1");
        Assert.Equal(1, GameConstant.currentTexure);
        var picker = f.Object("colorPicker0").GetComponent<VehiclePaintPicker>()!;
        Assert.Same(picker.paints[1], picker.body!.MainTexture);
        // The painted material must be one that the displayed model really uses, otherwise the new
        // texture would not be seen.
        Assert.Contains(f.Object("EXCAVATOR").GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.Material == picker.body);

        // Looked up now because Object searches the active scene, and by the time it is checked
        // again the gameplay scene has replaced the menu.
        var loading = f.Object("loadingScreenObject");
        f.Play("click selectCurrentCar");
        Assert.Equal(0, f.Engine.Store.GetInt(SavedKeys.SelectedCar, -1));
        Assert.False(f.Shown("selectCurrentCar"));
        // The two steps straddle the delay: 0.1 s before its end the menu is still active without
        // a loading screen, and 0.1 s after it the gameplay scene is.
        f.Seconds(VehicleSelection_Handler.StartDelaySeconds - 0.1);
        Assert.Equal(ShopFixture.MenuIndex, f.Engine.Scenes.Active.BuildIndex);
        Assert.False(loading.ActiveSelf);
        f.Seconds(0.2);
        Assert.True(loading.ActiveSelf);
        Assert.Equal(ShopFixture.GameplayIndex, f.Engine.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void LeavingTheColourPickerByTheBackButton_OpensTheNextVisitOnBrowsing_WithTheCoinBar()
    {
        var f = ShopFixture.Start(store: s => s.SetInt(SavedKeys.CarOwned(1), 1));
        f.Play("click SelectionButtonEventRight\nclick selectCurrentCar");
        Assert.True(f.Shown("colorPicker1"));

        // Leaves from inside the picker, the case in which its hidden arrows and coin bar could
        // carry over into the next visit.
        f.Play("click backVehicleSelection");
        f.Shop.Open();
        f.Frames(1);

        Assert.False(f.Handler.inColorPicker);
        Assert.All(new[] { "coinBar", "SelectionButtonEventLeft", "SelectionButtonEventRight", "selectCurrentCar" }, n => Assert.True(f.Shown(n), n));
        Assert.False(f.Shown("colorPicker1"));
        // The colour was taken on the first visit, so the next take starts the level.
        f.Play("click selectCurrentCar");
        Assert.Equal(1, f.Engine.Store.GetInt(SavedKeys.SelectedCar, -1));
    }

    /// <summary>
    /// Levels 6, 7, 9 and 10 get the city. Level 8 lies between them but gets the mountains, as do
    /// values outside the range, such as 0, -3 and 11.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(10, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(11, false)]
    public void TheSelectedLevel_PicksTheCityOrTheMountainBackdrop_WithItsSky(int level, bool city)
    {
        var f = ShopFixture.Start(selectedLevel: level);
        Assert.Equal(level, f.Handler.selectedLevel_Prefs);
        Assert.Equal(city, f.Shown("City"));
        Assert.Equal(!city, f.Shown("mountains"));
        Assert.Same(city ? f.Handler.citySkybox : f.Handler.MountainSkybox, RenderWorld.Of(f.Engine).Settings.Skybox);
    }

    [Fact]
    public void Browsing_StopsAtTheLastVehicle_ShowsOnlyItsModelAndStats_AndPlaysOnlyItsEngine()
    {
        var f = ShopFixture.Start();
        int last = ShopLineup.Vehicles.Count - 1;
        for (int i = 0; i < last; i++) f.Play("click SelectionButtonEventRight");
        Assert.Equal(last, f.Handler.shownId);
        Assert.False(f.Shown("SelectionButtonEventRight"));
        // The arrow is hidden at the last vehicle, so the handler is called directly. A step past
        // the end and an unknown direction must both leave the shown vehicle as it is.
        f.Handler.SelectionButtonEvent("Right");
        f.Handler.SelectionButtonEvent("Up");
        Assert.Equal(last, f.Handler.shownId);

        f.Frames(1);
        // Each index is checked, not just the last, so a model, stats panel or engine sound left
        // on while browsing past it is found.
        for (int k = 0; k <= last; k++)
        {
            Assert.Equal(k == last, f.Shown("vehicleStats" + k));
            Assert.Equal(k == last, f.Shown(ShopLineup.Vehicles[k].Name));
            Assert.Equal(k == last, f.Handler.vehicleRev[k]!.GetComponent<AudioSource>()!.Enabled);
        }
    }

    [Fact]
    public void WithOneVehicleOnly_BothArrowsAreHidden()
    {
        // With a single vehicle the first is also the last, so both end conditions hold at once.
        var f = ShopFixture.StartWith([ShopLineup.Vehicles[0]]);
        Assert.False(f.Shown("SelectionButtonEventLeft"));
        Assert.False(f.Shown("SelectionButtonEventRight"));
        Assert.True(f.Shown("selectCurrentCar"));
    }

    [Fact]
    public void Back_HidesTheView_ShowsTheCoveredMenuScreenAgain_AndPutsBackTheSky()
    {
        var f = ShopFixture.Start();
        var mainMenu = f.Object("main_menu_screen");
        Assert.False(mainMenu.ActiveSelf);
        f.Play("click backVehicleSelection");
        Assert.False(f.Shown(VehicleShopBuilder.RootName));
        Assert.True(mainMenu.ActiveSelf);

        // The sky is replaced between two visits. Getting this one back shows that the view
        // remembers the sky at each opening and not just at the first.
        var sky = Material.GradientSky("Menu sky", Platform.Mathematics.Color.White, Platform.Mathematics.Color.White, Platform.Mathematics.Color.White);
        RenderWorld.Of(f.Engine).Settings.Skybox = sky;
        f.Shop.Open();
        Assert.False(mainMenu.ActiveSelf);
        Assert.Same(f.Handler.MountainSkybox, RenderWorld.Of(f.Engine).Settings.Skybox);
        f.Play("click backVehicleSelection");
        Assert.Same(sky, RenderWorld.Of(f.Engine).Settings.Skybox);
    }

    /// <summary>
    /// 599 and 600 bracket the price of vehicle 2, so an equal balance suffices. The last assertion
    /// shows that asking takes no coins.
    /// </summary>
    [Theory]
    [InlineData(599, 2, false)]
    [InlineData(600, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(5000, 3, true)]
    public void BuyProduct_TellsWhetherTheBalanceSuffices_AndDeductsNothing(int coins, int vehicle, bool enough)
    {
        var f = ShopFixture.Start(store: s => s.SetInt(SavedKeys.SiteCoins, coins));
        var store = MyStoreHandler.myStoreInstance!;
        Assert.Equal(enough, store.buyProduct(vehicle));
        Assert.Equal(enough, store.returnCheckTotalCoinsForProduct(vehicle));
        Assert.Equal(coins, f.Coins);
    }

    [Fact]
    public void TheWallet_OfTheFirstMenu_StaysForTheRun_AndALaterCopyRemovesItself()
    {
        var f = ShopFixture.Start();
        var first = MyStoreHandler.myStoreInstance!;
        // Loading the menu again builds a second wallet object; after two frames the static
        // instance must still be the first and the only one left.
        f.Engine.Scenes.Load(ShopFixture.MenuIndex);
        f.Frames(2);
        Assert.Same(first, MyStoreHandler.myStoreInstance);
        Assert.False(first.IsDestroyed);
        Assert.Single(f.Engine.Scenes.FindAll<MyStoreHandler>());
        Assert.Equal(ShopLineup.RewardsPerLevel[8], first.assignCoinsPerLevel(8));
    }

    [Fact]
    public void EveryButtonOfTheView_IsNamedAfterTheHandlerItCalls()
    {
        var f = ShopFixture.Start();
        // Inactive buttons are included, since the picker and the not-enough-coins panel are
        // closed at this point.
        var buttons = f.Shop.Root.GetComponentsInChildren<Button>(includeInactive: true).ToList();
        Assert.NotEmpty(buttons);
        // Inherited methods are left out, so a button named after a general component method does
        // not pass by accident.
        var handlers = new[] { typeof(VehicleSelection_Handler), typeof(VehiclePaintPicker), typeof(MyStoreHandler) }
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)).Select(m => m.Name).ToHashSet();
        Assert.All(buttons, b =>
        {
            string name = b.SceneObject.Name;
            // Trailing digits are an argument, not part of the method name: PickColor1 is looked
            // up as PickColor. The two arrows share SelectionButtonEvent and differ by a word, so
            // they are allowed by name.
            Assert.True(handlers.Contains(name) || handlers.Contains(name.TrimEnd("0123456789".ToCharArray()))
                || name is "SelectionButtonEventLeft" or "SelectionButtonEventRight", name);
            // With no listener the button would do nothing, and with two a click would run twice.
            Assert.Equal(1, b.OnClick.ListenerCount);
        });
    }
}
