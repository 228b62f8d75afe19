/*
 * Builds a forklift on flat ground with its key controls bound through a relay, then works it by
 * key presses and stepped frames. A press moves the lever, FolkLifter, to its raised or lowered
 * height, and the carriage follows at a limited speed of its own. The first test checks the
 * lever's two ends and that the machine drives; the second watches a loose load on the tines
 * through a full lift and descent.
 */
using System.Numerics;
using Game.Scenes.Controls;
using Game.Scenes.Prefabs;
using Game.Site.Machines;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.Scenes.Prefabs;

public class ForkliftRigTests
{
    [Fact]
    public void ForkKeys_RaiseAndLowerTheCarriage_BetweenItsEnds_AndTheForkliftDrives()
    {
        ForkliftParts? forklift = null;
        // The scene is filled inside this callback, which is why the forklift is a nullable local
        // read only after Start returns. It is built before the relay, whose initialiser needs its
        // lever.
        var engine = PrefabWorld.Start(scene =>
        {
            PrefabWorld.Ground(scene);
            forklift = ForkliftPrefab.Build(scene, "Forklift", MachinePaint.Red, new Placement(Vector3.Zero));
            ForkliftRigSetup.Attach(forklift);
            var relay = scene.CreateObject("GameManager1").AddComponent<GameManager1>(g => g.FolkLifter = forklift.FolkLifter);
            RelayControlsSetup.Bind(MachineControlsBuilder.Build(scene), relay);
        });
        engine.Seconds(0.5f);
        var f = forklift!;

        Press(engine, Key.Insert);
        // The lever's tween takes 1 s, so 1.1 s lets it finish before its height is read.
        engine.Seconds(1.1f);
        Assert.Equal(ForkliftParts.RaisedHeight, f.FolkLifter.Transform.LocalPosition.Y, 3);
        Press(engine, Key.Delete);
        engine.Seconds(1.1f);
        Assert.Equal(ForkliftParts.LoweredHeight, f.FolkLifter.Transform.LocalPosition.Y, 3);

        var start = f.Root.Transform.Position;
        engine.Input.KeyDown(Key.Up);
        engine.Seconds(2f);
        // The forklift stands unrotated and must gain more than 1 m along +Z; drift to the side
        // does not count.
        Assert.True(Vector3.Dot(f.Root.Transform.Position - start, Vector3.UnitZ) > 1f);
    }

    [Fact]
    public void A_load_on_the_tines_rides_the_carriage_up_and_down_without_leaving_them()
    {
        ForkliftParts? forklift = null;
        SceneObject? load = null;
        var engine = PrefabWorld.Start(scene =>
        {
            PrefabWorld.Ground(scene);
            forklift = ForkliftPrefab.Build(scene, "Forklift", MachinePaint.Red, new Placement(Vector3.Zero));
            ForkliftRigSetup.Attach(forklift);
            var relay = scene.CreateObject("GameManager1").AddComponent<GameManager1>(g => g.FolkLifter = forklift.FolkLifter);
            RelayControlsSetup.Bind(MachineControlsBuilder.Build(scene), relay);
            load = scene.CreateObject("Load");
            // Starts with its underside exactly on the tines, so the gap measured below begins at
            // zero.
            load.Transform.Position = new Vector3(0f, TineTop(forklift) + LoadHalfHeight, 2.1f);
            load.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 2f * LoadHalfHeight, 1f));
            load.AddComponent<RigidBody>(b => b.Mass = 50f);
        });
        engine.Seconds(0.5f);
        var f = forklift!;
        var carriage = f.Carriage.Transform;

        var follower = f.Carriage.GetComponent<ForkCarriage>()!;
        float widestGap = 0f, fastest = 0f;
        // Steps frame by frame and keeps the extremes, because a brief hop or burst of speed would
        // not show in the end positions. At 60 frames a second, 1.1 s is 66 frames.
        void Watch(float seconds)
        {
            for (int i = (int)MathF.Round(seconds * 60f); i > 0; i--)
            {
                engine.Frame(PrefabWorld.Frame);
                // Underside of the load less the top of the tines. The maximum starts at zero, so
                // sinking into the tines does not register.
                widestGap = MathF.Max(widestGap, load!.Transform.Position.Y - LoadHalfHeight - TineTop(f));
                fastest = MathF.Max(fastest, MathF.Abs(follower.Velocity));
            }
        }

        Press(engine, Key.Insert);
        Watch(1.1f);
        // The lever is up after its 1 s tween; the carriage is still on its way.
        Assert.Equal(ForkliftParts.RaisedHeight, f.FolkLifter.Transform.LocalPosition.Y, 3);
        // Shows that the carriage lags the lever: it is still more than 1 m short when the lever
        // has arrived.
        Assert.True(carriage.LocalPosition.Y < ForkliftParts.RaisedHeight - 1f, $"carriage at {carriage.LocalPosition.Y}");
        Watch(3.5f);
        Assert.Equal(ForkliftParts.RaisedHeight, carriage.LocalPosition.Y, 3);
        Assert.True(load!.Transform.Position.Y > 4f, $"load at {load.Transform.Position}");
        Press(engine, Key.Delete);
        Watch(4.6f);
        Assert.Equal(ForkliftParts.LoweredHeight, carriage.LocalPosition.Y, 3);

        Assert.True(widestGap < 0.02f, $"the load lifted {widestGap} m off the tines");
        // The carriage must come within 1% of its set speed and never exceed it, in either
        // direction.
        Assert.InRange(fastest, follower.speed * 0.99f, follower.speed);
        Assert.True(load.Transform.Up.Y > 0.999f, $"the load tilted to {load.Transform.Up}");
    }

    private const float LoadHalfHeight = 0.1f;

    /// <summary>Height of the tines' upper face, where a load rests.</summary>
    private static float TineTop(ForkliftParts forklift) => forklift.Fork.Transform.Position.Y + 0.005f;

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that both changes are seen.
    /// These two frames pass outside Watch and are not measured.
    /// </summary>
    private static void Press(Platform.Engine engine, Key key)
    {
        engine.Input.KeyDown(key);
        engine.Frame(PrefabWorld.Frame);
        engine.Input.KeyUp(key);
        engine.Frame(PrefabWorld.Frame);
    }
}
