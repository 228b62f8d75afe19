/*
 * Plays a forklift delivery as a string of moves and checks whether the level completes, fails or
 * does neither. Build lays out a pick-up zone, an arming zone, a drop-off and the ground, and
 * Yard.Play teleports the fork or the load between them, stepping the site after each move. Order
 * decides the outcome: the fork's visit to the pick-up zone marks the load as picked, and only
 * then can the arming zone switch on the drop-off's collider or the ground fail the level.
 */
using System.Numerics;
using Game.Site.Tasks;
using Platform.Objects;
using Platform.Physics;

namespace Game.Tests.Site.Tasks;

public sealed class ForkliftDeliveryTests
{
    private static readonly Vector3 PickUp = Vector3.Zero;
    private static readonly Vector3 BeforeDropOff = new(5f, 0f, 0f);
    private static readonly Vector3 DropOff = new(10f, 0f, 0f);
    /// <summary>
    /// The ground's box is centred at -5 and 1 high, so its top is at -4.5; a load centred at -4.6
    /// therefore overlaps it.
    /// </summary>
    private static readonly Vector3 OnTheGround = new(0f, -4.6f, 0f);

    private sealed class Yard
    {
        public TaskSite Site = null!;
        public SceneObject Fork = null!;
        public SceneObject Load = null!;
        public SceneObject MiniCam = null!;
        public SceneObject Slider = null!;
        public BoxCollider Spot = null!;

