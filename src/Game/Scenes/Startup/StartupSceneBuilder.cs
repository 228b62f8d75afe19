using System.Numerics;
using Game.Scenes.Kit;
using Game.Services;
using Game.Startup;
using Platform.Devices;
using Platform.Objects;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Startup;

/// <summary>
/// The start-up scene: the game's title card, the privacy notice (first start only) and the loading panel, where
/// the brand's splash film plays while the site menu (build index 1) loads behind it. The consent comes first so
/// it is never hidden under the film. The ad manager and the component that starts the ads live here too and survive
/// every later scene load. Objects are named after the fields that hold them, buttons after their
/// handlers (<c>yesnoPressedYes</c>, <c>yesnoPressedNo</c>, <c>Privacybtnpressed</c>).
/// </summary>
public sealed partial class StartupSceneBuilder : SceneBuilder
{
    public const float DefaultFillBarAmount = 0.1f;
    public const string DefaultPrivacyPolicyAddress = "https://digsite.games/privacy";
    public const string CanvasName = "Startup UI";
    public const int CanvasSortOrder = 30;
    public const string ReminderTitle = "Dig Site";
    public const int ReminderEveryHours = 24;

    public static readonly string[] ReminderTexts =
    {
        "The sand pile has grown overnight. Your excavator is ready to dig!",
        "A truck is waiting at the loading bay. Come and fill it up.",
        "Old houses are still standing on the site. Time to knock them down!",
        "Your daily bonus coins are waiting for you in the yard.",
    };

    private readonly SplashBrand _brand;
    private readonly float _fillbaramount;
    private readonly string _privacyPolicyAddress;

    /// <param name="brand">Whose splash film plays; <see cref="SplashBrand.None"/> plays none.</param>
    /// <param name="fillbaramount">Bar increment per 0.1 s of real time; above 0.</param>
    /// <param name="privacyPolicyAddress">The http or https page the policy button opens.</param>
    public StartupSceneBuilder(SplashBrand brand = SplashBrand.Orvane, float fillbaramount = DefaultFillBarAmount,
        string privacyPolicyAddress = DefaultPrivacyPolicyAddress)
    {
        if (!(fillbaramount > 0f) || !float.IsFinite(fillbaramount))
            throw new ArgumentOutOfRangeException(nameof(fillbaramount), fillbaramount, "The start-up loading bar needs an increment above 0.");
        if (UrlOpener.Check(privacyPolicyAddress) is { } refusal)
            throw new ArgumentException($"Privacy policy address: {refusal}.", nameof(privacyPolicyAddress));
        _brand = brand;
        _fillbaramount = fillbaramount;
        _privacyPolicyAddress = privacyPolicyAddress;
    }

    public override string Name => "Start-up";

    public override void Build(Scene scene)
    {
        var canvas = scene.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>(c => c.SortOrder = CanvasSortOrder);
        TitleCard(canvas);
        var consent = scene.CreateObject("prelaoding").AddComponent<prelaoding>(p => p.privacyPolicyAddress = _privacyPolicyAddress);
        consent.privacypanel = PrivacyPanel(canvas, consent);
        consent.loadingpanel = LoadingPanel(canvas);
        scene.CreateObject(nameof(NotificationAndroid)).AddComponent<NotificationAndroid>(n =>
        {
            n.Title = ReminderTitle;
            n.Notificationtext = ReminderTexts;
            n.repeatTimeInHours = ReminderEveryHours;
        });
        Ads(scene);
    }

    /// <summary>What shows behind the notice and the bar: the title over a dark backdrop with a hazard strip.</summary>
    private static void TitleCard(SceneObject canvas)
    {
        var card = canvas.CreateChild("Title Card");
        card.AddComponent<UiRect>().FillParent();
        card.AddComponent<Image>(i => i.Color = Palette.Loading);
        var stripe = card.CreateChild("Stripe");
        stripe.AddComponent<UiRect>(r => { r.SetAnchors(Vector2.Zero, new Vector2(1f, 0f)); r.Pivot = new Vector2(0.5f, 0f); r.AnchoredPosition = Vector2.Zero; r.SizeDelta = new Vector2(0f, 14f); });
        stripe.AddComponent<Image>(i => { i.Color = Palette.Yellow; i.RaycastTarget = false; });
        Widgets.Label(card, "Title", Widgets.Top, new Vector2(0f, -40f), new Vector2(800f, 80f), "DIG SITE", 64f, Palette.Body, bold: true);
        Widgets.Label(card, "Subtitle", Widgets.Top, new Vector2(0f, -112f), new Vector2(800f, 30f), "CONSTRUCTION MACHINES", Palette.CaptionSize, Palette.Yellow, bold: true);
    }
}
