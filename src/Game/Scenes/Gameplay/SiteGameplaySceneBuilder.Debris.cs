using System.Numerics;
using Game.Scenes.Prefabs;
using Game.Site.Tasks;
using Platform.Audio;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    /// <summary>
    /// The chips and the knock of a group of bodies the machine strikes, made once for the group: each body's
    /// <see cref="ImpactDebris"/> moves the chips to its hit and restarts them.
    /// </summary>
    private static (ParticleEffect Chips, AudioSource Knock) Debris(SceneObject parent, Color colour)
    {
        var o = parent.CreateChild("Debris");
        var knock = o.AddComponent<AudioSource>(s => { s.Clip = ImpactSounds.RockKnock; s.PlayOnAwake = false; });
        var chips = o.CreateChild("Chips").AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.DurationSeconds = 0.05f;
            p.RatePerSecond = 0f;
            p.LifetimeSeconds = 1.3f;
            p.Speed = 7f;
            p.SpreadDegrees = 35f;
            p.EmitterRadius = 0.15f;
            // The puff is soft: its solid core is about a third of its size.
            p.StartSize = 0.5f;
            p.EndSize = 0.35f;
            p.StartColor = colour;
            p.EndColor = colour with { A = 0.6f };
            p.Gravity = new Vector3(0f, -9.81f, 0f);
            p.Drag = 0.3f;
            // Room for a few hits in quick succession.
            p.MaxParticles = 48;
        });
        return (chips, knock);
    }

    private static void Strikeable(SceneObject body, (ParticleEffect Chips, AudioSource Knock) debris) =>
        body.AddComponent<ImpactDebris>(d => { d.chips = debris.Chips; d.knock = debris.Knock; });
}
