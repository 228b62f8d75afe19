using Game.State;
using Platform;
using Platform.Objects;

namespace Vantor;

/// <summary>
/// The daily bonus's clock. The first copy to wake stays for the whole run and measures, once, how long ago the
/// last bonus was claimed, re-arming the offer when a whole day has passed; a copy in a later scene only re-arms
/// and removes itself. While it lives it counts down to a day after the last claim, refreshing once a second.
/// </summary>
public sealed class TimeManagement : Component
{
    public static TimeManagement? instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }
    private static readonly EngineLocal<TimeManagement?> _instanceSlot = new(_ => null);

    public DateTime currentDate;
    public TimeSpan bonusTimeDifference;
    public TimeSpan bonusTime;
    public string nextBonusTimer = "";

    /// <summary>Game time of the last countdown refresh, in seconds.</summary>
    public float timespent = 1f;

    /// <summary>Local wall-clock time (the engine's unless a test hands in a fixed clock before the object wakes).</summary>
    public Func<DateTime>? localNow;

    private string? _countedFrom;

    public override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this) SceneObject.Destroy();
        else
        {
            instance = this;
            SceneObject.SurviveSceneLoads();
        }
        GetTheTimeDifference();
    }

    private DateTime LocalNow() => localNow?.Invoke() ?? Engine.WallClock.LocalNow;

    public void GetTheTimeDifference()
    {
        currentDate = LocalNow();
        bonusTimeDifference = currentDate - LastClaim();
        if (bonusTimeDifference.Days >= 1) GameConstants.SetDailyBonusDontShowAgain(1);
    }

    /// <summary>
    /// Once a second. The countdown is shown on the menu, so it keeps running after the day has run out (it reads
    /// 00:00:00 then) and picks up a claim made later in the run.
    /// </summary>
    public override void Update()
    {
        // A claim refreshes at once, so the menu never shows the old countdown beside the new claim.
        string stamp = SavedState.Store.GetText(GameConstants.DAILY_BONUS_LAST_TIME);
        if (Engine.Time.Seconds - timespent < 1.0 && stamp == _countedFrom) return;
        _countedFrom = stamp;
        timespent = (float)Engine.Time.Seconds;
        bonusTime = LastClaim().AddDays(1) - LocalNow();
        var left = bonusTime < TimeSpan.Zero ? TimeSpan.Zero : bonusTime;
        // Whole hours, so the full day right after a claim reads 24:00:00 rather than 00:00:00.
        nextBonusTimer = ((int)left.TotalHours).ToString("d2") + ":" + left.Minutes.ToString("d2") + ":" + left.Seconds.ToString("d2");
    }

    /// <summary>True when a day has passed since the last claim, or none is stored: the next bonus can be had now.</summary>
    public bool NextBonusReady => !SavedState.Store.HasKey(GameConstants.DAILY_BONUS_LAST_TIME) || LastClaim().AddDays(1) <= LocalNow();

    /// <summary>The stored time of the last claim; now when none is stored (or it cannot be read).</summary>
    public DateTime LastClaim()
    {
        if (!SavedState.Store.HasKey(GameConstants.DAILY_BONUS_LAST_TIME)) return LocalNow();
        return DateTimeText.TryDecode(SavedState.Store.GetText(GameConstants.DAILY_BONUS_LAST_TIME), out var local) ? local : LocalNow();
    }
}
