/*
 * Builds a forklift on a flat floor with the same rig, relay and on-screen controls the game
 * binds, then works it by keyboard alone. Key presses travel from the controls through the
 * GameManager1 relay to the carriage and wheels, so a broken link anywhere along that path fails
 * the test. PrefabWorld steps single-threaded physics in fixed frames, which keeps the distances
 * repeatable.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Game.Site.Controls;
using Game.Site.Machines;
using Platform.Input;

namespace Game.Tests.Prefabs;

public class ForkliftRigTests
{
    [Fact]
    public void ForkKeys_RaiseAndLowerTheCarriage_BetweenItsEnds_AndTheForkliftDrives()
    {
        ForkliftParts? forklift = null;
        var engine = PrefabWorld.Start(scene =>
        {
            PrefabWorld.Ground(scene);
            forklift = ForkliftPrefab.Build(scene, "Forklift", MachinePaint.Red, new Placement(Vector3.Zero));
            ForkliftRigSetup.Attach(forklift);
            // The relay needs its FolkLifter before the controls are bound to it, so the order is
            // rig, relay, controls.
            var relay = scene.CreateObject("GameManager1").AddComponent<GameManager1>(g => g.FolkLifter = forklift.FolkLifter);
            RelayControlsSetup.Bind(MachineControlsBuilder.Build(scene), relay);
        });
        // Thirty frames let the forklift settle on the floor before anything is measured.
        PrefabWorld.Seconds(engine, 0.5f);
        var f = forklift!;

        Press(engine, Key.Insert);
        // 1.1 seconds is 66 frames, enough for one tap to carry the fork the whole way; it must
        // stop at the end height to three decimals.
        PrefabWorld.Seconds(engine, 1.1f);
        Assert.Equal(ForkliftParts.RaisedHeight, f.FolkLifter.Transform.LocalPosition.Y, 3);
        Press(engine, Key.Delete);
        PrefabWorld.Seconds(engine, 1.1f);
        Assert.Equal(ForkliftParts.LoweredHeight, f.FolkLifter.Transform.LocalPosition.Y, 3);

        var start = f.Root.Transform.Position;
        engine.Input.KeyDown(Key.Up);
        PrefabWorld.Seconds(engine, 2f);
        // The dot product keeps only the travel along +Z, the way the forklift faces, so sliding
        // sideways or backwards cannot pass.
        Assert.True(Vector3.Dot(f.Root.Transform.Position - start, Vector3.UnitZ) > 1f);
    }

    /// <summary>
    /// Taps a key over two frames, one with it down and one with it up, so the engine sees both
    /// changes.
    /// </summary>
    private static void Press(Platform.Engine engine, Key key)
    {
        engine.Input.KeyDown(key);
        engine.Frame(PrefabWorld.Frame);
        engine.Input.KeyUp(key);
        engine.Frame(PrefabWorld.Frame);
    }
}
