namespace Platform.Audio;

/// <summary>Basic oscillator shapes for synthesised sounds.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
}
