using Platform.Physics;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Level 7's finale as the player sees it: the block of flats comes down, not just loosened where it stands.</summary>
public sealed class OldBuildingCollapseTests
{
    [Fact]
    public void The_five_storeys_end_as_rubble_on_the_ground_after_the_finale()
    {
        var run = GameplaySceneRun.Start(7);
        var building = run.Level(7).FindDescendant("Old Building")!;
        var blocks = building.Children.Where(c => c.Name.StartsWith("Storey ", StringComparison.Ordinal))
            .SelectMany(storey => storey.Children).ToArray();

        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective + LevelPlaythroughTests.DriveOntoTheSpot + LevelPlaythroughTests.ShowsComplete));

        Assert.Equal(20, blocks.Length);
        Assert.All(blocks, b => Assert.False(b.GetComponent<RigidBody>()!.IsKinematic));
        // The stack of five is gone: nothing is left higher than two blocks lying on each other.
        Assert.All(blocks, b => Assert.True(b.Transform.Position.Y < 6f, $"{b.Parent!.Name}/{b.Name} still stands at {b.Transform.Position.Y:F1} m"));
        Assert.True(blocks.Count(b => b.Transform.Position.Y < 2f) >= 12, "most blocks should lie on the ground");
    }
}
