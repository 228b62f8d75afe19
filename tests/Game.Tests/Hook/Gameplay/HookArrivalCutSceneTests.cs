namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// Where the hook reaches a drop place and a cut-scene place together, the cut-scene plays and hides the vehicle as
/// the drop is armed, and the vehicle is back once it ends, for the down button to finish the level.
/// </summary>
public sealed class HookArrivalCutSceneTests
{
    public static TheoryData<int, int, string> Arrivals => new()
    {
        { 2, 3, (string)HookLevelPlaythroughTests.Levels.Single(r => (int)r[0] == 2 && (int)r[1] == 3)[2] },
        { 1, 15, (string)PortLevelPlaythroughTests.Levels.Single(r => (int)r[0] == 15)[1] },
        { 2, 8, (string)TownLevelPlaythroughTests.Levels.Single(r => (int)r[0] == 8)[1] },
        { 2, 13, (string)TownLevelPlaythroughTests.Levels.Single(r => (int)r[0] == 13)[1] },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void The_hook_arriving_with_the_load_plays_the_cut_scene_then_gives_the_vehicle_back(int mode, int level, string script)
    {
        const string armed = "wait-for-log \"4,,,,,True\"";
        int end = script.IndexOf('\n', script.IndexOf(armed, StringComparison.Ordinal));
        var run = HookSceneRun.Start(mode, level);

        run.Run(script[..(end + 1)] + "wait 0.3\n");
        var vehicle = run.Level.player!.SceneObject;
        Assert.False(vehicle.ActiveSelf);
        Assert.Single(run.Level.SceneObject.Children, o => o.Name.StartsWith("CutSceneObject", StringComparison.Ordinal) && o.ActiveSelf);

        run.Run("wait 3.5\n");
        Assert.True(vehicle.ActiveSelf);
        Assert.DoesNotContain(run.Level.SceneObject.Children, o => o.Name.StartsWith("CutSceneObject", StringComparison.Ordinal) && o.ActiveSelf);
    }
}
