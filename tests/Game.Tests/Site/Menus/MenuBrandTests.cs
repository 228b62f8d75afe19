/*
 * Builds a minimal scene with one privacy button and a menu handler, sets brand flags on the
 * handler, and checks the index, link and sprite it settles on. Start runs the scene for one frame
 * and swaps in a recording launcher, so a click on the button is noted instead of opening a
 * browser. The handler instance and the saved-state store are static, so both are reset around
 * each test.
 */
using System.Numerics;
using Game.Site.Menus;
using Game.State;
using Platform;
using Platform.Devices;
using Platform.Objects;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Site.Menus;

/// <summary>The store brand a build is made for picks the privacy address and the privacy button's face.</summary>
public sealed class MenuBrandTests : IDisposable
{
    /// <summary>
    /// The face the button starts with; its 200 by 60 size differs from all the brand sprites, so a
    /// changed face shows in the size too.
    /// </summary>
    private static readonly Sprite Plain = new("privacy", new Vector2(200f, 60f));

    public MenuBrandTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// The test framework creates a new instance for each case, so the constructor and Dispose call
    /// this before and after every one, and no handler or store leaks into the next test.
    /// </summary>
    private static void Reset()
    {
        Menus_Script_Handler.msh = null;
        SavedState.Store = new Platform.State.SavedStateStore(new Platform.Logging.Log());
    }

    /// <summary>
    /// The callback sets the flags while the component is being added, before the engine's first
    /// frame.
    /// </summary>
    private sealed class BrandScene(Action<Menus_Script_Handler> flags) : SceneBuilder
    {
        public override string Name => "Brand";

        public override void Build(Scene scene)
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var privacy = canvas.CreateChild("privacyButton");
            // The 10 by 10 size matches no sprite, so a later match with NativeSize proves that
            // the handler resized the button.
            privacy.AddComponent<UiRect>().SizeDelta = new Vector2(10f, 10f);
            privacy.AddComponent<Image>(i => i.Sprite = Plain);
            scene.CreateObject("Menus_Script_Handler").AddComponent<Menus_Script_Handler>(m =>
            {
                m.privacyButton = privacy;
                // Each sprite is one pixel wider than the last, from 180 to 184, so a size taken
                // from the wrong brand is caught.
                m.privacyImages = Enumerable.Range(0, 5).Select(i => new Sprite("privacy_brand" + i, new Vector2(180f + i, 64f))).ToArray();
                flags(m);
            });
        }
    }

    private static (Engine Engine, Menus_Script_Handler Menu, RecordingProcessLauncher Browser) Start(Action<Menus_Script_Handler> flags)
    {
        var engine = new Engine(new SceneBuilder[] { new BrandScene(flags) }) { RethrowErrors = true };
        // The shared store must be this engine's own before the scene starts, and the launcher
        // must be replaced before anything is clicked.
        SavedState.Store = engine.Store;
        var browser = new RecordingProcessLauncher();
        Device.Of(engine).Processes = browser;
        engine.Start(0);
        engine.Frame(1f / 60f);
        return (engine, Menus_Script_Handler.msh!, browser);
    }

    /// <summary>
    /// The order of names in a case means nothing, as they only become flags. The handler's own
    /// order decides: pemric (1) wins over quenby and ostrel (4), and larrow (2) wins over quenby.
    /// </summary>
    [Theory]
    [InlineData(new[] { "orvane" }, 0)]
    [InlineData(new[] { "ostrel" }, 4)]
    [InlineData(new[] { "ostrel", "pemric", "quenby" }, 1)]
    [InlineData(new[] { "larrow", "quenby" }, 2)]
    public void TheFirstSetBrand_PicksThePrivacyAddressAndFace(string[] brands, int index)
    {
        var (_, menu, browser) = Start(m =>
        {
            m.orvaneStore = brands.Contains("orvane");
            m.pemricStore = brands.Contains("pemric");
            m.larrowStore = brands.Contains("larrow");
            m.quenbyStore = brands.Contains("quenby");
            m.ostrelStore = brands.Contains("ostrel");
        });

        Assert.Equal(index, menu.BrandIndex);
        Assert.Equal(menu.privacyLinks[index], menu.currentPrivacyLink);
        var face = menu.privacyButton!.GetComponent<Image>()!;
        Assert.Same(menu.privacyImages[index], face.Sprite);
        Assert.Equal(menu.privacyImages[index].NativeSize, face.Rect.SizeDelta);

        menu.privacyButton_Click();
        Assert.Equal(menu.privacyLinks[index], Assert.Single(browser.Started).Arguments[0]);
    }

    [Fact]
    public void WithNoBrand_TheFaceStays_AtItsOwnSize_AndTheGamesOwnPolicyOpens()
    {
        var (_, menu, browser) = Start(_ => { });

        // No brand gives index -1 and an empty link, and the click then opens the handler's
        // privacyPolicyAddress instead.
        Assert.Equal(-1, menu.BrandIndex);
        Assert.Equal("", menu.currentPrivacyLink);
        var face = menu.privacyButton!.GetComponent<Image>()!;
        Assert.Same(Plain, face.Sprite);
        Assert.Equal(Plain.NativeSize, face.Rect.SizeDelta);

        menu.privacyButton_Click();
        Assert.Equal(menu.privacyPolicyAddress, Assert.Single(browser.Started).Arguments[0]);
    }
}
