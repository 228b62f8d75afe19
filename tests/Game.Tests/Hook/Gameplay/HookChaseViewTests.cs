/*
 * Starts a hook level, closes the objective dialog and checks that the follow camera has taken the
 * distance, height and pitch that HookVehiclePrefabs gives for the vehicle of that level.
 */
using Game.Hook.Gameplay;
using Game.Scenes.Prefabs.Hook;

namespace Game.Tests.Hook.Gameplay;

public sealed class HookChaseViewTests
{
    [Theory]
    [InlineData(1, 1, HookVehicleKind.TowTruck)]
    [InlineData(1, 4, HookVehicleKind.WreckingCrane)]
    public void The_vehicle_in_play_brings_its_own_chase_view_to_the_follow_camera(int mode, int level, HookVehicleKind kind)
    {
        var run = HookSceneRun.Start(mode, level);
        run.Run("wait-for-shown okBtnPressed 20\nclick okBtnPressed\nwait 0.5");
        var camera = GameManager.instance!.followCamera!;
        var (distance, height, pitch) = HookVehiclePrefabs.ChaseView(kind);
        Assert.Equal((distance, height, pitch), (camera.Distance, camera.Height, camera.Pitch));
    }
}
