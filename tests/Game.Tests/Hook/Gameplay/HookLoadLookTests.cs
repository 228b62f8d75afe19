/*
 * Checks which look each load is given in the level table and that drawing it leaves physics
 * alone. The main test builds a level twice, once with its own looks and once with every look set
 * to Crate, and compares the colliders and bodies of both builds as text. During the first build's
 * inspection it also records the objects drawn under each load. The remaining tests compare the
 * table with the promised looks and feed validation a look it must refuse.
 */
using System.Numerics;
using Game.Scenes.Hook;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Testing;

namespace Game.Tests.Hook.Gameplay;

/// <summary>A load is drawn as what its level promises; the look is drawing only and leaves every body as it was.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookLoadLookTests
{
    private static HookLevel Level(int mode, int number) => HookLevels.All.Single(l => l.Mode == mode && l.Number == number);

    /// <summary>
    /// Looks come out in table order, point by point and volume by volume, and both callers compare
    /// them as ordered lists.
    /// </summary>
    private static HookLoadLook[] Looks(HookLevel level) =>
        [.. level.Points.SelectMany(p => p.Volumes).Where(v => v.Kind == HookVolumeKind.Load).Select(v => v.Look)];

    /// <summary>
    /// Sets Crate on every volume, not just on loads. The nested with expressions copy each record
    /// on the way down, so the shared table keeps its looks.
    /// </summary>
    private static HookLevel AllCrates(HookLevel level) => level with
    {
        Points = [.. level.Points.Select(p => p with { Volumes = [.. p.Volumes.Select(v => v with { Look = HookLoadLook.Crate })] })],
    };

    public static TheoryData<int, int, HookLoadLook[]> Promised => new()
    {
        { 2, 1, [HookLoadLook.Car] },
        { 2, 11, [HookLoadLook.Car, HookLoadLook.Scooter] },
        { 2, 7, [HookLoadLook.Van] },
        { 2, 9, [HookLoadLook.Pipes, HookLoadLook.Pipes] },
        { 1, 6, [HookLoadLook.Container, HookLoadLook.Container] },
        { 1, 5, [HookLoadLook.Skip] },
        { 2, 13, [HookLoadLook.FanUnit, HookLoadLook.FanUnit, HookLoadLook.FanUnit] },
        { 2, 14, [HookLoadLook.Beam] },
        // Levels that promise crates keep them.
        { 1, 1, [HookLoadLook.Crate] },
        { 1, 10, [HookLoadLook.Crate, HookLoadLook.Crate] },
    };

    [Theory]
    [MemberData(nameof(Promised))]
    public void The_table_draws_each_load_as_its_objective_promises(int mode, int number, HookLoadLook[] looks) =>
        Assert.Equal(looks, Looks(Level(mode, number)));

    /// <summary>Every collider and body under the level object, in build order, as comparable text.</summary>
    private static List<string> Bodies(HookLevel level, Action<SceneObject>? inspect = null)
    {
        // Builds a fresh scene holding just this level, so two calls share no objects. The inspect
        // callback sees the finished level before the text is gathered. Inactive objects are
        // included, otherwise a change to a part that is still hidden would go unnoticed.
        var harness = Harness.OneScene(new HookGameplaySceneBuilder([level]).Build);
        var root = harness.Engine.Scenes.FindObject(HookGameplaySceneBuilder.LevelContainerName)!;
        inspect?.Invoke(root);
        return
        [
            .. root.GetComponentsInChildren<Collider>(includeInactive: true)
                .Select(c => $"{Path(c.SceneObject)} {c.GetType().Name} {c.Center} {(c as BoxCollider)?.Size} {c.IsTrigger} {c.SceneObject.Transform.Position}"),
            .. root.GetComponentsInChildren<RigidBody>(includeInactive: true).Select(b => $"{Path(b.SceneObject)} {b.Mass}"),
        ];
    }

    /// <summary>
    /// Walks up to the topmost parent and joins the names on the way back, so a child B under a
    /// root A gives "A/B". Siblings with the same name share a path; their order in the list tells
    /// them apart.
    /// </summary>
    private static string Path(SceneObject o) => o.Parent is { } parent ? Path(parent) + "/" + o.Name : o.Name;

    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 11)]
    [InlineData(1, 15)]
    [InlineData(1, 5)]
    [InlineData(2, 13)]
    [InlineData(2, 14)]
    [InlineData(2, 9)]
    public void A_look_draws_its_load_and_changes_no_collider_or_body(int mode, int number)
    {
        var level = Level(mode, number);
        var drawn = new List<(string Look, int Colliders, int Vertices)>();
        var withLooks = Bodies(level, root =>
        {
            // The direct children of a "Load " object are taken to be its looks. Colliders and
            // vertices are counted through each look's whole subtree.
            foreach (var o in Objects(root).Where(o => o.Name.StartsWith("Load ", StringComparison.Ordinal)))
                foreach (var look in o.Children)
                    drawn.Add((look.Name, look.GetComponentsInChildren<Collider>(includeInactive: true).Count(),
                        look.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh!.VertexCount)));
        });
        var crates = Bodies(AllCrates(level));

        // Two lists that both lacked loads or vehicles would still compare equal, so first make
        // sure the text covers a load's box and the vehicle.
        Assert.Contains(crates, c => c.Contains("/Load ", StringComparison.Ordinal) && c.Contains("BoxCollider", StringComparison.Ordinal));
        Assert.Contains(crates, c => c.Contains("/Vehicle", StringComparison.Ordinal));
        Assert.Equal(crates, withLooks);
        // Comparing the full lists demands exactly one look object per load, named after its enum
        // value and in table order.
        Assert.Equal(Looks(level).Select(l => l.ToString()), drawn.Select(d => d.Look));
        Assert.All(drawn, d => Assert.Equal(0, d.Colliders));
        Assert.All(drawn, d => Assert.True(d.Vertices > 0));
    }

    /// <summary>
    /// Lists a parent before its children and keeps siblings in order, which is what lets the drawn
    /// looks line up with the table.
    /// </summary>
    private static IEnumerable<SceneObject> Objects(SceneObject o) => o.Children.SelectMany(Objects).Prepend(o);

    /// <summary>
    /// C# allows any integer to be cast to an enum, so 99 compiles and has to be caught by the
    /// validation.
    /// </summary>
    public static TheoryData<HookVolume, string> Broken => new()
    {
        { new HookVolume(HookVolumeKind.StopPoint, At: Vector3.Zero, Look: HookLoadLook.Car), "Hook mode 1 level 1: Points[0].Volumes[0].Look is Car on a volume that is not a load" },
        { new HookVolume(HookVolumeKind.Load, Reach: new HookReach(0), Look: (HookLoadLook)99), "Hook mode 1 level 1: Points[0].Volumes[0].Look is 99, not a load look" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_look_on_the_wrong_volume_or_out_of_range_stops_the_check(HookVolume volume, string message)
    {
        var good = Level(1, 1);
        // Only the first point's volumes are replaced; the later points stay, so the expected
        // message can point at Points[0].Volumes[0].
        var broken = good with { Points = [good.Points[0] with { Volumes = [volume] }, .. good.Points.Skip(1)] };
        var e = Assert.Throws<InvalidOperationException>(() => HookLevelValidation.Validate([broken]));
        Assert.StartsWith(message, e.Message);
    }
}
