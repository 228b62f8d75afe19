using System.Numerics;
using Game.Scenes.Kit;
using Game.Startup;
using Game.State;
using Platform.Input;
using Platform.Objects;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Hook;

/// <summary>
/// The hook campaign's way in for now: one card that plays the mode and level held in <see cref="Constant"/> through
/// a loading screen, and leads back to the site menu. The campaign's own menu takes its place.
/// </summary>
public sealed class HookMenuSceneBuilder : SceneBuilder
{
    public override string Name => "Hook menu";

    public override void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>(c => c.SortOrder = 10);
        var back = canvas.CreateChild("Backdrop");
        back.AddComponent<UiRect>().FillParent();
        back.AddComponent<Image>(i => i.Color = Palette.Loading);
        var card = Widgets.Rounded(canvas, "Card", Widgets.Centre, Vector2.Zero, new Vector2(620f, 300f), Palette.Card);
        Widgets.Label(card, "Title", Widgets.Top, new Vector2(0f, -24f), new Vector2(560f, 50f), "CRANE HOOK", Palette.TitleSize, Palette.Yellow, bold: true);
        var level = Widgets.Label(card, "Chosen level", Widgets.Centre, new Vector2(0f, 20f), new Vector2(560f, 40f), "", Palette.BodySize, Palette.Body);
        var loadingPanel = canvas.CreateChild("LoadingPanel", active: false);
        loadingPanel.AddComponent<UiRect>().FillParent();
        loadingPanel.AddComponent<Image>(i => i.Color = Palette.Loading);
        Widgets.Label(loadingPanel, "Loading", Widgets.Centre, Vector2.Zero, new Vector2(600f, 40f), "LOADING...", Palette.BodySize, Palette.Muted);
        loadingPanel.AddComponent<loading>(l => l.scenIndex = BuildList.HookGameplay);
        KeyButtons.Button(card, "CharPlaybtnPressed", Widgets.Bottom, new Vector2(Widgets.RowX(1, 2), 26f), new Vector2(190f, 62f), "play", "PLAY", Palette.Go,
            () => loadingPanel.SetActive(true), Key.Enter);
        KeyButtons.Button(card, "SiteMenu", Widgets.Bottom, new Vector2(Widgets.RowX(0, 2), 26f), new Vector2(190f, 62f), "back", "SITE", Palette.Home,
            () => scene.Engine.Scenes.Load(BuildList.SiteMenu), Key.Escape);
        canvas.AddComponent<ChosenLevelText>(t => t.text = level);
    }
}
