/*
 * Works the hook menu's character panel by key presses and checks how a vehicle colour is
 * unlocked, saved and painted on. The menu tests start from OnTheTowTruck, which leaves the tow
 * truck's panel open, and turns ads on when it is given settings. They then compare views of the
 * same choice: the saved value, the locked and unlocked buttons, and the main texture of the
 * truck's body material. The last test needs no menu and calls a ColorSelection directly in an
 * otherwise empty scene.
 */
using Game.Hook.Gameplay;
using Game.Hook.Menus;
using Game.Scenes.Hook;
using Game.Scenes.Prefabs.Hook;
using Game.Services.Ads;
using Game.State;
using Platform.Ads;
using Platform.Input;
using Platform.Rendering;
using Platform.Testing;

namespace Game.Tests.Hook.Menus;

public sealed class ColorSelectionTests
{
    /// <summary>
    /// The number serves both in the save keys and in the name of the panel's "Character" object.
    /// </summary>
    private const int TowTruck = (int)HookVehicleKind.TowTruck;

    /// <summary>The menu past the first-visit panel, on mode 1 level 1's character panel (the tow truck).</summary>
    private static HookMenuRun OnTheTowTruck(HouseAdSettings? ads = null, Action<Platform.State.SavedStateStore>? saved = null)
    {
        // The caller's saves are written after OnceUser and before the menu starts, so the panel
        // already sees them when it opens.
        var run = HookMenuRun.Start(s => { s.SetInt(SavedKeys.OnceUser, 1); saved?.Invoke(s); }, ads);
        run.Keys(Key.Enter, Key.Digit1);
        if (ads is not null)
        {
            // Choosing a mode brings an interstitial; its card closes with Esc after 2 s.
            run.WaitFor(() => run.Network!.IsShowingFullScreen, 2, "the mode's interstitial");
            run.Seconds(2.2);
            run.Keys(Key.Escape);
        }
        run.Keys(Key.Digit1);
        Assert.True(run.Shown(nameof(mainMenu.charPanel)));
        return run;
    }

    /// <summary>
    /// Colours count from 1 here, as in the save keys, while the texture list counts from 0: colour
    /// 3 is Textures(...)[2] in Paint below.
    /// </summary>
    private static ColorSelection Colour(HookMenuRun run, int colour) => run.Object("Character " + TowTruck).Find("Colour " + colour)!.GetComponent<ColorSelection>()!;

    /// <summary>
    /// Reads the texture now on the engine's paint material, so taking it before and after a key
    /// press shows by reference whether the truck was repainted.
    /// </summary>
    private static Texture? Body(HookMenuRun run) => HookVehiclePaints.Of(run.Engine).For(HookVehicleKind.TowTruck).Body.MainTexture;

    private static Texture Paint(HookMenuRun run, int colour) => HookVehiclePaints.Of(run.Engine).Textures(HookVehicleKind.TowTruck)[colour - 1];

    [Fact]
    public void Colour_1_is_stored_as_unlocked_when_its_button_is_enabled_and_the_others_stay_locked()
    {
        var run = OnTheTowTruck();

        Assert.Equal(1, Constant.GetSavekeepValue(SavekeepName.color, 1, TowTruck));
        // Reads the store directly under the literal key with 0 as the default, so the 1 must
        // really have been written, and a change of key format fails here.
        Assert.Equal(1, run.Engine.Store.GetInt("4" + TowTruck, 0));
        Assert.True(Colour(run, 1).unlockbtn!.ActiveSelf);
        Assert.False(Colour(run, 1).lockedbtn!.ActiveSelf);
        foreach (int colour in new[] { 2, 3 })
        {
            Assert.Equal(0, Constant.GetSavekeepValue(SavekeepName.color, colour, TowTruck));
            Assert.False(Colour(run, colour).unlockbtn!.ActiveSelf);
            Assert.True(Colour(run, colour).lockedbtn!.ActiveSelf);
        }
    }

    [Fact]
    public void With_no_ad_loaded_the_locked_colour_shows_the_no_ad_notice_and_stays_locked()
    {
        // Both rewarded ids must fail; with either one able to load, the key press could bring up
        // the offer and not the notice.
        var run = OnTheTowTruck(new HouseAdSettings { FailingIds = ["house-rewardinter-1", "house-rewardinter-2"] });
        var before = Body(run);

        run.Keys(Key.Digit2);

        Assert.True(run.Shown(HookMenuSceneBuilder.NoAdNoticeName));
        Assert.False(run.Shown(nameof(AdsManagerWrapper.RewardPanel)));
        Assert.Equal(0, Constant.GetSavekeepValue(SavekeepName.color, 2, TowTruck));
        Assert.Same(before, Body(run));
        // The notice takes Esc before the panel's back button does.
        run.Keys(Key.Escape);
        Assert.False(run.Shown(HookMenuSceneBuilder.NoAdNoticeName));
        Assert.True(run.Shown(nameof(mainMenu.charPanel)));
    }

