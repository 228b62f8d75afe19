using Platform.Objects;
using Platform.Routines;

namespace Game.Services.Ads;

/// <summary>Starts the ad SDK through the manager, 0.1 s of real time after it is enabled; without a manager it does nothing.</summary>
public sealed class InlizationAds : Component
{
    public const float DelaySeconds = 0.1f;

    /// <summary>Lives on with the manager, so a start-up scene left early still starts the ads.</summary>
    public override void Awake() => SceneObject.SurviveSceneLoads();

    public override void OnEnable() => StartRoutine(InitializeSoon(), nameof(InitializeSoon));

    private static IEnumerator<Wait> InitializeSoon()
    {
        yield return Wait.RealSeconds(DelaySeconds);
        AdsManagerWrapper.Instance?.initialize(true);
    }
}
