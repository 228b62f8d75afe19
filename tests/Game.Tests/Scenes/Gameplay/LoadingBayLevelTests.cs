using Game.Scenes.Gameplay;
using Game.Scenes.Prefabs;
using Game.Site.Levels;
using Game.State;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Level 1: the excavator stopped at the loading bay loads the waiting truck by its animation, then the truck drives on.</summary>
public sealed class LoadingBayLevelTests
{
    // The objective shows once the 8 s opening has brought the excavator in.
    private const string ToTheBay = """
        wait-for-shown Ok_dailoug_pressed 12
        click Ok_dailoug_pressed
        wait-for-shown Gas 5
        down Gas
        wait 8
        up Gas
        wait-for-shown StartAnimation 1

        """;

    [Fact]
    public void The_bay_stops_the_excavator_and_its_loading_animation_brings_in_the_loaded_truck()
    {
        var run = GameplaySceneRun.Start(1);
        var script = run.Level(1).GetComponent<LevelViewModel_Handler>()!;
        var excavator = script.vehicles[0]!;
        Assert.Null(run.TryPlay(ToTheBay));
        var stoppedAt = excavator.Transform.Position;

        Assert.Null(run.TryPlay("click StartAnimation\nwait 1\n"));
        // Frozen at the bay while the arm works; the button is gone so it cannot restart the clip.
        Assert.Equal(stoppedAt, excavator.Transform.Position);
        Assert.Null(run.Engine.Scenes.FindObject("StartAnimation"));
        Assert.Equal(0, GameConstant.vehicleNo);

        run.Seconds(2f * SiteGameplaySceneBuilder.ScoopSeconds);
        // Each scoop is heard biting into the heap and pouring into the bed, once.
        Assert.Equal(2, LevelPlaythroughTests.Heard(run, SandSounds.Dig));
        Assert.Equal(2, LevelPlaythroughTests.Heard(run, SandSounds.Pour));
        Assert.Equal(3, GameConstant.vehicleNo);
        Assert.False(excavator.ActiveSelf);
        var truck = script.vehicles[3]!;
        Assert.True(truck.ActiveSelf);
        Assert.True(truck.FindDescendant("Bed Load 1")!.ActiveSelf);
        Assert.Equal(2, script.task_counter);

        Assert.Null(run.TryPlay("down Gas\nwait 8\nup Gas\nwait-for-shown next_button_pressed 15\n"));
        Assert.True(run.Completed);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    [Fact]
    public void Played_by_keys_only_the_bay_loads_the_truck_on_the_key_shown_on_its_button()
    {
        var run = GameplaySceneRun.Start(1);
        var excavator = run.Level(1).GetComponent<LevelViewModel_Handler>()!.vehicles[0]!;
        Assert.Null(run.TryPlay("""
            wait-for-shown Ok_dailoug_pressed 12
            key enter
            wait 0.5
            key-down w
            wait 8
            key-up w
            wait-for-shown StartAnimation 1
            """));
        Assert.Equal("Enter", run.Engine.Scenes.FindObject("StartAnimation")!.FindDescendant("Key")!.FindDescendant("Name")!.GetComponent<Platform.UI.Text>()!.Content);

        Assert.Null(run.TryPlay("key enter\nwait 1\n"));
        Assert.Null(run.Engine.Scenes.FindObject("StartAnimation"));
        Assert.True(excavator.GetComponent<Platform.Animation.Animator>()!.Enabled);
    }
}
