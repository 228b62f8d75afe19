using System.Numerics;
using Game.Hook.Menus;
using Game.Scenes.Gameplay;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Startup;

public sealed partial class StartupSceneBuilder
{
    private static readonly Vector2 BarSize = new(560f, 34f);
    private const float ButtonRowY = 26f;

    private static SceneObject PrivacyPanel(SceneObject canvas, prelaoding consent)
    {
        var panel = HudWidgets.Dialog(canvas, nameof(consent.privacypanel), new Vector2(760f, 400f), "YOUR PRIVACY", HudStyle.Home, "privacy", out var card);
        card.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -70f);
        HudWidgets.Label(card, "Notice", HudWidgets.Centre, new Vector2(0f, 56f), new Vector2(660f, 100f),
            "Dig Site keeps your progress, settings and play statistics in files on this computer. Nothing is sent anywhere, whichever you choose.",
            HudStyle.BodySize, HudStyle.Body, wrap: true);

        var link = HudWidgets.Rounded(card, nameof(consent.Privacybtnpressed), HudWidgets.Centre, new Vector2(0f, -28f), new Vector2(380f, 50f), HudStyle.CardInset);
        HudWidgets.Icon(link, "Icon", HudWidgets.Left, new Vector2(14f, 0f), 30f, "privacy", HudStyle.Home);
        HudWidgets.Label(link, "Caption", HudWidgets.Left, new Vector2(54f, 0f), new Vector2(310f, 40f), "READ THE PRIVACY POLICY", HudStyle.CaptionSize, HudStyle.Body, TextAlignment.MiddleLeft, bold: true);
        link.AddComponent<Button>(b => b.Shortcut = Key.P).OnClick.AddListener(consent.Privacybtnpressed);

        HudWidgets.Button(card, nameof(consent.yesnoPressed) + "Yes", HudWidgets.Bottom, new Vector2(HudWidgets.RowX(0, 2), ButtonRowY), "check", "ACCEPT", HudStyle.Go, consent.yesnoPressed)
            .Shortcut = Key.Enter;
        HudWidgets.Button(card, nameof(consent.yesnoPressed) + "No", HudWidgets.Bottom, new Vector2(HudWidgets.RowX(1, 2), ButtonRowY), "close", "DECLINE", HudStyle.Quiet, consent.yesnoPressed)
            .Shortcut = Key.Escape;
        return panel;
    }

    /// <summary>The machine and the bar under the title, its loading component and, inside it, the splash film of the brand.</summary>
    private SceneObject LoadingPanel(SceneObject canvas)
    {
        var panel = canvas.CreateChild(nameof(prelaoding.loadingpanel), active: false);
        panel.AddComponent<UiRect>().FillParent();
        HudWidgets.Icon(panel, "Machine", HudWidgets.Centre, new Vector2(0f, 0f), 220f, "excavator", HudStyle.Yellow);
        var track = HudWidgets.Rounded(panel, "Track", HudWidgets.Centre, new Vector2(0f, -170f), BarSize, HudStyle.CardInset);
        var fill = track.CreateChild(nameof(loading.fillbar));
        fill.AddComponent<UiRect>().FillParent(5f);
        var bar = fill.AddComponent<Image>(i =>
        {
            i.Color = HudStyle.TaskFill;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.RaycastTarget = false;
        });
        HudWidgets.Label(panel, "Caption", HudWidgets.Centre, new Vector2(0f, -216f), new Vector2(600f, 36f), "LOADING...", HudStyle.CaptionSize, HudStyle.Muted, bold: true);
        panel.AddComponent<loading>(l =>
        {
            l.scenIndex = MenuBuildIndex;
            l.fillbar = bar;
            l.fillbaramount = _fillbaramount;
        });
        panel.CreateChild(nameof(SplashVideo)).AddComponent<SplashVideo>(SetBrand);
        return panel;
    }

    private void SetBrand(SplashVideo splash)
    {
        splash.orvaneSplash = _brand == SplashBrand.Orvane;
        splash.pemricSplash = _brand == SplashBrand.Pemric;
        splash.larrowSplash = _brand == SplashBrand.Larrow;
        splash.quenbySplash = _brand == SplashBrand.Quenby;
        splash.ostrelSplash = _brand == SplashBrand.Ostrel;
    }
}
