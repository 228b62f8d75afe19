/*
 * Checks a hand tipping its load into a dump truck: the pace of hand-overs, the task bar, the
 * bed's loads, the final tipping and the end of the level. Build puts the hand inside the truck's
 * volume as its last act, and the first hand-over begins once the site is stepped. A hand-over
 * switches the volume off for a second, so Truck.Watch reads the volume's on and off changes as
 * the record of when each one began and ended. Tests compare those times with the site's own
 * completion time.
 */
using System.Numerics;
using Game.Site.Tasks;
using Platform.Objects;
using Platform.Physics;

namespace Game.Tests.Site.Tasks;

public sealed class HandOverTests
{
    private static readonly Vector3 Outside = new(0f, 0f, -5f);

    private sealed class Truck
    {
        public TaskSite Site = null!;
        public Hand_Over_Dump_Truck Dumper = null!;
        public Collider Volume = null!;
        public SceneObject Hand = null!;
        public SceneObject Load = null!;
        public SceneObject Tipped = null!;
        public SceneObject[] Bed = null!;
        /// <summary>
        /// Filled by Watch alone; entry i here pairs with entry i of VolumeBackAt, since the volume
        /// must come back on before it can go off again.
        /// </summary>
        public readonly List<float> HandOversBegan = new();
        public readonly List<float> VolumeBackAt = new();
        public float? TippedAt;

        /// <summary>Runs frame by frame, noting when the volume switches off (a hand-over begins) and on, and when the bed tips.</summary>
        public void Watch(float seconds, Func<bool>? stopHolding = null)
        {
            // Rounds to whole frames, so that a quotient landing just under a whole number does
            // not lose a frame.
            for (int frames = (int)MathF.Round(seconds / TaskSite.Frame); frames > 0; frames--)
            {
                // Sampled before the step, so a change is stamped with the time at the end of the
                // frame in which it happened.
                bool wasOn = Volume.Enabled;
                Site.Steps.Seconds(TaskSite.Frame);
                if (wasOn && !Volume.Enabled) HandOversBegan.Add(Site.Now);
                if (!wasOn && Volume.Enabled) VolumeBackAt.Add(Site.Now);
                if (TippedAt is null && Tipped.ActiveSelf) TippedAt = Site.Now;
                // Runs after the recording, so the hand leaves in the same frame that the awaited
                // hand-over is noticed and cannot start another when the volume returns.
                if (stopHolding?.Invoke() == true) Hand.Transform.Position = Outside;
            }
        }
    }

    private static Truck Build(bool inDumpTruck = true, bool dumperEnabled = true, string handTag = "PlayerHand")
    {
        var truck = new Truck();
        truck.Site = TaskSite.Start((scene, site) =>
        {
            truck.Load = scene.CreateObject("Bucket Load");
            truck.Tipped = site.Level.CreateChild("sandDumped_Tipper", active: false);
            truck.Bed = Enumerable.Range(0, 3).Select(i => site.Level.CreateChild($"Bed Load {i}", active: false)).ToArray();
            var volume = TaskSite.Volume(site.Level, "Dump Truck", Vector3.Zero, new Vector3(2f));
            truck.Volume = volume.GetComponent<Collider>()!;
            truck.Dumper = volume.AddComponent<Hand_Over_Dump_Truck>(h =>
            {
                h.sand_InHand = truck.Load;
                h.sandDumped_Tipper = truck.Tipped;
                h.sands_InDumpTruck = truck.Bed;
                h.inDumpTruck = inDumpTruck;
                h.Enabled = dumperEnabled;
            });
            truck.Hand = TaskSite.Mover(scene, "Hand", handTag, Outside, trigger: true);
        });
        // The hand is stepped outside first, so that its move to the centre counts as an entry. No
        // step follows the move, which leaves the first hand-over for Watch to see.
        truck.Site.Steps.Seconds(0.1f);
        truck.Hand.Transform.Position = Vector3.Zero;
        return truck;
    }

    [Fact]
    public void Three_hand_overs_fill_the_bar_and_complete_the_level_three_and_a_half_seconds_after_the_third_began()
    {
        var truck = Build();
        // Three hand-overs about a second apart begin within some 2.2 s, and completion follows
        // 3.5 s after the last, so 8 s covers the whole run.
        truck.Watch(8f, stopHolding: () => truck.HandOversBegan.Count == 3);

        Assert.Equal(3, truck.HandOversBegan.Count);
        Assert.Equal(3, truck.Dumper.totalTimes_inMudslide);
        Assert.Equal(1f, truck.Site.TaskBar.FillAmount);
        Assert.False(truck.Load.ActiveSelf);
        Assert.False(truck.Site.ButtonsShown);
        Assert.NotNull(truck.Site.CompletedAtSeconds);
        // Both times are only known to the frame, hence a margin of one and a half frames on
        // either side.
        Assert.InRange(truck.Site.CompletedAtSeconds!.Value - truck.HandOversBegan[2], 3.5f - 1.5f * TaskSite.Frame, 3.5f + 1.5f * TaskSite.Frame);
    }

