/*
 * Compares the screen bounds of shown controls with the areas that banners occupy, in play and on
 * the pause panel. ShownControlsOver collects the offenders by walking the active scene, using
 * Overlap for the geometry and IsUnder to limit the search to one panel.
 */
using Platform.Ads;
using Platform.UI;

namespace Game.Tests.Hook.Gameplay;

/// <summary>The hook HUD leaves room for the banners the level shows, so no control the player needs sits under one.</summary>
public sealed class HookHudBannerTests
{
    // At the 1280x720 reference window the canvas units are pixels.
    private static readonly PixelRect TopStrip = new(0f, 0f, 1280f, AdSize.SmartBanner.Height);
    /// <summary>
    /// The medium rectangle sits in the bottom right corner, so its origin is the window size less
    /// its own size.
    /// </summary>
    private static readonly PixelRect Rectangle = new(1280f - AdSize.MediumRectangle.Width, 720f - AdSize.MediumRectangle.Height,
        AdSize.MediumRectangle.Width, AdSize.MediumRectangle.Height);

    /// <summary>
    /// The comparisons are strict, so a control whose edge merely touches the banner does not count
    /// as under it.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Returns names rather than a count, so a failed Empty assertion says which controls are in
    /// the way. Objects without a control drop out in the pattern match.
    /// </summary>
    private static string[] ShownControlsOver(HookSceneRun run, PixelRect area, Platform.Objects.SceneObject? within = null) =>
        run.Engine.Scenes.Active.AllObjects()
            .Where(o => within is null || IsUnder(o, within))
            .Select(o => o.GetComponent<UiControl>())
            .Where(c => c is { IsShown: true } && Overlap(c.Rect.ScreenBounds, area))
            .Select(c => c!.SceneObject.Name)
            .ToArray();

    /// <summary>
    /// Climbs the parent chain starting at the object itself, so the root counts as under itself.
    /// </summary>
    private static bool IsUnder(Platform.Objects.SceneObject o, Platform.Objects.SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    [Fact]
    public void InPlay_NoControlSitsUnderTheTopBanner_AndPausedNoneOfThePauseButtonsUnderTheRectangle()
    {
        var run = HookSceneRun.Start(1, 1);
        run.WaitFor(() => run.Engine.Scenes.FindObject("okBtnPressed") is not null, 15, "the objective's OK button");
        run.Click("okBtnPressed").Frames(2);

        Assert.Empty(ShownControlsOver(run, TopStrip));

        run.Click("Pause_btn_pressed").Frames(1);
        Assert.True(run.GamePlay.pausePanel!.ActiveInHierarchy);
        // The search is limited to the pause panel; controls elsewhere on the HUD are not judged
        // against the rectangle.
        Assert.Empty(ShownControlsOver(run, Rectangle, run.GamePlay.pausePanel));
    }
}
