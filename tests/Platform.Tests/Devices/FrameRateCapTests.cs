/*
 * Checks how the frame rate cap is found: a valid saved choice wins, otherwise the display's rate
 * is used, and 60 if the display reports 0. Choose writes to a SavedStateStore and For reads the
 * cap for a given display, so tests can look at the store and the log as well as the answer.
 */
using Platform.Devices;
using Platform.Logging;
using Platform.State;

namespace Platform.Tests.Devices;

public class FrameRateCapTests
{
    [Theory]
    [InlineData(null, 144, 144)]  // nothing saved: the display's rate
    [InlineData(null, 0, 60)]     // the display does not say
    [InlineData(30, 144, 30)]
    [InlineData(120, 60, 120)]
    [InlineData(0, 60, 0)]        // unlimited
    public void TheCap_IsTheChoiceOrElseTheDisplays(int? chosen, int displayHz, int expected)
    {
        var (cap, store, _) = Make();
        cap.Choose(chosen);

        Assert.Equal(expected, cap.For(displayHz));
        Assert.Equal(chosen, cap.Chosen);
        // Choosing null leaves no key behind, so following the display is stored as the absence of
        // a value. 0 is a real choice and is saved.
        Assert.Equal(chosen.HasValue, store.HasKey(FrameRateCap.SavedKey));
    }

    [Fact]
    public void AChoiceOutsideTheList_IsLoggedAndChangesNothing()
    {
        var (cap, store, log) = Make();
        // A valid choice comes first, so that the refused 45 has something it could wrongly
        // replace.
        cap.Choose(30);

        cap.Choose(45);

        Assert.Equal(30, store.GetInt(FrameRateCap.SavedKey));
        Assert.Contains("Frame rate cap 45 is not one of 30, 60, 120 or 0 (unlimited); staying at 30.", log.Lines);
    }

    [Theory]
    [InlineData("int", "Frame rate cap in the saved state 45 is not one of 30, 60, 120 or 0 (unlimited); following the display.")]
    [InlineData("text", "Frame rate cap in the saved state is not a whole number; following the display.")]
    public void ADamagedSavedValue_FollowsTheDisplay_LoggedOnce_AndIsKept(string kind, string line)
    {
        var (cap, store, log) = Make();
        // Written straight to the store, because Choose would refuse 45.
        if (kind == "int") store.SetInt(FrameRateCap.SavedKey, 45);
        else store.SetText(FrameRateCap.SavedKey, "fast");

        Assert.Equal(75, cap.For(75));
        // The second call must give the same answer without logging again, as Single below fails
        // on a repeated line.
        Assert.Equal(75, cap.For(75));

        Assert.Single(log.Lines, line);
        Assert.True(store.HasKey(FrameRateCap.SavedKey));
    }

    private static (FrameRateCap Cap, SavedStateStore Store, Log Log) Make()
    {
        // Store and cap share one log, so the lines that tests count include those of both.
        var log = new Log();
        var store = new SavedStateStore(log);
        return (new FrameRateCap(store, log), store, log);
    }
}
