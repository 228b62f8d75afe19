/*
 * Drives the site scene's panels with short input scripts and checks the objects they show, hide
 * or repaint. A test starts a run on a level whose machine has the controls it needs, closes the
 * objective dialog where the panels are to be pressed, plays clicks or keys, then reads the result
 * from the panel component, the camera or the link to the machine in use. The small helpers look
 * these up afresh at each call, which matters once a restart has replaced the scene.
 */
using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Site.Levels;
using Game.State;
using Platform.Objects;
using Platform.Rendering;
using Platform.Vehicles;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>The in-level panels of the site gameplay scene, worked through their on-screen buttons.</summary>
public sealed class InLevelPanelsSceneTests
{
    /// <summary>
    /// The blank last line leaves a newline at the end of the text, so a command appended with +
    /// starts on a line of its own.
    /// </summary>
    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 8
        click Ok_dailoug_pressed
        wait 2.5

        """;

    private static UIHnadler Panels(GameplaySceneRun run) => run.Engine.Scenes.FindFirst<UIHnadler>()!;

    /// <summary>
    /// Counts an object as shown when the lookup by name finds it, so the tests lean on that lookup
    /// passing over hidden objects.
    /// </summary>
    private static bool Shown(GameplaySceneRun run, string name) => run.Engine.Scenes.FindObject(name) is not null;

    /// <summary>
    /// TryPlay gives null on success and a text on failure, so a failed step shows its own message
    /// in the assertion.
    /// </summary>
    private static void Play(GameplaySceneRun run, string script) => Assert.Null(run.TryPlay(script));

    [Fact]
    public void The_scene_has_one_panel_component_whose_every_object_is_built_and_named_after_its_field()
    {
        var run = GameplaySceneRun.Start(2);
        var ui = Panels(run);

        Assert.Single(run.Engine.Scenes.Active.AllObjects().SelectMany(o => o.GetComponents<UIHnadler>()));
        Assert.Equal(2, ui.selectedLevel_Prefs);
        // Reflection walks the public fields, so a SceneObject field added later is checked
        // without touching this test.
        foreach (var field in typeof(UIHnadler).GetFields().Where(f => f.FieldType == typeof(SceneObject)))
        {
            // Looked up by name at each touch-pad press, not handed over.
            if (field.Name == nameof(UIHnadler.smoothCam)) continue;
            var o = (SceneObject?)field.GetValue(ui);
            Assert.True(o is not null, field.Name);
            Assert.Equal(field.Name, o.Name);
        }
        // Marks are compared as whole sequences, so length and order count as well: dot must be
        // exactly dot0, dot1, dot2.
        foreach (var (name, marks, count) in new[] { ("dot", ui.dot, 3), ("dotfront", ui.dotfront, 3), ("objHint", ui.objHint, LevelLayoutValidation.LevelCount) })
            Assert.Equal(Enumerable.Range(0, count).Select(i => name + i), marks.Select(m => m!.Name));
        Assert.Equal(3, ui.excavatorTextures.Length);
        Assert.Same(BodyPaint(run), ui.mat);
    }

    /// <summary>
    /// Level, button, panel. The button carries the name of its handler method, so nameof keeps the
    /// script in step when that method is renamed.
    /// </summary>
    public static TheoryData<int, string, string> Toggles => new()
    {
        { 2, nameof(UIHnadler.ShowHidePanelReset), "resetBg" },
        { 2, nameof(UIHnadler.ShowHidePanelColor), "colorslider" },
        { 5, nameof(UIHnadler.ShowHidePanelFrontControls), "frontcontrolsslider" },
        { 6, nameof(UIHnadler.ShowHidePanelBackControls), "backcontrolsslider" },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_panel_slides_open_and_closed_on_alternate_presses_of_its_button(int level, string toggle, string panel)
    {
        var run = GameplaySceneRun.Start(level);
        Play(run, CloseObjective);

        var states = new List<bool>();
        // Three presses give open, closed, open, which also proves that the panel was closed at
        // the start.
        for (int press = 0; press < 3; press++)
        {
            Play(run, $"click {toggle}\nwait 0.4\n");
            states.Add(Shown(run, panel));
        }

        Assert.Equal(new[] { true, false, true }, states);
    }

    [Fact]
    public void A_colour_button_repaints_the_excavator_in_use_and_the_next_start_keeps_the_colour()
    {
        var run = GameplaySceneRun.Start(5);
        var textures = Panels(run).excavatorTextures;
        Play(run, CloseObjective);
        Assert.Same(textures[0], BodyPaint(run).MainTexture);

        Play(run, "click ShowHidePanelColor\nwait 0.4\nclick Redtexture\n");

        var body = BodyPaint(run);
        Assert.Same(textures[1], body.MainTexture);
        // A new texture on the material proves little unless the machine wears it, so some
        // renderer must hold this very material.
        Assert.Contains(MachineInUse(run).GetComponentsInChildren<MeshRenderer>(), r => r.Material == body);
        // The restart builds new objects, so panel and paint are looked up again below; the choice
        // survives as an index in GameConstant, 1 for the red button.
        Play(run, "click pause_game_play\nwait 0.2\nclick restart_game_play\nwait 1\n");
        Assert.Equal(1, GameConstant.currentTexure);
        Assert.Same(Panels(run).excavatorTextures[1], BodyPaint(run).MainTexture);
    }

    [Fact]
    public void A_front_tool_button_fits_the_tool_marks_it_and_the_jack_trades_the_tilt_row_for_its_own()
    {
        var run = GameplaySceneRun.Start(5);
        var ui = Panels(run);
        var fronts = run.Controller.SceneObject.GetComponent<MachineInUseLink>()!.frontParts[MachineInUse(run)];
        Play(run, CloseObjective + "click ShowHidePanelFrontControls\nwait 0.4\nclick FrontJack\n");

        Assert.Equal(new[] { false, false, true }, ui.dotfront.Select(d => d!.ActiveSelf));
        Assert.Equal((false, true), (ui.frontslider!.ActiveSelf, ui.pawslider!.ActiveSelf));
        // Dots and tools are ordered differently: the jack lights dot 2 but is front part 1, while
        // the lifter lights dot 1 and is front part 2.
        Assert.Equal(new[] { false, true, false }, fronts.Select(p => p.ActiveSelf));

        Play(run, "click FronLifter\n");
        Assert.Equal(new[] { false, true, false }, ui.dotfront.Select(d => d!.ActiveSelf));
        Assert.Equal((true, false), (ui.frontslider.ActiveSelf, ui.pawslider.ActiveSelf));
        Assert.Equal(new[] { false, false, true }, fronts.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void The_touch_pad_takes_the_view_from_the_follow_camera_turns_it_round_the_machine_and_gives_it_back()
    {
        var run = GameplaySceneRun.Start(2);
        var camera = run.Engine.Scenes.FindObject(UIHnadler.ExCameraName)!;
        var follow = camera.GetComponent<FollowCamera>()!;
        Play(run, CloseObjective + "click touchPadEnable\nwait 0.1\n");
        Assert.False(follow.Enabled);
        Assert.True(Shown(run, "touchPad") && Shown(run, "touchOff") && !Shown(run, "touchOn"));
        float yawBefore = camera.Transform.EulerAnglesDegrees.Y;

        Play(run, "key-down Period\nwait 1\nkey-up Period\n");

        // Adding 360 before the remainder keeps a turn past the wrap positive: from 350 to 80
        // degrees gives 80 - 350 + 360 = 90, not -270.
        float turned = (camera.Transform.EulerAnglesDegrees.Y - yawBefore + 360f) % 360f;
        Assert.InRange(turned, 80f, 100f);
        var focus = MachineInUse(run).Transform.Position + Vector3.UnitY * follow.Height;
        // The camera must circle at the follow camera's distance, measured from a point Height
        // above the machine and compared to one decimal.
        Assert.Equal(follow.Distance, Vector3.Distance(focus, camera.Transform.Position), 1);
        Play(run, "click touchPadEnable\nwait 0.1\n");
        Assert.True(follow.Enabled);
        Assert.False(Shown(run, "touchPad"));
        Assert.True(Shown(run, "touchOn"));
    }

    [Fact]
    public void The_objective_button_shows_the_hint_of_the_level_being_played_and_its_close_button_hides_it()
    {
        var run = GameplaySceneRun.Start(3);
        var hints = Panels(run).objHint;
        Play(run, CloseObjective + "click CurrentObjective\n");

        // Hints are indexed from 0, so level 3 owns index 2. Collecting all active indices also
        // catches a second hint left open.
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, hints.Length).Where(i => hints[i]!.ActiveSelf));
        var text = hints[2]!.GetComponentsInChildren<Platform.UI.Text>().Select(t => t.Content);
        Assert.Contains(text, t => t.StartsWith(SiteLevels.All.Single(l => l.Number == 3).Objective, StringComparison.Ordinal));

        Play(run, "click CloseCurrentObjective\n");
        Assert.All(hints, h => Assert.False(h!.ActiveSelf));
    }

    private static SceneObject MachineInUse(GameplaySceneRun run) => run.Controller.SceneObject.GetComponent<MachineInUseLink>()!.Linked!;

    private static Material BodyPaint(GameplaySceneRun run) =>
        run.Controller.SceneObject.GetComponent<MachineInUseLink>()!.bodyPaint[MachineInUse(run)];
}
