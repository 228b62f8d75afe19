/*
 * Turns a ReminderSchedule into JSON bytes and back by way of a private document record that also
 * carries a format number. NotificationService calls Load in its constructor and Save after it
 * changes the schedule. Load reads the bytes first and parses them second, because the two steps
 * fail differently: an I/O failure leaves the file where it is, while unusable contents cause it
 * to be set aside.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Logging;
using Platform.State;

namespace Platform.Notifications;

/// <summary>
/// The reminder schedule on disk: one JSON file written to a fresh temporary file that is then renamed over the
/// old one. A file that cannot be read as a schedule is set aside under a new name with one log line, and the
/// game goes on with an empty schedule.
/// </summary>
public sealed class ReminderScheduleFile
{
    public const string FileName = "reminders.json";
    /// <summary>
    /// Load accepts only this number, so raising it makes every file already on disk count as
    /// damaged unless FromDocument learns to read the older format.
    /// </summary>
    private const int FormatVersion = 1;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly Log _log;

    public ReminderScheduleFile(string path, Log log)
    {
        Path = path;
        _log = log;
    }

    public string Path { get; }

    public ReminderSchedule Load()
    {
        byte[] bytes;
        try
        {
            // No file yet is a normal start, so nothing is logged.
            if (!File.Exists(Path)) return new ReminderSchedule();
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Reminder schedule {Path} could not be read: {e.Message}");
            return new ReminderSchedule();
        }
        try
        {
            return FromDocument(JsonSerializer.Deserialize<ScheduleDocument>(bytes, Json));
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            // Moving the damaged file away first keeps the next Save from replacing it.
            SetAside(e.Message);
            return new ReminderSchedule();
        }
    }

    /// <summary>Writes the schedule; a failure is logged and the previous file stays as it was.</summary>
    public void Save(ReminderSchedule schedule)
    {
        try
        {
            AtomicFile.Write(Path, stream => JsonSerializer.Serialize(stream, ToDocument(schedule), Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Reminder schedule {Path} could not be written: {e.Message}");
        }
    }

    private void SetAside(string reason)
    {
        var (aside, problem) = AtomicFile.SetAside(Path, DateTime.UtcNow);
        _log.Write(aside is not null
            ? $"Reminder schedule {Path} was damaged ({reason}); kept as {aside}, starting with no reminders"
            : $"Reminder schedule {Path} was damaged ({reason}) and could not be set aside ({problem}); starting with no reminders");
    }

    private static ReminderSchedule FromDocument(ScheduleDocument? document)
    {
        if (document is null || document.Format != FormatVersion) throw new FormatException("missing or unknown format number");
        // A file without NextId deserializes it as 0, which becomes 1 here; a stored 7 stays 7.
        var schedule = new ReminderSchedule { NextId = Math.Max(1, document.NextId) };
        foreach (var c in document.Channels ?? new()) schedule.Channels.Add(c ?? throw new FormatException("a channel is empty"));
        foreach (var r in document.Pending ?? new())
        {
            // The deserializer can leave null in properties declared non-null, so the texts are
            // checked here; one bad reminder rejects the whole file.
            if (r?.Notification is not { } n || n.Title is null || n.Body is null || n.ChannelId is null)
                throw new FormatException("a reminder is missing its texts");
            // ShowDue divides by the interval's ticks, so a zero interval would throw there.
            if (n.RepeatInterval is { } every && every <= TimeSpan.Zero) throw new FormatException("a reminder repeats every 0 hours or less");
            schedule.Pending.Add(r);
        }
        schedule.ShownIds.AddRange(document.ShownIds ?? new());
        return schedule;
    }

    private static ScheduleDocument ToDocument(ReminderSchedule s)
        => new(FormatVersion, s.NextId, s.Channels.ToList(), s.Pending.ToList(), s.ShownIds.ToList());

    /// <summary>
    /// The lists are nullable because the JSON may lack them; FromDocument reads a missing list as
    /// empty.
    /// </summary>
    private sealed record ScheduleDocument(
        int Format, int NextId, List<NotificationChannel>? Channels, List<PendingReminder>? Pending, List<uint>? ShownIds);
}
