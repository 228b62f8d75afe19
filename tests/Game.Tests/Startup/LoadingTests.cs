/*
 * Checks how the loading component brings in the next scene: by a bar that grows in steps, by a
 * plain two-second wait, or at once when the bar could never fill. Each test starts a
 * one-component scene with game time slowed to a hundredth and counts 1/60 s frames until the menu
 * scene is live, which shows whether the waits follow real time.
 */
using Game.Scenes;
using Game.Startup;
using Platform.UI;

namespace Game.Tests.Startup;

public sealed class LoadingTests
{
    private const float HookPause = 0.01f;

    private static (OneComponentScene Scene, loading Screen) Screen(float fillbaramount, bool issplash = false, float timeScale = HookPause)
    {
        loading? screen = null;
        var scene = new OneComponentScene(s =>
        {
            var panel = s.CreateObject("loadingPanel");
            // Starts half full, so the later check for 0 proves that the component empties the bar
            // itself.
            var bar = panel.CreateChild("fillbar").AddComponent<Image>(i => i.FillAmount = 0.5f);
            screen = panel.AddComponent<loading>(l =>
            {
                l.scenIndex = BuildList.SiteMenu;
                l.fillbar = bar;
                l.fillbaramount = fillbaramount;
                l.issplash = issplash;
            });
        }, timeScale).Start();
        return (scene, screen!);
    }

    // One step is 0.1 s of real time, six frames of 1/60 s; the step that reaches 0.9 releases the scene.
    [Theory]
    [InlineData(0.1f, 9, 0.9f)]
    [InlineData(0.05f, 18, 0.9f)]
    [InlineData(0.03f, 30, 0.9f)]
    [InlineData(0.01f, 90, 0.9f)]
    [InlineData(0.2f, 5, 1f)]
    [InlineData(0.5f, 2, 1f)]
    [InlineData(1.5f, 1, 1f)]
    public void Bar_ReleasesTheSceneAtTheStepThatReachesNineTenths_InRealTime(float fillbaramount, int steps, float finalBar)
    {
        var (scene, screen) = Screen(fillbaramount);
        Assert.Equal(0f, screen.fillbar!.FillAmount);
        Assert.False(screen.operation!.AllowSceneActivation);

        // With 0.2 the bar reads 0.8 after four steps, still below 0.9, so the fifth fills it at
        // frame 30; 1.5 overshoots in one step and is held at 1. On scaled time a single step
        // would take 600 frames, the whole limit.
        Assert.Equal(steps * 6, scene.FramesUntilNextScene(limit: 600));
        Assert.True(screen.operation.IsDone);
        Assert.Equal(finalBar, screen.fillbar.FillAmount, 4);
    }

    [Fact]
    public void SplashVariant_WaitsTwoRealSeconds_ThenLoadsDirectly_WithoutABar()
    {
        var (scene, screen) = Screen(0.1f, issplash: true);

        // Two seconds are 120 frames; on scaled time the wait would need 12,000 and run into the
        // limit.
        Assert.Equal(120, scene.FramesUntilNextScene(limit: 300));
        Assert.Null(screen.operation);
        Assert.Equal(0f, screen.fillbar!.FillAmount);
    }

    /// <summary>
    /// NaN compares false with any number, so a plain check for 0 or less would let it through; it
    /// has to be refused like 0 and -0.2.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.2f)]
    [InlineData(float.NaN)]
    public void ABarThatWouldNeverFill_IsReported_AndTheSceneGoesOn(float fillbaramount)
    {
        var scene = new OneComponentScene(s => s.CreateObject("loadingPanel").AddComponent<loading>(l =>
        {
            l.scenIndex = BuildList.SiteMenu;
            l.fillbaramount = fillbaramount;
        }), HookPause).Start();

        Assert.Equal(1, scene.FramesUntilNextScene(limit: 10));
        Assert.Equal(1, scene.Engine.Log.ErrorCount);
        Assert.True(scene.Engine.Log.Find("fillbaramount must be above 0") >= 0);
    }
}
