/*
 * Checks the machine prefabs as built, before anything drives them: tags, parents, names,
 * triggers, hidden loads and wheel layout. Each test builds its machine inside the
 * PrefabWorld.Start callback, keeps the returned parts in a local and inspects them afterwards.
 * What the machines share is tested through Machines.Build and MachineRoot, while the rest goes
 * through each prefab's own parts type. The last test starts an engine on the showcase scene
 * instead.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Scenes.Prefabs;

public class PrefabStructureTests
{
    /// <summary>
    /// The numbers are the expected front and rear wheel counts; the dump truck has four at the
    /// rear.
    /// </summary>
    [Theory]
    [InlineData("Excavator", 2, 2)]
    [InlineData("DumpTruck", 2, 4)]
    [InlineData("SandPickUp", 2, 2)]
    [InlineData("Forklift", 2, 2)]
    public void EveryMachine_IsAPlayerTaggedBody_WithSolidColliders_AndIndexAlignedWheels(string name, int front, int rear)
    {
        MachineRoot? machine = null;
        PrefabWorld.Start(scene => machine = Machines.Build(name, scene, Vector3.Zero));

        var root = machine!.Object;
        Assert.Equal("Player", root.Tag);
        Assert.Same(machine.Body, root.GetComponent<RigidBody>());
        Assert.Contains(root.GetComponents<BoxCollider>(), c => !c.IsTrigger);
        Assert.Equal(2, root.GetComponents<Platform.Audio.AudioSource>().Count());
        Assert.Same(root, machine.CenterOfMass.Parent);
        var wheels = machine.Wheels;
        Assert.Equal((front, rear), (wheels.FrontColliders.Count, wheels.RearColliders.Count));
        // Zip stops at the shorter list, so equal counts have to be established before the pairs
        // are walked, or an unmatched wheel would go unchecked.
        Assert.Equal((front, rear), (wheels.FrontVisuals.Count, wheels.RearVisuals.Count));
        // A visual wheel stands where its physics wheel rests, so the drive has nothing to correct at the start.
        foreach (var (visual, physics) in wheels.FrontVisuals.Zip(wheels.FrontColliders).Concat(wheels.RearVisuals.Zip(wheels.RearColliders)))
        {
            // The rest point is half the suspension travel below the physics wheel: with a travel
            // of 0.3 m, the visual stands 0.15 m lower.
            var rest = physics.Transform.LocalPosition - new Vector3(0f, physics.SuspensionDistance / 2f, 0f);
            Assert.True(Vector3.Distance(rest, visual.Transform.LocalPosition) < 1e-4f, $"{name} {visual.Name}");
            Assert.Equal(wheels.Radius, physics.Radius);
        }
    }

    [Fact]
    public void Excavator_HasTheNamedPartsTagsAndColliders_TheTasksLookFor()
    {
        ExcavatorParts? parts = null;
        PrefabWorld.Start(scene => parts = ExcavatorPrefab.Build(scene, "Excavator", MachinePaint.Grey, new Placement(Vector3.Zero)));
        var p = parts!;

        Assert.Equal("Rear Bucket", p.Bucket.Name);
        Assert.Same(p.Bucket, p.Root.FindDescendant("Rear Bucket"));
        Assert.Same(p.Rod, p.Bucket.Parent);
        Assert.Equal("PlayerHand", p.Hand.Tag);
        Assert.True(p.Hand.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.False(p.Bucket.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.False(p.BucketLoad.ActiveSelf);
        Assert.Equal(["Door_Left", "Door_Right", "Window_Left", "Window_Right"], new[] { p.DoorLeft, p.DoorRight, p.WindowLeft, p.WindowRight }.Select(o => o.Name));
        Assert.All(new[] { p.DoorLeft, p.DoorRight, p.WindowLeft, p.WindowRight }, o => Assert.Same(p.Cab, o.Parent));
        // The front parts are alternatives at the same machine end, and just the first starts
        // active. This order and the names below fix what each index means.
        Assert.Equal([true, false, false], p.FrontParts.Select(o => o.ActiveSelf));
        Assert.Equal(["Mud Bucket", "Jack", "Lifter"], p.FrontParts.Select(o => o.Name));
        Assert.Equal("rod", p.LifterTines.Tag);
        Assert.False(p.LifterTines.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.All(new[] { p.RearLegLeft, p.RearLegRight, p.FrontLegLeft, p.FrontLegRight }, leg => Assert.NotNull(leg.GetComponent<BoxCollider>()));
        // Each pair contributes its barrel and then its rod, and the order of the pairs counts.
        // Pis1T and Pis2T appear twice because two separate pairs carry those names, so a lookup
        // by name alone cannot tell them apart.
        Assert.Equal(
            ["Piston1F", "Piston2F", "Piston1G", "Piston2G", "Piston1B", "Piston2B", "Piston1C", "Piston2C", "Piston1D", "Piston2D", "Det1D", "Det2D", "Det1C", "Det2C",
             "Pis1T", "Pis2T", "Pis1J", "Pis2J", "Pis1H", "Pis2H", "Pis1K", "Pis2K", "Pis1C", "Pis2C", "Pis1T", "Pis2T", "Piston1A", "Piston2A"],
            p.Pistons.SelectMany(pair => new[] { pair.Barrel.Name, pair.Rod.Name }));
    }

    [Fact]
    public void DumpTruck_HasAHiddenLoadForEachHandOver_ATippedHeap_AndATriggerOverItsBed()
    {
        DumpTruckParts? truck = null;
        PrefabWorld.Start(scene => truck = DumpTruckPrefab.Build(scene, "Truck", MachinePaint.Orange, new Placement(Vector3.Zero)));

        Assert.Equal(3, truck!.BedLoads.Length);
        // The loads are children of the bed, so they tip with it, and they start hidden.
        Assert.All(truck.BedLoads, load => { Assert.False(load.ActiveSelf); Assert.Same(truck.Bed, load.Parent); });
        Assert.False(truck.TippedLoad.ActiveSelf);
        Assert.True(truck.DumpTrigger.GetComponent<BoxCollider>()!.IsTrigger);
        // Sorting by ordinal and then reversing makes the check independent of the order in which
        // the animation lists its states. It also expects exactly these two clips.
        Assert.Equal(
            [DumpTruckParts.TipClip, DumpTruckParts.LowerClip],
            truck.BedAnimation.States.Select(s => s.Name).Order(StringComparer.Ordinal).Reverse());
    }

    [Fact]
    public void Forklift_CarriageStartsLowered_AndItsForkIsTaggedRod()
    {
        ForkliftParts? forklift = null;
        PrefabWorld.Start(scene => forklift = ForkliftPrefab.Build(scene, "Forklift", MachinePaint.Red, new Placement(Vector3.Zero)));

        Assert.Equal("FolkLifter", forklift!.FolkLifter.Name);
        // An exact comparison: the carriage must start at the constant itself, not merely near it.
        Assert.Equal(ForkliftParts.LoweredHeight, forklift.FolkLifter.Transform.LocalPosition.Y);
        Assert.Equal("rod", forklift.Fork.Tag);
        Assert.False(forklift.Fork.GetComponent<BoxCollider>()!.IsTrigger);
        // Lowered, the tines sit just above the ground, where a pallet's gap is.
        float tines = forklift.Fork.Transform.Position.Y;
        Assert.InRange(tines, 0.05f, 0.3f);
    }

    [Fact]
    public void SandPickUp_BucketCarriesAHandTrigger_AndAHiddenLoad()
    {
        SandPickUpParts? loader = null;
        PrefabWorld.Start(scene => loader = SandPickUpPrefab.Build(scene, "Loader", MachinePaint.Yellow, new Placement(Vector3.Zero)));

        // The hand trigger is a direct child of the bucket, so it follows the bucket as that
        // turns.
        Assert.Same(loader!.Bucket, loader.Hand.Parent);
        Assert.Equal("PlayerHand", loader.Hand.Tag);
        Assert.True(loader.Hand.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.False(loader.BucketLoad.ActiveSelf);
    }

    [Fact]
    public void MachineShowcase_BuildsEveryMachine_UnderASunAndACamera()
    {
        var builder = new MachineShowcaseSceneBuilder();
        var engine = new Platform.Engine([builder]) { RethrowErrors = true };
        // Scene 0 is the one builder passed in; Built is read after this start.
        engine.Start(0);

        var built = builder.Built!;
        // Distinct collapses repeated roots, so a count of five proves that no two entries share
        // one machine.
        Assert.Equal(5, new[] { built.GreyExcavator.Root, built.YellowExcavator.Root, built.TransportTruck.Root, built.SandPickUp.Root, built.Forklift.Root }.Distinct().Count());
        Assert.NotNull(engine.Scenes.FindFirst<Light>());
        Assert.NotNull(engine.Scenes.FindFirst<Camera>());
    }
}
