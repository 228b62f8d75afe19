using Platform;
using Platform.Analytics;
using Platform.Objects;

namespace Game.Services;

/// <summary>
/// The one analytics entry point. Starts the analytics service when it wakes and forwards event names once
/// the service says it is ready; events sent before that, or after it failed, are dropped.
/// </summary>
public sealed class FbAnalytics : Component
{
    public static FbAnalytics? Instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }
    private static readonly EngineLocal<FbAnalytics?> _instanceSlot = new(_ => null);

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool serviceInitialized;
    public Queue<string>? logEvents;

    private AnalyticsSdk? _sdk;

    public override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        logEvents = new Queue<string>();
        SceneObject.SurviveSceneLoads();
        _sdk = Engine.Services.Find<AnalyticsSdk>();
        if (_sdk is null)
        {
            Engine.Log.Error("Analytics unavailable: no analytics service");
            return;
        }
        _sdk.CheckAndFixDependenciesAsync(OnDependencyCheck);
    }

    private void OnDependencyCheck(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status == DependencyStatus.Available) InitializeService();
        else Engine.Log.Error($"Analytics unavailable: {status}");
    }

    public void InitializeService() => serviceInitialized = true;

    public void LogEvent(string info)
    {
        if (serviceInitialized) _sdk?.LogEvent(info);
    }
}
