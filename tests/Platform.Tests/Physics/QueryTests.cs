/*
 * Checks sphere overlaps and raycasts against small scenes of unit cubes with known distances. The
 * Scene helper starts the engine, turns gravity off and runs one step, so bodies stay where they
 * were placed while the queries run. Expected numbers follow from the cube's half size of 0.5: a
 * cube centred at 2.5 has its near face at 2.0.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class QueryTests
{
    private static Engine Scene(Action<Platform.Objects.Scene> build)
    {
        var engine = PhysicsTestWorld.Start(build);
        // Gravity goes off before the step; otherwise dynamic cubes would begin to fall and shift
        // the distances by a little.
        engine.Physics.Gravity = Vector3.Zero;
        engine.Steps(1);
        return engine;
    }

    private static void Cube(Platform.Objects.Scene scene, string name, Vector3 at, bool body = false, bool trigger = false)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(c => c.IsTrigger = trigger);
        if (body) o.AddComponent<RigidBody>();
    }

    [Fact]
    public void OverlapSphere_FindsExactlyTheCollidersItTouches_InEnableOrder()
    {
        var engine = Scene(scene =>
        {
            Cube(scene, "FaceInside", new Vector3(2.5f, 0, 0));        // nearest face 2.0 m away
            Cube(scene, "FaceOutside", new Vector3(-2.7f, 0, 0));      // 2.2 m
            // On either axis the cube begins at 1.5, inside the radius of 2.1, but its nearest
            // edge is at 1.5 × √2 = 2.12. A test against bounding boxes would wrongly include it.
            Cube(scene, "Diagonal", new Vector3(2f, 0, 2f));           // nearest corner 2.12 m
            Cube(scene, "Body", new Vector3(0, 2.4f, 0), body: true);  // 1.9 m
            Cube(scene, "Volume", new Vector3(0, 0, -2.4f), trigger: true);
            Cube(scene, "Centre", Vector3.Zero, body: true);
        });

        var found = engine.Physics.OverlapSphere(Vector3.Zero, 2.1f).Select(c => c.SceneObject.Name);

        // The order is that of creation and not of distance: Centre lies at the query point and
        // still comes last.
        Assert.Equal(new[] { "FaceInside", "Body", "Volume", "Centre" }, found);
    }

    [Fact]
    public void OverlapSphere_CanLeaveTriggersOut_AndNeverFindsSwitchedOffColliders()
    {
        SceneObject? hidden = null;
        var engine = Scene(scene =>
        {
            Cube(scene, "Volume", Vector3.Zero, trigger: true);
            Cube(scene, "Solid", new Vector3(0.5f, 0, 0));
            Cube(scene, "Hidden", new Vector3(-0.5f, 0, 0));
            // Taken straight after Cube created it, while it is still the last root.
            hidden = scene.Roots[^1];
        });
        // No step runs between the switch-off and the queries, so the collider must drop out at
        // once.
        hidden!.SetActive(false);

        Assert.Equal(new[] { "Solid" }, engine.Physics.OverlapSphere(Vector3.Zero, 1f, includeTriggers: false).Select(c => c.SceneObject.Name));
        Assert.Equal(new[] { "Volume", "Solid" }, engine.Physics.OverlapSphere(Vector3.Zero, 1f).Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void OverlapSphere_ReportsAChildCollider_WithTheBodyItMovesWith()
    {
        var engine = Scene(scene =>
        {
            var car = scene.CreateObject("Car");
            car.AddComponent<RigidBody>();
            var bumper = car.CreateChild("Bumper");
            bumper.Transform.LocalPosition = new Vector3(0, 0, 2);
            bumper.AddComponent<BoxCollider>();
        });

        // Only the bumper has a collider, and it sits at z = 2 where the sphere is; the body is
        // found through its parent.
        var hit = Assert.Single(engine.Physics.OverlapSphere(new Vector3(0, 0, 2), 0.2f));

        Assert.Equal("Bumper", hit.SceneObject.Name);
        Assert.Equal("Car", hit.AttachedRigidBody!.SceneObject.Name);
    }

    [Fact]
    public void Raycast_HitsTheNearestCollider_WithPointNormalAndDistance()
    {
        var engine = Scene(scene =>
        {
            Cube(scene, "Low", new Vector3(0, 0, 0));
            Cube(scene, "High", new Vector3(0, 3, 0));
            Cube(scene, "Volume", new Vector3(0, 6, 0), trigger: true);
        });

        // The direction has length 2, yet the distance is in metres: from 10 down to the volume's
        // top at 6.5 is 3.5, not 1.75.
        Assert.True(engine.Physics.Raycast(new Vector3(0, 10, 0), new Vector3(0, -2, 0), 20f, out var first));
        Assert.Equal("Volume", first.Collider.SceneObject.Name);
        Assert.Equal(3.5f, first.Distance, 3);

        // With triggers left out the ray passes the volume and stops at the top of High, 3 + 0.5 =
        // 3.5, after 6.5 m. Low is hit by the same line but lies further on.
        Assert.True(engine.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, out var solid, includeTriggers: false));
        Assert.Equal("High", solid.Collider.SceneObject.Name);
        Assert.Equal(6.5f, solid.Distance, 3);
        Assert.Equal(new Vector3(0, 3.5f, 0), solid.Point);
        Assert.True(Vector3.Dot(solid.Normal, Vector3.UnitY) > 0.999f);

        // The same ray ends at 6 m, half a metre short of High. The next one is long enough but
        // runs at x = 5, past the cubes.
        Assert.False(engine.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 6f, out _, includeTriggers: false));
        Assert.False(engine.Physics.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, 20f, out _));
    }

    [Fact]
    public void Queries_RefuseMeaninglessInput_WithOneLineErrors()
    {
        var engine = Scene(_ => { });

        // A zero direction has no length to normalise by, so it is refused and not reported as a
        // miss.
        var zero = Assert.Throws<ArgumentOutOfRangeException>(() => engine.Physics.Raycast(Vector3.Zero, Vector3.Zero, 1f, out _));
        Assert.Contains("direction must not be zero", zero.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Physics.OverlapSphere(Vector3.Zero, -1f));
    }
}