    // the keyboard's Esc and the pad's B both step back out of the offer
    [Theory]
    [InlineData("key esc\nwait 0.2\n")]
    [InlineData("pad-connected\nwait 0.1\npad-button b down\nwait 0.1\npad-button b up\nwait 0.2\n")]
    public void The_back_key_closes_the_ad_offer_and_its_countdown_on_the_character_panel(string back)
    {
        var run = OnTheTowTruck(new HouseAdSettings());
        // Without a loaded ad the key press would bring the no-ad notice, as in the test above,
        // and there would be no offer to close.
        run.WaitFor(() => run.Ads._rewardInter!.IsAdAvailable(), 10, "a rewarded ad");
        run.Keys(Key.Digit2);
        Assert.True(run.Shown(nameof(AdsManagerWrapper.RewardPanel)));

        Assert.Null(run.TryPlay(back));

        Assert.False(run.Shown(nameof(AdsManagerWrapper.RewardPanel)));
        Assert.True(run.Shown(nameof(mainMenu.charPanel)));
        // Waits one second past the full countdown, so a countdown still running behind the closed
        // panel would have had time to finish. The counter i must also be back at its full value,
        // ready for the next offer.
        run.Seconds(RewardedInterPanel.CountdownSeconds + 1);
        Assert.False(run.Shown(nameof(AdsManagerWrapper.RewardPanel)));
        Assert.Equal(RewardedInterPanel.CountdownSeconds, run.Ads.RewardPanel!.i);
        Assert.Equal(0, Constant.GetSavekeepValue(SavekeepName.color, 2, TowTruck));
    }

    [Fact]
    public void A_colour_is_unlocked_only_by_an_ad_watched_to_its_end_and_is_then_worn_at_once()
    {
        var run = OnTheTowTruck(new HouseAdSettings());
        run.WaitFor(() => run.Ads._rewardInter!.IsAdAvailable(), 10, "a rewarded ad");
        var before = Body(run);

        // Offered, started, and skipped with Esc while the clip runs: no reward.
        run.Keys(Key.Digit2);
        Assert.True(run.Shown(nameof(AdsManagerWrapper.RewardPanel)));
        Assert.Equal(ColorSelection.RewardMessage, run.Ads.RewardPanel!.RewardMsg!.Content);
        // No key is pressed after the offer opens: its countdown starts the clip by itself, so the
        // wait has to outlast it.
        run.WaitFor(() => run.Network!.IsShowingFullScreen, 7, "the rewarded clip");
        run.Seconds(1).Press(Key.Escape).Seconds(1);
        Assert.False(run.Network!.IsShowingFullScreen);
        Assert.Equal(0, Constant.GetSavekeepValue(SavekeepName.color, 2, TowTruck));
        Assert.True(Colour(run, 2).lockedbtn!.ActiveSelf);
        Assert.Same(before, Body(run));

        // Watched to the end.
        run.WaitFor(() => run.Ads._rewardInter!.IsAdAvailable(), 10, "a new rewarded ad");
        run.Keys(Key.Digit2);
        run.WaitFor(() => run.Network.IsShowingFullScreen, 7, "the rewarded clip");
        // Polls the saved value and not the clip, because the reward is what unlocks the colour;
        // the limit is the clip's length plus 2 s.
        run.WaitFor(() => Constant.GetSavekeepValue(SavekeepName.color, 2, TowTruck) == 1, HouseAdNetwork.ClipSeconds + 2, "the reward");
        Assert.True(Colour(run, 2).unlockbtn!.ActiveSelf);
        Assert.False(Colour(run, 2).lockedbtn!.ActiveSelf);
        Assert.Same(Paint(run, 2), Body(run));
    }

    [Fact]
    public void The_colour_chosen_on_the_character_panel_is_the_colour_the_vehicle_wears_in_the_level()
    {
        // Colour 3 is saved as unlocked beforehand, so Digit3 chooses it without an ad and Enter
        // goes on to the level.
        var run = OnTheTowTruck(saved: s => s.SetInt(Constant.Key(SavekeepName.color, 3, TowTruck), 1));

        run.Keys(Key.Digit3).Press(Key.Enter);
        run.WaitFor(() => GameManager.instance?.gamePlay?.currentlevelcontroler?.player is not null, 5, "the level's vehicle");

        var vehicle = GameManager.instance!.gamePlay!.currentlevelcontroler!.player!;
        // Two facts are needed together: some renderer of the vehicle, active or not, uses the
        // shared paint material, and that material carries colour 3's texture. Either alone would
        // not show the colour on the vehicle.
        var bodies = vehicle.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Material).ToHashSet();
        var paint = HookVehiclePaints.Of(run.Engine).For(HookVehicleKind.TowTruck).Body;
        Assert.Contains(paint, bodies);
        Assert.Same(Paint(run, 3), paint.MainTexture);
    }

    [Fact]
    public void A_material_of_the_matcap_emission_shader_also_gets_its_emission_texture_and_any_other_only_its_main_texture()
    {
        var harness = Harness.OneScene(_ => { });
        var matcap = new Material("Matcap", ColorSelection.MatcapEmissionShader);
        var standard = new Material("Plain");
        var red = new Texture("red", 1, 1, [255, 0, 0, 255]);
        var blue = new Texture("blue", 1, 1, [0, 0, 255, 255]);
        var colour = harness.Engine.Scenes.Active.CreateObject("Colour").AddComponent<ColorSelection>(c =>
        {
            // The two arrays pair up by index: matcap takes red and standard takes blue. The
            // matcap material gets the same red in its emission slot, while the plain one must not
            // gain that property.
            c.MainMaterials = [matcap, standard];
            c.changeTexture = [red, blue];
        });

        colour.changeMaterial();

        Assert.Same(red, matcap.MainTexture);
        Assert.Same(red, matcap.GetTexture(ColorSelection.EmissionTextureProperty));
        Assert.Same(blue, standard.MainTexture);
        Assert.False(standard.HasTexture(ColorSelection.EmissionTextureProperty));
    }
}
