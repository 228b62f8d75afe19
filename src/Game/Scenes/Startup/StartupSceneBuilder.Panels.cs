/*
 * Builds the two panels of the start-up canvas and returns their roots, which Build stores in the
 * consent component. The privacy dialog sends its button presses to that component, so the
 * component has to exist before the dialog is made. The loading panel starts inactive and carries
 * the loading component, its bar and the splash film. It takes the bar increment and the brand
 * from the values that the constructor checked and stored.
 */
using System.Numerics;
using Game.Scenes.Kit;
using Game.Startup;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Startup;

public sealed partial class StartupSceneBuilder
{
    private static readonly Vector2 BarSize = new(560f, 34f);
    /// <summary>
    /// Shared by ACCEPT and DECLINE to keep them on one line.
    /// </summary>
    private const float ButtonRowY = 26f;

    private static SceneObject PrivacyPanel(SceneObject canvas, prelaoding consent)
    {
        var panel = Widgets.Dialog(canvas, nameof(consent.privacypanel), new Vector2(760f, 400f), "YOUR PRIVACY", Palette.Home, "privacy", out var card);
        // Shifts the card down from its default place, leaving room for the title card's text
        // above. The card must already have its UiRect, or this throws.
        card.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -70f);
        Widgets.Label(card, "Notice", Widgets.Centre, new Vector2(0f, 56f), new Vector2(660f, 100f),
            "Dig Site keeps your progress, settings and play statistics in files on this computer. Nothing is sent anywhere, whichever you choose.",
            Palette.BodySize, Palette.Body, wrap: true);

        // Put together from parts rather than through KeyButtons.Button, so the key cap, the
        // shortcut and the click listener are added by hand below. The cap and the shortcut must
        // name the same key.
        var link = Widgets.Rounded(card, nameof(consent.Privacybtnpressed), Widgets.Centre, new Vector2(0f, -28f), new Vector2(380f, 50f), Palette.CardInset);
        Widgets.Icon(link, "Icon", Widgets.Left, new Vector2(14f, 0f), 30f, "privacy", Palette.Home);
        Widgets.Label(link, "Caption", Widgets.Left, new Vector2(54f, 0f), new Vector2(300f, 40f), "READ THE PRIVACY POLICY", Palette.CaptionSize, Palette.Body, TextAlignment.MiddleLeft, bold: true);
        KeyButtons.KeyCap(link, KeyLabel.Of(Key.P));
        link.AddComponent<Button>(b => b.Shortcut = Key.P).OnClick.AddListener(consent.Privacybtnpressed);

        // ACCEPT and DECLINE are bound to the same handler, which suits the notice's "whichever
        // you choose". The name suffix keeps the two objects apart.
        KeyButtons.Button(card, nameof(consent.yesnoPressed) + "Yes", Widgets.Bottom, new Vector2(Widgets.RowX(0, 2), ButtonRowY), Widgets.ButtonSize,
            "check", "ACCEPT", Palette.Go, consent.yesnoPressed, Key.Enter);
        KeyButtons.Button(card, nameof(consent.yesnoPressed) + "No", Widgets.Bottom, new Vector2(Widgets.RowX(1, 2), ButtonRowY), Widgets.ButtonSize,
            "close", "DECLINE", Palette.Quiet, consent.yesnoPressed, Key.Escape);
        return panel;
    }

    /// <summary>The machine and the bar under the title, its loading component and, inside it, the splash film of the brand.</summary>
    private SceneObject LoadingPanel(SceneObject canvas)
    {
        var panel = canvas.CreateChild(nameof(prelaoding.loadingpanel), active: false);
        panel.AddComponent<UiRect>().FillParent();
        Widgets.Icon(panel, "Machine", Widgets.Centre, new Vector2(0f, 0f), 220f, "excavator", Palette.Yellow);
        var track = Widgets.Rounded(panel, "Track", Widgets.Centre, new Vector2(0f, -170f), BarSize, Palette.CardInset);
        var fill = track.CreateChild(nameof(loading.fillbar));
        fill.AddComponent<UiRect>().FillParent(5f);
        // Filled horizontally from the left, so the bar grows by its fill amount while its
        // rectangle keeps its size.
        var bar = fill.AddComponent<Image>(i =>
        {
            i.Color = Palette.TaskFill;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.RaycastTarget = false;
        });
        Widgets.Label(panel, "Caption", Widgets.Centre, new Vector2(0f, -216f), new Vector2(600f, 36f), "LOADING...", Palette.CaptionSize, Palette.Muted, bold: true);
        // Needs the bar image made above. With the default increment of 0.1, ten steps add up to a
        // full bar of 1, about a second at one step per 0.1 s.
        panel.AddComponent<loading>(l =>
        {
            l.scenIndex = BuildList.SiteMenu;
            l.fillbar = bar;
            l.fillbaramount = _fillbaramount;
        });
        panel.CreateChild(nameof(SplashVideo)).AddComponent<SplashVideo>(SetBrand);
        return panel;
    }

    /// <summary>
    /// Compares one brand with each flag, so at most one comes out true, and None leaves the five
    /// false. A new brand needs its own line here, or it would behave like None.
    /// </summary>
    private void SetBrand(SplashVideo splash)
    {
        splash.orvaneSplash = _brand == SplashBrand.Orvane;
        splash.pemricSplash = _brand == SplashBrand.Pemric;
        splash.larrowSplash = _brand == SplashBrand.Larrow;
        splash.quenbySplash = _brand == SplashBrand.Quenby;
        splash.ostrelSplash = _brand == SplashBrand.Ostrel;
    }
}
