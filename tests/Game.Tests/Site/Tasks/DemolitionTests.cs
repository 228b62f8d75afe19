/*
 * Tests three behaviours on small physics scenes: houses that fall when the player's machine
 * enters them, buildings that fall when their component is switched on, and an object hidden by a
 * touch. TaskSite supplies the level, the task bar, the clock and the time of completion. Building
 * makes the common structure, and Collapsed reads the outcome from the bodies' kinematic flags.
 * The machine waits at Away, is moved into a volume and taken out again, with time stepped between
 * the moves so that physics can notice them.
 */
using System.Numerics;
using Game.Site.Tasks;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Tests.Site.Tasks;

public sealed class DemolitionTests
{
    /// <summary>
    /// Parking place outside the house volumes: those reach 1.5 units from z = 0, and this is 10
    /// units away.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -10f);
    /// <summary>
    /// Ten seconds of samples at the default rate, so a crash started early in a test is still
    /// playing when IsPlaying is checked. In the staged test the first one has run for about 5.5 s
    /// by then.
    /// </summary>
    private static readonly AudioClip Crash = new("Crash", new float[AudioClip.DefaultSampleRate * 10]);

    /// <summary>A building root with a body and a volume, three loose parts kinematic until the collapse, and a sign without a body.</summary>
    private static SceneObject Building(SceneObject parent, string name, Vector3 position)
    {
        var root = parent.CreateChild(name);
        root.Transform.Position = position;
        root.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        root.AddComponent<BoxCollider>(c => { c.Size = new Vector3(3f); c.IsTrigger = true; });
        root.AddComponent<AudioSource>(a => { a.Clip = Crash; a.PlayOnAwake = false; });
        for (int i = 0; i < 3; i++)
        {
            var part = root.CreateChild($"Wall {i}");
            // The walls stand at x = -1, 0 and 1 and are 0.5 wide, so they do not touch one
            // another before the collapse.
            part.Transform.LocalPosition = new Vector3(i - 1f, 0.5f, 0f);
            part.AddComponent<RigidBody>(b => b.IsKinematic = true);
            part.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        }
        // A child without a body checks that a collapse copes with parts it cannot release.
        root.CreateChild("Sign");
        return root;
    }

    /// <summary>
    /// The root and each child that has a body must have stopped being kinematic. A child without a
    /// body, such as the sign, does not match the pattern and so does not count against the
    /// collapse.
    /// </summary>
    private static bool Collapsed(SceneObject building) =>
        !building.GetComponent<RigidBody>()!.IsKinematic
        && building.Children.All(part => part.GetComponent<RigidBody>() is not { IsKinematic: true });

    /// <summary>
    /// Holds the objects made inside the scene callback so that tests can reach them; BuildStreet
    /// fills the fields before it returns.
    /// </summary>
    private sealed class Street
    {
        public TaskSite Site = null!;
        public houseDestroyed[] Houses = null!;
        public SceneObject Camera = null!;
        public SceneObject Machine = null!;

        public void Hit(int house, string tag = "Player")
        {
            // The tag stays on the machine after the hit, so each call sets it again.
            Machine.Tag = tag;
            Machine.Transform.Position = Houses[house].Transform.Position;
            Site.Steps.Seconds(0.1f);
            // The machine has to leave the volume, with time stepped afterwards, so that a later
            // hit on the same house counts as a new entry.
            Machine.Transform.Position = Away;
            Site.Steps.Seconds(0.1f);
        }
    }

