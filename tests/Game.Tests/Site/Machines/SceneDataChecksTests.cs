/*
 * Spoils one piece of scene data while the rig is being built, runs the engine, and then reads the
 * log and the Enabled flags to see that the affected component reported it and switched off. The
 * damage must be done inside the Start callback, before the components wake.
 */
using System.Numerics;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Testing;

namespace Game.Tests.Site.Machines;

public class SceneDataChecksTests
{
    [Theory]
    [InlineData(typeof(CarControllerEX), "rg")]
    [InlineData(typeof(CarControllerEX), "COM")]
    [InlineData(typeof(RearArron), "Arrow3")]
    [InlineData(typeof(RearArron), "targetA_L")]
    [InlineData(typeof(FrontArrow), "plate")]
    [InlineData(typeof(FrontLift), "targetB_R")]
    [InlineData(typeof(FrontBucket), "target")]
    [InlineData(typeof(Ticks), "target_Ticks")]
    [InlineData(typeof(Cabin), "Window_Right")]
    public void MissingPart_LogsOneLineNamingIt_AndSwitchesOnlyThatComponentOff(Type type, string field)
    {
        TestRig? rig = null;
        Component? broken = null;
        var engine = MachineScene.Start(scene =>
        {
            TestRig.Ground(scene);
            rig = TestRig.Build(scene, Vector3.Zero);
            // Single also demands that the rig carries exactly one component of this exact type.
            broken = rig.Root.SelfAndDescendants().SelectMany(o => o.Components).Single(c => c.GetType() == type);
            type.GetField(field)!.SetValue(broken, null);
        });
        // Both lifting axes are held for the whole second, so an error repeated on later frames
        // would break the single-error check.
        engine.Input.SetAxis("RodLifting", 1f);
        engine.Input.SetAxis("FrontRodLifting", 1f);

        engine.Seconds(1f);

        var errors = engine.Log.Lines.Where(l => l.StartsWith("ERROR:")).ToList();
        Assert.Single(errors);
        Assert.Contains($"{type.Name} on '", errors[0]);
        Assert.Contains(field, errors[0]);
        Assert.False(broken!.Enabled);
        // The other components must keep running, including those that refer to the broken one,
        // such as the front legs with their link to the arm.
        Assert.All(rig!.Root.SelfAndDescendants().SelectMany(o => o.Components).Where(c => c != broken), c => Assert.True(c.Enabled, $"{c} was switched off"));
    }

    [Fact]
    public void FewerVisualWheelsThanWheelPhysics_IsReportedAtStart()
    {
        TestRig? rig = null;
        var engine = MachineScene.Start(scene =>
        {
            // The drive callback runs after the rig's own wiring, so this leaves one rear visual
            // for two rear wheel colliders.
            rig = TestRig.Build(scene, Vector3.Zero, held: true, drive: c => c.wheelsB = c.wheelsB.Take(1).ToArray());
        });
        engine.Seconds(0.2f);

        Assert.Contains(engine.Log.Lines, l => l.Contains("CarControllerEX on 'Excavator': fewer visual wheels than wheel physics"));
        Assert.False(rig!.Car.Enabled);
    }
}