        /// <summary>Moves, each followed by 0.1 s: the fork to the pick-up zone ("fork") or away ("fork-out"), the load to the arming zone ("arm"), the drop-off ("spot") or the ground ("ground").</summary>
        public void Play(string moves)
        {
            foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (move)
                {
                    case "fork": Fork.Transform.Position = PickUp; break;
                    case "fork-out": Fork.Transform.Position = new Vector3(0f, 0f, -6f); break;
                    case "arm": Load.Transform.Position = BeforeDropOff; break;
                    case "spot": Load.Transform.Position = DropOff; break;
                    case "ground": Load.Transform.Position = OnTheGround; break;
                    default: throw new ArgumentException($"Unknown move '{move}'.", nameof(moves));
                }
                // Overlaps are found while the site steps, so without this pause a move would be
                // overwritten by the next one before any trigger saw it.
                Site.Steps.Seconds(0.1f);
            }
        }
    }

    private static Yard Build(bool spotArmedInScene = false)
    {
        var yard = new Yard();
        yard.Site = TaskSite.Start((scene, site) =>
        {
            yard.MiniCam = scene.CreateObject("miniCam", active: false);
            yard.Slider = scene.CreateObject("frontSlider", active: false);
            TaskSite.Volume(site.Level, "Pick-up Zone", PickUp, new Vector3(2f)).AddComponent<ForkLifterCamTriger>(f =>
            {
                f.miniCam = yard.MiniCam;
                f.frontSlider = yard.Slider;
            });
            var parking = site.Level.CreateChild("parking");
            parking.Tag = "parking";
            parking.Transform.Position = DropOff;
            // Normally starts disabled, and arming means enabling it. Passing spotArmedInScene
            // starts it enabled, which shows that an open drop-off is not enough without a
            // pick-up.
            yard.Spot = parking.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2f); c.Enabled = spotArmedInScene; });
            TaskSite.Volume(site.Level, "Before Drop-off", BeforeDropOff, new Vector3(2f)).AddComponent<ForkLifterParkingTriger>(f => f.parking = parking);
            var ground = scene.CreateObject("Ground");
            ground.Tag = "base";
            ground.Transform.Position = new Vector3(0f, -5f, 0f);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(40f, 1f, 40f));
            // Waits 6 m from the pick-up zone, which reaches only 1 m from its centre, so nothing
            // is picked until a "fork" move.
            yard.Fork = TaskSite.Mover(scene, "Fork", "rod", new Vector3(0f, 0f, -6f));
            // As a trigger, the load can overlap the ground and the drop-off without being pushed
            // back out of them.
            yard.Load = TaskSite.Mover(scene, "Load", "Untagged", new Vector3(-10f, 0f, 0f), trigger: true);
            yard.Load.AddComponent<BoxPickUpTriger>();
        });
        yard.Site.Steps.Seconds(0.1f);
        return yard;
    }

    /// <summary>
    /// In "fork arm ground spot" the load touches the ground but reaches the drop-off 0.1 s later,
    /// and the level completes with no failure recorded. In "arm fork spot" the load passed the
    /// arming zone before the pick-up, so the drop-off stays off and nothing happens.
    /// </summary>
    [Theory]
    [InlineData("fork fork-out arm spot", false, "complete")]
    [InlineData("fork arm spot", false, "complete")]
    [InlineData("fork ground", false, "fail")]
    [InlineData("fork arm ground spot", false, "complete")]
    [InlineData("arm fork spot", false, "none")]
    [InlineData("arm spot ground", false, "none")]
    [InlineData("spot ground", true, "none")]
    public void The_load_completes_at_the_armed_drop_off_and_fails_on_the_ground_once_picked(string moves, bool spotArmedInScene, string outcome)
    {
        var yard = Build(spotArmedInScene);
        yard.Play(moves);
        // Outlasts the two-second delay of a failure, so a "none" or "complete" row cannot pass
        // merely because the failure was still pending.
        yard.Site.Steps.Seconds(2.5f);

        Assert.Equal(outcome == "complete", yard.Site.CompletedAtSeconds is not null);
        Assert.Equal(outcome == "fail", yard.Site.FailedAtSeconds is not null);
    }

    [Fact]
    public void The_drop_off_completes_at_once_and_the_ground_fails_two_seconds_after_the_touch()
    {
        var yard = Build();
        yard.Play("fork arm");
        // Read before the move, so the upper bound of 0.1 s is the whole pause that Play adds
        // after it.
        float reachedAt = yard.Site.Now;
        yard.Play("spot");
        Assert.InRange(yard.Site.CompletedAtSeconds!.Value - reachedAt, 0f, 0.1f);

        var fallen = Build();
        fallen.Play("fork");
        // Placed directly instead of through Play, so that the drop time is read before any step
        // has run.
        fallen.Load.Transform.Position = OnTheGround;
        float droppedAt = fallen.Site.Now;
        fallen.Site.Steps.Seconds(3f);
        Assert.InRange(fallen.Site.FailedAtSeconds!.Value - droppedAt, 2f, 2.1f);
    }

    [Fact]
    public void The_close_up_and_slider_follow_the_fork_while_the_load_stays_picked()
    {
        var yard = Build();
        Assert.False(yard.Site.Controller.isBoxPicked);
        // Repeating the visit shows that the camera and slider switch each time, while isBoxPicked
        // stays set once the fork has been in.
        for (int round = 0; round < 3; round++)
        {
            yard.Play("fork");
            Assert.True(yard.MiniCam.ActiveSelf);
            Assert.True(yard.Slider.ActiveSelf);
            Assert.True(yard.Site.Controller.isBoxPicked);
            yard.Play("fork-out");
            Assert.False(yard.MiniCam.ActiveSelf);
            Assert.False(yard.Slider.ActiveSelf);
            Assert.True(yard.Site.Controller.isBoxPicked);
        }
    }

    [Fact]
    public void The_drop_off_is_armed_only_by_an_arrival_after_the_pick_up()
    {
        var yard = Build();
        yard.Play("arm");
        Assert.False(yard.Spot.Enabled);
        // The load goes to the drop-off first because it must leave the arming zone to arrive
        // there again, this time after the pick-up.
        yard.Play("spot fork arm");
        Assert.True(yard.Spot.Enabled);
    }
}
