namespace Platform.Animation;

/// <summary>A value at a moment of a clip, in seconds from its start.</summary>
public readonly record struct Keyframe(float TimeSeconds, float Value);
