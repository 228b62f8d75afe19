using Game.Site.Levels;

namespace Game.Tests.Site.Levels;

public sealed class TaskTallyTests
{
    // total, share, format, fill in the bar, what the bar says
    [Theory]
    [InlineData(3, 0.35f, "{0} / {1} loads", 0f, "0 / 3 loads")]
    [InlineData(3, 0.35f, "{0} / {1} loads", 0.35f, "1 / 3 loads")]
    [InlineData(3, 0.35f, "{0} / {1} loads", 0.7f, "2 / 3 loads")]
    // The third load's share would take the bar past full: a full bar is all three.
    [InlineData(3, 0.35f, "{0} / {1} loads", 1f, "3 / 3 loads")]
    [InlineData(14, 0.076f, "{0} / {1} rocks", 13 * 0.076f, "13 / 14 rocks")]
    [InlineData(14, 0.076f, "{0} / {1} rocks", 1f, "14 / 14 rocks")]
    [InlineData(4, 0.25f, "{0} of {1} houses", 0.75f, "3 of 4 houses")]
    public void A_counting_bar_says_how_many_of_its_things_are_done(int total, float share, string format, float fill, string expected)
    {
        var tally = new TaskTally { total = total, share = share, format = format };

        Assert.Equal(expected, tally.Describe(fill));
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void A_bar_that_counts_steps_reads_as_a_percentage(float fill, string expected)
    {
        Assert.Equal(expected, new TaskTally { fillsBySteps = true }.Describe(fill));
    }
}
