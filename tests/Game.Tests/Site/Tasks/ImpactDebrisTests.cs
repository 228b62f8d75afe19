/*
 * Checks when a rock struck by a machine makes a knock and throws chips. One test drives a heavy
 * body into a settled rock through the physics engine, to cover speed, tag and the place of the
 * burst. The other calls the rock's collision handler directly, to control the time between two
 * hits. Both compare the rock's own hit count with the knocks that the headless audio output
 * recorded.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Game.Site.Tasks;
using Platform.Audio;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Site.Tasks;

public sealed class ImpactDebrisTests
{
    private sealed class Lane
    {
        public TaskSite Site = null!;
        public ImpactDebris Rock = null!;
        public ParticleEffect Chips = null!;
        public RigidBody Machine = null!;

        /// <summary>
        /// Counts sounds started on this site's engine by clip name, so other sounds do not disturb
        /// the figure.
        /// </summary>
        public int Knocks => ((HeadlessAudioOutput)AudioSystem.Of(Site.Engine).Output).Started.Count(n => n == ImpactSounds.RockKnock.Name);
    }

    /// <summary>A rock lying on the ground and a heavy machine body, floating clear of the ground, two metres short of it.</summary>
    private static Lane Build(string machineTag = "Player")
    {
        var lane = new Lane();
        lane.Site = TaskSite.Start((scene, site) =>
        {
            var ground = scene.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(40f, 1f, 40f));

            var debris = scene.CreateObject("Debris");
            var knock = debris.AddComponent<AudioSource>(s => { s.Clip = ImpactSounds.RockKnock; s.PlayOnAwake = false; });
            // Nothing is emitted by itself, so any particle must come from a hit. The 30 s
            // lifetime outlasts the longest run of about 10 s, so the burst can still be counted
            // at the end.
            lane.Chips = debris.CreateChild("Chips").AddComponent<ParticleEffect>(p => { p.PlayOnAwake = false; p.Looping = false; p.RatePerSecond = 0f; p.LifetimeSeconds = 30f; p.Gravity = Vector3.Zero; p.Speed = 0f; });

            var rock = scene.CreateObject("Stone");
            rock.Transform.Position = new Vector3(0f, 0.4f, 0f);
            rock.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
            rock.AddComponent<RigidBody>(b => b.Mass = 5f);
            lane.Rock = rock.AddComponent<ImpactDebris>(d => { d.chips = lane.Chips; d.knock = knock; });

            var machine = scene.CreateObject("Machine");
            machine.Tag = machineTag;
            machine.Transform.Position = new Vector3(0f, 0.6f, -2f);
            // The front face is at -1.5 and the rock's back at -0.4, leaving a gap of 1.1 m. The
            // underside is 0.2 m above the ground, so the machine does not touch it.
            machine.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, 0.8f, 1f));
            // At 2000 against the rock's 5, the machine hardly slows on contact. Without gravity
            // or sleep it keeps its height and stays ready to move while the rock settles.
            lane.Machine = machine.AddComponent<RigidBody>(b => { b.Mass = 2000f; b.UseGravity = false; b.CanSleep = false; });
        });
        // The rock settles on the ground before anything comes at it.
        lane.Site.Steps.Seconds(0.5f);
        return lane;
    }

    [Theory]
    [InlineData(3f, "Player", 1)] // driven into it: one knock, one burst
    [InlineData(0.4f, "Player", 0)] // crept up to and pushed along: no hit at all
    [InlineData(3f, "Untagged", 0)] // anything but the machine
    public void A_rock_knocks_and_throws_chips_once_only_when_the_machine_strikes_it_hard(float metresPerSecond, string tag, int hits)
    {
        var lane = Build(tag);
        var rockStart = lane.Rock.Transform.Position;

        lane.Machine.Velocity = new Vector3(0f, 0f, metresPerSecond);
        // Gives each speed time for 4 m of travel: about 1.3 s at 3 m/s and 10 s at 0.4 m/s.
        lane.Site.Steps.Seconds(4f / metresPerSecond);

        // Without this check, a quiet row would also pass if the machine had never touched the
        // rock.
        Assert.True(lane.Rock.Transform.Position.Z - rockStart.Z > 0.5f, "the machine reached the rock and moved it");
        Assert.Equal(hits, lane.Rock.hits);
        Assert.Equal(hits, lane.Knocks);
        Assert.Equal(hits > 0, lane.Chips.ParticleCount > 0);
        // Thrown from where the machine met the rock: its back, as it lay.
        if (hits > 0) Assert.True(Vector3.Distance(lane.Chips.Transform.Position, rockStart - new Vector3(0f, 0f, 0.4f)) < 0.3f, $"chips at {lane.Chips.Transform.Position}");
    }

    /// <summary>
    /// The rows place the cooldown between 0.3 s and 1 s: a hit after 0.3 s is ignored, and one
    /// after 1 s counts again.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(1f, 2)]
    public void A_second_hard_hit_within_the_cooldown_stays_quiet(float secondsLater, int hits)
    {
        var lane = Build();
        var machine = lane.Machine.GetComponent<Collider>()!;
        // Made by hand with the machine's collider, whose tag is "Player", and a speed of 3, which
        // counts as hard in the driven test. The machine itself stays at rest away from the rock,
        // so only these two calls can add hits.
        var hit = new Collision(machine, lane.Rock.Transform.Position, Vector3.UnitZ, new Vector3(0f, 0f, -3f));

        lane.Rock.OnCollisionEnter(hit);
        lane.Site.Steps.GameSeconds(secondsLater);
        lane.Rock.OnCollisionEnter(hit);

        Assert.Equal(hits, lane.Rock.hits);
        Assert.Equal(hits, lane.Knocks);
    }
}
