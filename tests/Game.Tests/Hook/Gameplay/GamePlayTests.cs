/*
 * Drives the hook controller on a HookRig and checks the bar, the completion flag and the saved
 * coins and unlocks. The bar tests advance the clock in small steps, while the payout tests call
 * CompleteLevel directly and read the result back through Constant. Mode, level number and saved
 * values are static state shared with other hook tests, so the class belongs to the collection
 * that does not run in parallel.
 */
using Game.Hook.Gameplay;
using Game.State;

namespace Game.Tests.Hook.Gameplay;

/// <summary>The hook controller's bar, its one completion with payout and unlock, and the doubled reward.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class GamePlayTests
{
    [Fact]
    public void Timed_filling_with_steps_of_0_2_reads_each_step_and_completes_half_a_second_of_game_time_after_it_starts()
    {
        var rig = HookRig.Start();
        rig.GamePlay.ProgressBarFilling(0.2f);
        var readings = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            rig.Harness.GameSeconds(0.1);
            readings.Add(rig.Bar);
        }

        // Repeated addition of 0.2 in floats need not land exactly on 0.6 or 0.8, hence the
        // comparer with a tolerance.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f], readings, new ToleranceComparer(1e-5f));
        Assert.True(rig.Completed);
        Assert.False(rig.GamePlay.isStartFilling);
    }

    [Fact]
    public void Timed_filling_is_not_complete_before_its_fifth_step()
    {
        var rig = HookRig.Start();
        rig.GamePlay.ProgressBarFilling(0.2f);
        // At one step per 0.1 s, 0.45 s covers four steps and leaves the bar near 0.8.
        rig.Harness.GameSeconds(0.45);

        Assert.False(rig.Completed);
    }

    [Fact]
    public void Stopping_the_timed_filling_empties_the_bar_and_it_never_completes()
    {
        var rig = HookRig.Start();
        rig.GamePlay.ProgressBarFilling(0.2f);
        rig.Harness.GameSeconds(0.25);
        rig.GamePlay.StopProgressBarFilling();
        rig.Harness.GameSeconds(1.0);

        Assert.False(rig.Completed);
        // By 0.25 s two steps had raised the bar to 0.4, so a reading of at most 0.2 shows that it
        // was lowered and that the extra second, worth ten steps, did not refill it.
        Assert.InRange(rig.Bar, 0f, 0.2f + 1e-5f);
    }

    [Fact]
    public void Additions_without_the_complete_flag_fill_the_bar_but_never_complete()
    {
        var rig = HookRig.Start();
        // Four additions of 0.3 sum to 1.2, yet the bar must read exactly 1, so the surplus is cut
        // off.
        for (int i = 0; i < 4; i++) rig.GamePlay.fillbarwithValues(0.3f);
        rig.Harness.Seconds(1.0);

        Assert.Equal(1f, rig.Bar);
        Assert.False(rig.Completed);
    }

    [Fact]
    public void Two_completions_in_one_frame_pay_once()
    {
        var rig = HookRig.Start();
        rig.GamePlay.levelPoints[Constant.levelnumber] = 40;
        rig.GamePlay.setCoinsValue(1);
        // The flagged fill and the direct call both ask for completion before the frame runs. A
        // second payout would show in the coin total, a second completion in the count of log
        // lines.
        rig.GamePlay.fillbarwithValues(1f, true);
        rig.GamePlay.CompleteLevel();
        rig.Harness.Frames(1);

        Assert.True(rig.Completed);
        Assert.Equal(1 + GamePlay.Bonus + 40, Constant.GetSavekeepValue(SavekeepName.TotalCoins));
        Assert.Single(rig.Harness.Engine.Log.Lines, l => l == GamePlay.CompleteLogLine);
    }

    [Fact]
    public void The_doubled_reward_pays_the_total_again_and_the_dialog_still_shows_the_one_total()
    {
        // The total text is created in the start callback, as a child of the complete panel,
        // because the last assertion reads what the controller wrote into it.
        var rig = HookRig.Start(extra: (r, _) => r.GamePlay.totalearnedtxt = r.GamePlay.levelcompletePanel!.CreateChild("total").AddComponent<Platform.UI.Text>());
        rig.GamePlay.CompleteLevel();
        int total = rig.GamePlay.totalcoins;
        rig.GamePlay.RewaredeIntersitialComplete();

        // Completion has already paid the total once, so the reward brings the saved coins to
        // twice that sum, while the text keeps the single one.
        Assert.Equal(2 * total, Constant.GetSavekeepValue(SavekeepName.TotalCoins));
        Assert.Equal(total.ToString(), rig.GamePlay.totalearnedtxt!.Content);
    }

    public static TheoryData<int, int, int> Unlocks => new()
    {
        // level played, highest open level before, after
        { 2, 4, 4 },
        { 4, 4, 5 },
        { 15, 15, 16 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Only_the_highest_open_level_opens_the_next_up_to_16(int level, int before, int after)
    {
        var rig = HookRig.Start();
        Constant.modenumber = 2;
        Constant.levelnumber = level;
        Constant.setSavekeep(SavekeepName.unlocklevels, 2, before);
        rig.GamePlay.CompleteLevel();

        Assert.Equal(after, Constant.GetSavekeepValue(SavekeepName.unlocklevels, 2));
        // Unlocks are saved per mode: playing mode 2 must leave the entry of mode 1 at 0.
        Assert.Equal(0, Constant.GetSavekeepValue(SavekeepName.unlocklevels, 1));
    }

    /// <summary>
    /// Treats floats as equal within the tolerance. The constant hash keeps the contract that equal
    /// values hash alike, which a hash of the float itself would break for two neighbouring values.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        public int GetHashCode(float obj) => 0;
    }
}
