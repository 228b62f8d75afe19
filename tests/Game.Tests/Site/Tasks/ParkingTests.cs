/*
 * Checks parking spots: ordinary and final ones, bodies that do not count, a second visit, a
 * vehicle already waiting, and the excavator's hand-over spot. Build sets up one spot with a
 * vehicle outside it, and DriveIn teleports the vehicle to the centre and steps the site so that
 * the entry is noticed. Results are read from the spot, the site's shared parking indicator and
 * its completion time. An ordinary spot hides itself once used, so a test that wants a second
 * visit must switch it on again.
 */
using System.Numerics;
using Game.Site.Tasks;
using Platform.Animation;
using Platform.Objects;
using Platform.Physics;
using Platform.Vehicles;

namespace Game.Tests.Site.Tasks;

public sealed class ParkingTests
{
    /// <summary>
    /// The spot reaches 1.5 m from its centre, so a vehicle here is 4.5 m short of it.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -6f);

    private static (TaskSite Site, VehicleParking_Handler Spot, SceneObject Vehicle) Build(bool isFinal, string vehicleTag = "Player")
    {
        VehicleParking_Handler spot = null!;
        SceneObject vehicle = null!;
        var site = TaskSite.Start((scene, site) =>
        {
            spot = TaskSite.Volume(site.Level, "Parking Spot", Vector3.Zero, new Vector3(3f)).AddComponent<VehicleParking_Handler>(p => p.isFinal = isFinal);
            vehicle = TaskSite.Mover(scene, "Vehicle", vehicleTag, Away);
        });
        // Steps once with the vehicle outside, so that DriveIn produces a real entry.
        site.Steps.Seconds(0.1f);
        return (site, spot, vehicle);
    }

    private static void DriveIn(TaskSite site, SceneObject vehicle)
    {
        vehicle.Transform.Position = Vector3.Zero;
        site.Steps.Seconds(0.1f);
    }

    [Fact]
    public void A_non_final_spot_is_used_once_and_hides_itself()
    {
        var (site, spot, vehicle) = Build(isFinal: false);
        DriveIn(site, vehicle);

        // Parking on entry hides the spot and the indicator and leaves the bar at 1, but does not
        // end the level.
        Assert.True(spot.isParked);
        Assert.False(spot.SceneObject.ActiveSelf);
        Assert.False(site.ParkingIndicator.SceneObject.ActiveSelf);
        Assert.Equal(1f, site.ParkingIndicator.FillAmount);
        Assert.Null(site.CompletedAtSeconds);
    }

