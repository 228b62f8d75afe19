using Platform.Audio;

namespace Game.Services;

/// <summary>
/// The site campaign's music and effects, synthesised once: a bright groove for the building site, a calmer tune
/// for the menu, a soft click, a rising fanfare for a finished level and a gentle falling phrase for a failed one.
/// Every part is a soft triangle or sine voice with its own fade, so nothing clicks or buzzes; the loops carry
/// their last notes' tails round to their start.
/// </summary>
public static class SiteSounds
{
    private static readonly Lazy<AudioClip> GameplayMusicClip = new(SiteGroove);
    private static readonly Lazy<AudioClip> MenuMusicClip = new(MenuTune);
    private static readonly Lazy<AudioClip> ClickClip = new(() => SoundPresets.Click("Button click", 0.35f));
    private static readonly Lazy<AudioClip> CompleteClip = new(Fanfare);
    private static readonly Lazy<AudioClip> FailClip = new(FallingPhrase);

    public static AudioClip GameplayMusic => GameplayMusicClip.Value;
    public static AudioClip MenuMusic => MenuMusicClip.Value;
    public static AudioClip ButtonClick => ClickClip.Value;
    public static AudioClip LevelComplete => CompleteClip.Value;
    public static AudioClip LevelFail => FailClip.Value;

    // Semitones above the key's root: I, V, vi, IV.
    private static readonly int[] Major = [0, 4, 7];
    private static readonly int[] Fifth = [7, 11, 14];
    private static readonly int[] Sixth = [9, 12, 16];
    private static readonly int[] Fourth = [5, 9, 12];

