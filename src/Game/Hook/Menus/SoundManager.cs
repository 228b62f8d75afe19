using Platform;
using Platform.Audio;
using Platform.Objects;

namespace Game.Hook.Menus;

/// <summary>
/// The hook campaign's sound service: the button click and the progress-complete clip, played once each on
/// <see cref="source"/> (plays may overlap). Every copy that is enabled takes the shared <see cref="instance"/> and
/// keeps its object across scene loads, so the menu's and the gameplay scene's callers reach the newest one; the
/// copy it takes over from goes, so restarts do not pile up copies that nothing reaches any more.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }
    private static readonly EngineLocal<SoundManager?> _instanceSlot = new(_ => null);

    public AudioSource? source;
    public AudioClip? click;
    public AudioClip? progressComplete;

    public override void Awake()
    {
        source ??= SceneObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        click ??= HookSounds.Click;
        progressComplete ??= HookSounds.ProgressComplete;
    }

    public override void OnEnable()
    {
        if (instance is { IsDestroyed: false } older && older != this && older.SceneObject.Scene == Engine.Scenes.Persistent)
            older.SceneObject.Destroy();
        instance = this;
        SceneObject.SurviveSceneLoads();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Playclick() => Play(click);

    public void PlayprogressComplete() => Play(progressComplete);

    private void Play(AudioClip? clip)
    {
        if (clip is not null) source?.PlayOneShot(clip);
    }
}
