using System.Numerics;
using Game.Scenes;
using Game.Scenes.Prefabs;
using Game.Site.Levels;
using Game.Site.Menus;
using Game.Site.Tasks;
using Platform.Audio;
using Platform.Rendering;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Levels played through the on-screen controls only, as a player would, to the complete dialog.</summary>
public sealed class LevelPlaythroughTests
{
    internal const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 8
        click Ok_dailoug_pressed
        wait 2.5

        """;

    internal const string DriveOntoTheSpot = """
        down Gas
        wait 8
        up Gas
        wait 0.5

        """;

    internal const string ShowsComplete = "wait-for-shown next_button_pressed 15\n";

    [Theory]
    [InlineData(8)] // the truck onto the plot, then the house rises
    [InlineData(7)] // the excavator to the charge point, then the building comes down
    public void A_finale_level_ends_once_its_machine_is_driven_onto_the_spot(int level)
    {
        var run = GameplaySceneRun.Start(level);
        var machine = MachineInUse(run, level);
        var start = machine.Transform.Position;

        string? failure = run.TryPlay(CloseObjective + DriveOntoTheSpot + ShowsComplete);

        Assert.Null(failure);
        Assert.True(run.Completed);
        Assert.True(Vector3.Distance(start, machine.Transform.Position) > 8f);
        // The finale's camera outlives the level it showed, so the dialog stands over the site, not over black.
        Assert.NotNull(RenderWorld.Of(run.Engine).ActiveCamera);
    }

    [Theory]
    [InlineData(4)] // the sand loader takes over from the excavator
    public void A_two_machine_level_ends_once_both_machines_are_driven_onto_their_spots(int level)
    {
        var run = GameplaySceneRun.Start(level);

        string? failure = run.TryPlay(CloseObjective + DriveOntoTheSpot + DriveOntoTheSpot + ShowsComplete);

        Assert.Null(failure);
        Assert.True(run.Completed);
        var script = run.Level(level).GetComponent<LevelViewModel_Handler>()!;
        Assert.Equal(2, script.task_counter);
        // Written only when the final spot reports the parked machine.
        Assert.Contains("level complete", run.Engine.Log.Lines);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    // Boom down, elbow out and bucket curled in the pile; the first dig curls the elbow in by itself for 5 s.
    internal const string FirstDig = """
        key-down F
        wait 2.5
        key-up F
        axis ExcavatorHorizontal 1
        wait 1
        axis ExcavatorHorizontal 0
        axis ExcavatorVerticle 1
        wait 1.2
        axis ExcavatorVerticle 0
        wait 5.5

        """;

    // The bucket stays curled after a hand-over, so opening the elbow in the pile fills it; then the elbow back in.
    internal const string NextDig = """
        key-down F
        wait 1.6
        key-up F
        axis ExcavatorHorizontal 1
        wait 2
        axis ExcavatorHorizontal -1
        wait 2
        axis ExcavatorHorizontal 0

        """;

    // Boom up, swing right over the bed and straight back, out before the bed's volume comes back on.
    internal const string OverTheTruck = """
        key-down R
        wait 1.6
        key-up R
        key-down E
        wait 1.2
        key-up E
        key-down Q
        wait 1.2
        key-up Q
        wait 1

        """;

    [Theory]
    [InlineData(6)]
    public void A_digging_level_ends_once_three_loads_are_handed_over_into_the_truck(int levelNumber)
    {
        var run = GameplaySceneRun.Start(levelNumber);
        var level = run.Level(levelNumber);
        var dumper = level.GetComponentInChildren<Hand_Over_Dump_Truck>(includeInactive: true)!;
        var load = MachineInUse(run, levelNumber).FindDescendant("Bucket Load")!;

        Assert.Null(run.TryPlay(CloseObjective));
        // The stick comes with the rear-arm panel.
        Assert.Null(run.TryPlay("wait-for-shown joysticControl 0.1\n"));
        var loads = 0;
        foreach (var dig in new[] { FirstDig, NextDig, NextDig })
        {
            Assert.Null(run.TryPlay(dig));
            // A hand-over does not look into the bucket, so each load is checked as it is dug.
            Assert.True(load.ActiveSelf);
            // Heard once as the bucket bites, not on every step it stays in the pile; poured once as it leaves.
            Assert.Equal(++loads, Heard(run, SandSounds.Dig));
            Assert.Null(run.TryPlay(OverTheTruck));
            Assert.False(load.ActiveSelf);
            Assert.Equal(loads, Heard(run, SandSounds.Pour));
        }
        Assert.Null(run.TryPlay(ShowsComplete));

        Assert.True(run.Completed);
        Assert.Equal(3, dumper.totalTimes_inMudslide);
        Assert.True(dumper.sandDumped_Tipper!.ActiveSelf);
        Assert.All(dumper.sands_InDumpTruck, load => Assert.False(load!.ActiveSelf));
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    [Theory]
    [InlineData("next_button_pressed", true)]
    [InlineData("home", false)]
    public void The_complete_dialog_leads_back_to_the_menu_next_on_its_level_list(string button, bool onLevelList)
    {
        var run = GameplaySceneRun.Start(8);
        Assert.Null(run.TryPlay(CloseObjective + DriveOntoTheSpot + ShowsComplete));

        Assert.Null(run.TryPlay($"click {button}\nwait 0.1\n"));

        Assert.Equal(BuildList.SiteMenu, run.Engine.Scenes.Active.BuildIndex);
        var menu = Menus_Script_Handler.msh!;
        Assert.Equal(onLevelList, menu.inLevelSelection);
        Assert.Equal(onLevelList, menu.level_selection!.ActiveSelf);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
    }

    internal static int Heard(GameplaySceneRun run, AudioClip clip) =>
        ((HeadlessAudioOutput)AudioSystem.Of(run.Engine).Output).Started.Count(n => n == clip.Name);

    private static Platform.Objects.SceneObject MachineInUse(GameplaySceneRun run, int level)
    {
        var script = run.Level(level).GetComponent<LevelViewModel_Handler>()!;
        return script.vehicles.First(v => v is { ActiveSelf: true })!;
    }
}
