/*
 * Builds the hidden loading cover on a canvas: a backdrop, an icon, a title and a track holding a
 * horizontally filled bar that starts empty. Build puts a loading component on the same panel,
 * gives it the build index and the bar's image, and returns the panel inactive for the caller to
 * show.
 */
using System.Numerics;
using Game.Scenes.Kit;
using Game.Startup;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Hook;

/// <summary>The hook campaign's loading cover: shown, its loading component brings in its scene behind a filling bar.</summary>
internal static class HookLoadingPanel
{
    public static SceneObject Build(SceneObject canvas, string name, int buildIndex)
    {
        var panel = canvas.CreateChild(name, active: false);
        panel.AddComponent<UiRect>().FillParent();
        panel.AddComponent<Image>(i => i.Color = Palette.Loading);
        Widgets.Icon(panel, "Crane", Widgets.Centre, new Vector2(0f, 90f), 180f, "hook", Palette.Yellow);
        Widgets.Label(panel, "Title", Widgets.Centre, new Vector2(0f, -30f), new Vector2(800f, 60f), "CRANE HOOK", 48f, Palette.Body, bold: true);
        var track = Widgets.Rounded(panel, "Track", Widgets.Centre, new Vector2(0f, -100f), new Vector2(520f, 24f), Palette.Track);
        var bar = track.CreateChild("fillbar");
        bar.AddComponent<UiRect>().FillParent(3f);
        var fill = bar.AddComponent<Image>(i => { i.Color = Palette.Yellow; i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0f; i.RaycastTarget = false; });
        // The component holds the very Image made above, so a fill amount it sets shows on this
        // bar.
        panel.AddComponent<loading>(l => { l.scenIndex = buildIndex; l.fillbar = fill; l.fillbaramount = 0.1f; });
        return panel;
    }
}
