/*
 * Tests what happens when the hook or the vehicle body enters a stop point, load, drop place or
 * parking place, and how the arm's moves finish an armed drop. Each test starts a HookRig and
 * places its volumes through the setup callback. Entries are made by calling OnTriggerEnter
 * directly with rig.Hook or rig.Body, so nothing has to be driven into position. The harness then
 * advances frames or seconds for whatever is delayed. Which collider enters matters: the same stop
 * point behaves differently for the two.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Physics;
using Platform.Vehicles;

namespace Game.Tests.Hook.Gameplay;

/// <summary>Stop points, loads, drop and parking places, and the hook moves that finish them.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookPlaceTests
{
    /// <summary>
    /// Creates a one-unit trigger box with the tested component on it. The settings go in through
    /// AddComponent's callback; without one the component keeps its defaults, as in the parking
    /// test.
    /// </summary>
    private static T Volume<T>(SceneObject level, string name, Action<T>? configure = null) where T : Component, new()
    {
        var o = level.CreateChild(name);
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1f, 1f, 1f); c.IsTrigger = true; });
        return o.AddComponent(configure);
    }

    [Fact]
    public void The_hooks_first_touch_of_a_load_does_nothing_and_the_second_picks_it_up()
    {
        PlayerhandSettings load = null!;
        var rig = HookRig.Start((r, level) => load = Volume<PlayerhandSettings>(level, "Load", l => { l.isSetParent = true; l.ispickupward = true; l.ischangeCamera = true; }));

        // The load must ignore this first touch, so the second call with the very same collider is
        // what shows that touches are counted.
        load.OnTriggerEnter(rig.Hook);
        Assert.Null(rig.Vehicle.pickupobject);
        Assert.False(rig.Vehicle.isPickUpwithanagle);

        load.OnTriggerEnter(rig.Hook);
        Assert.Same(load.SceneObject, rig.Vehicle.pickupobject);
        Assert.True(rig.Vehicle.isPickUpwithanagle);
        Assert.Same(rig.Hook.SceneObject, load.SceneObject.Parent);
        // Once picked up, the load hangs under the hook with its own collider switched off.
        Assert.False(load.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// A single entry adds the step twice: 0.5 gives a bar of 1 and completes, while 0.4 gives 0.8,
    /// short of 0.9, and does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 1f)]
    [InlineData(0.4f, false, 0.8f)]
    public void A_direct_final_drop_place_adds_its_step_twice_and_completes_only_at_0_9(float step, bool completes, float bar)
    {
        ParkingPlace place = null!;
        var rig = HookRig.Start((r, level) => place = Volume<ParkingPlace>(level, "Drop", p => { p.isnextObject = true; p.isDirectFinal = true; p.ProgressbarValue = step; p.isNotChangeCamera = true; }));
        place.OnTriggerEnter(rig.Hook);
        rig.Harness.Frames(1);

        Assert.Equal(completes, rig.Completed);
        Assert.Equal(bar, rig.Bar, 1e-5f);
    }

    [Fact]
    public void A_hand_over_place_goes_0_1_s_after_use_and_the_reset_then_puts_the_new_vehicle_at_its_start()
    {
        ParkingPlace place = null!;
        SceneObject sign = null!;
        var rig = HookRig.Start((r, level) =>
        {
            sign = level.CreateChild("Sign", active: false);
            place = Volume<ParkingPlace>(level, "Hand-over", p =>
            {
                p.isnextObject = true;
                p.isNotChangeCamera = true;
                p.enableNextPlayer = true;
                p.NextPlayerIndex = 1;
                p.enableobjectfornextplayer = sign;
            });
        });
        place.OnTriggerEnter(rig.Hook);
        // The first check falls at 0.05 s, inside the 0.1 s delay, and the next at 0.11 s, just
        // past it.
        rig.Harness.GameSeconds(0.05);
        Assert.True(place.SceneObject.ActiveSelf);
        rig.Harness.GameSeconds(0.06);

        Assert.False(place.SceneObject.ActiveSelf);
        Assert.True(sign.ActiveSelf);
        Assert.False(rig.Vehicle.SceneObject.ActiveSelf);
        Assert.Same(rig.NextVehicle, rig.Level.player);
        // The new vehicle is moved to the origin first, so that finding it at (0, 0, 30) can only
        // be the work of resetPosition. This also shows that the reset follows the level's current
        // player.
        rig.NextVehicle.Transform.Position = Vector3.Zero;
        rig.GamePlay.resetPosition();
        Assert.Equal(new Vector3(0f, 0f, 30f), rig.NextVehicle.Transform.Position);
    }

    [Fact]
    public void Entries_while_a_hand_over_place_waits_to_go_move_the_level_on_only_once()
    {
        ParkingPlace place = null!;
        var rig = HookRig.Start((r, level) => place = Volume<ParkingPlace>(level, "Hand-over", p =>
        {
            p.isnextObject = true;
            p.isNotChangeCamera = true;
            p.directnextPoint = true;
            p.enableNextPlayer = true;
            p.NextPlayerIndex = 1;
        }));
        // The count is compared with its value before the first entry. Two more entries, one by
        // the body and one by the hook, arrive 0.05 s into the delay and must not add to it.
        int before = rig.Level.nextparkingpoint;
        place.OnTriggerEnter(rig.Hook);
        rig.Harness.GameSeconds(0.05);
        place.OnTriggerEnter(rig.Body);
        place.OnTriggerEnter(rig.Hook);
        rig.Harness.GameSeconds(0.1);

        Assert.Equal(before + 1, rig.Level.nextparkingpoint);
        Assert.Same(rig.NextVehicle, rig.Level.player);
    }

    [Fact]
    public void A_stop_point_stays_and_stops_the_vehicle_on_every_entry()
    {
        PlayerhandSettings stop = null!;
        var rig = HookRig.Start((r, level) => stop = Volume<PlayerhandSettings>(level, "Stop", s => s.isPlayerEnter = true));
        var body = rig.Vehicle.GetComponent<RigidBody>()!;
        for (int entry = 0; entry < 2; entry++)
        {
            // Returns the vehicle to drive mode before each entry. Without this the body would
            // still be kinematic from the first pass, and the second would prove nothing.
            rig.Vehicle.ManipulateObjects(false, FollowCameraMode.ThirdPerson, false);
            Assert.False(body.IsKinematic);
            stop.OnTriggerEnter(rig.Body);

            Assert.True(body.IsKinematic);
            Assert.True(rig.GamePlay.fourcontrols!.ActiveSelf);
            Assert.True(stop.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// The volume is set up exactly as in the test before; only the collider differs. Entered by
    /// the body the stop point stays active, entered by the hook it is switched off.
    /// </summary>
    [Fact]
    public void A_stop_point_the_hook_enters_stops_the_vehicle_once_and_goes()
    {
        PlayerhandSettings stop = null!;
        var rig = HookRig.Start((r, level) => stop = Volume<PlayerhandSettings>(level, "Stop", s => s.isPlayerEnter = true));
        stop.OnTriggerEnter(rig.Hook);

        Assert.True(rig.Vehicle.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(stop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Released_mid_move_the_arm_stays_and_pressed_again_it_goes_on_to_the_same_target()
    {
        var rig = HookRig.Start();
        rig.Vehicle.RotationDownwardPointerDown();
        rig.Harness.Seconds(HookRig.ArmSeconds / 2f);
        rig.Vehicle.CancelAllDoRotation();
        float stopped = rig.Arm.LocalEulerAngles.X;
        rig.Harness.Seconds(1.0);
        // The target is 60 degrees, so this wide range only asserts that the arm was caught well
        // between its ends, without fixing the easing.
        Assert.InRange(stopped, 5f, 55f);
        Assert.Equal(stopped, rig.Arm.LocalEulerAngles.X, 1e-3f);

        rig.Vehicle.RotationDownwardPointerDown();
        // The resumed move takes the full ArmSeconds again, not just the half that was left: at
        // 0.9 of that time the arm is still short of 60 degrees, and at 1.1 it has arrived.
        rig.Harness.Seconds(HookRig.ArmSeconds * 0.9f);
        Assert.True(rig.Arm.LocalEulerAngles.X < 60f - 1e-3f);
        rig.Harness.Seconds(HookRig.ArmSeconds * 0.2f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared; 1 means the two rotations are equal.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(rig.Arm.LocalRotation, EulerAngles.ToQuaternion(HookRig.ArmDown))), 1e-5f);
    }

    [Fact]
    public void An_armed_drop_finishes_when_the_down_move_reaches_its_target_and_completes_a_final_place()
    {
        SceneObject load = null!;
        Transform spot = null!;
        var rig = HookRig.Start((r, level) => { load = level.CreateChild("Load"); spot = level.CreateChild("Spot").Transform; });
        rig.Vehicle.pickupobject = load;
        // This call only arms the drop. Completion, the load's move under the spot and the cleared
        // isPickDownwithanagle flag are checked after the down move has had its full time and 0.2
        // s to spare.
        rig.Vehicle.DropObjects(spot, false, true, false, false, false, true, true, false);
        Assert.False(rig.Completed);

        rig.Vehicle.RotationDownwardPointerDown();
        rig.Harness.Seconds(HookRig.ArmSeconds + 0.2f);

        Assert.True(rig.Completed);
        Assert.Same(spot.SceneObject, load.Parent);
        Assert.False(rig.Vehicle.isPickDownwithanagle);
    }

    [Fact]
    public void A_vehicle_marked_never_to_show_a_hook_panel_ends_every_change_in_drive_mode()
    {
        var rig = HookRig.Start();
        // The flag is set after the rig has started and still takes effect: StopPlayer leaves the
        // body free to move and both panels hidden, where a stop point otherwise makes the body
        // kinematic and shows a panel.
        rig.Vehicle.isControlsDisableOnStart = true;
        rig.Vehicle.StopPlayer(false);

        Assert.False(rig.Vehicle.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(rig.GamePlay.fourcontrols!.ActiveSelf);
        Assert.False(rig.GamePlay.twocontrols!.ActiveSelf);
    }

    [Fact]
    public void With_its_controls_kept_on_the_vehicle_shows_its_panel_in_drive_mode()
    {
        var rig = HookRig.Start();
        // Keeping the controls on has to come before the switch to drive mode, since it is that
        // switch which must leave the panel showing.
        rig.Vehicle.setControls(true);
        rig.Vehicle.ManipulateObjects(false, FollowCameraMode.ThirdPerson, false);

        Assert.True(rig.GamePlay.fourcontrols!.ActiveSelf);
    }

    [Fact]
    public void A_final_parking_place_starts_the_timed_filling_goes_at_once_and_completes_half_a_second_later()
    {
        ParkingPlace place = null!;
        var rig = HookRig.Start((r, level) => place = Volume<ParkingPlace>(level, "Parking"));
        place.OnTriggerEnter(rig.Body);
        // The place is inactive as soon as the entry returns, yet the filling goes on. Completion
        // is bracketed between 0.45 s and 0.55 s after the entry.
        Assert.False(place.SceneObject.ActiveSelf);
        Assert.True(rig.GamePlay.isStartFilling);

        rig.Harness.GameSeconds(0.45);
        Assert.False(rig.Completed);
        rig.Harness.GameSeconds(0.1);
        Assert.True(rig.Completed);
    }
}
