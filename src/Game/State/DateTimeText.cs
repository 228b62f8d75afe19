using System.Globalization;

namespace Game.State;

/// <summary>
/// The saved text of a local date-time: a signed 64-bit number holding UTC ticks in its low 62 bits and a
/// local-time mark in bit 63, so every value is negative. It names an instant, so it survives a change of zone.
/// </summary>
public static class DateTimeText
{
    private const long LocalMark = unchecked((long)0x8000000000000000UL);
    private const long TickMask = 0x3FFFFFFFFFFFFFFFL;
    private const long Wrap = 0x4000000000000000L;

    public static string Encode(DateTime local, TimeZoneInfo? zone = null)
        => EncodeToNumber(local, zone ?? TimeZoneInfo.Local).ToString(CultureInfo.InvariantCulture);

    public static long EncodeToNumber(DateTime local, TimeZoneInfo zone)
    {
        var wallClock = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        long utcTicks = wallClock.Ticks - zone.GetUtcOffset(wallClock).Ticks;
        if (utcTicks < 0) utcTicks += Wrap;
        return (utcTicks & TickMask) | LocalMark;
    }

    /// <summary>
    /// Reads a saved text back as local time in <paramref name="zone"/>; false when it is not a number, or names
    /// an instant so near either end of the calendar that a day added or taken away would not fit: such a stamp
    /// was never written by the game and counts as absent.
    /// </summary>
    public static bool TryDecode(string text, out DateTime local, TimeZoneInfo? zone = null)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return false;
        long ticks = UtcTicks(value);
        if (ticks < DateTime.MinValue.Ticks + MarginTicks || ticks > DateTime.MaxValue.Ticks - MarginTicks) return false;
        local = DecodeNumber(value, zone ?? TimeZoneInfo.Local);
        return true;
    }

    // Two days: a day of arithmetic plus the widest offset of any zone.
    private const long MarginTicks = 2 * TimeSpan.TicksPerDay;

    private static long UtcTicks(long value)
    {
        long ticks = value & TickMask;
        // A value just under the wrap point came from an instant just before year 1.
        return ticks > Wrap - TimeSpan.TicksPerDay ? ticks - Wrap : ticks;
    }

    public static DateTime DecodeNumber(long value, TimeZoneInfo zone)
    {
        long ticks = UtcTicks(value);
        var offset = zone.GetUtcOffset(new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc));
        return new DateTime(Math.Clamp(ticks + offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Local);
    }
}
