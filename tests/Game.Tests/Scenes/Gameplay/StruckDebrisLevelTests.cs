using Game.Scenes.Prefabs;
using Game.Site.Tasks;
using Platform.Audio;
using Platform.Rendering;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Levels 5 and 2 driven as a player drives them: what the machine strikes on its way is seen and heard.</summary>
public sealed class StruckDebrisLevelTests
{
    [Theory]
    [InlineData(5, "Stone lane")] // the bucket meets the first rocks
    [InlineData(2, "House plot 0")] // the machine ploughs into the first house's walls
    public void Driving_into_the_level_s_rocks_or_walls_knocks_throws_chips_and_shakes_the_view(int levelNumber, string group)
    {
        var run = GameplaySceneRun.Start(levelNumber);
        var level = run.Level(levelNumber);
        var struck = level.GetComponentsInChildren<ImpactDebris>(includeInactive: true).ToArray();
        var output = (HeadlessAudioOutput)AudioSystem.Of(run.Engine).Output;
        Assert.NotEmpty(struck);

        Assert.Null(run.TryPlay(LevelPlaythroughTests.CloseObjective + "down Gas\n"));
        Assert.True(run.Until(() => struck.Any(s => s.hits > 0), 12), "nothing was struck");

        var first = struck.First(s => s.hits > 0);
        Assert.Equal(group, first.chips!.SceneObject.Parent!.Parent!.Name);
        Assert.True(first.chips.ParticleCount > 0);
        Assert.True(RenderWorld.Of(run.Engine).Shake.IsShaking);
        Assert.Single(output.Voices.Values, v => v.Clip == ImpactSounds.RockKnock);

        // Driving on: one knock for every hit, and the pushes in between are not hits.
        Assert.Null(run.TryPlay("wait 8\nup Gas\nwait 1\n"));
        Assert.Equal(struck.Sum(s => s.hits), output.Started.Count(n => n == ImpactSounds.RockKnock.Name));
        Assert.InRange(struck.Sum(s => s.hits), 1, struck.Length);
    }
}
