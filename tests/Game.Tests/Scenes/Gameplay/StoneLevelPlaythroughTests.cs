using System.Numerics;
using Game.Scenes.Gameplay;
using Platform.Objects;
using Platform.Physics;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Level 5 played on the driving controls only: the yellow excavator driven down the stone lane, loader bucket low.</summary>
public sealed class StoneLevelPlaythroughTests
{
    private const int Level = 5;
    private const float StoneStep = 0.076f;

    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 8
        click Ok_dailoug_pressed
        wait 2.5

        """;

    [Fact]
    public void Driving_down_the_lane_pushes_the_stones_out_and_each_one_out_counts_until_the_bar_is_full()
    {
        var run = GameplaySceneRun.Start(Level);
        var lane = run.Level(Level).FindDescendant(SiteGameplaySceneBuilder.StoneLaneName)!;
        var volume = lane.GetComponent<BoxCollider>()!;
        var stones = lane.Children.Where(c => c.Tag == SiteGameplaySceneBuilder.StoneTag).ToArray();
        var bar = run.Controller.TaskFiller!;
        Assert.Equal(SiteLevels.All.Single(l => l.Number == Level).Stones!.Stones, stones.Length);
        Assert.True(run.Controller.exFrontControls!.ActiveInHierarchy);

        // Half-way down, with stones rolling about in the lane: the bar counts exactly those that are out.
        Assert.Null(run.TryPlay(CloseObjective + "down Gas\nwait 10\n"));
        int outSoFar = stones.Count(s => Outside(volume, s));
        Assert.InRange(outSoFar, 3, LevelLayoutValidation.StonesToFill - 1);
        Assert.Equal(outSoFar * StoneStep, bar.FillAmount, 0.0001f);
        Assert.False(run.Completed);

        Assert.Null(run.TryPlay("wait 7\nup Gas\nwait-for-shown next_button_pressed 15\n"));

        Assert.True(run.Completed);
        Assert.Equal(1f, bar.FillAmount);
        Assert.True(stones.Count(s => Outside(volume, s)) >= LevelLayoutValidation.StonesToFill);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    /// <summary>Clear of the lane's volume: the stone's ball lies wholly outside the box.</summary>
    private static bool Outside(BoxCollider volume, SceneObject stone)
    {
        var local = volume.Transform.InverseTransformPoint(stone.Transform.Position) - volume.Center;
        var half = volume.Size / 2f;
        var nearest = Vector3.Clamp(local, -half, half);
        float radius = stone.GetComponent<SphereCollider>()!.Radius * stone.Transform.LossyScale.X;
        return Vector3.Distance(local, nearest) > radius;
    }
}
