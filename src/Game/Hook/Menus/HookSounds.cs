using Game.Services;
using Platform.Audio;

namespace Game.Hook.Menus;

/// <summary>The hook campaign's clips, synthesised once: a short tick for buttons, a rising chime for a filled bar, a bright blip for a coin.</summary>
public static class HookSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(() => SoundPresets.Click("Hook click", 0.4f));
    private static readonly Lazy<AudioClip> ProgressCompleteClip = new(() => SoundSynth.Sequence("Progress complete",
        [new Note(Note.Midi(72), 0.12f, 0.8f), new Note(Note.Midi(76), 0.12f, 0.8f), new Note(Note.Midi(79), 0.12f, 0.9f), new Note(Note.Midi(84), 0.45f)],
        Waveform.Sine, 0.45f));

    private static readonly Lazy<AudioClip> CoinClip = new(() => SoundSynth.Sequence("Coin",
        [new Note(Note.Midi(88), 0.06f, 0.7f), new Note(Note.Midi(93), 0.18f)], Waveform.Sine, 0.35f));

    public static AudioClip Click => ClickClip.Value;
    public static AudioClip Coin => CoinClip.Value;
    public static AudioClip ProgressComplete => ProgressCompleteClip.Value;
}
