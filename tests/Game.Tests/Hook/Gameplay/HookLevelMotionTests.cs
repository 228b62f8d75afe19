/*
 * Starts level 1 of mode 1, dismisses the objective dialog and samples a coin and an active arrow
 * marker half a second apart to show that both move.
 */
using Game.Ambient;
using Game.Hook.Gameplay;

namespace Game.Tests.Hook.Gameplay;

public sealed class HookLevelMotionTests
{
    [Fact]
    public void Coins_spin_about_the_upright_and_the_marked_point_runs_its_arrows()
    {
        var run = HookSceneRun.Start(mode: 1, level: 1);
        run.Run("wait-for-shown okBtnPressed 20\nclick okBtnPressed\nwait 0.5");
        var coin = run.Level.SceneObject.GetComponentsInChildren<CoinsCollection>().First();
        Assert.NotNull(coin.GetComponent<SelfRotation>());
        var arrows = run.Level.SceneObject.GetComponentsInChildren<ArrowsMovement>().First(a => a.SceneObject.ActiveInHierarchy);
        var before = (coin.Transform.Forward, arrows.rend!.Material!.MainTextureOffset);

        run.Seconds(0.5);

        var after = coin.Transform.Forward;
        Assert.NotEqual(before.Forward, after);
        // Turning about the vertical axis keeps the forward vector's height, so a changed vector
        // with an equal Y means the coin spins without tilting.
        Assert.Equal(before.Forward.Y, after.Y, 3);
        Assert.NotEqual(before.MainTextureOffset, arrows.rend.Material.MainTextureOffset);
    }
}
