namespace Game.Tests.Scenes.Gameplay;

/// <summary>A key whose part the level's machine does not have does nothing, and says nothing.</summary>
public sealed class KeysWithoutTargetTests
{
    [Theory]
    [InlineData(5, "insert")]
    [InlineData(5, "delete")]
    [InlineData(1, "insert")]
    public void AForkKey_InALevelWithoutAForklift_DoesNothingQuietly(int level, string key)
    {
        var run = GameplaySceneRun.Start(level);
        Assert.Null(run.TryPlay($"""
            wait-for-shown Ok_dailoug_pressed 8
            click Ok_dailoug_pressed
            wait 2.5
            key {key}
            wait 0.5
            key {key}
            wait 0.5
            """));

        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }
}
