namespace Platform.Input;

/// <summary>While <see cref="Pad"/> is held, the game reads <see cref="Key"/> as held.</summary>
public readonly record struct PadBinding(PadInput Pad, Key Key);
