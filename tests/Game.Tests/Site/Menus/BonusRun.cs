using Game.Scenes.Menus;
using Game.State;
using Platform.Objects;
using Platform.Scenes;
using Platform.State;
using Platform.Testing;
using Vantor;

namespace Game.Tests.Site.Menus;

/// <summary>
/// One run of the application on a menu scene with the daily bonus: a new engine over a saved state kept across
/// runs, and a clock that reads <see cref="Now"/>. The statics start empty, as at a launch.
/// </summary>
internal sealed class BonusRun : Harness
{
    public static readonly DateTime Claimed = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);

    private BonusRun(SavedStateStore store, DateTime now, Action<DailyBonusView>? configure)
        : base(h => new SceneBuilder[] { new Menu((BonusRun)h, configure) }, store)
    {
        Now = now;
        Open(0).Frames(1);
    }

    public DateTime Now { get; set; }
    public DailyBonusView View { get; private set; } = null!;
    public DailyBonus Bonus => View.Bonus;
    public bool PanelShown => View.Panel.ActiveInHierarchy;

    /// <summary>The day on offer, or null while the panel is hidden.</summary>
    public int? Offered => PanelShown ? Bonus.currentBonus : null;

    public static BonusRun Start(SavedStateStore store, DateTime now, Action<DailyBonusView>? configure = null) => new(store, now, configure);

    /// <summary>A saved state as a first launch finds it, or with a last claim <paramref name="hoursAgo"/> before <see cref="Claimed"/> on day <paramref name="nextDay"/> - 1.</summary>
    public static SavedStateStore Store(double? hoursAgo = null, int nextDay = 0)
    {
        var store = new SavedStateStore(new Platform.Logging.Log());
        if (hoursAgo is { } hours) store.SetText(GameConstants.DAILY_BONUS_LAST_TIME, DateTimeText.Encode(Claimed.AddHours(-hours)));
        store.SetInt(GameConstants.DAILY_BONUS_NUMBER, nextDay);
        return store;
    }

    private sealed class Menu(BonusRun run, Action<DailyBonusView>? configure) : SceneBuilder
    {
        public override string Name => "Menu";

        public override void Build(Scene scene)
        {
            run.View = DailyBonusBuilder.Build(scene);
            run.View.Time.localNow = () => run.Now;
            configure?.Invoke(run.View);
        }
    }
}