    /// <summary>Eight bars in G at 116 beats a minute: kick, clap and hats, a walking bass, off-beat chords and a pentatonic tune.</summary>
    private static AudioClip SiteGroove()
    {
        const int root = 55; // G3
        var song = new Song(116f, bars: 8);
        int[][] chords = [Major, Fifth, Sixth, Fourth, Major, Fifth, Fourth, Fifth];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            float b = bar * 4f;
            var chord = chords[bar];
            foreach (float beat in new[] { 0f, 2f }) song.Add(Kick, b + beat, 0.45f);
            foreach (float beat in new[] { 1f, 3f }) song.Add(Clap, b + beat, 0.2f);
            for (int eighth = 0; eighth < 8; eighth++) song.Add(Hat, b + eighth * 0.5f, eighth % 2 == 1 ? 0.09f : 0.04f);
            int bass = root - 12 + chord[0];
            song.Pluck(bass, b, 0.9f, Waveform.Triangle, 0.34f);
            song.Pluck(bass, b + 1.5f, 0.45f, Waveform.Triangle, 0.22f);
            song.Pluck(bass + 7, b + 2f, 0.9f, Waveform.Triangle, 0.3f);
            song.Pluck(bass + 12, b + 3f, 0.45f, Waveform.Triangle, 0.22f);
            song.Pluck(bass + 7, b + 3.5f, 0.45f, Waveform.Triangle, 0.22f);
            foreach (float beat in new[] { 0.5f, 1.5f, 2.5f, 3.5f })
                foreach (int note in chord) song.Pluck(root + 12 + note, b + beat, 0.3f, Waveform.Sine, 0.07f);
        }
        // The tune, in beats: G major pentatonic over the chords, ending on the fifth to lead back round.
        (int Midi, float Beats)[] tune =
        [
            (71, 1f), (74, 0.5f), (76, 0.5f), (74, 1f), (71, 1f),
            (69, 1.5f), (74, 0.5f), (69, 2f),
            (67, 1f), (71, 0.5f), (76, 0.5f), (74, 1f), (71, 1f),
            (76, 1f), (74, 1f), (71, 1f), (67, 1f),
            (71, 1f), (74, 0.5f), (76, 0.5f), (74, 1f), (71, 1f),
            (69, 1f), (71, 1f), (74, 2f),
            (76, 1.5f), (74, 0.5f), (72, 1f), (71, 1f),
            (69, 2f), (71, 1f), (74, 1f),
        ];
        song.Melody(tune, Waveform.Triangle, 0.2f);
        return song.Mix("Site gameplay music", peak: 0.7f);
    }

    /// <summary>Eight bars in C at 92 beats a minute: plucked arpeggios over a soft bass, a tick on every beat.</summary>
    private static AudioClip MenuTune()
    {
        const int root = 60; // C4
        var song = new Song(92f, bars: 8);
        int[][] chords = [Major, Sixth, Fourth, Fifth, Major, Sixth, Fourth, Fifth];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            float b = bar * 4f;
            var chord = chords[bar];
            song.Pluck(root - 24 + chord[0], b, 1.8f, Waveform.Sine, 0.4f);
            song.Pluck(root - 24 + chord[0] + 7, b + 2f, 1.8f, Waveform.Sine, 0.3f);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int note = chord[eighth % 3] + (eighth >= 6 ? 12 : 0);
                song.Pluck(root + note, b + eighth * 0.5f, 0.7f, Waveform.Triangle, 0.12f);
            }
            for (int beat = 0; beat < 4; beat++) song.Add(Hat, b + beat, 0.035f);
        }
        return song.Mix("Site menu music", peak: 0.6f);
    }

    /// <summary>Up a C major arpeggio to a held top note over the full chord: short, short, short, long.</summary>
    private static AudioClip Fanfare()
    {
        var song = new Song(150f, bars: 2);
        (int Midi, float Beats)[] run = [(67, 0.5f), (72, 0.5f), (76, 0.5f), (79, 1f), (76, 0.5f), (84, 3f)];
        song.Melody(run, Waveform.Triangle, 0.45f);
        song.Melody(run, Waveform.Sine, 0.25f, transpose: -12);
        foreach (int note in new[] { 48, 60, 64, 67 }) song.Pluck(note, 3f, 3.6f, Waveform.Sine, 0.16f);
        song.Add(Kick, 3f, 0.4f);
        return song.Mix("Level complete", peak: 0.75f, loop: false);
    }

    /// <summary>Down by semitones to a long low note, the classic "not this time", softly.</summary>
    private static AudioClip FallingPhrase()
    {
        var song = new Song(100f, bars: 2);
        (int Midi, float Beats)[] fall = [(67, 0.75f), (66, 0.75f), (65, 0.75f), (64, 3f)];
        song.Melody(fall, Waveform.Triangle, 0.4f);
        song.Pluck(40, 2.25f, 3f, Waveform.Sine, 0.35f);
        return song.Mix("Level failed", peak: 0.6f, loop: false);
    }

    private static AudioClip Kick(float gain) => SoundSynth.Sweep("kick", 110f, 42f, 0.16f, Waveform.Sine, gain);

    private static AudioClip Clap(float gain) => SoundSynth.Noise("clap", 0.11f, gain, smoothing: 0.35f, seed: 3, releaseSeconds: 0.09f);

    private static AudioClip Hat(float gain) => SoundSynth.Noise("hat", 0.04f, gain, seed: 9, releaseSeconds: 0.035f);

    /// <summary>Notes placed by beat on one timeline, mixed with <see cref="SoundSynth.Arrange"/>.</summary>
    private sealed class Song(float beatsPerMinute, int bars)
    {
        private readonly List<(AudioClip, float, float)> _parts = new();
        private readonly float _beatSeconds = 60f / beatsPerMinute;

        private float LengthSeconds => bars * 4f * _beatSeconds;

        public void Add(Func<float, AudioClip> drum, float beat, float gain) => _parts.Add((drum(gain), beat * _beatSeconds, 1f));

        /// <summary>A note that starts at once and fades out over its length, like a plucked string.</summary>
        public void Pluck(int midi, float beat, float beats, Waveform waveform, float gain)
        {
            float seconds = beats * _beatSeconds;
            _parts.Add((SoundSynth.Tone("note", Note.Midi(midi), seconds, waveform, gain, 0.006f, seconds * 0.85f), beat * _beatSeconds, 1f));
        }

        /// <summary>A line of held notes one after another from the first beat, each sustained with a short fade.</summary>
        public void Melody((int Midi, float Beats)[] notes, Waveform waveform, float gain, int transpose = 0)
        {
            float beat = 0f;
            foreach (var (midi, beats) in notes)
            {
                float seconds = beats * _beatSeconds;
                var tone = SoundSynth.Tone("note", Note.Midi(midi + transpose), seconds * 0.95f, waveform, gain, 0.012f, MathF.Min(0.25f, seconds * 0.5f));
                _parts.Add((tone, beat * _beatSeconds, 1f));
                beat += beats;
            }
        }

        public AudioClip Mix(string name, float peak, bool loop = true) =>
            SoundSynth.Arrange(name, loop ? LengthSeconds : _parts.Max(p => p.Item2 + p.Item1.LengthSeconds), _parts, peak, wrap: loop);
    }
}
