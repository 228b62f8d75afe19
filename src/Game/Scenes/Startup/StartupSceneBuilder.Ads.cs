using System.Numerics;
using Game.Scenes.Kit;
using Game.Services.Ads;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Startup;

public sealed partial class StartupSceneBuilder
{
    public const string AdsManagerName = nameof(AdsManagerWrapper);
    public const string AdsCanvasName = "Ads UI";

    /// <summary>Over every game screen, under the house network's banners and full-screen ads.</summary>
    public const int AdsCanvasSortOrder = 800;

    /// <summary>The house network's identifiers, per unit in waterfall order. The top banner needs three: its third is a smart banner.</summary>
    public static readonly AdsUnitModel AdUnits = new()
    {
        _inter = ["house-inter-1", "house-inter-2", "house-inter-3"],
        _rewarded = ["house-rewarded-1", "house-rewarded-2"],
        _banner = ["house-banner-1", "house-banner-2", "house-banner-3"],
        _rectBanner = ["house-rect-1", "house-rect-2"],
        _appOpen = ["house-appopen-1", "house-appopen-2"],
        _rewardInter = ["house-rewardinter-1", "house-rewardinter-2"],
    };

    /// <summary>The second interstitial's own identifiers.</summary>
    public static readonly IReadOnlyList<string> CpAdUnits = ["house-cp-1", "house-cp-2"];

    /// <summary>
    /// The ad manager with its seven units as children (objects named after their role; banner log lines begin
    /// with those names), the countdown panel on its own canvas, and the component that starts the SDK.
    /// </summary>
    private static void Ads(Scene scene)
    {
        var root = scene.CreateObject(AdsManagerName);
        var manager = root.AddComponent<AdsManagerWrapper>();
        manager._inter = Unit<Interstitial>(root, "Interstitial", AdUnits._inter);
        manager._cp = Unit<Interstitial>(root, "CpInterstitial", CpAdUnits);
        manager._rewarded = Unit<Rewarded>(root, "Rewarded", AdUnits._rewarded);
        manager._rewardInter = Unit<RewardedInterstitial>(root, "RewardedInterstitial", AdUnits._rewardInter);
        manager._appOpen = Unit<AppOpen>(root, "AppOpen", AdUnits._appOpen);
        manager._banner = Unit<BannerAd>(root, "TopBanner", AdUnits._banner);
        manager._banner.TopBanner = true;
        manager._rectBanner = Unit<BannerAd>(root, "RectBanner", AdUnits._rectBanner);
        var canvas = root.CreateChild(AdsCanvasName);
        canvas.AddComponent<Canvas>(c => c.SortOrder = AdsCanvasSortOrder);
        manager.RewardPanel = CountdownPanel(canvas);
        scene.CreateObject(nameof(InlizationAds)).AddComponent<InlizationAds>();
    }

    private static T Unit<T>(SceneObject root, string name, IReadOnlyList<string> ids) where T : AdUnit, new()
        => root.CreateChild(name).AddComponent<T>(u => u.AdUnitID = [.. ids]);

    private static RewardedInterPanel CountdownPanel(SceneObject canvas)
    {
        var dialog = Widgets.Dialog(canvas, nameof(AdsManagerWrapper.RewardPanel), new Vector2(640f, 330f), "WATCH AN AD?", Palette.Go, "check", out var card);
        var panel = dialog.AddComponent<RewardedInterPanel>();
        panel.RewardMsg = Widgets.Label(card, nameof(panel.RewardMsg), Widgets.Centre, new Vector2(0f, 40f), new Vector2(560f, 50f), "", Palette.TitleSize, Palette.Body, bold: true);
        panel.msg = Widgets.Label(card, nameof(panel.msg), Widgets.Centre, new Vector2(0f, -12f), new Vector2(560f, 40f), "", Palette.BodySize, Palette.Yellow);
        KeyButtons.Button(card, nameof(panel.Nothanks), Widgets.Bottom, new Vector2(0f, 26f), new Vector2(240f, 66f), "close", "NO THANKS",
            Palette.Quiet, panel.Nothanks, Key.N, alsoKey: Key.Escape);
        return panel;
    }
}
