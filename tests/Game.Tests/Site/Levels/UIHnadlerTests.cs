/*
 * Checks the gameplay screen's panel script: the recurring help text, the body colour, the sliding
 * panels, the touch pad and the objective hints. AddPanels builds a UIHnadler with its references
 * in the running gameplay scene and runs one frame so that it starts; tests then call its public
 * methods as button presses. The chosen colour lives in the static GameConstant.currentTexure,
 * which lets a second UIHnadler pick up the choice made on the first.
 */
using Game.Site.Levels;
using Game.State;
using Platform.Animation;
using Platform.Objects;
using Platform.Rendering;
using Platform.Vehicles;

namespace Game.Tests.Site.Levels;

public sealed class UIHnadlerTests
{
    /// <summary>
    /// The position is the colour number: 0 white, 1 red, 2 yellow. Tests compare by reference, so
    /// the pixel content does not matter.
    /// </summary>
    private static readonly Texture[] Textures = new[] { "white", "red", "yellow" }.Select(n => new Texture(n, 1, 1, new byte[4])).ToArray();

    /// <summary>
    /// The name can be changed so that one scene can hold a second set of panels, standing for the
    /// next level.
    /// </summary>
    private static UIHnadler AddPanels(SiteGameplayFixture f, Material material, string name = "UIHnadler")
    {
        var scene = f.Engine.Scenes.Active;
        // Builds a panel that plays nothing until it is toggled. Its clips loop, so a started clip
        // keeps playing until another replaces it.
        SceneObject Sliding(string panel, params string[] clips) =>
            scene.CreateObject(panel).AddComponent<Animation>(a =>
            {
                a.PlayAutomatically = false;
                foreach (var clip in clips) a.AddClip(new AnimationClip(clip, WrapMode.Loop));
            }).SceneObject;
        var ui = scene.CreateObject(name).AddComponent<UIHnadler>(u =>
        {
            u.resetBg = Sliding("resetBg", "ResetBgOpenAnim", "ResetBgCloseAnim");
            u.colorslider = Sliding("colorslider", "ColorSliderOpenAnim", "ColorSliderCloseAnim");
            u.backcontrolsslider = Sliding("backcontrolsslider", "backControlOpenAnim", "backControlCloseAnim");
            u.frontcontrolsslider = Sliding("frontcontrolsslider", "frontControlOpenAnim", "frontControlCloseAnim");
            u.mat = material;
            u.excavatorTextures = Textures;
            // Named from 1 but indexed from 0: the hint for level 3 is at index 2.
            u.objHint = Enumerable.Range(1, SiteGameplayFixture.LevelCount).Select(i => (SceneObject?)scene.CreateObject("objHint" + i, false)).ToArray();
            u.helpText = scene.CreateObject("helpText", active: false);
            u.touchPad = scene.CreateObject("touchPad", active: false);
            u.touchOn = scene.CreateObject("touchOn");
            u.touchOff = scene.CreateObject("touchOff", active: false);
        });
        f.Frames(1);
        return ui;
    }

    [Fact]
    public async Task HelpText_ShowsFifteenSecondsAfterStart_ForFiveSecondsOfEveryTwenty()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        var help = AddPanels(f, new Material()).helpText!;

