using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Physics;

/// <summary>Small scenes for physics tests: a single-threaded world (steps repeat exactly) and a few builders.</summary>
public static class PhysicsTestWorld
{
    public const float Step = 0.02f;

    /// <summary>An engine whose scene is built by <paramref name="build"/>, already live, one physics step per <see cref="Steps"/>.</summary>
    public static Engine Start(Action<Scene> build, bool rethrow = true)
    {
        var engine = new Engine(new[] { new TestScene(build) }) { RethrowErrors = rethrow };
        engine.Physics.MakeReproducible();
        engine.Start(0);
        return engine;
    }

    /// <summary>Runs <paramref name="count"/> frames of exactly one physics step each.</summary>
    public static void Steps(this Engine engine, int count) => new Harness(engine, Step).Frames(count);

    /// <summary>Frames of one physics step each until this much time has passed.</summary>
    public static void Seconds(this Engine engine, float seconds) => new Harness(engine, Step).Seconds(seconds);

    /// <summary>A wide static floor whose top is at height <paramref name="top"/>.</summary>
    public static SceneObject Ground(Scene scene, float top = 0f, float size = 200f)
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = "base";
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    /// <summary>A dynamic unit box (1 kg unless told) at <paramref name="position"/>.</summary>
    public static SceneObject Box(Scene scene, string name, Vector3 position, float mass = 1f, float size = 1f)
    {
        var box = scene.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(size));
        box.AddComponent<RigidBody>(b => b.Mass = mass);
        return box;
    }

    /// <summary>A static trigger volume of the given size at <paramref name="position"/>.</summary>
    public static SceneObject Volume(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var volume = scene.CreateObject(name);
        volume.Transform.Position = position;
        volume.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return volume;
    }
}
