using Platform.Objects;
using Platform.Routines;
using Platform.Scenes;
using Platform.UI;

#pragma warning disable CS8981 // the component keeps the game's own all-lower-case name

namespace Game.Startup;

/// <summary>
/// A loading screen. When enabled it loads <see cref="scenIndex"/> in the background with activation held back and
/// fills <see cref="fillbar"/> by <see cref="fillbaramount"/> every 0.1 s of real time, releasing the scene once the
/// bar reaches 0.9, whatever the load's own progress and the time scale. The splash variant shows no bar: it waits
/// 2 s of real time and loads the scene directly.
/// </summary>
public sealed class loading : Component
{
    public const float StepRealSeconds = 0.1f;
    public const float ReleaseFill = 0.9f;
    public const float SplashRealSeconds = 2f;

    // Float sums of small steps fall a hair short (thirty steps of 0.03 make 0.89999); the step that makes 0.9 releases.
    private const float FillTolerance = 1e-4f;

    public int scenIndex;
    public Image? fillbar;
    public SceneLoadOperation? operation;
    public float fillbaramount = 0.1f;
    public bool issplash;

    private float _filled;

    public override void Awake() => SetBar(0f);

    public override void OnEnable()
    {
        if (issplash)
        {
            StartRoutine(splash(), nameof(splash));
            return;
        }
        operation = Engine.Scenes.LoadInBackground(scenIndex);
        operation.AllowSceneActivation = false;
        SetBar(0f);
        if (!(fillbaramount > 0f))
        {
            Engine.Log.Error($"{this}: fillbaramount must be above 0 (it is {fillbaramount}); the scene is let through without a bar.");
            operation.AllowSceneActivation = true;
            return;
        }
        StartRoutine(bar(), nameof(bar));
    }

    private IEnumerator<Wait> bar()
    {
        while (true)
        {
            yield return Wait.RealSeconds(StepRealSeconds);
            SetBar(_filled + fillbaramount);
            if (_filled >= ReleaseFill - FillTolerance)
            {
                if (operation is not null) operation.AllowSceneActivation = true;
                yield break;
            }
            if (operation is null || operation.AllowSceneActivation) yield break;
        }
    }

    private IEnumerator<Wait> splash()
    {
        yield return Wait.RealSeconds(SplashRealSeconds);
        Engine.Scenes.Load(scenIndex);
    }

    private void SetBar(float amount)
    {
        _filled = Math.Clamp(amount, 0f, 1f);
        if (fillbar is not null) fillbar.FillAmount = _filled;
    }
}
