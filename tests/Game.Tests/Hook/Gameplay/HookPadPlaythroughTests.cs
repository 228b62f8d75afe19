using Game.Scenes.Controls;
using Game.State;
using Game.Tests.Scenes.Controls;

namespace Game.Tests.Hook.Gameplay;

/// <summary>Every hook level's playthrough again on the gamepad alone: the left stick and triggers drive, the D-pad works the hook.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookPadPlaythroughTests
{
    public static TheoryData<int, int, string> Levels => HookLevelPlaythroughTests.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_hook_level_played_on_the_pad_ends_on_the_complete_dialog(int mode, int level, string script)
    {
        var run = HookSceneRun.Start(mode, level, saves: s => s.SetInt(Constant.Key(SavekeepName.unlocklevels, mode), level));

        run.Run(PadScript.From(script, PadLayouts.Hook));

        Assert.True(run.Completed);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }
}