    /// <param name="share">The bar share a level gives each house; none counts every entry.</param>
    private static Street BuildStreet(int houseCount, float? share = null)
    {
        var street = new Street();
        street.Site = TaskSite.Start((scene, site) =>
        {
            street.Camera = site.Level.CreateChild("cutScenecamear", active: false);
            // ToArray runs the query at once, inside the scene callback; left lazy, it would build
            // new houses at each enumeration. Houses 3 units wide stand 8 apart, so a hit on one
            // does not reach its neighbour.
            street.Houses = Enumerable.Range(0, houseCount).Select(i =>
            {
                var root = Building(site.Level, $"House {i}", new Vector3(i * 8f, 0f, 0f));
                return root.AddComponent<houseDestroyed>(h =>
                {
                    h.cutScenecamear = street.Camera;
                    h.destructionSound = root.GetComponent<AudioSource>();
                    h.houseShare = share;
                });
            }).ToArray();
            street.Machine = TaskSite.Mover(scene, "Machine", "Player", Away);
        });
        street.Site.Steps.Seconds(0.1f);
        return street;
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Cube", false)]
    public void Only_the_player_knocks_a_house_down(string tag, bool collapses)
    {
        var street = BuildStreet(1);
        var house = street.Houses[0];
        street.Hit(0, tag);

        Assert.Equal(collapses, Collapsed(house.SceneObject));
        Assert.Equal(collapses, house.destructionSound!.IsPlaying);
        Assert.Equal(collapses, street.Camera.ActiveSelf);
        // A house without a share adds 0.095 to the bar for one entry.
        Assert.Equal(collapses ? 0.095f : 0f, street.Site.TaskBar.FillAmount);
        Assert.Equal(collapses ? 4 : 0, house.parts.Length);
    }

    [Fact]
    public void The_cut_scene_runs_three_seconds_and_a_bar_below_full_does_not_complete()
    {
        var street = BuildStreet(1);
        street.Machine.Transform.Position = street.Houses[0].Transform.Position;
        // Stepping until the camera shows, instead of calling Hit, gives the time of the hit to
        // within a frame.
        Assert.True(street.Site.Steps.Until(() => street.Camera.ActiveSelf, 0.2f));
        float hitAt = street.Site.Now;
        street.Machine.Transform.Position = Away;

        Assert.True(street.Site.Steps.Until(() => !street.Camera.ActiveSelf, 4f));
        Assert.InRange(street.Site.Now - hitAt, 3f - 1.5f * TaskSite.Frame, 3f + 1.5f * TaskSite.Frame);
        // Together with the cut scene this is about 5 s after the hit, beyond the 4 s at which a
        // full bar would complete the level.
        street.Site.Steps.Seconds(2f);
        Assert.Null(street.Site.CompletedAtSeconds);
    }

    // a house hit twice: knocks without a share, its share once with one
    [Theory]
    [InlineData(null, 0.19f)]
    [InlineData(0.25f, 0.25f)]
    public void A_house_hit_again_collapses_again_and_counts_again_unless_it_has_its_share(float? share, float bar)
    {
        var street = BuildStreet(1, share);
        street.Hit(0);
        // Switched off by hand, because the first cut scene would still be running. The camera
        // being on afterwards is then the work of the second hit.
        street.Camera.SetActive(false);
        street.Hit(0);

        // Without a share two hits add up to 2 x 0.095 = 0.19; with a share of 0.25 the second hit
        // adds nothing.
        Assert.Equal(bar, street.Site.TaskBar.FillAmount, 5);
        Assert.True(street.Camera.ActiveSelf);
        // The list of parts stays at four, so a second collapse does not append the same parts
        // again.
        Assert.Equal(4, street.Houses[0].parts.Length);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_row_whose_houses_have_equal_shares_completes_after_its_last_house_and_not_before(int houses)
    {
        var street = BuildStreet(houses, 1f / houses);
        for (int i = 0; i < houses - 1; i++) street.Hit(i);
        // Hits the first house again while one is still standing. With three houses the bar must
        // stay at 2/3, as a repeated hit must not stand in for the missing house.
        street.Hit(0);
        street.Site.Steps.Seconds(4.5f);
        Assert.Null(street.Site.CompletedAtSeconds);

        street.Hit(houses - 1);
        street.Site.Steps.Seconds(4.5f);
        Assert.Equal(1f, street.Site.TaskBar.FillAmount);
        Assert.NotNull(street.Site.CompletedAtSeconds);
    }

    [Fact]
    public void The_eleventh_house_fills_the_bar_and_completes_the_level_four_seconds_after_its_hit()
    {
        var street = BuildStreet(11);
        for (int i = 0; i < 10; i++) street.Hit(i);
        street.Site.Steps.Seconds(4.5f);
        // Ten hits give 10 x 0.095 = 0.95, and an eleventh would make 1.045, so the bar has to
        // stop at exactly 1 for the check below to hold.
        Assert.InRange(street.Site.TaskBar.FillAmount, 0.94f, 0.96f);
        Assert.Null(street.Site.CompletedAtSeconds);

        street.Machine.Transform.Position = street.Houses[10].Transform.Position;
        Assert.True(street.Site.Steps.Until(() => street.Site.TaskBar.FillAmount == 1f, 0.2f));
        float hitAt = street.Site.Now;
        street.Site.Steps.Seconds(4.5f);

        // The delay is measured from the frame in which the bar filled, with one and a half frames
        // of slack on either side.
        Assert.InRange(street.Site.CompletedAtSeconds!.Value - hitAt, 4f - 1.5f * TaskSite.Frame, 4f + 1.5f * TaskSite.Frame);
    }

    /// <summary>Switches the buildings' behaviours on in turn, as the level script's staged demolition does.</summary>
    private sealed class Stager : Component
    {
        public DestroyBuliding[] Buildings = Array.Empty<DestroyBuliding>();

        public override void Start() => StartRoutine(Stage());

        private IEnumerator<Wait> Stage()
        {
            // Building 0 is switched on at 0.5 s and each further one a second later, so building
            // i is due at 0.5 + i seconds.
            yield return Wait.Seconds(0.5f);
            Buildings[0].Enabled = true;
            for (int i = 1; i < Buildings.Length; i++)
            {
                yield return Wait.Seconds(1f);
                Buildings[i].Enabled = true;
            }
        }
    }

    [Fact]
    public void Staged_buildings_each_collapse_with_sound_and_dust_as_they_are_switched_on()
    {
        DestroyBuliding[] buildings = null!;
        SceneObject[] dust = null!;
        var site = TaskSite.Start((scene, site) =>
        {
            dust = Enumerable.Range(0, 5).Select(i => site.Level.CreateChild($"Dust {i}", active: false)).ToArray();
            buildings = Enumerable.Range(0, 5).Select(i =>
            {
                var root = Building(site.Level, $"Building Part {i}", new Vector3(i * 8f, 0f, 20f));
                return root.AddComponent<DestroyBuliding>(d =>
                {
                    d.destructionSound = root.GetComponent<AudioSource>();
                    d.dustParticles = dust[i];
                    // Starts switched off, since being enabled is what sets off the collapse.
                    d.Enabled = false;
                });
            }).ToArray();
            scene.CreateObject("Level Script").AddComponent<Stager>(s => s.Buildings = buildings);
        });

        var collapsedAt = new float?[5];
        // Six seconds in single frames cover the last building, due at 4.5 s, and let each
        // collapse be timed to the frame.
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            site.Steps.Seconds(TaskSite.Frame);
            // Keeps the first frame in which a building is seen collapsed; later frames do not
            // overwrite it.
            for (int i = 0; i < 5; i++)
                if (collapsedAt[i] is null && Collapsed(buildings[i].SceneObject)) collapsedAt[i] = site.Now;
        }

        for (int i = 0; i < 5; i++)
        {
            // A collapse may come up to two and a half frames late but not early.
            Assert.InRange(collapsedAt[i]!.Value, 0.5f + i, 0.5f + i + 2.5f * TaskSite.Frame);
            Assert.True(dust[i].ActiveSelf);
            Assert.True(buildings[i].destructionSound!.IsPlaying);
            // The setup leaves partsParent unset, so the component must have filled it with its
            // own object.
            Assert.Same(buildings[i].SceneObject, buildings[i].partsParent);
        }
        // Staged buildings do not add to the task bar, unlike the houses the player hits.
        Assert.Equal(0f, site.TaskBar.FillAmount);
    }

    [Fact]
    public void A_staged_building_collapses_only_the_first_time_it_is_switched_on()
    {
        DestroyBuliding building = null!;
        var site = TaskSite.Start((scene, site) =>
        {
            var root = Building(site.Level, "Building Part", Vector3.Zero);
            building = root.AddComponent<DestroyBuliding>(d => { d.destructionSound = root.GetComponent<AudioSource>(); d.Enabled = false; });
        });
        site.Steps.Seconds(0.5f);
        Assert.False(Collapsed(building.SceneObject));

        building.Enabled = true;
        site.Steps.Seconds(0.1f);
        Assert.True(Collapsed(building.SceneObject));

        building.Enabled = false;
        // The ten-second crash would still be playing, so it is stopped by hand. Silence after the
        // component is switched on again then shows that the collapse did not repeat.
        building.destructionSound!.Stop();
        building.Enabled = true;
        site.Steps.Seconds(0.1f);
        Assert.False(building.destructionSound.IsPlaying);
    }

    /// <summary>
    /// The machine's root carries the Player tag in both cases, and just the tag of its child
    /// collider varies. The tag on the body alone must not hide the object.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_touch_hides_the_object_only_when_the_touching_collider_itself_is_the_player(bool colliderTagged, bool stillShown)
    {
        SceneObject hidden = null!, machine = null!;
        var site = TaskSite.Start((scene, site) =>
        {
            hidden = site.Level.CreateChild("Barrier Tape");
            TaskSite.Volume(site.Level, "Barrier", Vector3.Zero, new Vector3(2f)).AddComponent<DisableOnHit>(d => d.objects = hidden);
            machine = scene.CreateObject("Machine");
            machine.Tag = "Player";
            machine.Transform.Position = Away;
            machine.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            var shape = machine.CreateChild("Blade");
            if (colliderTagged) shape.Tag = "Player";
            shape.AddComponent<BoxCollider>();
        });
        // Steps once with the machine still away, so the barrier is already in place when the
        // touch happens.
        site.Steps.Seconds(0.1f);
        machine.Transform.Position = Vector3.Zero;
        site.Steps.Seconds(0.2f);

        Assert.Equal(stillShown, hidden.ActiveSelf);
    }
}
