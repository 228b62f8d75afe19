using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Testing;
using Platform.Tests.Physics;

namespace Platform.Tests.Rendering;

/// <summary>
/// Bodies step at 50 Hz; drawn where the last step left them they would stand still in some frames and jump in
/// others. Drawn between the last two steps, they advance evenly at any frame rate, and so does the view that follows.
/// </summary>
public class DrawBetweenStepsTests
{
    private const float Speed = 3f;
    private const float Spin = 2f;

    private sealed record Rig(RigidBody Body, MeshRenderer Arm, Camera Camera);

    private static (Harness Harness, Rig Rig) Start(float frameSeconds)
    {
        Rig? rig = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            var box = PhysicsTestWorld.Box(scene, "Mover", new Vector3(0f, 5f, 0f));
            var body = box.GetComponent<RigidBody>()!;
            body.UseGravity = false;
            body.Drag = 0f;
            body.AngularDrag = 0f;
            body.CanSleep = false;
            // A part one metre out on the body: it shows the turn as well as the travel.
            var arm = box.CreateChild("Arm");
            arm.Transform.LocalPosition = Vector3.UnitX;
            var renderer = arm.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(Vector3.One); r.Material = new Material(); });
            var view = scene.CreateObject("View");
            var camera = view.AddComponent<Camera>();
            rig = new Rig(body, renderer, camera);
        });
        var harness = new Harness(engine, frameSeconds);
        harness.PhysicsSteps(2);
        rig!.Body.Velocity = new Vector3(0f, 0f, Speed);
        rig.Body.AngularVelocity = new Vector3(0f, Spin, 0f);
        harness.PhysicsSteps(3);
        return (harness, rig);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void A_body_at_constant_speed_is_drawn_advancing_evenly_every_frame(int framesPerSecond)
    {
        float frame = 1f / framesPerSecond;
        var (harness, rig) = Start(frame);
        var world = RenderWorld.Of(harness.Engine);
        var drawn = new List<Vector3>();
        var stepped = new List<float>();
        var views = new List<float>();
        for (int i = 0; i < framesPerSecond / 2; i++)
        {
            harness.Frames(1);
            // The view sits where a follow camera would put it from the stepped pose: 6 m behind.
            rig.Camera.Transform.Position = rig.Body.Transform.Position - 6f * Vector3.UnitZ;
            rig.Camera.Follows = rig.Body.Transform;
            drawn.Add(world.DrawMatrix(rig.Arm).Translation);
            stepped.Add(rig.Body.Transform.Position.Z);
            views.Add(world.DrawPosition(rig.Camera).Z);
        }

        for (int i = 1; i < drawn.Count; i++)
        {
            var (before, after) = (Pose(drawn[i - 1]), Pose(drawn[i]));
            Assert.Equal(Speed * frame, after.CentreZ - before.CentreZ, 3);
            Assert.Equal(Spin * frame, after.Angle - before.Angle, 3);
            Assert.Equal(Speed * frame, views[i] - views[i - 1], 3);
        }
        // Without it the stepped pose stands still in some frames and jumps in others.
        var steps = stepped.Zip(stepped.Skip(1), (p, q) => q - p).ToArray();
        Assert.True(steps.Max() - steps.Min() > Speed * frame / 2f);
    }

    [Fact]
    public void A_body_moved_by_code_is_drawn_where_it_was_put_at_once()
    {
        var (harness, rig) = Start(1f / 144f);
        harness.Frames(1);
        rig.Body.Transform.Position = new Vector3(40f, 5f, 0f);
        var world = RenderWorld.Of(harness.Engine);
        Assert.Equal(rig.Arm.Transform.LocalToWorld, world.DrawMatrix(rig.Arm));
        Assert.Equal(rig.Body.Transform.Position, rig.Body.DrawPose.Position);
        harness.PhysicsSteps(1);
        // The first step from there starts at the new place, not on the way from the old one.
        Assert.InRange(world.DrawMatrix(rig.Arm).Translation.X, 39f, 42f);
    }

    // The body's centre keeps X = 0 and turns about +Y: at angle a the arm, one metre out, is at (cos a, -sin a) in X, Z.
    private static (float CentreZ, float Angle) Pose(Vector3 arm)
    {
        float angle = MathF.Acos(Math.Clamp(arm.X, -1f, 1f));
        return (arm.Z + MathF.Sin(angle), angle);
    }
}
