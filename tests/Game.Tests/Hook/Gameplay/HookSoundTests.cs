/*
 * Loads the gameplay scene three times in all and checks that a single live SoundManager is left
 * in the persistent scene, that the static instance points to it, and that it plays one shot per
 * call.
 */
using Game.Hook.Menus;
using Game.Scenes;

namespace Game.Tests.Hook.Gameplay;

/// <summary>The hook sound service the gameplay scene plays through.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookSoundTests
{
    [Fact]
    public void Restarting_the_level_leaves_one_sound_service_the_newest_and_it_plays_its_clips()
    {
        var run = HookSceneRun.Start(1, 1);
        for (int i = 0; i < 2; i++)
        {
            run.Engine.Scenes.Load(BuildList.HookGameplay);
            run.Frames(2);
        }
        // Destroyed services are filtered out, so only live ones count.
        var all = run.Engine.Scenes.Persistent.Roots.SelectMany(r => r.GetComponentsInChildren<SoundManager>()).Where(s => !s.IsDestroyed).ToList();

        var only = Assert.Single(all);
        Assert.Same(SoundManager.instance, only);
        only.Playclick();
        only.PlayprogressComplete();
        Assert.Equal(2, only.source!.OneShotCount);
    }
}
