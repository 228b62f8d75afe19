/*
 * Drives a particle effect through a live scene and counts or places its particles after a known
 * time. Dust opens a scene holding one configured effect, and each test then steps the fixture and
 * reads the effect's state.
 */
using System.Numerics;
using Platform.Devices;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class ParticleEffectTests
{
    private static (SceneFixture Fixture, ParticleEffect Effect) Dust(Action<ParticleEffect> configure)
    {
        var fixture = new SceneFixture(scene => scene.CreateObject("Dust").AddComponent(configure));
        return (fixture, fixture.Object("Dust").GetComponent<ParticleEffect>()!);
    }

    [Fact]
    public void ABurst_LivesItsLifetime_ThenIsGone()
    {
        // The burst is out as soon as the scene opens, before a frame is stepped. At 0.25 s it is
        // within its 0.5 s lifetime, at 0.55 s past it.
        var (fixture, dust) = Dust(p => { p.Burst = 20; p.RatePerSecond = 0f; p.LifetimeSeconds = 0.5f; p.Looping = false; p.DurationSeconds = 0.1f; });
        Assert.Equal(20, dust.ParticleCount);

        fixture.Seconds(0.25f);
        Assert.Equal(20, dust.ParticleCount);

        fixture.Seconds(0.3f);
        Assert.Equal(0, dust.ParticleCount);
        Assert.False(dust.IsAlive);
    }

    [Theory]
    [InlineData(3, 60)]
    [InlineData(0, 15)]
    public void TheQualityLevel_ScalesHowManyAreEmitted(int level, int expected)
    {
        // 60 per second over 60 frames of 1/60 s gives 60 at level 3 and a quarter of that at
        // level 0. The long lifetime and high cap keep other limits out of the count.
        var (fixture, dust) = Dust(p => { p.RatePerSecond = 60f; p.LifetimeSeconds = 10f; p.MaxParticles = 1000; });
        Device.Of(fixture.Engine).Quality.SetLevel(level);

        fixture.Frames(60);

        Assert.InRange(dust.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void Particles_LeaveAlongTheObjectsUp_AndFallUnderGravity()
    {
        // Without drag, height is 4t - 5t²: about 0.6 at 0.2 s and -2.4 at 1.2 s. The 5 s lifetime
        // keeps the particles present for both checks.
        var (fixture, dust) = Dust(p => { p.Burst = 50; p.RatePerSecond = 0f; p.SpreadDegrees = 0f; p.EmitterRadius = 0f; p.Speed = 4f; p.Drag = 0f; p.Gravity = new Vector3(0f, -10f, 0f); p.LifetimeSeconds = 5f; });

        fixture.Seconds(0.2f);
        Assert.All(dust.Particles.ToArray(), p => Assert.True(p.Position.Y > 0.3f));
        fixture.Seconds(1f);
        Assert.All(dust.Particles.ToArray(), p => Assert.True(p.Position.Y < 0f));
    }

    [Fact]
    public void HidingTheEffect_ClearsIt()
    {
        var (fixture, dust) = Dust(p => p.Burst = 10);
        fixture.Object("Dust").SetActive(false);
        Assert.Equal(0, dust.ParticleCount);
        Assert.False(dust.IsPlaying);
    }
}