    [Fact]
    public void The_volume_is_off_for_a_second_after_each_hand_over_so_a_held_hand_hands_over_about_once_a_second()
    {
        var truck = Build();
        // Long enough for the third return: with starts up to 1.1 s apart, the third begins at
        // about 2.2 s and its volume is back at about 3.2 s.
        truck.Watch(3.5f);

        Assert.True(truck.HandOversBegan.Count >= 3);
        for (int i = 0; i < 3; i++)
            Assert.InRange(truck.VolumeBackAt[i] - truck.HandOversBegan[i], 1f - 1.5f * TaskSite.Frame, 1f + 1.5f * TaskSite.Frame);
        for (int i = 1; i < 3; i++)
            Assert.InRange(truck.HandOversBegan[i] - truck.HandOversBegan[i - 1], 1f, 1.1f);
    }

    [Fact]
    public void The_bar_grows_a_second_after_the_hand_over_began()
    {
        var truck = Build();
        // Stops just before the first load lands, one second after its hand-over began; the next
        // 0.1 s carries the run past that moment.
        truck.Watch(1f, stopHolding: () => truck.HandOversBegan.Count == 1);
        Assert.Equal(0f, truck.Site.TaskBar.FillAmount);
        Assert.True(truck.Load.ActiveSelf);

        truck.Watch(0.1f);
        Assert.Equal(0.35f, truck.Site.TaskBar.FillAmount);
        Assert.False(truck.Load.ActiveSelf);
        Assert.True(truck.Bed[0].ActiveSelf);
        Assert.Equal(1, truck.Dumper.sands_InDumpTruckLength);
        // The load already counts in the bed here, while this counter has not moved; it reads 3
        // only at the end of the full run.
        Assert.Equal(0, truck.Dumper.totalTimes_inMudslide);
    }

    /// <summary>
    /// With inDumpTruck false the bed stays empty. With the component disabled, hand-overs still
    /// fill the bed but it never tips. The level completes in all four rows.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, true)]
    [InlineData(false, true, 0, false)]
    [InlineData(true, false, 3, false)]
    [InlineData(false, false, 0, false)]
    public void The_level_completes_whatever_the_bed_does_and_only_an_enabled_full_truck_tips(bool inDumpTruck, bool dumperEnabled, int bedLoads, bool tips)
    {
        var truck = Build(inDumpTruck, dumperEnabled);
        truck.Watch(8f, stopHolding: () => truck.HandOversBegan.Count == 3);

        // Tipping hides the bed's loads but leaves this count alone, so the row that tips still
        // expects 3.
        Assert.Equal(bedLoads, truck.Dumper.sands_InDumpTruckLength);
        Assert.NotNull(truck.Site.CompletedAtSeconds);
        Assert.Equal(tips, truck.Tipped.ActiveSelf);
        Assert.Equal(tips, truck.Dumper.once_Update);
        if (tips)
        {
            // The third load lands one second after its hand-over began; the bed empties 1.5 s later.
            Assert.InRange(truck.TippedAt!.Value - truck.HandOversBegan[2], 2.5f - 1.5f * TaskSite.Frame, 2.5f + 1.5f * TaskSite.Frame);
            Assert.All(truck.Bed, load => Assert.False(load.ActiveSelf));
        }
        else Assert.Equal(bedLoads, truck.Bed.Count(load => load.ActiveSelf));
    }

    [Fact]
    public void A_full_bed_takes_no_more_loads_but_later_hand_overs_still_count()
    {
        // Disabled so that the full bed never tips; otherwise its loads would be hidden again
        // before the check.
        var truck = Build(dumperEnabled: false);
        truck.Watch(4.5f);

        // The bed has only three places, so a fourth hand-over is what shows that the count stops
        // at 3.
        Assert.True(truck.HandOversBegan.Count >= 4);
        Assert.Equal(3, truck.Dumper.sands_InDumpTruckLength);
        Assert.All(truck.Bed, load => Assert.True(load.ActiveSelf));
    }

    [Theory]
    [InlineData("PlayerHand", true)]
    [InlineData("hand", true)]
    [InlineData("Player", false)]
    public void Only_a_hand_hands_over(string tag, bool handsOver)
    {
        var truck = Build(handTag: tag);
        // Shorter than the second for which the volume stays off, so the count can only be 0 or 1
        // and a false row means that no hand-over began.
        truck.Watch(0.5f);

        Assert.Equal(handsOver, truck.HandOversBegan.Count == 1);
    }
}
