using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Site.Levels;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Physics;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Level 3 played through the on-screen controls: the excavator to the pit, then the forklift's delivery.</summary>
public sealed class ForkliftLevelTests
{
    internal const int Level = 3;

    // The objective closed, the excavator onto the pit spot; its task brings the forklift in.
    internal const string ExcavatorToThePit = """
        wait-for-shown Ok_dailoug_pressed 8
        click Ok_dailoug_pressed
        wait 2.5
        down Gas
        wait 8
        up Gas
        wait-for-shown FolkLifter_Lift_Up 1

        """;

    // Straight up the lane until the forklift's front meets the rack's beams, the fork under the pallet; then up.
    internal const string PickUp = """
        wait 1
        down Gas
        wait 4.8
        up Gas
        wait 0.5
        wait-for-shown frontSlider 0.1
        wait-for-shown miniCam 0.1
        click FolkLifter_Lift_Up
        wait 5
        down Reverse
        wait 3
        up Reverse
        wait 0.5

        """;

    // Round to the left, through the striped zone, stopping short of the platform's piers with the load over it.
    internal const string ToThePlatform = """
        down LeftTurn
        down Gas
        wait 4.5
        up LeftTurn
        wait 2.7
        up Gas
        wait 1

        """;

    internal const string SetDown = """
        click FolkLifter_Lift_Down

        """;

    [Fact]
    public void The_forklift_carries_the_crate_from_the_rack_to_the_armed_platform_and_the_level_completes()
    {
        var run = GameplaySceneRun.Start(Level);
        var props = Props.Of(run);

        Assert.Null(run.TryPlay(ExcavatorToThePit));
        // The forklift took the truck's slot, the relay's fork buttons and its own panel.
        Assert.Equal(LevelViewModel_Handler.TransportTruck, Game.State.GameConstant.vehicleNo);
        Assert.Same(props.Forklift, run.Controller.SceneObject.GetComponent<MachineInUseLink>()!.Linked);
        Assert.Same(props.Forklift.FindDescendant("FolkLifter"), run.Engine.Scenes.FindFirst<GameManager1>()!.FolkLifter);
        Assert.False(props.Excavator.ActiveSelf);
        Assert.False(run.Controller.isBoxPicked);
        // The hand-over said which machine is now driven (while the excavator's drive went on), then the line went.
        var handOver = run.Controller.SceneObject.GetComponent<MachineInUseLink>()!.handOverLine!;
        Assert.Equal("Now driving: the forklift", handOver.Content);

        Assert.Null(run.TryPlay(PickUp));
        Assert.False(handOver.SceneObject.Parent!.ActiveSelf);
        Assert.True(run.Controller.isBoxPicked);
        Assert.True(props.Load.Transform.Position.Y > 4f, $"load at {props.Load.Transform.Position}");
        Assert.True(props.Load.Transform.Up.Y > 0.999f, $"load tilted to {props.Load.Transform.Up}");
        // Backed out of the pick-up zone: the close-up and the prompt are gone.
        Assert.False(run.Engine.Controls!.IsShown("miniCam"));
        Assert.False(props.DropOff.Enabled);

        Assert.Null(run.TryPlay(ToThePlatform));
        Assert.True(props.DropOff.Enabled);
        Assert.False(run.Completed);

        Assert.Null(run.TryPlay(SetDown + "wait-for-shown next_button_pressed 6\n"));
        Assert.True(run.Completed);
        Assert.False(run.Controller.level_fail!.ActiveSelf);
        var overPlatform = props.Load.Transform.Position - props.Platform.Position;
        Assert.True(new Vector2(overPlatform.X, overPlatform.Z).Length() < 0.3f, $"load {overPlatform} from the platform's middle");
        Assert.InRange(overPlatform.Y, SiteGameplaySceneBuilder.PalletStandMetres - 0.01f, SiteGameplaySceneBuilder.PalletStandMetres + 0.1f);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    [Fact]
    public void Setting_the_crate_down_on_the_ground_fails_the_level_two_seconds_later()
    {
        var run = GameplaySceneRun.Start(Level);
        var props = Props.Of(run);
        Assert.Null(run.TryPlay(ExcavatorToThePit + PickUp + SetDown));
        Assert.True(run.Until(() => props.Load.Transform.Position.Y < 0.05f, 6));
        double landedAt = run.Engine.Time.Seconds;

        Assert.Null(run.TryPlay("wait-for-shown restart_game_play 4\n"));

        Assert.InRange(run.Engine.Time.Seconds - landedAt, 1.9, 2.2);
        Assert.False(run.Completed);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    private sealed record Props(SceneObject Forklift, SceneObject Excavator, SceneObject Load, Transform Platform, BoxCollider DropOff)
    {
        public static Props Of(GameplaySceneRun run)
        {
            var level = run.Level(Level);
            var machines = level.GetComponent<LevelViewModel_Handler>()!.vehicles;
            var platform = level.Find("Drop-off platform")!;
            return new Props(machines[LevelViewModel_Handler.TransportTruck]!, machines[LevelViewModel_Handler.GreyExcavator]!,
                level.Find(SiteGameplaySceneBuilder.LoadName)!, platform.Transform,
                platform.Find(SiteGameplaySceneBuilder.DropOffName)!.GetComponent<BoxCollider>()!);
        }
    }
}