    [Fact]
    public void The_final_spot_completes_the_level()
    {
        var (site, spot, vehicle) = Build(isFinal: true);
        DriveIn(site, vehicle);

        Assert.True(spot.isParked);
        Assert.NotNull(site.CompletedAtSeconds);
        Assert.Contains("level complete", site.Engine.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Another_body_only_shows_the_indicator(bool isFinal)
    {
        var (site, spot, vehicle) = Build(isFinal, vehicleTag: "Cube");
        DriveIn(site, vehicle);
        // Longer than the three-second flash of a used spot, which shows that the indicator stays
        // up for as long as the other body is there.
        site.Steps.Seconds(4f);

        Assert.True(site.ParkingIndicator.SceneObject.ActiveSelf);
        Assert.False(spot.isParked);
        Assert.True(spot.SceneObject.ActiveSelf);
        Assert.Null(site.CompletedAtSeconds);
    }

    [Fact]
    public void A_used_spot_flashes_the_indicator_for_three_real_seconds_and_is_not_used_again()
    {
        var (site, spot, vehicle) = Build(isFinal: false);
        DriveIn(site, vehicle);
        // The spot hid itself on the first visit, so the vehicle is taken out and the spot
        // switched back on; isParked is still set, which is what makes the next entry a repeat.
        vehicle.Transform.Position = Away;
        spot.SceneObject.SetActive(true);
        site.Steps.Seconds(0.1f);

        vehicle.Transform.Position = Vector3.Zero;
        Assert.True(site.Steps.Until(() => site.ParkingIndicator.SceneObject.ActiveSelf, 0.2f));
        // Taken from real time, because game time is about to be slowed almost to a stop and could
        // not measure the three seconds.
        float shownAtReal = (float)site.Engine.Time.RealSeconds;
        // Game time all but stops, as after a pause: the flash still ends on time.
        site.Engine.Time.TimeScale = 0.00001f;
        Assert.True(site.Steps.Until(() => !site.ParkingIndicator.SceneObject.ActiveSelf, 4f));

        Assert.InRange((float)site.Engine.Time.RealSeconds - shownAtReal, 3f - TaskSite.Frame, 3f + TaskSite.Frame);
        // A spot that had been used again would have hidden itself.
        Assert.True(spot.SceneObject.ActiveSelf);
        Assert.Equal(1f, site.ParkingIndicator.FillAmount);
    }

    [Fact]
    public void A_vehicle_waiting_in_a_spot_parks_when_the_indicator_is_full()
    {
        var (site, spot, vehicle) = Build(isFinal: false);
        // Marked as used before the arrival, so that the entry itself does not park the vehicle.
        // Clearing the mark afterwards leaves a vehicle that is already inside and can only park
        // by staying there.
        spot.isParked = true;
        DriveIn(site, vehicle);

        spot.isParked = false;
        site.Steps.Seconds(0.1f);
        // Being inside is not enough while the indicator is not yet full.
        Assert.False(spot.isParked);

        // Filled by hand, so the test needs no knowledge of how the bar grows.
        site.ParkingIndicator.FillAmount = 1f;
        site.Steps.Seconds(0.1f);
        Assert.True(spot.isParked);
        Assert.False(spot.SceneObject.ActiveSelf);
        // Parking by waiting empties the bar, unlike parking on entry, which leaves it at 1.
        Assert.Equal(0f, site.ParkingIndicator.FillAmount);
        Assert.False(site.ParkingIndicator.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_excavator_spot_freezes_the_arriving_vehicle_and_offers_the_animation()
    {
        SceneObject control = null!, excavator = null!, vehicle = null!;
        ParkingTriggerHandler spot = null!;
        var site = TaskSite.Start((scene, site) =>
        {
            control = scene.CreateObject("ExcavatorAnim_Control", active: false);
            excavator = scene.CreateObject("Excavator");
            // Starts disabled, so the animator can only be found enabled if something in the test
            // switched it on.
            excavator.AddComponent<Animator>(a => { a.AddState("ExcavatorAnim", new AnimationClip("ExcavatorAnim")); a.Enabled = false; });
            spot = TaskSite.Volume(site.Level, "Hand-over Spot", Vector3.Zero, new Vector3(3f)).AddComponent<ParkingTriggerHandler>(p =>
            {
                p.ExcavatorAnim_Control = control;
                p.Excavator = excavator;
            });
            vehicle = scene.CreateObject("Truck");
            vehicle.Transform.Position = Away;
            vehicle.AddComponent<RigidBody>(b => { b.UseGravity = false; b.CanSleep = false; });
            vehicle.AddComponent<CarController>();
            // The tag and collider sit on a child, while the body and the car controller are on
            // the root. The spot therefore has to get from the part that entered to the vehicle
            // that carries it.
            var chassis = vehicle.CreateChild("Chassis");
            chassis.Tag = "Player";
            chassis.AddComponent<BoxCollider>();
        });
        site.Steps.Seconds(0.1f);
        DriveIn(site, vehicle);

        // Kinematic stops physics from moving the vehicle, and the disabled controller stops it
        // from being driven.
        Assert.True(vehicle.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(vehicle.GetComponent<CarController>()!.Enabled);
        Assert.True(control.ActiveSelf);

        // Arriving only shows the control; the animation waits for this separate call, which
        // enables the animator and puts it in its state.
        spot.StartAnimation();
        var animator = excavator.GetComponent<Animator>()!;
        Assert.True(animator.Enabled);
        Assert.True(animator.IsInState("ExcavatorAnim"));
    }
}
