/*
 * Follows the house parts on the level 8 truck from the start of the level until the house stands.
 * The tests drive the truck with scripted controls and compare transforms and mesh boxes before
 * and after. Truck picks the vehicle in use, RelativeTo expresses one object's pose in another's
 * frame, and Bounds measures drawn meshes in any chosen frame. HouseTop uses that box to tell
 * whether the house is still below ground level.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Game.Site.Levels;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Level 8's truck brings the house: its parts ride on the bed until the house rises on the plot.</summary>
public sealed class HouseLoadTests
{
    private const int Level = 8;

    [Fact]
    public void The_house_parts_ride_on_the_bed_as_the_truck_drives_and_turns()
    {
        var run = GameplaySceneRun.Start(Level);
        var truck = Truck(run);
        var bed = truck.FindDescendant("Bed Hinge")!;
        var load = truck.FindDescendant(HouseLoad.Name)!;
        var start = truck.Transform.Position;
        // Taken before driving, so that any slip against the truck shows up as a changed matrix
        // later.
        var onTheTruck = RelativeTo(load, truck);

        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective + "down Gas\nwait 2\nkey-down D\nwait 1.2\nkey-up D\nwait 0.5\nup Gas\n"));

        Assert.True(load.ActiveInHierarchy);
        // This check and the next keep the test from passing on a truck that stood still, where
        // the load could not have shifted. A dot product under 0.99 means a heading more than
        // about 8 degrees away from world +Z.
        Assert.True(Vector3.Distance(start, truck.Transform.Position) > 5f, "the truck should have driven off");
        Assert.True(Vector3.Dot(truck.Transform.Forward, Vector3.UnitZ) < 0.99f, "the truck should have turned");
        var now = RelativeTo(load, truck);
        // Walks the 16 matrix cells, i / 4 being the row and i % 4 the column: i = 6 is row 1,
        // column 2. Three decimals leave room for rounding in the matrix inverse.
        for (int i = 0; i < 16; i++) Assert.Equal(onTheTruck[i / 4, i % 4], now[i / 4, i % 4], 3);
        // Over the bed's floor and inside its sides, tail and cab guard, in the bed's own space.
        var (bedMin, bedMax) = Bounds(bed, bed, ownOnly: true);
        // Measured in the bed's frame, so the limits hold whichever way the truck has turned. The
        // bed's box takes only its own meshes, because those of child objects could widen it.
        var (min, max) = Bounds(load, bed, ownOnly: false);
        Assert.True(min.X >= bedMin.X && max.X <= bedMax.X, $"load X {min.X:F2}..{max.X:F2} outside the bed's {bedMin.X:F2}..{bedMax.X:F2}");
        Assert.True(min.Z >= bedMin.Z && max.Z <= bedMax.Z, $"load Z {min.Z:F2}..{max.Z:F2} outside the bed's {bedMin.Z:F2}..{bedMax.Z:F2}");
        Assert.InRange(min.Y, bedMin.Y + 0.1f, bedMin.Y + 0.3f);
    }

    [Fact]
    public void The_load_is_only_drawn_so_the_truck_drives_as_it_does_empty()
    {
        var run = GameplaySceneRun.Start(Level);
        var load = Truck(run).FindDescendant(HouseLoad.Name)!;

        // Without this, a load with nothing in it would pass the two checks below.
        Assert.NotEmpty(load.GetComponentsInChildren<MeshRenderer>());
        Assert.Empty(load.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(load.GetComponentsInChildren<RigidBody>(includeInactive: true));
    }

    [Fact]
    public void The_parts_leave_the_bed_before_the_house_shows_above_its_plot()
    {
        var run = GameplaySceneRun.Start(Level);
        var load = Truck(run).FindDescendant(HouseLoad.Name)!;
        var house = run.Level(Level).Find("house")!;
        Assert.True(load.ActiveInHierarchy);
        Assert.True(HouseTop(house) < 0f, $"the house shows {HouseTop(house):F2} m above its plot before it is brought");

        // Gas stays held after this script ends, so the truck keeps driving while Until steps the
        // frames.
        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective + "down Gas\n"));
        // The first frame any of the house is above the ground, the parts are already off the bed.
        Assert.True(run.Until(() => HouseTop(house) > 0f, 15), "the house never rose");
        // Until stops at the first frame with the house above ground, so parts hidden only later
        // than that would fail here.
        Assert.False(load.ActiveInHierarchy);
        Assert.Null(run.TryPlay("up Gas\n" + LevelPlaythroughTests.ShowsComplete));

        Assert.True(run.Completed);
        Assert.False(load.ActiveInHierarchy);
        Assert.InRange(HouseTop(house), 7f, 8f);
    }

    /// <summary>
    /// The pattern skips empty slots as well as vehicles that are switched off; First throws if
    /// none is active.
    /// </summary>
    private static SceneObject Truck(GameplaySceneRun run)
        => run.Level(Level).GetComponent<LevelViewModel_Handler>()!.vehicles.First(v => v is { ActiveSelf: true })!;

    /// <summary>
    /// Vectors multiply from the left here, so the product first takes the part to the world and
    /// then into the root's frame. Swapping the factors would give a different pose.
    /// </summary>
    private static Matrix4x4 RelativeTo(SceneObject part, SceneObject root)
    {
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        return part.Transform.LocalToWorld * toRoot;
    }

    /// <summary>
    /// Inactive meshes are measured too, so the height is known even while the house is hidden.
    /// </summary>
    private static float HouseTop(SceneObject house) => Bounds(house, null, ownOnly: false).Max.Y;

    /// <summary>The box round the drawn meshes of <paramref name="o"/>, in <paramref name="space"/>'s frame (the world when null).</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(SceneObject o, SceneObject? space, bool ownOnly)
    {
        // Starting from reversed extremes lets the first corner set both ends. With no renderers
        // the box stays reversed, and its top is float.MinValue.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toSpace = Matrix4x4.Identity;
        if (space is not null) Matrix4x4.Invert(space.Transform.LocalToWorld, out toSpace);
        var renderers = ownOnly ? o.GetComponents<MeshRenderer>() : o.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            var toSpaceFromMesh = renderer.SceneObject.Transform.LocalToWorld * toSpace;
            for (int corner = 0; corner < 8; corner++)
            {
                // The three low bits of corner choose minimum or maximum on each axis: corner 5,
                // binary 101, takes maximum X, minimum Y and maximum Z. All eight are needed
                // because a rotation can make any of them the outermost.
                var local = new Vector3((corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(local, toSpaceFromMesh);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
