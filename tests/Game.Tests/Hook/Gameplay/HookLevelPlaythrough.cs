using Game.Hook.Gameplay;
using Game.Scenes.Hook;
using Game.State;

namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// Plays one hook level from the objective dialog to the complete dialog and checks what the completion must leave:
/// the objective dialog gives the level's hint, the wallet gets the coins picked up, the bonus and the level's points, and the level, being the highest open one,
/// opens the next.
/// </summary>
internal static class HookLevelPlaythrough
{
    /// <param name="otherModeOpen">the other mode's highest open level in the save, as the menu's first visit leaves it; 0 for none</param>
    public static HookSceneRun PlayAndCheck(int mode, int level, string script, int otherModeOpen = 0)
    {
        var run = HookSceneRun.Start(mode, level, saves: s =>
        {
            s.SetInt(Constant.Key(SavekeepName.unlocklevels, mode), level);
            if (otherModeOpen > 0) s.SetInt(Constant.Key(SavekeepName.unlocklevels, 3 - mode), otherModeOpen);
        });

        var entry = HookLevels.All.Single(l => l.Mode == mode && l.Number == level);
        run.Run("wait-for-shown okBtnPressed 8\n");
        Assert.Equal(entry.Hint, run.GamePlay.objectivePanel!.FindDescendant(LevelHint.TextName)!.GetComponent<Platform.UI.Text>()!.Content);

        run.Run(script);

        int coins = entry.Props.Count(p => p.Kind == HookPropKind.Coin);
        Assert.True(run.Completed);
        Assert.Equal(coins, run.GamePlay.coinsCounter);
        Assert.Equal(coins + GamePlay.Bonus + entry.LevelPoints, run.GamePlay.totalcoins);
        Assert.Equal(run.GamePlay.totalcoins, Constant.GetSavekeepValue(SavekeepName.TotalCoins));
        Assert.Equal(level + 1, Constant.GetSavekeepValue(SavekeepName.unlocklevels, mode));
        Assert.Equal(run.GamePlay.totalcoins.ToString(), run.GamePlay.totalearnedtxt!.Content);
        Assert.Equal(1, run.Engine.Log.Lines.Count(l => l == GamePlay.CompleteLogLine));
        Assert.Equal(0, run.Engine.Log.ErrorCount);
        return run;
    }
}
