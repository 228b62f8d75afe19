namespace Platform.State;

/// <summary>Something that keeps progress from being saved or read as it should; <see cref="Cause"/> groups repeats.</summary>
public sealed record SaveProblem(string Cause, string Text);
