/*
 * Drives the excavator through simulated key presses and checks how its model, rig and relay
 * respond. Each test builds its own RiggedExcavator, which has already run for a second, so poses
 * recorded at the start are the baseline for later comparisons. Keys are held for a stretch of
 * game time, and the resulting transforms or active flags are then read back. The first test is
 * different: it uses reflection to match button names with methods of the relay.
 */
using System.Numerics;
using System.Reflection;
using Game.Scenes.Controls;
using Game.Site.Machines;
using Platform.Input;
using Platform.Testing;

namespace Game.Tests.Scenes.Prefabs;

/// <summary>The models with their components, driven as a player does: through the controls' keys.</summary>
public class RigSetupTests
{
    [Fact]
    public void EveryButton_IsNamedAfterARelayHandler_ExceptTheAxisButtonsAndHelp()
    {
        var excavator = new RiggedExcavator();
        // A handler here is a public instance method with no parameters and no result. Inherited
        // methods count too, because GetMethods returns them unless told otherwise.
        var handlers = typeof(GameManager1).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void)).Select(m => m.Name).ToHashSet();
        var axisButtons = excavator.Controls.Axes.SelectMany(a => new[] { a.Plus, a.Minus }).Select(b => b.SceneObject.Name).ToHashSet();

        // A name left over belongs to a button that matches no relay method and is neither half of
        // an axis nor the help toggle, so renaming a handler without its button fails here.
        var strays = excavator.Controls.ButtonNames.Where(n => !handlers.Contains(n) && !axisButtons.Contains(n) && n != "HelpToggle");
        Assert.Empty(strays);
    }

    [Fact]
    public void Gas_DrivesTheExcavatorForward_AndLettingGoStopsIt()
    {
        var x = new RiggedExcavator();
        var start = x.Parts.Root.Transform.Position;

        x.Hold(3f, Key.W);
        // The dot product keeps only travel along world Z: sideways drift adds nothing, and
        // reversing gives a negative number that falls outside the range below.
        float driven = Vector3.Dot(x.Parts.Root.Transform.Position - start, Vector3.UnitZ);
        // Three seconds are allowed for rolling to a stop before the position is sampled; one
        // further second must then move the machine less than 2 cm.
        x.Engine.Seconds(3f);
        var stopped = x.Parts.Root.Transform.Position;
        x.Engine.Seconds(1f);

        Assert.InRange(driven, 2f, 15f);
        Assert.True(Vector3.Distance(stopped, x.Parts.Root.Transform.Position) < 0.02f, "the coasting brake holds it");
    }

    [Fact]
    public void BoomDown_ThenStickIn_ThenBucketCurl_ReachesTheDiggingCurl_WithTheBucketLowered()
    {
        var x = new RiggedExcavator();
        float handHeight = x.Parts.Hand.Transform.Position.Y;

        // The boom goes down for a fixed time, while the stick and bucket are each held until they
        // pass an angle, with a limit of 4 seconds.
        x.Hold(1.2f, Key.F);
        Assert.True(x.Engine.HoldUntil(Key.L, () => RiggedExcavator.AngleX(x.Parts.Elbow) > 60f, 4f), "the stick never curled past 60 degrees");
        Assert.True(x.Engine.HoldUntil(Key.I, () => RiggedExcavator.AngleX(x.Parts.Bucket) > 30f, 4f), "the bucket never curled past 30 degrees");

        // The elbow was last read before the bucket moved, so both angles are checked again
        // together.
        Assert.True(RiggedExcavator.AngleX(x.Parts.Elbow) > 60f && RiggedExcavator.AngleX(x.Parts.Bucket) > 30f);
        Assert.True(x.Parts.Hand.Transform.Position.Y < handHeight - 0.5f, $"the hand only went from {handHeight:F2} to {x.Parts.Hand.Transform.Position.Y:F2} m");
        // The angle stored by the rig must agree with the boom's real transform to three decimals.
        Assert.Equal(x.Parts.Boom.Transform.LocalEulerAngles.X, x.Rig.RearArm.myRotation_Arrow2.X, 3);
    }

    [Fact]
    public void LegsDown_LowerAllFourLegs_AndLiftTheMachineOffItsSprings()
    {
        var x = new RiggedExcavator();
        float height = x.Parts.Root.Transform.Position.Y;

        x.Hold(2f, Key.B);
        // The body gets half a second to settle on the legs before its height is read.
        x.Engine.Seconds(0.5f);

        // Lowered is the Rear end of the travel and raised is Forward. The comparison is exact, so
        // a leg has to stop on its limit, not near it.
        Assert.Equal(x.Parts.RearLegLeftTravel.Rear, x.Parts.RearLegLeft.Transform.LocalPosition);
        Assert.Equal(x.Parts.FrontLegRightTravel.Rear, x.Parts.FrontLegRight.Transform.LocalPosition);
        Assert.True(x.Parts.Root.Transform.Position.Y > height + 0.02f, $"standing on its legs at {x.Parts.Root.Transform.Position.Y:F3} m, on its wheels at {height:F3} m");
        // Up.Y is the cosine of the lean, so 0.99 allows about 8 degrees.
        Assert.True(x.Parts.Root.Transform.Up.Y > 0.99f);

        x.Hold(2f, Key.V);
        Assert.Equal(x.Parts.RearLegLeftTravel.Forward, x.Parts.RearLegLeft.Transform.LocalPosition);
    }

    [Fact]
    public void LoaderUp_RaisesTheArm_WhileThePlateKeepsItsAngleToTheGround()
    {
        var x = new RiggedExcavator();
        float tipHeight = x.Parts.Plate.Transform.Position.Y;
        var plateUp = x.Parts.Plate.Transform.Up;

        x.Hold(1.5f, Key.PageUp);

        Assert.True(x.Parts.Plate.Transform.Position.Y > tipHeight + 1f, $"the plate rose only from {tipHeight:F2} to {x.Parts.Plate.Transform.Position.Y:F2} m");
        // A dot product of 0.999 between the old and new up directions allows about 2.6 degrees of
        // tilt.
        Assert.True(Vector3.Dot(plateUp, x.Parts.Plate.Transform.Up) > 0.999f, "the plate tilted as the arm rose");
    }

    [Fact]
    public void AttachmentButtons_LeaveExactlyTheChosenToolShown()
    {
        var x = new RiggedExcavator();

        // Digit n shows element n - 1 of FrontParts. Going from 3 down to 1 means each later press
        // must also hide the tool chosen before it.
        x.Hold(0.1f, Key.Digit3);
        Assert.Equal([false, false, true], x.Parts.FrontParts.Select(p => p.ActiveSelf));
        x.Hold(0.1f, Key.Digit2);
        Assert.Equal([false, true, false], x.Parts.FrontParts.Select(p => p.ActiveSelf));
        x.Hold(0.1f, Key.Digit1);
        Assert.Equal([true, false, false], x.Parts.FrontParts.Select(p => p.ActiveSelf));
    }

    [Theory]
    [InlineData(MachineKeys.DoorLeft, "Door_Left", -1f)]
    [InlineData(MachineKeys.DoorRight, "Door_Right", 1f)]
    [InlineData(MachineKeys.WindowLeft, "Window_Left", -1f)]
    [InlineData(MachineKeys.WindowRight, "Window_Right", 1f)]
    public void CabKeys_SwingEachDoorAndWindowOutward(Key key, string part, float side)
    {
        var x = new RiggedExcavator();
        var pane = x.Parts.Cab.Find(part)!;
        // The panel runs back from its hinge: opening swings its far edge out to its own side.
        var farEdge = new Vector3(0f, 0.5f, -0.6f);
        // The point is fixed in the pane's own space, so a swing about the hinge shows up as a
        // change of its world X.
        float closedX = pane.Transform.TransformPoint(farEdge).X;

        // The key is only tapped; the pane has to finish its swing during the two seconds after
        // release.
        x.Hold(0.1f, key);
        x.Engine.Seconds(2f);

        // Multiplying by side makes outward positive on both sides: a left door whose edge moves
        // by -0.3 gives -0.3 * -1 = 0.3, which passes.
        Assert.True((pane.Transform.TransformPoint(farEdge).X - closedX) * side > 0.2f, $"{part} opened inward or not at all");
    }

    [Fact]
    public void JawKeys_OpenTheMudBucketJaw_WithItsModifierOnly()
    {
        var x = new RiggedExcavator();

        x.Hold(1f, MachineKeys.PartForward);
        Assert.Equal(0f, x.Parts.MudBucketJaw.Transform.LocalEulerAngles.X, 3);
        x.Hold(1f, MachineKeys.JawModifier, MachineKeys.PartForward);

        // The angle is reported as a positive value below 360, so a reading of 335 stands for -25,
        // which meets the -20 bound.
        float opened = x.Parts.MudBucketJaw.Transform.LocalEulerAngles.X - 360f;
        Assert.InRange(opened, x.Parts.MudBucketJawRange.MinDegrees, -20f);
    }
}
