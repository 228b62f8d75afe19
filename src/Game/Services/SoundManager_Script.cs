using Game.State;
using Platform;
using Platform.Audio;
using Platform.Objects;
using Platform.UI;

namespace Game.Services;

/// <summary>
/// The site campaign's sound service: menu and gameplay music, the button click and the outcome clips, each on
/// its own child source (child 0 music, child 2 click, child 3 outcome; child 1 is spare), the master and music
/// volumes with their sliders, and the audio listener on its object. The first copy to wake stays for the whole
/// run; a copy in a later scene removes itself.
/// </summary>
public sealed partial class SoundManager_Script : Component
{
    private const int SourceCount = 4;
    private const int MusicChild = 0;
    private const int ClickChild = 2;
    private const int OutcomeChild = 3;

    public static SoundManager_Script? _instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }
    private static readonly EngineLocal<SoundManager_Script?> _instanceSlot = new(_ => null);

    public Slider? volumeSilder;
    public Slider? musicSilder;
    public AudioClip? mmSound;
    public AudioClip? gpSound;
    public AudioClip? buttonClick;
    public AudioClip? levelFail;
    public AudioClip? levelComplete;

    private AudioSource? _music;
    private AudioSource? _click;
    private AudioSource? _outcome;

    public override void Awake()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        SceneObject.SurviveSceneLoads();
        PrepareSources();
        if (GetComponent<AudioListener>() is null) SceneObject.AddComponent<AudioListener>();
        SynthesiseMissingClips();
    }

    /// <summary>The music source (child 0); null on a copy that removed itself.</summary>
    public AudioSource? MusicSource => _music;

    /// <summary>The outcome source (child 3); null on a copy that removed itself.</summary>
    public AudioSource? OutcomeSource => _outcome;

    public void changeVolume()
    {
        if (volumeSilder is null) return;
        AudioSystem.Of(Engine).Volume = volumeSilder.Value;
        SavedState.Store.SetFloat(SavedKeys.Volume, volumeSilder.Value);
    }

    public void changeMusic_Vol()
    {
        if (musicSilder is null || _music is null) return;
        _music.Volume = musicSilder.Value;
        SavedState.Store.SetFloat(SavedKeys.MusicVolume, musicSilder.Value);
    }

    public void set_AudioListinerVolume(float temp)
    {
        AudioSystem.Of(Engine).Volume = temp;
        if (volumeSilder is not null) volumeSilder.Value = temp;
    }

    public void set_AudioListinerMusic(float temp)
    {
        if (_music is not null) _music.Volume = temp;
        if (musicSilder is not null) musicSilder.Value = temp;
    }

    public void playMusic_Sound(AudioClip? temp)
    {
        if (_music is null) return;
        _music.Clip = temp;
        _music.Play();
    }

    public void gp_Sound_Stop() => _music?.Stop();

    public void gp_Sound_Resume() => _music?.Play();

    public void buttonClickSound()
    {
        if (_click is null) return;
        _click.Clip = buttonClick;
        _click.Play();
    }

    public void levelFail_Or_CompleteSound(AudioClip? temp)
    {
        if (_outcome is null) return;
        _outcome.Clip = temp;
        _outcome.Play();
    }

    public void Stop_levelFail_Or_CompleteSound() => _outcome?.Stop();

    /// <summary>Switches the listener on this object: sound is heard only while it is on.</summary>
    public void SetListenerEnabled(bool enabled)
    {
        if (GetComponent<AudioListener>() is { } listener) listener.Enabled = enabled;
    }

    private void PrepareSources()
    {
        string[] names = { "Music", "Spare", "Click", "Outcome" };
        for (int i = SceneObject.Children.Count; i < SourceCount; i++) SceneObject.CreateChild(names[i]);
        var sources = new AudioSource[SourceCount];
        for (int i = 0; i < SourceCount; i++)
        {
            var child = SceneObject.Children[i];
            sources[i] = child.GetComponent<AudioSource>() ?? child.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        }
        _music = sources[MusicChild];
        _music.Loop = true;
        _click = sources[ClickChild];
        _outcome = sources[OutcomeChild];
    }
}
