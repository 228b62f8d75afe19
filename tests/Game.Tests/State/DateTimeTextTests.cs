/*
 * Checks the text form in which local times are saved: a signed whole number that names an
 * instant, so it can be read back in another time zone. The tests go from encoding to decoding
 * with explicit zones, compare the number with the runtime's own binary form, and feed in texts
 * that must be refused.
 */
using Game.State;

namespace Game.Tests.State;

public class DateTimeTextTests
{
    /// <summary>
    /// Fixed offsets without daylight saving, so the results do not depend on the machine's zone
    /// data.
    /// </summary>
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.CreateCustomTimeZone("Test+1", TimeSpan.FromHours(1), "Test+1", "Test+1");
    private static readonly TimeZoneInfo Karachi = TimeZoneInfo.CreateCustomTimeZone("Test+5", TimeSpan.FromHours(5), "Test+5", "Test+5");

    [Fact]
    public void WrittenInOneZone_ReadInAnother_NamesTheSameInstant()
    {
        var writtenAt = new DateTime(2026, 12, 22, 9, 30, 0);
        string text = DateTimeText.Encode(writtenAt, Berlin);

        Assert.StartsWith("-", text);
        Assert.True(DateTimeText.TryDecode(text, out var read, Karachi));
        // 9:30 at +1 is 8:30 UTC, which is 13:30 at +5.
        Assert.Equal(new DateTime(2026, 12, 22, 13, 30, 0), read);
    }

    [Fact]
    public void MatchesTheRuntimesBinaryFormOfLocalTime()
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal(now.ToBinary(), DateTimeText.EncodeToNumber(now, TimeZoneInfo.Local));
    }

    [Fact]
    public void AnInstantJustBeforeYearOne_WrapsAndComesBack()
    {
        // Half past midnight at +1 lies 30 minutes before the first UTC instant a DateTime can
        // hold, so its UTC tick count is negative, -18,000,000,000.
        var early = new DateTime(1, 1, 1, 0, 30, 0);
        long value = DateTimeText.EncodeToNumber(early, Berlin);
        Assert.Equal(early, DateTimeText.DecodeNumber(value, Berlin));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    public void TextThatIsNotANumber_IsRefused(string text) => Assert.False(DateTimeText.TryDecode(text, out _));

    /// <summary>
    /// These texts do parse as 64-bit numbers, so it is the range of the time that gets them
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("4000000000000000000")]
    [InlineData("-6067993060854775809")]
    [InlineData("9223372036854775807")]
    public void AStampNearOrBeyondTheEndsOfTheCalendar_CountsAsAbsent(string text)
    {
        Assert.False(DateTimeText.TryDecode(text, out _, Berlin));
    }
}
