using Platform.Audio;

namespace Game.Services;

public sealed partial class SoundManager_Script
{
    /// <summary>Clips not set on the object are made here, so a bare service still sounds like the game.</summary>
    private void SynthesiseMissingClips()
    {
        mmSound ??= SoundSynth.MusicLoop("Menu music", beatsPerMinute: 96f, rootMidi: 60, volume: 0.3f);
        gpSound ??= SoundSynth.MusicLoop("Gameplay music", beatsPerMinute: 124f, rootMidi: 57, volume: 0.3f);
        buttonClick ??= SoundSynth.Click("Button click");
        levelComplete ??= Jingle("Level complete", new[] { 60, 64, 67, 72, 76, 79, 84 }, 0.11f, Waveform.Square);
        levelFail ??= Jingle("Level failed", new[] { 67, 63, 60, 55 }, 0.28f, Waveform.Triangle);
    }

    private static AudioClip Jingle(string name, int[] midiNotes, float noteSeconds, Waveform waveform)
    {
        var notes = new List<Note>();
        foreach (int midi in midiNotes) notes.Add(new Note(Note.Midi(midi), noteSeconds, 0.8f));
        // The last note rings on so the jingle lands.
        notes[^1] = notes[^1] with { DurationSeconds = noteSeconds * 4f };
        return SoundSynth.Sequence(name, notes, waveform, 0.4f);
    }
}
