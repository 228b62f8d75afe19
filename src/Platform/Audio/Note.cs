namespace Platform.Audio;

/// <summary>One note of a synthesised tune: a pitch (0 Hz is a rest), a length and a loudness 0..1.</summary>
public readonly record struct Note(float FrequencyHz, float DurationSeconds, float Volume = 1f)
{
    /// <summary>Frequency of a MIDI note number (69 is A above middle C, 440 Hz).</summary>
    public static float Midi(int noteNumber) => 440f * MathF.Pow(2f, (noteNumber - 69) / 12f);
}
