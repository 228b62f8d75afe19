/*
 * Makes a one-shot dust effect on its own child object, so the offset leaves the parent's
 * transform alone, and returns it for the caller to play or adjust.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    /// <summary>A burst of dust and grit at <paramref name="at"/> (local), played by whatever falls or is struck there.</summary>
    private static ParticleEffect Dust(SceneObject parent, Vector3 at, float radius)
    {
        var o = parent.CreateChild("Dust cloud");
        o.Transform.LocalPosition = at;
        return o.AddComponent<ParticleEffect>(p =>
        {
            // Silent until played; a caller can set this back to true on the returned effect, as
            // the storeys' dust does.
            p.PlayOnAwake = false;
            p.Looping = false;
            p.DurationSeconds = 0.3f;
            p.Burst = 60;
            p.RatePerSecond = 40f;
            p.LifetimeSeconds = 2.2f;
            p.Speed = 2.5f;
            p.SpreadDegrees = 70f;
            p.EmitterRadius = radius;
            p.StartSize = 0.6f;
            p.EndSize = 2.6f;
            p.StartColor = new Color(0.72f, 0.64f, 0.52f, 0.75f);
            p.EndColor = new Color(0.78f, 0.72f, 0.62f, 0f);
            p.Gravity = new Vector3(0f, -0.4f, 0f);
            p.Drag = 1.2f;
            // One play emits about 60 + 40 × 0.3 = 72 particles, so two overlapping plays (144)
            // fit.
            p.MaxParticles = 160;
        });
    }
}
