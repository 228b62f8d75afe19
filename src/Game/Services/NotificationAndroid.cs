/*
 * Routes engine callbacks to two actions on the notification service: start and regained focus
 * cancel, lost focus and quit schedule. Awake must run first, since it claims the shared slot and
 * looks up the service. Without a service both actions do nothing, and without any reminder text
 * nothing is scheduled.
 */
using Platform;
using Platform.Notifications;
using Platform.Objects;

namespace Game.Services;

/// <summary>
/// Reminds a player who left the game. Losing focus or quitting schedules a repeating reminder
/// <see cref="repeatTimeInHours"/> hours ahead; starting or coming back clears every pending and shown one, so a
/// player in the game is never reminded. One instance lives for the whole run; a later copy removes itself.
/// </summary>
public sealed class NotificationAndroid : Component
{
    public const string ChannelId = "channel_id";
    public const string SmallIcon = "my_custom_icon_id";
    public const string LargeIcon = "my_custom_large_icon_id";
    public static readonly NotificationChannel Channel = new(ChannelId, "Default Channel", "Generic notifications", Importance: 3);

    public static NotificationAndroid? _instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }
    private static readonly EngineLocal<NotificationAndroid?> _instanceSlot = new(_ => null);

    public string Title = "";
    public string[] Notificationtext = Array.Empty<string>();
    public int repeatTimeInHours;

    private NotificationService? _service;

    public override void Awake()
    {
        // A destroyed holder does not count, since the slot is not cleared on destruction here;
        // the next copy to wake then takes over. A rejected copy returns before the service
        // lookup, so its own cancels and schedules do nothing.
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        SceneObject.SurviveSceneLoads();
        _service = Engine.Services.Find<NotificationService>();
    }

    public override void Start()
    {
        CancelAll();
        Engine.Log.Write("has focus true Start");
    }

    public override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            CancelAll();
            Engine.Log.Write("has focus true");
            return;
        }
        Engine.Log.Write("has focus false");
        ScheduleReminder();
    }

    public override void OnApplicationQuit() => ScheduleReminder();

    private void CancelAll()
    {
        _service?.CancelAllDisplayedNotifications();
        _service?.CancelAllScheduledNotifications();
    }

    private void ScheduleReminder()
    {
        // The text is picked by index, so an empty array has to stop here.
        if (_service is null || Notificationtext.Length == 0) return;
        // The channel goes first because the notification names it by id.
        _service.RegisterChannel(Channel);
        // One interval serves as first delay and as repeat: 24 fires a day from now and then
        // daily.
        var interval = TimeSpan.FromHours(repeatTimeInHours);
        _service.SendNotification(new LocalNotification
        {
            Title = Title,
            Body = Notificationtext[Engine.Random.Next(Notificationtext.Length)],
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            FireTime = _service.Now + interval,
            RepeatInterval = interval,
            ChannelId = ChannelId,
        });
        // Removing before adding keeps one subscription however often focus is lost; adding alone
        // would log each received notification several times.
        _service.OnNotificationReceived -= Received;
        _service.OnNotificationReceived += Received;
        if (_service.LastNotificationIntent is not null) Engine.Log.Write("App was opened with notification");
    }

    private void Received(ReceivedNotification n)
        => Engine.Log.Write($"Notification received : {n.Id}\n\n Notification received: \n .Title: {n.Title}\n .Body: {n.Body}\n .Channel: {n.ChannelId}");
}