        // Samples 0.1 seconds either side of 15, 20, 35 and 40: hidden for 15 seconds, shown for
        // 5, and then the same again.
        var samples = new (float At, bool Shown)[] { (14.9f, false), (15.1f, true), (19.9f, true), (20.1f, false), (34.9f, false), (35.1f, true), (39.9f, true), (40.1f, false) };
        float now = 0f;
        foreach (var (at, shown) in samples)
        {
            f.Seconds(at - now);
            now = at;
            Assert.Equal(shown, help.ActiveSelf);
        }
    }

    [Fact]
    public async Task HelpText_StandsStillWhileThePauseHasSlowedTheGame()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        var help = AddPanels(f, new Material()).helpText!;

        f.Seconds(10f);
        f.Handler.pause_game_play();
        // The pause slows game time without quite stopping it. The text is still hidden at 10 +
        // 4.3 seconds of normal play but shown at 10 + 4.7, so these 60 seconds add roughly 0.3 to
        // 0.7 seconds to its 15.
        f.Seconds(60f);
        Assert.False(help.ActiveSelf);
        f.Handler.resume_game_play();
        f.Seconds(4.3f);
        Assert.False(help.ActiveSelf);
        f.Seconds(0.4f);
        Assert.True(help.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public async Task ChosenColour_PaintsTheBodyNow_AndIsAppliedAgainWhenTheNextLevelStarts(int colour)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        // The colour is static and outlives a test, so it is set to a known value first. The start
        // frame must then paint red.
        GameConstant.currentTexure = 1;
        var material = new Material();
        var ui = AddPanels(f, material);
        Assert.Same(Textures[1], material.MainTexture);

        Action choose = colour switch { 0 => ui.Whitetexture, 1 => ui.Redtexture, _ => ui.Yellowtexture };
        choose();
        Assert.Equal(colour, GameConstant.currentTexure);
        Assert.Same(Textures[colour], material.MainTexture);

        // A new material has none of the textures yet, so a match below can only come from the
        // stored colour number being applied at start.
        var nextLevelMaterial = new Material();
        AddPanels(f, nextLevelMaterial, "UIHnadler next level");
        Assert.Same(Textures[colour], nextLevelMaterial.MainTexture);
    }

    /// <summary>
    /// Method to press, the panel it moves, and that panel's opening and closing clips. The method
    /// is passed by name because the test calls it through reflection.
    /// </summary>
    public static TheoryData<string, string, string, string> Toggles => new()
    {
        { nameof(UIHnadler.ShowHidePanelReset), "resetBg", "ResetBgOpenAnim", "ResetBgCloseAnim" },
        { nameof(UIHnadler.ShowHidePanelColor), "colorslider", "ColorSliderOpenAnim", "ColorSliderCloseAnim" },
        { nameof(UIHnadler.ShowHidePanelBackControls), "backcontrolsslider", "backControlOpenAnim", "backControlCloseAnim" },
        { nameof(UIHnadler.ShowHidePanelFrontControls), "frontcontrolsslider", "frontControlOpenAnim", "frontControlCloseAnim" },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public async Task PanelToggle_PlaysOpenCloseOpen_OnThreePresses(string toggle, string panel, string open, string close)
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        var ui = AddPanels(f, new Material());
        var animation = f.Object(panel).GetComponent<Animation>()!;
        var press = typeof(UIHnadler).GetMethod(toggle)!;

        var played = new List<string>();
        // No time passes between presses, so the toggle must remember its own state and cannot
        // wait for a clip to finish.
        for (int i = 0; i < 3; i++)
        {
            press.Invoke(ui, null);
            // The opening clip is tested first, so a closing clip is recorded only when the
            // opening one has stopped.
            played.Add(animation.IsPlayingClip(open) ? open : animation.IsPlayingClip(close) ? close : "none");
        }
        Assert.Equal(new[] { open, close, open }, played);
    }

    [Fact]
    public async Task TouchPad_FirstPressTakesTheViewFromTheFollowCamera_SecondGivesItBack()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 2);
        // Created before the panels, and AddPanels leaves smoothCam unset, so the Same check below
        // shows that the script found this camera itself.
        var follow = f.Engine.Scenes.Active.CreateObject("ExCamera").AddComponent<FollowCamera>();
        var ui = AddPanels(f, new Material());

        ui.touchPadEnable();
        Assert.Same(follow.SceneObject, ui.smoothCam);
        Assert.Equal((false, true, false, true), (follow.Enabled, ui.touchPad!.ActiveSelf, ui.touchOn!.ActiveSelf, ui.touchOff!.ActiveSelf));
        ui.touchPadEnable();
        // The second press must undo all four changes of the first.
        Assert.Equal((true, false, true, false), (follow.Enabled, ui.touchPad.ActiveSelf, ui.touchOn.ActiveSelf, ui.touchOff.ActiveSelf));
    }

    [Fact]
    public async Task CurrentObjective_ShowsTheHintOfTheLevelBeingPlayed()
    {
        using var f = await SiteGameplayFixture.StartAsync(selectedLevel: 3);
        var ui = AddPanels(f, new Material());

        ui.CurrentObjective();
        // Collects the indices of all visible hints, so an extra one fails too. Level 3 maps to
        // index 2.
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, ui.objHint.Length).Where(i => ui.objHint[i]!.ActiveSelf));
        ui.CloseCurrentObjective();
        Assert.All(ui.objHint, h => Assert.False(h!.ActiveSelf));
    }
}
